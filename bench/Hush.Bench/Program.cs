using Hush.Bench;
using Hush.Engine;

var benchmarks = new IBenchmark[]
{
    new LoopBenchmark("loop-empty", 0),
    new LoopBenchmark("loop-1000", 1000),
    new HouseTickBenchmark(),
    new StaticTickBenchmark(),
    new KillerTickBenchmark(chase: false),
    new KillerTickBenchmark(chase: true),
    new CompanionTickBenchmark(),
    new HintsTickBenchmark(),
    new EndingTickBenchmark(0),
    new EndingTickBenchmark(2),
    new EndingTickBenchmark(6),
    new AudioFrameBenchmark(),
    new SoundSynthesisBenchmark(),
    new RaycastBenchmark(),
    new PathBenchmark(),
    new PhysicsStepBenchmark(),
    new RenderSceneBenchmark(),
    new HouseRenderBenchmark(),
};

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("Usage: Hush.Bench NAME... | --all | --list");
    return args.Length == 0 ? 2 : 0;
}
if (args[0] == "--list")
{
    foreach (var b in benchmarks)
        Console.WriteLine($"{b.Name,-14} {b.Description}");
    return 0;
}

Log.Print = false;
var chosen = new List<IBenchmark>();
foreach (var name in args)
{
    if (name == "--all")
    {
        chosen.AddRange(benchmarks);
        continue;
    }
    var found = Array.Find(benchmarks, b => b.Name == name);
    if (found is null)
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'; --list shows them.");
        return 2;
    }
    chosen.Add(found);
}
foreach (var b in chosen)
    Console.WriteLine(b is ISelfMeasuring self ? self.MeasureAndFormat() : Harness.Format(Harness.Measure(b)));
return 0;
