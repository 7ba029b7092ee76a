using Pawsville.Bench;

// Prints the engine's figures as a table, each budget beside its figure.
// Run with: dotnet run --project bench -c Release (under xvfb-run -a for the drawing figures).
if (args.Length > 0 && args[0] == FirstFrameBench.BareWindowArgument) return FirstFrameBench.BareWindow();

var rows = new List<Row>();
rows.AddRange(EngineLoopBench.Run().Select(r => (Row)r));
rows.AddRange(StoreBench.Run());
rows.AddRange(PhysicsBench.Run().Select(r => (Row)r));
rows.AddRange(TweenBench.Run().Select(r => (Row)r));
rows.AddRange(SceneLoadBench.Run());
rows.AddRange(AllocationBench.Run());
rows.AddRange(DesktopBench.Run());
rows.AddRange(FirstFrameBench.Run());

int width = rows.Max(r => r.Name.Length);
int valueWidth = Math.Max(5, rows.Max(r => r.Value.Length));
Console.WriteLine($"{"figure".PadRight(width)}  {"value".PadRight(valueWidth)}  budget");
Console.WriteLine($"{new string('-', width)}  {new string('-', valueWidth)}  ------");
foreach (var r in rows)
{
    string budget = r.Budget.Length == 0 ? "" : $"{r.Budget}  {(r.Met == true ? "met" : "NOT MET")}";
    Console.WriteLine($"{r.Name.PadRight(width)}  {r.Value.PadRight(valueWidth)}  {budget}".TrimEnd());
}
return 0;
