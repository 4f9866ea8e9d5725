using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Hush.Checks;
using Hush.Checks.Autoplay;
using Hush.Checks.Nights;
using Hush.Checks.States;
using Hush.Checks.Views;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Sounds;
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
        if (options.Sweep is { } seeds)
            return RunSweep(options, seeds.From, seeds.To);
        // The level is read and checked while the window opens, on a thread of its own (the pool's threads are busy
        // painting and making sounds, and the scene waits for the level); a broken one stops the start before any
        // scene is built, with status 2.
        // A level given on the command line is checked whatever the first scene: the menu's Start would build it.
        var level = options.Scene == SceneIndex.Game || options.FloorPlanDir is not null || options.LevelFile is not null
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
        // F12's pictures go beside the preferences in use where there is no pictures folder, as the log does.
        Hush.Raylib.Rendering.ScreenshotPaths.DataFolder = Path.GetDirectoryName(Path.GetFullPath(options.PrefsFile ?? PreferencesStore.DefaultPath()));
        if (store.LoadProblem is not null)
            Log.Warning(store.LoadProblem);
        PlayerPrefs.Use(store);
        StartTrace.Mark("preferences read");
        if (options.View is { } view && !SceneViews.Exists(view))
            throw new UsageException($"--view: unknown view '{view}'; the views are {string.Join(", ", SceneViews.Names)}.");
        // Before the window opens: a recording or a screenshot that cannot be written fails at once, not after every
        // frame has run.
        if (options.RecordAudioFile is { } record && AudioChoice.Problem(record) is { } recordProblem)
        {
            Log.Error($"The recording '{record}' cannot be written: {recordProblem.TrimEnd('.')}.");
            return 1;
        }
        if (options.ScreenshotFile is not null && ScreenshotFile.Problem(options.ScreenshotFile) is { } problem)
        {
            Log.Error($"The screenshot '{options.ScreenshotFile}' cannot be written: {problem}.");
            return 1;
        }
        if (options.FloorPlanDir is { } planDir)
            return PlanFolderProblem(planDir) ?? LevelProblem(level!) ?? WriteFloorPlans(planDir);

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
        var hooks = Hooks(options, platform);
        // A built-in player's run in the window steps its frames as the headless one does: the same seed plays the
        // same night, only drawn.
        if (options.Autoplay is not null)
            loop.FixedStep = 1f / 60f;
        Exception? failure = null;
        try
        {
            loop.Run(options.Frames ?? int.MaxValue, beforeFrame: frame =>
            {
                GameFrame(frame, renderer);
                foreach (var hook in hooks)
                    hook.BeforeFrame(frame);
            });
        }
        catch (Exception e)
        {
            failure = e;
        }
        foreach (var hook in hooks)
        {
            if (hook.AfterRun(failure) is { } hookStatus)
                return hookStatus;
        }
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
        return DeviceServices.ExitCode;
    }

    // What the game itself does before each frame of any run.
    private static void GameFrame(int frame, SceneRenderer? renderer)
    {
        // Read each frame, so a settings page only has to store the choice.
        if (renderer is not null)
            renderer.FixedScale = RenderScaleSetting.Get();
        if (frame <= 1)
            StartTrace.Mark(frame == 0 ? "first frame begins" : "first frame shown");
        if (frame == 1)
        {
            _ = WarmUp.AfterFirstFrame();
            Log.Info($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after start.");
        }
    }

    // Every night of the sweep is this program started again, headless, on its own preferences file.
    private static int RunSweep(LaunchOptions options, int from, int to)
    {
        var mode = options.Mode ?? Mode.easy;
        var jobs = options.Jobs ?? Math.Max(1, Environment.ProcessorCount / 2);
        var game = GameCommand.Current();
        if (options.LevelFile is { } level)
            game = game with { Leading = [.. game.Leading, "--level", Path.GetFullPath(level)] };
        var total = Sweep.EndingsOf(mode).Count * (to - from + 1);
        var done = 0;
        var results = new Sweep(game).Play(mode, options.Weapon, from, to, jobs, night =>
        {
            var n = Interlocked.Increment(ref done);
            Console.Error.WriteLine($"sweep: {n}/{total} {night.Line}");
        });
        Console.Write(Sweep.Table(mode, options.Weapon, from, to, results));
        return 0;
    }

    // The checks the launch asks for, in the order they act on a frame.
    private static List<IFrameHook> Hooks(LaunchOptions options, IPlatform platform)
    {
        var hooks = new List<IFrameHook>();
        // The platform takes one script: every hook that presses something presses into the same frame.
        Hush.Engine.Input.InputFrame? scripted = null;
        Hush.Engine.Input.InputFrame Script() => scripted ??= ScriptInput(platform);
        if (options.Autoplay is { } autoplay)
        {
            hooks.Add(new AutoplayRun(autoplay, options.Headless, Script(), Console.Out)
            {
                ShotOfTheEnding = options.ScreenshotFile is { } endShot ? () => platform.SaveScreenshot(endShot) : null,
                ShotsEvery = options.ShotsEvery,
                ShotOnTheWay = options.ScreenshotFile is { } wayShot ? n => platform.SaveScreenshot(NumberedShot(wayShot, n)) : null,
            });
        }
        if (options.Monkey is { } monkeySeed)
            hooks.Add(new MonkeyRun(monkeySeed, Script(), Console.Out));
        if (options.Hud is { } hud)
            hooks.Add(new HudState(hud));
        if (options.Window is { } window)
            hooks.Add(new MenuWindowState(window));
        if (options.Ending is { } ending)
        {
            hooks.Add(new EndingState(ending)
            {
                ShotAt = options.EndingAt,
                Shot = options.ScreenshotFile is { } endingShot ? () => platform.SaveScreenshot(endingShot) : null,
            });
        }
        if (options.View is { } view)
            hooks.Add(new ViewHold(view, Script()));
        if (Environment.GetEnvironmentVariable(CrashTest.Variable) is { Length: > 0 } crashAt)
        {
            hooks.Add(int.TryParse(crashAt, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var crashFrame)
                ? new CrashTest(crashFrame)
                : throw new UsageException($"{CrashTest.Variable} takes the number of the frame that fails, not '{crashAt}'."));
        }
        if (options.ScreenshotFile is { } shot)
        {
            int? lastFrame = options.Autoplay is null && options.Frames is { } frames ? frames - 1 : null;
            hooks.Add(new Screenshot(shot, lastFrame, file => platform.SaveScreenshot(file), () => ScreenshotProblem(platform, shot)));
        }
        return hooks;
    }

    // Why the run's pictures are not all there, or null: a picture that failed (a full disk) fails the run, and so
    // does one never taken.
    private static string? ScreenshotProblem(IPlatform platform, string shot)
    {
        if (platform is not RaylibPlatform window)
            return $"the screenshot '{shot}' was not written: there is no window";
        if (window.ScreenshotFailure is { } failure)
            return failure;
        return window.ScreenshotWritten(shot) ? null : $"the screenshot '{shot}' was not written: the run ended before it was taken";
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
        var audio = AudioChoice.Open(options);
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
            CheckScenes.RegisterAll();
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

    // Before the house is built for them: a folder for the plans that cannot be made (a file in its place or on its
    // way, a system folder) is status 1 with the reason. Null when the folder stands.
    private static int? PlanFolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine($"hush: the floor plans cannot be written into '{Path.GetFullPath(folder)}': {e.Message}");
            return 1;
        }
    }

    // The plans need the house built (for its navigation map) but no window: a headless scene is enough.
    private static int WriteFloorPlans(string folder)
    {
        _ = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        var house = HouseBuilder.Build(HouseLevel.Data);
        Hush.Engine.Navigation.NavMap.Build();
        try
        {
            foreach (var file in Hush.Content.Level.Plans.FloorPlanner.Write(house.Layout, folder))
                Console.WriteLine(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine($"hush: the floor plans cannot be written into '{Path.GetFullPath(folder)}': {e.Message}");
            return 1;
        }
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
        var window = new RaylibPlatform("Hush", width, height, open: false)
        {
            Icon = Hush.Content.Art.GameIcon.Draw(64),
            ScreenshotNotice = static saved => Hush.Game.Options.ScreenshotNotice.For(saved),
        };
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
        {
            Translations.SetLanguage(language);
            // A first start would ask the system for the language; the one asked for here is taken instead.
            Translations.launchLanguage = language;
        }
        // A view is a picture of its place, taken as by a player who has had the keys shown once: the first game's
        // key card would stand over it beside the story and in a corner after.
        if (options.View is not null)
            PlayerPrefs.SetFloat(Hush.Game.Options.KeyCard.SeenKey, 1f);
    }
}
