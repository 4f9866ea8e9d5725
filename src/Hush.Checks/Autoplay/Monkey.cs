using System.Numerics;
using Hush.Content;
using Hush.Content.Menu;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Advertising;
using Hush.Game.Ui;

namespace Hush.Checks.Autoplay;

/// <summary>
/// A random tester: seeded presses, drags, keys and focus changes, written into an input frame as a person's would
/// be, over the menu and the house. Before every frame it checks the rules the game must never break and names the
/// first one broken: the clock held at 0 with nothing on screen that holds it, the player outside the house,
/// managed memory that keeps growing.
/// </summary>
public sealed class Monkey
{
    /// <summary>Frames between two looks at the managed memory.</summary>
    public const int MemoryWindow = 100_000;

    // How long the clock may stand still with nothing that holds it before that counts as broken (a menu fade, a
    // scene switch and the half second before the menu all stop it briefly).
    private const int StoppedClockFrames = 600;

    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.F, Key.R, Key.E, Key.M, Key.Escape, Key.Space];

    private readonly InputFrame _input;
    private readonly List<long> _memory = new();
    private readonly List<Hush.Engine.Ui.UiRect> _buttons = new();
    private ulong _state;
    private int _frame;
    private int _stoppedFrames;
    private int _unfocusedFrames;
    private Vector2 _finger;
    private bool _fingerDown;

    /// <summary>A tester whose presses follow from <paramref name="seed"/>, writing into <paramref name="input"/>.</summary>
    public Monkey(int seed, InputFrame input)
    {
        Seed = seed;
        _input = input;
        // Its own generator, so that the game's random numbers are drawn as in play.
        _state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed;
        if (_state == 0)
            _state = 1;
    }

    /// <summary>The seed of the presses.</summary>
    public int Seed { get; }

    /// <summary>The first broken rule, or null while none is.</summary>
    public string? Broken { get; private set; }

    /// <summary>The frame it is at.</summary>
    public int Frame => _frame;

    /// <summary>Frames spent in the house so far (the presses lead there and back).</summary>
    public int FramesInHouse { get; private set; }

    /// <summary>Checks the last frame, then writes the inputs of the next.</summary>
    public void BeforeFrame()
    {
        _frame++;
        if (Broken is not null)
            return;
        Check();
        if (Broken is null)
            Press();
    }

    private void Check()
    {
        var inHouse = SceneManager.ActiveSceneIndex == SceneIndex.Game;
        if (inHouse)
            FramesInHouse++;
        var held = !_input.HasFocus || Holder(inHouse);
        _stoppedFrames = Time.TimeScale <= 0f && !held ? _stoppedFrames + 1 : 0;
        if (_stoppedFrames > StoppedClockFrames)
            Broken = $"the clock has stood at 0 for {StoppedClockFrames} frames with no window or advert that holds it";
        if (inHouse && GameObject.FindWithTag("Player") is { ActiveInHierarchy: true } body && OutsideTheHouse(body.Transform.Position))
            Broken = $"the player is outside the house, at {body.Transform.Position}";
        if (_frame % MemoryWindow == 0)
            CheckMemory();
    }

    // A window or an advert that stops the clock on purpose.
    private static bool Holder(bool inHouse)
    {
        if (EngineObject.FindObjectOfType<SimulatedAdService>() is { Card: not null })
            return true;
        if (!inHouse || EngineObject.FindObjectOfType<CanvasManager>() is not { } hud)
            return true;
        if (hud.gameSettingsWindow.ActiveInHierarchy || hud.DeadAdsWindow.ActiveInHierarchy || hud.tutorialWindow.ActiveInHierarchy
            || hud.cutsceneUI is { ActiveInHierarchy: true } || hud.safeBoxWindow is { ActiveInHierarchy: true } || hud.goMenu)
        {
            return true;
        }
        if (EngineObject.FindObjectOfType<TelephoneUi>() is { phoneWindow.ActiveInHierarchy: true })
            return true;
        return EngineObject.FindObjectOfType<Help>(includeInactive: true) is { GameObject.ActiveInHierarchy: true }
            || Ads.paused;
    }

    // The house spans about x -20..40, z -5..35 and three storeys; well beyond that the body has fallen out.
    private static bool OutsideTheHouse(Vector3 p) =>
        p.Y < -12f || p.Y > 30f || p.X < -30f || p.X > 50f || p.Z < -15f || p.Z > 45f;

    // Memory after a full collection at the end of each window; broken when it has grown window after window,
    // by more than a few megabytes in all.
    private void CheckMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        _memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        var n = _memory.Count;
        if (n < 4)
            return;
        for (var i = n - 3; i < n; i++)
        {
            if (_memory[i] <= _memory[i - 1])
                return;
        }
        var growth = _memory[n - 1] - _memory[n - 4];
        if (growth > 8L * 1024 * 1024)
            Broken = $"managed memory grew window after window: {_memory[n - 4] / 1024} KB to {_memory[n - 1] / 1024} KB over {3 * MemoryWindow} frames";
    }

    private void Press()
    {
        _input.MouseDelta = Vector2.Zero;
        var roll = Next(1000);
        // Keys: held for a while, let go at random.
        if (roll < 40)
        {
            var key = Keys[Next(Keys.Length)];
            _input.KeysDown[(int)key] = !_input.KeysDown[(int)key];
        }
        // A finger: down somewhere, dragged, lifted.
        if (!_fingerDown && roll is >= 306 and < 312 && SceneManager.ActiveSceneIndex == SceneIndex.Menu && WayIn() is { } way)
        {
            // In the menu, often on the way into the house, so that a run spends much of its time playing there.
            _finger = way;
            _fingerDown = true;
        }
        else if (!_fingerDown && roll is >= 300 and < 306 && RandomButton() is { } button)
        {
            // Now and then straight onto a button, so that the presses find their way through the windows.
            _finger = button;
            _fingerDown = true;
        }
        else if (!_fingerDown && roll is >= 40 and < 70)
        {
            _finger = new Vector2(Next(Screen.Width), Next(Screen.Height));
            // Everything may be pressed but the menu's "yes, quit", which would end the run rather than test it.
            _fingerDown = !OnQuitButton(_finger);
        }
        else if (_fingerDown && roll is >= 70 and < 110)
        {
            _fingerDown = false;
        }
        else if (_fingerDown)
        {
            _finger += new Vector2(Next(41) - 20, Next(41) - 20);
            _finger = Vector2.Clamp(_finger, Vector2.Zero, new Vector2(Screen.Width - 1, Screen.Height - 1));
        }
        _input.PointersDown.Clear();
        if (_fingerDown)
            _input.PointersDown.Add(new RawPointer(7, _finger));
        // The mouse moved, as it moves a captured view.
        if (roll is >= 110 and < 300)
            _input.MouseDelta = new Vector2(Next(61) - 30, Next(41) - 20);
        // The window loses the focus now and then, for a moment.
        if (_unfocusedFrames > 0 && --_unfocusedFrames == 0)
            _input.HasFocus = true;
        else if (roll == 999)
        {
            _input.HasFocus = false;
            _unfocusedFrames = 1 + Next(120);
        }
    }

    // The next button on the way from the menu into the house: out of the quit dialog, Start, else Play.
    private static Vector2? WayIn()
    {
        foreach (var name in (ReadOnlySpan<string>)[MenuCanvas.Names.ExitNo, MenuCanvas.Names.Start, MenuCanvas.Names.Play])
        {
            if (GameObject.Find(name) is { ActiveInHierarchy: true } button && button.GetComponent<Hush.Engine.Ui.UiRect>() is { } rect)
                return Centre(rect);
        }
        return null;
    }

    private static Vector2 Centre(Hush.Engine.Ui.UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[2].X, corners[2].Y)) * 0.5f;
        // Interface space is y up; the window's pointers are y down.
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    private Vector2? RandomButton()
    {
        _buttons.Clear();
        foreach (var b in EngineObject.FindObjectsOfType<Hush.Engine.Ui.Button>())
        {
            if (b.GameObject.ActiveInHierarchy && b.GameObject.Name != "ExitYes" && b.GetComponent<Hush.Engine.Ui.UiRect>() is { } rect)
                _buttons.Add(rect);
        }
        if (_buttons.Count == 0)
            return null;
        return Centre(_buttons[Next(_buttons.Count)]);
    }

    private static bool OnQuitButton(Vector2 window)
    {
        if (GameObject.Find("ExitYes") is not { ActiveInHierarchy: true } yes || yes.GetComponent<Hush.Engine.Ui.UiRect>() is not { } rect)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Interface space is y up; the window's pointers are y down. A margin for a finger dragged onto it.
        var p = new Vector2(window.X, Screen.Height - window.Y);
        return p.X >= corners[0].X - 60f && p.X <= corners[2].X + 60f && p.Y >= corners[0].Y - 60f && p.Y <= corners[2].Y + 60f;
    }

    // xorshift64*: small, fast and the same on every machine.
    private int Next(int bound)
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        var value = (_state * 2685821657736338717UL) >> 33;
        return (int)(value % (ulong)Math.Max(1, bound));
    }
}
