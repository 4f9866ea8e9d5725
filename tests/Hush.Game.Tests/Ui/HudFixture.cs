using System.Numerics;
using Hush.Content.Player;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Input;
using Hush.Game.Ui;

namespace Hush.Game.Tests.Ui;

/// <summary>
/// A small game scene with the real HUD, a player and the advertising object with its simulated service, on a
/// 1280x720 headless screen; a bare menu scene to return to. Buttons are pressed through the pointer, as a finger
/// would; keys and focus through the platform's next input frame.
/// </summary>
public class HudFixture
{
    protected const float Frame = 1f / 60f;
    private const int FixtureScene = 91;

    protected HudFixture(AdFault fault = AdFault.None, PreferencesStore? store = null, Action? extra = null)
    {
        Log.Print = false;
        Log.Clear();
        Platform = new HeadlessPlatform(1280, 720);
        Loop = new GameLoop(Platform);
        Store = store ?? new PreferencesStore();
        PlayerPrefs.Use(Store);
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        SceneManager.Register(0, "menu", static () => _ = new GameObject("MenuRoot"));
        SceneManager.Register(FixtureScene, "hud-fixture", () =>
        {
            Rig = PlayerRig.Build(Vector3.Zero);
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<Hush.Engine.Physics.BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            Hud = GameHud.Build();
            Ads = AdsRig.Build();
            Service = Ads.GetComponent<SimulatedAdService>()!;
            Service.fault = fault;
            extra?.Invoke();
        });
        Loop.LoadFirstScene(FixtureScene);
        Frames(1);
    }

    protected HeadlessPlatform Platform { get; }

    protected GameLoop Loop { get; }

    protected PreferencesStore Store { get; }

    protected PlayerRig.Built Rig { get; private set; } = null!;

    protected CanvasManager Hud { get; private set; } = null!;

    protected Ads Ads { get; private set; } = null!;

    protected SimulatedAdService Service { get; private set; } = null!;

    protected static bool Shown(GameObject? o) => o is not null && o.ActiveInHierarchy;

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(Frame);
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of real time.</summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 0.001f));

    /// <summary>Lets the simulated service get ready and load both kinds of advert.</summary>
    protected void LetAdvertsLoad() => Seconds(1f);

    protected void Press(Key key)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        Platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    /// <summary>The window loses focus for a frame and gets it back.</summary>
    protected void BlinkFocus()
    {
        Platform.Next.HasFocus = false;
        Frames(1);
        Platform.Next.HasFocus = true;
        Frames(1);
    }

    /// <summary>Taps the shown element named <paramref name="name"/> in its middle; fails when it is not on screen.</summary>
    protected void Tap(string name)
    {
        var target = GameObject.Find(name);
        Assert.True(target is not null && target.ActiveInHierarchy, $"'{name}' is not on screen");
        Tap(target!.GetComponent<UiRect>()!);
    }

    protected void Tap(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[2].X, corners[2].Y)) * 0.5f;
        Platform.Next.PointersDown.Add(new RawPointer(7, new Vector2(centre.X, Platform.Height - centre.Y)));
        Frames(1);
        Platform.Next.PointersDown.RemoveAll(p => p.Id == 7);
        Frames(1);
    }

    /// <summary>Skips the story window with its button.</summary>
    protected void SkipTutorial() => Tap(HudNames.Skip);

    /// <summary>Watches the advert card until its countdown has run out and closes it.</summary>
    protected void WatchAndClose()
    {
        Assert.NotNull(Service.Card);
        Seconds(Service.rewardedSeconds + 0.3f);
        // A card that closed itself early has nothing left to press.
        if (Service.Card != null)
            Tap(Service.Card.CloseButton.Rect);
    }

    protected static void DragSlider(Slider slider, float value) => slider.Value = value;

    protected static float Sensitivity => MobileCamera.sensivity;
}
