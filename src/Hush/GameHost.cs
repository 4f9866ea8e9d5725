using System.Diagnostics;
using Hush.Content;
using Hush.Content.Art;
using Hush.Content.Endings;
using Hush.Content.Level;
using Hush.Content.Menu;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Advertising;
using Hush.Game.I18n;
using Hush.Game.Setup;
using Hush.Raylib;
using Hush.Raylib.Audio;
using Hush.Raylib.Rendering;
using Hush.Raylib.Ui;

namespace Hush;

/// <summary>Puts the game together for a launch: preferences, platform, scenes, loop.</summary>
public static class GameHost
{
    /// <summary>Runs the game as <paramref name="options"/> say; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        if (options.SoundReport)
            return SoundReport.Print(Console.Out);
        if (options.LevelFile is { } levelFile)
            HouseLevel.Path = levelFile;
        // The level is read and checked while the window opens, on a thread of its own (the pool's threads are busy
        // painting and making sounds, and the scene waits for the level); a broken one stops the start before any
        // scene is built, with status 2.
        var level = options.Scene == SceneIndex.Game || options.FloorPlanDir is not null
            ? Task.Factory.StartNew(() =>
            {
                var data = HouseLevel.Data;
                StartTrace.Mark("level read and checked");
                return data;
            }, TaskCreationOptions.LongRunning)
            : null;
        // Sounds and pictures are made off the main thread while the window opens; one asked for early waits for itself.
        var warm = WarmUp.Begin(options.Scene);
        if (StartTrace.Enabled)
            warm.ContinueWith(_ => StartTrace.Mark("sounds and pictures made"), TaskScheduler.Default);
        var store = new PreferencesStore(options.PrefsFile ?? PreferencesStore.DefaultPath());
        if (store.LoadProblem is not null)
            Log.Warning(store.LoadProblem);
        PlayerPrefs.Use(store);
        StartTrace.Mark("preferences read");
        if (options.View is { } view && !SceneViews.Exists(view))
            throw new UsageException($"--view: unknown view '{view}'; the views are {string.Join(", ", SceneViews.Names)}.");
        // Before the window opens: a screenshot that cannot be written fails at once, not after every frame has run.
        if (options.ScreenshotFile is not null && ScreenshotPaths.PrepareFolder(options.ScreenshotFile) is { } problem)
        {
            Log.Error($"The screenshot '{options.ScreenshotFile}' cannot be written: {problem}.");
            return 1;
        }
        if (options.FloorPlanDir is { } planDir)
            return LevelProblem(level!) ?? WriteFloorPlans(planDir);

        // The first scene is built on another thread while the window opens: building it needs no window (the
        // drawing reads the scene from the first frame on), and opening the window is mostly waiting on the system.
        var window = options.Headless ? null : CreateWindow(options.WindowSize);
        using IPlatform platform = (IPlatform?)window ?? new HeadlessPlatform();
        var building = window is null
            ? Task.FromResult(Build(options, platform, level))
            : OnOwnThread("scene build", () => Build(options, platform, level));
        window?.Open();
        StartTrace.Mark("window open");
        var (loop, audio, status) = building.GetAwaiter().GetResult();
        // The device opened after the window's preparation and closes before the window.
        using var device = audio;
        if (loop is null)
            return status;

        var renderer = (platform as RaylibPlatform)?.Layer<SceneRenderer>();
        var autoplay = options.Autoplay is { } ending
            ? new AutoplayRun(ending, options.Headless, ScriptInput(platform), Console.Out)
            {
                ShotOfTheEnding = options.ScreenshotFile is { } endShot ? () => platform.SaveScreenshot(endShot) : null,
                ShotsEvery = options.ShotsEvery,
                ShotOnTheWay = options.ScreenshotFile is { } wayShot ? n => platform.SaveScreenshot(NumberedShot(wayShot, n)) : null,
            }
            : null;
        var monkey = options.Monkey is { } monkeySeed ? new Hush.Content.Autoplay.Monkey(monkeySeed, ScriptInput(platform)) : null;
        var frames = options.Frames ?? int.MaxValue;
        var endingStarted = float.NaN;
        var hudPending = options.Hud;
        try
        {
            loop.Run(frames, beforeFrame: frame =>
            {
                // Read each frame, so a settings page only has to store the choice.
                if (renderer is not null)
                    renderer.FixedScale = RenderScaleSetting.Get();
                autoplay?.BeforeFrame();
                if (monkey is not null)
                {
                    monkey.BeforeFrame();
                    if (monkey.Broken is { } broken)
                    {
                        Console.Out.WriteLine($"monkey: seed {monkey.Seed}, frame {monkey.Frame}: {broken}");
                        DeviceServices.Quit(1);
                    }
                }
                // The house has run its start by the second frame; an advert state waits for its advert to load.
                if (frame >= 1 && hudPending is { } hud && HudWindows.Open(hud))
                    hudPending = null;
                // The menu has run its start by the second frame; the window is opened through its buttons.
                if (frame == 1 && options.Window is { } window)
                    MenuWindows.Open(window);
                // The house has run its start by the second frame: the ending plays from the HUD, as in play.
                if (frame == 1 && options.Ending is { } ending)
                {
                    EndingSet.PlayNow(ending);
                    endingStarted = Time.GameTime;
                }
                // A picture of the ending at a chosen moment of its game time, whatever the frame rate; then the run ends.
                if (options.EndingAt is { } at && options.ScreenshotFile is { } shot && Time.GameTime - endingStarted >= at)
                {
                    platform.SaveScreenshot(shot);
                    endingStarted = float.PositiveInfinity;
                    DeviceServices.Quit();
                }
                if (frame <= 1)
                    StartTrace.Mark(frame == 0 ? "first frame begins" : "first frame shown");
                if (frame == 1)
                    _ = WarmUp.AfterFirstFrame();
                if (frame == 1)
                    Log.Info($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after start.");
                // Held every frame, so nothing the scene does (a controller, a pose's own motion) drifts the view.
                // From the second frame: a view acted out by the player needs the controller's start step to have run.
                if (options.View is { } name && frame >= 1)
                    SceneViews.Apply(name);
                if (options.ScreenshotFile is not null && frame == frames - 1 && autoplay is null)
                    platform.SaveScreenshot(options.ScreenshotFile);
            });
        }
        catch (Exception e) when (monkey is not null)
        {
            Console.Out.WriteLine($"monkey: seed {monkey.Seed}, frame {monkey.Frame}: {e.GetType().Name}: {e.Message}");
            Log.Error(e.ToString());
            return 1;
        }
        if (monkey is { Broken: null })
            Console.Out.WriteLine($"monkey: seed {monkey.Seed}, {monkey.Frame} frames ({monkey.FramesInHouse} in the house) with no broken rule");

        if (options.ScreenshotFile is not null && !File.Exists(options.ScreenshotFile))
        {
            Log.Error($"The screenshot '{options.ScreenshotFile}' was not written.");
            return 1;
        }
        if (autoplay is { Result: null })
        {
            Console.Out.WriteLine($"autoplay: ending {options.Autoplay} not reached: the run was stopped before the end");
            return 1;
        }
        return DeviceServices.ExitCode;
    }

    // Where a program's inputs go: the headless platform's next frame, or a script the window adds to its devices'.
    // FILE.png becomes FILE-007.png for the seventh picture of a series.
    private static string NumberedShot(string file, int n) =>
        Path.Combine(Path.GetDirectoryName(file) ?? "", $"{Path.GetFileNameWithoutExtension(file)}-{n:000}{Path.GetExtension(file)}");

    private static Hush.Engine.Input.InputFrame ScriptInput(IPlatform platform)
    {
        if (platform is HeadlessPlatform headless)
            return headless.Next;
        var script = new Hush.Engine.Input.ScriptedInput();
        ((RaylibPlatform)platform).Script = script;
        return script.Next;
    }

    // Everything the first frame needs that needs no window: the level (a broken one gives its exit status and
    // no scene), the sound device, the loop, the launch choices and the first scene.
    private static (GameLoop? Loop, IAudioDevice? Audio, int Status) Build(LaunchOptions options, IPlatform platform, Task<Hush.Content.Level.LevelData>? level)
    {
        if (level is not null && LevelProblem(level) is { } status)
            return (null, null, status);
        StartTrace.Mark("level ready");
        IAudioDevice audio = options.Headless ? new SilentAudioDevice() : new RaylibAudioDevice();
        StartTrace.Mark("audio device open");
        try
        {
            // Every run can be replayed: the seed it used is in the log.
            var seed = options.Seed ?? (Environment.TickCount & int.MaxValue);
            Log.Info($"Random seed {seed} (--seed {seed} replays it).");
            var loop = new GameLoop(platform, seed, audio);
            StartTrace.Mark("loop made");
            // After the loop: a new loop puts the game's statics back to their defaults.
            ApplyChoices(options);
            if (options.AdFault is { } fault)
                SimulatedAdService.defaultFault = fault;
            Scenes.RegisterAll();
            loop.LoadFirstScene(options.Scene);
            StartTrace.Mark("first scene built");
            return (loop, audio, 0);
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    // Runs work on a thread of its own with the main thread's room for calls (the scene's build was made for it).
    private static Task<T> OnOwnThread<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }, maxStackSize: 8 * 1024 * 1024)
        {
            Name = name,
            IsBackground = true,
        };
        thread.Start();
        return done.Task;
    }

    // Waits for the level; null when it can be played, else the exit status after saying what is wrong.
    private static int? LevelProblem(Task<Hush.Content.Level.LevelData> level)
    {
        try
        {
            level.GetAwaiter().GetResult();
            return null;
        }
        catch (LevelException e)
        {
            Console.Error.WriteLine($"hush: {e.Message}");
            return 2;
        }
    }

    // The plans need the house built (for its navigation map) but no window: a headless scene is enough.
    private static int WriteFloorPlans(string folder)
    {
        _ = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        var house = HouseBuilder.Build(HouseLevel.Data);
        Hush.Engine.Navigation.NavMap.Build();
        foreach (var file in Hush.Content.Level.Plans.FloorPlanner.Write(house.Layout, folder))
            Console.WriteLine(file);
        return 0;
    }

    private static RaylibPlatform CreateWindow((int Width, int Height)? size)
    {
        // Without a display the native window library ends the process; say why instead.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new UsageException("there is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset); "
                + "run under xvfb-run, or use --headless.");
        }
        var (width, height) = size ?? (RaylibPlatform.DefaultWidth, RaylibPlatform.DefaultHeight);
        var window = new RaylibPlatform("Hush", width, height, open: false);
        // Scenes with a camera are drawn in 3D; the title card covers the others. The interface goes on top.
        window.AddLayer(new SceneRenderer(fallback: new PlaceholderLayer()));
        window.AddLayer(new UiLayer());
        return window;
    }

    private static void ApplyChoices(LaunchOptions options)
    {
        if (options.Mode is { } mode)
            GameMode.mode = mode;
        if (options.Weapon is { } weapon)
            BossWeapon.SetId(weapon);
        Translations.Init();
        if (options.Language is { } language)
            Translations.SetLanguage(language);
    }
}
