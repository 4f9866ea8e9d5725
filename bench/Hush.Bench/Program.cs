/*
 * Reads the command line, then runs the chosen benchmarks one after another and prints what each
 * reports. Options are written into the shared benchmark objects as they are met, while names are
 * only collected, so an option counts wherever it stands among the names. Names are looked up
 * after the whole line is read, so a bad option or an unknown name ends with exit code 2 before
 * anything is measured.
 */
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
    new AudioFrameBenchmark(inRooms: true),
    new AudioMixBenchmark(),
    new SoundSynthesisBenchmark(),
    new RaycastBenchmark(),
    new PathBenchmark(),
    new PhysicsStepBenchmark(),
    new RenderSceneBenchmark(),
    new HouseRenderBenchmark(),
    new StartupBenchmark(),
};

// Help and --list are recognised only as the first argument; further along they would be collected
// as benchmark names.
if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("Usage: Hush.Bench [--size WxH] [--runs N] [--story] NAME... | --all | --list");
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
var names = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--runs")
    {
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var runs) || runs < 1 || runs > 1000)
        {
            Console.Error.WriteLine("--runs takes how many times each start is timed, 1 to 1000.");
            return 2;
        }
        foreach (var b in benchmarks)
        {
            if (b is StartupBenchmark start)
                start.Runs = runs;
        }
        // Steps over the number, which would otherwise be collected as a name.
        i++;
        continue;
    }
    if (args[i] == "--story")
    {
        foreach (var b in benchmarks)
        {
            if (b is HouseRenderBenchmark house)
                house.Story = true;
        }
        continue;
    }
    // Anything that is not an option above counts as a name, so a mistyped option is reported
    // later as an unknown benchmark.
    if (args[i] != "--size")
    {
        names.Add(args[i]);
        continue;
    }
    if (i + 1 >= args.Length || ParseSize(args[i + 1]) is not { } size)
    {
        Console.Error.WriteLine("--size takes the window's size as WxH, as in --size 1920x1080.");
        return 2;
    }
    foreach (var b in benchmarks)
    {
        if (b is HouseRenderBenchmark house)
            house.Size = size;
    }
    i++;
}
foreach (var name in names)
{
    if (name == "--all")
    {
        chosen.AddRange(benchmarks);
        continue;
    }
    // The match is exact, case included, and a name given twice is run twice.
    var found = Array.Find(benchmarks, b => b.Name == name);
    if (found is null)
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'; --list shows them.");
        return 2;
    }
    chosen.Add(found);
}
// Self-measuring must be asked first: HouseTickBenchmark, for one, has an empty Run, so the
// harness would time nothing.
foreach (var b in chosen)
    Console.WriteLine(b is ISelfMeasuring self ? self.MeasureAndFormat() : Harness.Format(Harness.Measure(b)));
return 0;

// A window's size: two whole numbers of pixels joined by an x, each between 64 and 8192.
static (int Width, int Height)? ParseSize(string text)
{
    // "1920x1080" gives (1920, 1080); "1920x1080x2" has three parts and gives null.
    // NumberStyles.None refuses signs and spaces.
    var parts = text.Split('x');
    if (parts.Length != 2
        || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
        || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
        || w is < 64 or > 8192 || h is < 64 or > 8192)
        return null;
    return (w, h);
}
