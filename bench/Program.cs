/*
 * Three special first arguments hand over to another class and return its exit code at once;
 * anything else goes on to the benchmarks. Those run one after another in array order and add
 * their rows to one list. The table is printed only when all have finished, since its column
 * widths depend on the longest name and value. The exit code is then 0 whether or not the budgets
 * were met.
 */
using Pawsville.Bench;

// Prints the engine's figures as a table, each budget beside its figure.
// Run with: dotnet run --project bench -c Release (under xvfb-run -a for the drawing figures).
if (args.Length > 0 && args[0] == FirstFrameBench.BareWindowArgument) return FirstFrameBench.BareWindow();
if (args.Length > 0 && args[0] == AllocationProbe.Argument) return AllocationProbe.Run(args.Length > 1 ? args[1] : null);
if (args.Length > 1 && args[0] == TownShot.Argument)
{
    var invariant = System.Globalization.CultureInfo.InvariantCulture;
    return TownShot.Run(args[1], args.Length > 2 ? double.Parse(args[2], invariant) : 0,
        args.Length > 3 ? int.Parse(args[3], invariant) : null, args.Length > 4 ? float.Parse(args[4], invariant) : null);
}

// --only NAME runs just the benchmarks whose class name contains NAME (e.g. --only Desktop).
string? only = args.Length > 1 && args[0] == "--only" ? args[1] : null;
// Benchmarks that yield plain tuples are cast row by row through Row's implicit operator, because
// a sequence of tuples does not convert to a sequence of rows.
var benches = new (string Name, Func<IEnumerable<Row>> Run)[]
{
    (nameof(EngineLoopBench), () => EngineLoopBench.Run().Select(r => (Row)r)),
    (nameof(StoreBench), StoreBench.Run),
    (nameof(PromoMemoryBench), () => PromoMemoryBench.Run().Select(r => (Row)r)),
    (nameof(PhysicsBench), () => PhysicsBench.Run().Select(r => (Row)r)),
    (nameof(TweenBench), () => TweenBench.Run().Select(r => (Row)r)),
    (nameof(SceneLoadBench), SceneLoadBench.Run),
    (nameof(RunnerBench), RunnerBench.Run),
    (nameof(AllocationBench), AllocationBench.Run),
    (nameof(DesktopBench), DesktopBench.Run),
    (nameof(FirstFrameBench), FirstFrameBench.Run),
};
var rows = new List<Row>();
foreach (var (name, run) in benches)
    if (only is null || name.Contains(only, StringComparison.OrdinalIgnoreCase)) rows.AddRange(run());

int width = rows.Max(r => r.Name.Length);
// At least 5, the length of the header word "value".
int valueWidth = Math.Max(5, rows.Max(r => r.Value.Length));
Console.WriteLine($"{"figure".PadRight(width)}  {"value".PadRight(valueWidth)}  budget");
Console.WriteLine($"{new string('-', width)}  {new string('-', valueWidth)}  ------");
foreach (var r in rows)
{
    // A plain row has an empty budget and a null Met, so it must be caught here before it reads as
    // "NOT MET".
    string budget = r.Budget.Length == 0 ? "" : $"{r.Budget}  {(r.Met == true ? "met" : "NOT MET")}";
    Console.WriteLine($"{r.Name.PadRight(width)}  {r.Value.PadRight(valueWidth)}  {budget}".TrimEnd());
}
return 0;
