using Pawsville.Bench;

// Prints the engine's figures as a table. Run with: dotnet run --project bench -c Release
var rows = new List<(string Name, string Value)>();
rows.AddRange(EngineLoopBench.Run());
rows.AddRange(StoreBench.Run());
rows.AddRange(PromoMemoryBench.Run());
rows.AddRange(PhysicsBench.Run());
rows.AddRange(TweenBench.Run());
rows.AddRange(SceneLoadBench.Run());
rows.AddRange(DesktopBench.Run());

int width = rows.Max(r => r.Name.Length);
Console.WriteLine($"{"figure".PadRight(width)}  value");
Console.WriteLine($"{new string('-', width)}  -----");
foreach (var (name, value) in rows) Console.WriteLine($"{name.PadRight(width)}  {value}");
