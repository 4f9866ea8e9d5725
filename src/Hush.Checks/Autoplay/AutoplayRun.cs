using System.Diagnostics;
using System.Globalization;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;

namespace Hush.Checks.Autoplay;

/// <summary>
/// A run of the built-in player from the command line: it steps the bot before every frame, prints the one result
/// line on standard output when the run is over, and ends the program with 0 when the ending was reached, 1 when not.
/// In the window the ending is left to play for a while before the program ends.
/// </summary>
public sealed class AutoplayRun : IFrameHook
{
    // In the window, how long the ending plays on before the program ends, in seconds of real time.
    private const double WatchSeconds = 16.0;

    // With a screenshot asked for, how far into the ending it is taken.
    private const double ShotSeconds = 6.0;

    private readonly int _ending;
    private readonly bool _headless;
    private readonly InputFrame _input;
    private readonly TextWriter _output;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private AutoPlayer? _bot;
    private double _quitAt = double.PositiveInfinity;
    private string _doing = "";
    private double _shotAt = double.PositiveInfinity;
    private int _shots;

    /// <summary>Saves a picture of the ending a few seconds after it starts, or null for none.</summary>
    public Action? ShotOfTheEnding { get; init; }

    /// <summary>Saves the numbered picture of a series on the way, or null for none.</summary>
    public Action<int>? ShotOnTheWay { get; init; }

    /// <summary>Seconds of game time between two pictures of the series; null for none.</summary>
    public float? ShotsEvery { get; init; }

    /// <summary>A run to <paramref name="ending"/> whose inputs go into <paramref name="input"/>.</summary>
    public AutoplayRun(int ending, bool headless, InputFrame input, TextWriter output)
    {
        _ending = ending;
        _headless = headless;
        _input = input;
        _output = output;
    }

    /// <summary>The result line, once the run is over.</summary>
    public string? Result { get; private set; }

    /// <summary>Call before every frame.</summary>
    public void BeforeFrame(int frame)
    {
        if (_wall.Elapsed.TotalSeconds >= _shotAt)
        {
            ShotOfTheEnding?.Invoke();
            _shotAt = double.PositiveInfinity;
        }
        if (_wall.Elapsed.TotalSeconds >= _quitAt)
        {
            DeviceServices.Quit(0);
            return;
        }
        if (Result is not null)
            return;
        if (ShotsEvery is { } every && ShotOnTheWay is not null && Time.GameTime >= (_shots + 1) * every)
            ShotOnTheWay(++_shots);
        // The house is made before the first frame; the mode is chosen by then.
        _bot ??= new AutoPlayer(_ending, _input);
        _bot.BeforeFrame();
        if (_bot.Doing != _doing)
        {
            _doing = _bot.Doing;
            if (_doing.Length > 0)
                Log.Info($"autoplay: {_doing} ({Time.GameTime.ToString("0.0", CultureInfo.InvariantCulture)} s)");
        }
        if (!_bot.Finished)
            return;
        var mode = _bot.Mode.ToString();
        var times = string.Create(CultureInfo.InvariantCulture, $"game time {_bot.GameTime:0.0} s, wall time {_wall.Elapsed.TotalSeconds:0.0} s");
        Result = _bot.Reached
            ? $"autoplay: ending {_ending} reached in {mode}, {times}"
            : $"autoplay: ending {_ending} not reached in {mode}, {times}: {_bot.Reason}";
        _output.WriteLine(Result);
        _output.Flush();
        if (!_bot.Reached)
            DeviceServices.Quit(1);
        else if (_headless)
            DeviceServices.Quit(0);
        else
        {
            _quitAt = _wall.Elapsed.TotalSeconds + WatchSeconds;
            _shotAt = _wall.Elapsed.TotalSeconds + ShotSeconds;
        }
    }

    /// <summary>A run stopped before the bot was done has failed, whatever stopped it.</summary>
    public int? AfterRun(Exception? failure)
    {
        if (failure is not null || Result is not null)
            return null;
        _output.WriteLine($"autoplay: ending {_ending} not reached: the run was stopped before the end");
        return 1;
    }
}
