using Hush.Content;
using Hush.Content.Art;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Setup;
using Hush.Raylib;
using Hush.Raylib.Rendering;

namespace Hush;

/// <summary>Puts the game together for a launch: preferences, platform, scenes, loop.</summary>
public static class GameHost
{
    /// <summary>Runs the game as <paramref name="options"/> say; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var store = new PreferencesStore(options.PrefsFile ?? PreferencesStore.DefaultPath());
        if (store.LoadProblem is not null)
            Log.Warning(store.LoadProblem);
        PlayerPrefs.Use(store);
        ApplyChoices(options);
        if (options.View is { } view && !SceneViews.Exists(view))
            throw new UsageException($"--view: unknown view '{view}'; the views are {string.Join(", ", SceneViews.Names)}.");

        using IPlatform platform = options.Headless ? new HeadlessPlatform() : CreateWindow();
        var loop = new GameLoop(platform);
        Scenes.RegisterAll();
        loop.LoadFirstScene(options.Scene);

        var frames = options.Frames ?? int.MaxValue;
        loop.Run(frames, beforeFrame: frame =>
        {
            if (options.View is { } name)
                SceneViews.Apply(name);
            if (options.ScreenshotFile is not null && frame == frames - 1)
                platform.SaveScreenshot(options.ScreenshotFile);
        });

        if (options.ScreenshotFile is not null && !File.Exists(options.ScreenshotFile))
        {
            Log.Error($"The screenshot '{options.ScreenshotFile}' was not written.");
            return 1;
        }
        return 0;
    }

    private static RaylibPlatform CreateWindow()
    {
        var window = new RaylibPlatform("Hush");
        // Scenes with a camera are drawn in 3D; the title card covers the others.
        window.AddLayer(new SceneRenderer(fallback: new PlaceholderLayer()));
        return window;
    }

    private static void ApplyChoices(LaunchOptions options)
    {
        if (options.Mode is { } mode)
            GameMode.mode = mode;
        if (options.Weapon is { } weapon)
            BossWeapon.id = weapon;
    }
}
