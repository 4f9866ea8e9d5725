/*
 * Turns the argument list into one LaunchOptions value and holds the help text that describes the
 * same options. Parse first reads the arguments from left to right, replacing the options with a
 * changed copy for each, while small Parse helpers convert the values and throw a UsageException
 * with a readable message when one does not fit. It then settles the scene, refuses combinations
 * that contradict each other, and fills in the mode and frame count that were left out. Those
 * later steps depend on their order, because null means "not given" until a default replaces it.
 */
using System.Globalization;
using Hush.Checks.States;
using Hush.Checks.Views;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad option or value is a <see cref="UsageException"/>.</summary>
public static class CommandLine
{
    /// <summary>The text that --help prints, with every window and interface state that --window and --hud take.</summary>
    public static readonly string Usage = UsageTemplate
        .Replace("{windows}", Wrapped(string.Join(", ", MenuWindows.WindowNames)), StringComparison.Ordinal)
        .Replace("{huds}", Wrapped(string.Join(", ", HudWindows.Names)), StringComparison.Ordinal);

    // The description column of the help and the width its lines keep within.
    private const int DescriptionColumn = 29;
    private const int HelpWidth = 104;

    /// <summary>
    /// A constant, so it already has its value when the initializer of Usage above runs; a static
    /// readonly field declared here would still be null then. The two placeholders stand at the
    /// left margin because Wrapped adds the indent itself. Ranges such as 0..7 and 0..6 are plain
    /// text, so they must be changed by hand together with the limits in Parse.
    /// </summary>
    private const string UsageTemplate = """
        Usage: Hush [options]

          --scene menu|game|widgets|languages|safe
                                     start in the menu (default), straight in the house, or in one of the
                                     check scenes: the widget gallery, a text in every language
          --mode easy|hard|sandbox   play mode for a start in the house
          --weapon 0|1|2             the killer's weapon: 0 axe, 1 machete, 2 sledgehammer
          --lang N                   language 0..7: English, Russian, Chinese, Hindi, Portuguese, Spanish,
                                     French, Korean
          --prefs FILE               use this preferences file instead of the player's own
          --screenshot FILE          save the window as a PNG after the last frame, then exit
          --frames N                 run N frames, then exit (60 with --screenshot)
          --size WxH                 the window's size in pixels (default 1280x720), e.g. 3840x2160
          --view NAME                put the camera at a named place (for screenshots)
          --window NAME              in the menu, open a window as a person would reach it:
        {windows}
          --ending N                 load the house and play ending N (0..6) at once, then its window; with
                                     --mode for the mode it is played and recorded in
          --ending-at SECONDS        with --ending and --screenshot: take the picture that far into the ending
                                     (game time), then exit
          --hud NAME                 in the house, bring the interface to a state as play would (busy: every
                                     play control at once; phone-dial: a 9 pulled round; marker: a hinted
                                     thing behind the player, marked at the screen's edge):
        {huds}
          --ads ok|nofill|showfail|early|never
                                     how the simulated advert service behaves: as it should, no advert to
                                     give, showing fails, the advert closes early, its close is never reported
          --level FILE               build the house from this level file instead of the shipped one
          --floor-plan DIR           draw each storey of the level as a PNG floor plan into DIR, then exit
          --seed N                   seed of the game's random numbers, so a run can be replayed (default:
                                     from the clock, printed at start)
          --autoplay N               the built-in player plays the house to ending N (0..6) through the
                                     player's own inputs, with --mode, --weapon and --seed; with --headless
                                     it prints one result line and exits 0 when the ending was reached; in
                                     the window --screenshot takes the picture 6 s into the ending
          --autoplay-sweep FROM..TO  the built-in player on every ending of the --mode (easy by default), with
                                     --weapon, on every seed FROM to TO, each night headless in a process of
                                     its own; prints per ending how many nights got there, their median game
                                     time and why the others failed, then exits 0
          --jobs N                   with --autoplay-sweep: how many nights play side by side (default: half
                                     the processors)
          --shots-every SECONDS      with --autoplay and --screenshot: also save FILE-001.png, FILE-002.png, ...
                                     every SECONDS of game time on the way
          --monkey SEED              random presses, drags, keys and focus changes over the menu and the
                                     house for --frames N frames; exits 1 at the first broken rule
          --headless                 no window and no sound; the same loop at full speed
          --record-audio FILE        write the game's mix for the whole run to FILE as a 48 kHz stereo WAV,
                                     in the window or headless (with --autoplay, --view, --frames)
          --sound-report             print every sound clip with its length and levels, then exit
          --icon FILE                save the game's icon as a 256x256 PNG, then exit
          --version                  print the game's version
          --help                     show this text
        """;

    // Names listed in the help's description column, broken between names so no line runs past the width.
    private static string Wrapped(string names)
    {
        // Each line starts as this indent, so a length above DescriptionColumn means that the line
        // already holds a name.
        var indent = new string(' ', DescriptionColumn);
        var lines = new System.Text.StringBuilder();
        var line = new System.Text.StringBuilder(indent);
        // The names arrive joined by a comma and a space; splitting on the space leaves each comma
        // on the name before it.
        foreach (var word in names.Split(' '))
        {
            // The 1 counts the space before the word: a line of 95 takes a word of 8 and ends at
            // 104, but a word of 9 starts a new line. The first test lets a word too long for the
            // width stand on a line of its own instead of leaving an empty line before it.
            if (line.Length > DescriptionColumn && line.Length + 1 + word.Length > HelpWidth)
            {
                lines.Append(line).Append('\n');
                line.Clear().Append(indent);
            }
            if (line.Length > DescriptionColumn)
                line.Append(' ');
            line.Append(word);
        }
        // The last line gets no line break here, because the template has one after the
        // placeholder.
        return lines.Append(line).ToString();
    }

    /// <summary>The frames a screenshot run takes when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Parses <paramref name="args"/>.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Remembers what --scene itself asked for. options.Scene cannot tell this, because 0 is
        // also its value when nothing was given and --ending and --autoplay write to it too.
        int? sceneAsked = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves i onto the value, so the loop does not read it as an option; an arm must
            // therefore call it only once. Text that starts with two dashes counts as the next
            // option: "--prefs --headless" reports that --prefs needs a value. A single dash
            // passes, so "--seed -5" is left for ParseInt to refuse.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{name} needs a value.");
                return args[++i];
            }

            // Each arm copies the options with its own change, so when an option is repeated the
            // last one wins. Reading goes on after --help and --version, and a mistake later in
            // the line still throws. Names must match exactly, including case.
            options = name switch
            {
                "--scene" => options with { Scene = (sceneAsked = ParseScene(Value())).Value },
                "--mode" => options with { Mode = ParseMode(Value()) },
                "--weapon" => options with { Weapon = ParseInt(name, Value(), 0, 2) },
                "--lang" => options with { Language = ParseInt(name, Value(), 0, 7) },
                "--prefs" => options with { PrefsFile = ParsePath(name, Value()) },
                "--screenshot" => options with { ScreenshotFile = ParsePath(name, Value()) },
                "--frames" => options with { Frames = ParseInt(name, Value(), 1, int.MaxValue) },
                "--size" => options with { WindowSize = ParseSize(Value()) },
                "--view" => options with { View = ParseViewName(Value()) },
                "--window" => options with { Window = ParseWindow(Value()) },
                "--ending" => options with { Ending = ParseInt(name, Value(), 0, EndingIds.Count - 1), Scene = 1 },
                "--ending-at" => options with { EndingAt = ParseSeconds(name, Value()) },
                "--shots-every" => options with { ShotsEvery = ParseSeconds(name, Value()) },
                "--hud" => options with { Hud = ParseHud(Value()) },
                "--ads" => options with { AdFault = ParseAdFault(Value()) },
                "--level" => options with { LevelFile = ParsePath(name, Value()) },
                "--floor-plan" => options with { FloorPlanDir = ParsePath(name, Value()) },
                "--seed" => options with { Seed = ParseInt(name, Value(), 0, int.MaxValue) },
                "--autoplay" => options with { Autoplay = ParseInt(name, Value(), 0, EndingIds.Count - 1), Scene = 1 },
                "--autoplay-sweep" => options with { Sweep = ParseSeeds(name, Value()) },
                "--jobs" => options with { Jobs = ParseInt(name, Value(), 1, 256) },
                "--monkey" => options with { Monkey = ParseInt(name, Value(), 0, int.MaxValue) },
                "--headless" => options with { Headless = true },
                "--record-audio" => options with { RecordAudioFile = ParsePath(name, Value()) },
                "--sound-report" => options with { SoundReport = true },
                "--icon" => options with { IconFile = ParsePath(name, Value()) },
                "--version" => options with { ShowVersion = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"Unknown option '{name}'."),
            };
        }
        // The built-in player and an ending both play the house: another scene given with them, before or after,
        // would leave the player with nothing it can do.
        if (sceneAsked is { } asked and not 1 && (options.Autoplay is not null || options.Ending is not null))
            throw new UsageException($"{(options.Autoplay is not null ? "--autoplay" : "--ending")} plays the house; it cannot be combined with --scene {SceneNames[asked]}.");
        // A view is a place in the house; so is an interface state when no other scene is named.
        if (options.Autoplay is not null || options.Ending is not null || (options.View is not null && options.Scene == 0)
            || (options.Hud is not null && sceneAsked is null))
            options = options with { Scene = 1 };
        // From here on the scene is settled, and the checks below can rely on options.Scene.
        if (options.ScreenshotFile is not null && options.Headless)
            throw new UsageException("--screenshot needs a window; it cannot be combined with --headless.");
        // This also refuses --window together with --view, --ending or --autoplay, because each of
        // them has already moved the scene to the house.
        if (options.Window is not null && options.Scene != 0)
            throw new UsageException("--window opens a window of the menu; it needs --scene menu.");
        if (options.ShotsEvery is not null && (options.Autoplay is null || options.ScreenshotFile is null))
            throw new UsageException("--shots-every takes pictures of a built-in player's run; it needs --autoplay and --screenshot.");
        if (options.EndingAt is not null && (options.Ending is null || options.ScreenshotFile is null))
            throw new UsageException("--ending-at takes the screenshot of an ending; it needs --ending and --screenshot.");
        // The picture is timed in seconds, so the frame count must not end the run first. This has
        // to come before the screenshot default at the end, which would otherwise set a count as
        // low as 60; an explicit --frames is kept.
        if (options.EndingAt is not null && options.Frames is null)
            options = options with { Frames = int.MaxValue };
        // Without --scene, an interface state has already selected the house, so this refuses only
        // a different scene that was asked for.
        if (options.Hud is not null && options.Scene != 1)
            throw new UsageException("--hud sets the interface of the house; it needs --scene game.");
        if (options.Autoplay is not null && options.Monkey is not null)
            throw new UsageException("--autoplay and --monkey are two different players; give one of them.");
        // Checked before the screenshot default below, which would otherwise supply a frame count
        // that nobody asked for when --monkey comes with --screenshot.
        if (options.Monkey is not null && options.Frames is null)
            throw new UsageException("--monkey needs --frames N, the number of frames to play.");
        if (options.Jobs is not null && options.Sweep is null)
            throw new UsageException("--jobs says how many nights of a sweep play side by side; it needs --autoplay-sweep.");
        // --shots-every and --ending-at need no test here: the checks above demand --autoplay or
        // --ending with them, and this list refuses both. --seed is refused because the sweep
        // takes its seeds from its own range.
        if (options.Sweep is not null && (options.Autoplay is not null || options.Monkey is not null || options.ScreenshotFile is not null
            || options.Frames is not null || options.Ending is not null || options.Hud is not null || options.View is not null
            || options.Window is not null || options.FloorPlanDir is not null || options.Seed is not null))
        {
            throw new UsageException("--autoplay-sweep plays whole nights of its own; give it only --mode, --weapon, --jobs, --level and --prefs.");
        }
        // Filled in only now, so that a null mode still means "not given" for the steps before; a
        // mode from the command line is kept.
        if (options.Sweep is not null && options.Mode is null)
            options = options with { Mode = Mode.easy };
        if (options.Autoplay is not null && options.Mode is null)
            options = options with { Mode = Mode.easy };
        // The killer's views need him in the house: easy unless a mode is given, and never the ghost mode.
        if (options.View is { } view && KillerViews.Names.Contains(view))
        {
            // Compares with sandbox only, so a mode left out passes and becomes easy below, while
            // hard stays hard.
            if (options.Mode == Mode.sandbox)
                throw new UsageException($"--view {view} shows the killer, who is not in the house in ghost mode; give --mode easy or hard.");
            options = options with { Mode = options.Mode ?? Mode.easy };
        }
        // A built-in player's screenshot is of its ending, however many frames that takes.
        if (options.Autoplay is not null && options.ScreenshotFile is not null && options.Frames is null)
            options = options with { Frames = int.MaxValue };
        // Comes last, so it fills the count only when neither the user nor an earlier step has set
        // it. An interface state that needs 200 frames gets 200, and one that needs 20 still gets
        // the usual 60.
        if (options.ScreenshotFile is not null && options.Frames is null)
            options = options with { Frames = Math.Max(DefaultScreenshotFrames, options.Hud is { } hud ? PhoneAndHintStates.FramesToReach(hud) : 0) };
        // Mode and Frames can still be null here: a plain start without options leaves both unset.
        return options;
    }

    /// <summary>
    /// Indexed by scene number for the error message in Parse, so the order must match the numbers
    /// that ParseScene returns.
    /// </summary>
    private static readonly string[] SceneNames = ["menu", "game", "widgets", "languages", "safe"];

    /// <summary>
    /// Takes the name or its number. Parse compares with 0 and 1 directly for the menu and the
    /// house, so those two numbers cannot be moved here alone.
    /// </summary>
    private static int ParseScene(string value) => value switch
    {
        "menu" or "0" => 0,
        "game" or "1" => 1,
        "widgets" or "2" => 2,
        "languages" or "3" => 3,
        "safe" or "4" => 4,
        _ => throw new UsageException($"--scene takes menu, game, widgets, languages or safe, not '{value}'."),
    };

    /// <summary>
    /// "ghost" is a second word for sandbox. Only lower case matches, so "Easy" is refused.
    /// </summary>
    private static Mode ParseMode(string value) => value switch
    {
        "easy" => Mode.easy,
        "hard" => Mode.hard,
        "sandbox" or "ghost" => Mode.sandbox,
        _ => throw new UsageException($"--mode takes easy, hard or sandbox, not '{value}'."),
    };

    /// <summary>
    /// Both limits are included. The style None takes digits alone, so a sign, a space or a
    /// separator is refused, and a number too large for an int fails in the same way: 2147483648
    /// gets the ordinary range message.
    /// </summary>
    private static int ParseInt(string name, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
        {
            // int.MaxValue as the maximum stands for no upper limit, so the message names only the
            // lower one: --frames 0 is told "a whole number of at least 1".
            var range = max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}";
            throw new UsageException($"{name} takes {range}, not '{value}'.");
        }
        return number;
    }

    // FROM..TO, both seeds, FROM no later than TO.
    private static (int From, int To) ParseSeeds(string name, string value)
    {
        // "1000..1099" gives two parts and a difference of 99, which is 100 seeds; the strict
        // limit on the difference thus allows exactly 100000, as in 0..99999. A single number
        // gives one part and "1..2..3" three, and both are refused. Neither part can have a sign,
        // so the subtraction cannot overflow.
        var parts = value.Split("..");
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var to)
            && from <= to && to - from < 100_000)
        {
            return (from, to);
        }
        throw new UsageException($"{name} takes a range of seeds FROM..TO, like 1000..1099 (at most 100000 seeds), not '{value}'.");
    }

    private static float ParseSeconds(string name, string value)
    {
        // The style allows a decimal point but no sign, exponent or thousands separator, and the
        // invariant culture makes that point a dot on every machine: 2.5 is read, while "2,5" and
        // "-1" are refused.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || seconds > 600f)
            throw new UsageException($"{name} takes seconds from 0 to 600, like 2.5, not '{value}'.");
        return seconds;
    }

    private static string ParsePath(string name, string value)
    {
        // An empty value can arrive as a quoted empty argument, and .NET's file calls reject a
        // null character in a path. Whether the file exists is not looked at here; the same check
        // serves folders and files yet to be written.
        if (value.Length == 0 || value.IndexOf('\0') >= 0)
            throw new UsageException($"{name} needs a file name.");
        return value;
    }

    /// <summary>
    /// The accepted names and the list in the message both come from MenuWindows, as does the list
    /// in the help, so a window added there needs no change here.
    /// </summary>
    private static string ParseWindow(string value) => MenuWindows.Exists(value)
        ? value
        : throw new UsageException($"--window takes one of {string.Join(", ", MenuWindows.WindowNames)}, not '{value}'.");

    private static (int, int) ParseSize(string value)
    {
        // Splits on a lower-case x only: "1280x720" gives (1280, 720), while "1280X720" stays in
        // one part and is refused, as is a value with three parts. Width and height have separate
        // lower limits, so 320x240 passes and 240x320 does not.
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 320 and <= 8192 && height is >= 240 and <= 8192)
        {
            return (width, height);
        }
        throw new UsageException($"--size takes WIDTHxHEIGHT in pixels, from 320x240 to 8192x8192, not '{value}'.");
    }

    /// <summary>
    /// Works like ParseWindow, with HudWindows as the source of the names.
    /// </summary>
    private static string ParseHud(string value) => HudWindows.Exists(value)
        ? value
        : throw new UsageException($"--hud takes one of {string.Join(", ", HudWindows.Names)}, not '{value}'.");

    /// <summary>
    /// "ok" gives AdFault.None, the service working as it should; the other words each choose one
    /// failure.
    /// </summary>
    private static AdFault ParseAdFault(string value) => value switch
    {
        "ok" => AdFault.None,
        "nofill" => AdFault.NoFill,
        "showfail" => AdFault.ShowFails,
        "early" => AdFault.ClosesEarly,
        "never" => AdFault.NeverCloses,
        _ => throw new UsageException($"--ads takes ok, nofill, showfail, early or never, not '{value}'."),
    };

    /// <summary>
    /// Checks the characters only; whether a view of that name exists is not decided here. Parse
    /// later compares the name with the killer's views to choose the mode. Letters outside ASCII
    /// are refused.
    /// </summary>
    private static string ParseViewName(string value)
    {
        foreach (var c in value)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw new UsageException($"--view takes a name of letters, digits and dashes, not '{value}'.");
        }
        return value;
    }
}
