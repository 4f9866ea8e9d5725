using Hush.Game.Setup;

namespace Hush;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in: 0 the menu, 1 the house.</summary>
    public int Scene { get; init; }

    /// <summary>The play mode for a start in the house, or null to keep the stored one.</summary>
    public Mode? Mode { get; init; }

    /// <summary>The killer's weapon 0..2, or null.</summary>
    public int? Weapon { get; init; }

    /// <summary>The language index 0..7, or null.</summary>
    public int? Language { get; init; }

    /// <summary>The preferences file, or null for the user's own.</summary>
    public string? PrefsFile { get; init; }

    /// <summary>Where to save a screenshot after the last frame, or null.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>How many frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The window's size in pixels, or null for the default 1280x720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Where to write the run's mix as a WAV file, or null.</summary>
    public string? RecordAudioFile { get; init; }

    /// <summary>A named camera place for checks, or null.</summary>
    public string? View { get; init; }

    /// <summary>A menu window to open once the menu has started, or null.</summary>
    public string? Window { get; init; }

    /// <summary>An ending 0..6 to play as soon as the house has started, or null.</summary>
    public int? Ending { get; init; }

    /// <summary>With <see cref="Ending"/> and a screenshot: the seconds of game time into the ending to take it at, or null.</summary>
    public float? EndingAt { get; init; }

    /// <summary>With --autoplay and --screenshot in the window: also a numbered picture every so many seconds of game time.</summary>
    public float? ShotsEvery { get; init; }
    /// <summary>A state of the house's interface to bring about once the house has started, or null.</summary>
    public string? Hud { get; init; }

    /// <summary>How the simulated advert service misbehaves, or null for not at all.</summary>
    public Hush.Game.Advertising.AdFault? AdFault { get; init; }

    /// <summary>The level file to build the house from, or null for the one shipped with the game.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Where to write the floor plans of the level's storeys, or null.</summary>
    public string? FloorPlanDir { get; init; }

    /// <summary>The seed of the game's random numbers, or null for one taken from the clock (and logged).</summary>
    public int? Seed { get; init; }

    /// <summary>The ending 0..6 the built-in player plays to, or null for a person at the controls.</summary>
    public int? Autoplay { get; init; }

    /// <summary>The seeds a sweep of the built-in player plays, or null for no sweep.</summary>
    public (int From, int To)? Sweep { get; init; }

    /// <summary>How many nights of a sweep play side by side, or null for half the processors.</summary>
    public int? Jobs { get; init; }

    /// <summary>The seed of the random tester's presses, or null for no random tester.</summary>
    public int? Monkey { get; init; }

    /// <summary>No window and no sound.</summary>
    public bool Headless { get; init; }

    /// <summary>Print every sound clip with its levels and exit, without a window.</summary>
    public bool SoundReport { get; init; }

    /// <summary>Where to save the game's icon as a PNG (then exit), or null.</summary>
    public string? IconFile { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }
}
