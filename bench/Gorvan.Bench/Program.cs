// Benchmarks are programs: each prints its own per-frame figures.
var benchmarks = new Dictionary<string, Func<string[], int>>(StringComparer.OrdinalIgnoreCase)
{
    ["battle"] = Gorvan.Bench.BattleBench.Run,
    ["window"] = Gorvan.Bench.WindowedBattleBenchmark.Run,
};

if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine("usage: Gorvan.Bench <name> [options]");
    Console.Error.WriteLine("benchmarks: " + (benchmarks.Count == 0 ? "(none yet)" : string.Join(", ", benchmarks.Keys)));
    // No name at all counts as asking for help and exits with 0; an unknown name exits with 2.
    return args.Length == 0 ? 0 : 2;
}
// The name is cut off, so a benchmark finds its first option at args[0].
return run(args[1..]);
