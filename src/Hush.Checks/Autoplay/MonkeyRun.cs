using Hush.Engine;
using Hush.Engine.Device;
using Hush.Engine.Input;

namespace Hush.Checks.Autoplay;

/// <summary>
/// A run of the monkey from the command line: it presses before every frame, stops the program at the first broken
/// rule or exception (status 1, its seed, the game's seed and the frame on standard output), and says so when none broke.
/// </summary>
public sealed class MonkeyRun : IFrameHook
{
    private readonly Monkey _monkey;
    private readonly TextWriter _output;
    private readonly int _gameSeed = Hush.Engine.Core.Rng.CurrentSeed;

    /// <summary>A run of a monkey seeded with <paramref name="seed"/> whose inputs go into <paramref name="input"/>.</summary>
    public MonkeyRun(int seed, InputFrame input, TextWriter output)
    {
        _monkey = new Monkey(seed, input);
        _output = output;
    }

    /// <summary>Presses, after checking the frame before.</summary>
    public void BeforeFrame(int frame)
    {
        _monkey.BeforeFrame();
        if (_monkey.Broken is { } broken)
        {
            _output.WriteLine($"monkey: seed {_monkey.Seed}, game seed {_gameSeed}, frame {_monkey.Frame}: {broken} (--monkey {_monkey.Seed} --seed {_gameSeed} --frames {_monkey.Frame} replays it)");
            DeviceServices.Quit(1);
        }
    }

    /// <summary>An exception in the game is a broken rule too: status 1 with the seed that replays it.</summary>
    public int? AfterRun(Exception? failure)
    {
        if (failure is not null)
        {
            _output.WriteLine($"monkey: seed {_monkey.Seed}, game seed {_gameSeed}, frame {_monkey.Frame}: {failure.GetType().Name}: {failure.Message} (--monkey {_monkey.Seed} --seed {_gameSeed} --frames {_monkey.Frame} replays it)");
            Log.Error(failure.ToString());
            return 1;
        }
        if (_monkey.Broken is null)
            _output.WriteLine($"monkey: seed {_monkey.Seed}, game seed {_gameSeed}, {_monkey.Frame} frames ({_monkey.FramesInHouse} in the house) with no broken rule");
        return null;
    }
}
