using System.Numerics;
using Hush.Content;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Ui;

namespace Hush.Game.Tests.Ui;

/// <summary>
/// The real menu scene on a 1920x1080 headless screen, driven by clicks and keys the way a person uses it.
/// The preferences and the system language are set up before the menu starts.
/// </summary>
public class MenuFixture
{
    protected const int Width = 1920;
    protected const int Height = 1080;

    protected MenuFixture()
    {
        Log.Print = false;
        Prefs = new PreferencesStore();
        // A player who has been through the first start's brightness screen, so the menu is what takes the clicks.
        Prefs.SetFloat(Hush.Game.Options.GameSettings.BrightnessChosen.Key, 1f);
        PlayerPrefs.Use(Prefs);
        Platform = new HeadlessPlatform(Width, Height);
        Loop = new GameLoop(Platform, audio: Sound);
        Scenes.RegisterAll();
    }

    protected PreferencesStore Prefs { get; }

    protected HeadlessPlatform Platform { get; }

    protected GameLoop Loop { get; }

    protected RecordingAudioDevice Sound { get; } = new();

    protected CanvasMenu Menu => EngineObject.FindObjectOfType<CanvasMenu>()!;

    /// <summary>Opens the menu as a launch does, on a system set to <paramref name="language"/>.</summary>
    protected void StartMenu(SystemLanguage language = SystemLanguage.English)
    {
        DeviceServices.SystemLanguage = language;
        Loop.LoadFirstScene(SceneIndex.Menu);
        Frames(2);
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(1f / 60f);
    }

    /// <summary>Clicks the middle of the shown control named <paramref name="name"/> with the mouse.</summary>
    protected void Click(string name)
    {
        var target = GameObject.Find(name) ?? throw new InvalidOperationException($"No shown control is named '{name}'.");
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        // Interface space is y-up pixels; the pointer is top-left.
        var at = new Vector2(middle.X, Height - middle.Y);
        Platform.Next.MousePosition = at;
        Platform.Next.PointersDown.Add(new RawPointer(0, at));
        Frames(1);
        Platform.Next.PointersDown.Clear();
        Frames(1);
    }

    protected void Press(Key key)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    protected static bool Shown(GameObject? window) => window!.ActiveInHierarchy;
}
