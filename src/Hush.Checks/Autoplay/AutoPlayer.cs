using System.Numerics;
using Hush.Content;
using Hush.Content.Level;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Checks.Autoplay;

/// <summary>
/// The built-in player: plays the house to a chosen ending through the same inputs a person uses. It reads the
/// world to plan (where things lie, the codes, where the killer is) and acts only by keys, mouse and taps written
/// into <see cref="InputFrame"/>: it walks the map's paths, looks at what it uses, hides when hunted and takes the
/// resurrection when it is killed. Call <see cref="BeforeFrame"/> before every frame.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>The game time after which the bot gives up, in seconds.</summary>
    public const float TimeLimit = 30f * 60f;

    private const string Escaping = "getting away from the killer";
    private const string PuttingDown = "putting the telephone down";

    private readonly BotMotor _motor;
    private readonly Deaths _deaths = new();
    private readonly List<BotGoal> _goals;
    private BotGoal? _goal;
    private IEnumerator<int>? _running;
    private IEnumerator<int>? _interrupt;
    private string _interruptName = "";
    private int _frame;
    private int _goalFailures;
    private bool _captureAsked;

    /// <summary>A bot that plays to <paramref name="ending"/> (0..6) in the current mode, writing into <paramref name="input"/>.</summary>
    public AutoPlayer(int ending, InputFrame input)
    {
        if (!EndingIds.Exists(ending))
            throw new ArgumentOutOfRangeException(nameof(ending), ending, "an ending is 0..6");
        Ending = ending;
        Mode = GameMode.mode;
        _motor = new BotMotor(input);
        Stealth.NoRefugeAt = float.NegativeInfinity;
        RageLoop.Current = null;
        _goals = EndingPlans.For(ending, _motor);
        // Without the killer there is nobody to shoot or to trap.
        if (Mode == Mode.sandbox && ending is EndingIds.Gun or EndingIds.Trap)
            Fail($"ending {ending} needs the killer, and there is none in the {Mode} mode");
    }

    /// <summary>Logs where the bot is every two seconds (for a person mending a plan).</summary>
    public static bool Trace { get; set; } = Environment.GetEnvironmentVariable("HUSH_AUTOPLAY_TRACE") == "1";

    // With the trace on, from when on it logs every tenth of a second for four seconds.
    private static readonly float TraceFrom = float.TryParse(Environment.GetEnvironmentVariable("HUSH_AUTOPLAY_TRACE_FROM"), System.Globalization.CultureInfo.InvariantCulture, out var t) ? t : -10f;

    /// <summary>The ending played for.</summary>
    public int Ending { get; }

    /// <summary>The mode it is played in.</summary>
    public Mode Mode { get; }

    /// <summary>True once the run is over, reached or not.</summary>
    public bool Finished { get; private set; }

    /// <summary>True when the chosen ending started.</summary>
    public bool Reached { get; private set; }

    /// <summary>Why the run ended without the ending; empty when it was reached or is still going.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>The game time at which the run ended (or now, while it runs).</summary>
    public float GameTime { get; private set; }

    /// <summary>What the bot is doing now, for a person watching the log.</summary>
    public string Doing => _interrupt is not null ? _interruptName : _goal?.Name ?? "";

    /// <summary>Looks at the game and writes the inputs of the coming frame.</summary>
    public void BeforeFrame()
    {
        _frame++;
        if (Finished)
            return;
        GameTime = Time.GameTime;
        if (Trace && (_frame % 120 == 0 || _frame % 6 == 0 && GameTime > TraceFrom && GameTime < TraceFrom + 4f))
            Log.Info($"autoplay: {Doing} at {BotMotor.Body?.Position} facing {BotMotor.Body?.EulerAngles.Y:0}, killer at {Threat.Killer?.Transform.Position} aggro {Threat.Killer?.aggro}");
        if (SceneManager.ActiveSceneIndex != SceneIndex.Game)
        {
            var how = _deaths.Reason();
            Fail(how.Length > 0 ? $"killed twice: {how}" : "the game left the house (killed with no resurrection left)");
            return;
        }
        _deaths.Update(Doing, _goal?.Name ?? "");
        var hud = EngineObject.FindObjectOfType<CanvasManager>();
        if (hud == null || _frame < 3)
            return;
        if (StartedEnding(hud) is { } started)
        {
            _motor.Release();
            Reached = started == Ending;
            Finished = true;
            if (!Reached)
                Reason = $"ending {started} started instead";
            return;
        }
        // A clock held still (a window that never closes) must not hold the run for ever.
        if (GameTime > TimeLimit || _frame > TimeLimit * 60f * 1.5f)
        {
            Fail($"{TimeLimit / 60f:0} minutes of game time passed while {Doing}");
            return;
        }

        Forecast.Update();
        Chase.Update();

        if (Trace && Threat.Killer is { } k && BotMotor.Body is { } b && k.player != null && k.player.ActiveInHierarchy
            && k.PlayerVisible() != Forecast.SeesFrom(k.Transform.Position, k.Transform.Forward, k.agroAngle, b.Position))
        {
            var sight = k.player.Transform.Position - Vector3.UnitY * MoveToPlayer.SightTargetDrop - k.Transform.Position;
            Hush.Engine.Physics.Physics.Raycast(k.Transform.Position + Vector3.UnitY * MoveToPlayer.SightRayHeight, sight, out var hit, 20f);
            Log.Info($"autoplay: sight differs: his {k.PlayerVisible()} from {k.Transform.Position} to {b.Position}, hits {hit.GameObject?.Name} tag {hit.Collider?.GameObject.Tag} at {hit.Distance} of {sight.Length()}");
        }
        // Seen, whatever it was doing gives way to getting away.
        if (_interrupt is not null && _interruptName != Escaping && _interruptName != PuttingDown && _goal is not { FacesKiller: true } && Chase.BySight() && Threat.Killer is not { callAggro: true }
            && !hud.DeadAdsWindow.ActiveSelf && !PlayerView.isDead)
        {
            _interrupt = null;
            _motor.Release();
        }
        if (_interrupt is null)
            _interrupt = Interruption(hud);
        if (_interrupt is not null)
        {
            _running = null;
            if (_interrupt.MoveNext())
                return;
            _interrupt = null;
            _motor.Release();
        }

        if (!MouseCapture.Captured && !_captureAsked)
        {
            // Look with the captured mouse, as a desktop player does: M takes it.
            _captureAsked = true;
            _interrupt = _motor.Press(Key.M).GetEnumerator();
            _interruptName = "taking the mouse for looking";
            return;
        }
        _captureAsked = MouseCapture.Captured && _captureAsked;

        if (_running is null || _goal is null || _goal.Done())
        {
            _goal = NextGoal();
            if (_goal is null)
                return;
            _running = _goal.Run().GetEnumerator();
        }
        if (!_running.MoveNext())
        {
            _running = null;
            _motor.Release();
            if (!_goal.Done())
            {
                Log.Info($"autoplay: could not {_goal.Name} yet at {BotMotor.Body?.Position}: {_motor.Trouble}");
                if (++_goalFailures > 40)
                    Fail($"could not {_goal.Name}: {_motor.Trouble}");
            }
        }
    }

    private BotGoal? NextGoal()
    {
        foreach (var goal in _goals)
        {
            if (!goal.Done())
                return goal;
        }
        return null;
    }

    private void Fail(string reason)
    {
        _motor.Release();
        Finished = true;
        Reason = reason;
    }

    // Something the plan must give way to: a window to close, a death to pay back, a killer to hide from.
    private IEnumerator<int>? Interruption(CanvasManager hud)
    {
        if (hud.DeadAdsWindow.ActiveSelf)
            return Named("taking the resurrection", Resurrect(hud));
        if (GameObject.Find(HudNames.Skip) is { ActiveInHierarchy: true })
            return Named("skipping the story", _motor.Tap(HudNames.Skip));
        if (EngineObject.FindObjectOfType<SimulatedAdService>() is { Card: { } card } && card.Remaining <= 0f)
            return Named("closing the advert", _motor.Tap(card.CloseButton.Rect));
        if (PlayerView.isDead)
            return Named("dying", BotMotor.Wait(30));
        // Left open by a step that did not call, the window keeps the hands off everything else. A call broken off
        // by a run from him keeps it open: shut, the operator's questions would start again.
        if (_goal is { Telephones: false } && EngineObject.FindObjectOfType<TelephoneUi>() is { phoneWindow.ActiveSelf: true })
            return Named(PuttingDown, PutDownTelephone());
        // In his rage after the call he hunts without end: the wait for the police deals with him.
        if (_goal is { FacesKiller: true } || Threat.Killer is { callAggro: true })
            return null;
        // Round the ring he loses sight of the player, and gives up at his next look.
        if (Chase.BySight())
            return Named(Escaping, RageLoop.Current is { } ring ? ring.Run(_motor, static () => !Chase.BySight()) : Chase.Escape(_motor));
        if (Threat.Hunted())
        {
            if (Threat.HuntedByEar() && Threat.Cupboard() is { } cupboard)
                return Named("hiding from the killer", Threat.Hide(_motor, cupboard));
            return Named("running from the killer", Threat.Flee(_motor));
        }
        // A search that found nowhere to wait is not made again for a moment: it is the costliest look the bot takes.
        if (_frame % 3 == 0 && GameTime - Stealth.NoRefugeAt > 0.5f && Stealth.Exposed(_motor))
            return Named("keeping out of his sight", Stealth.Wait(_motor));
        return null;
    }

    // Shuts the telephone's window and takes the mouse for looking again.
    private IEnumerable<int> PutDownTelephone()
    {
        foreach (var f in _motor.Tap(HudNames.PhoneClose))
            yield return f;
        if (!MouseCapture.Captured)
        {
            foreach (var f in _motor.Press(Key.M))
                yield return f;
        }
    }

    private IEnumerator<int> Named(string name, IEnumerable<int> routine)
    {
        _interruptName = name;
        _motor.Release();
        // The telephone's window lets the mouse go, and without the look the body cannot turn to get away: the
        // handset goes down first, and the call starts again later.
        if (name != PuttingDown && EngineObject.FindObjectOfType<TelephoneUi>() is { phoneWindow.ActiveSelf: true, copsWaiting: false })
            routine = PutDownTelephone().Concat(routine);
        return routine.GetEnumerator();
    }

    private IEnumerable<int> Resurrect(CanvasManager hud)
    {
        foreach (var f in BotMotor.Wait(20))
            yield return f;
        foreach (var f in _motor.Tap(HudNames.AcceptResurrect))
            yield return f;
        var service = EngineObject.FindObjectOfType<SimulatedAdService>();
        if (Trace)
            Log.Info($"autoplay: accepted ({_motor.Trouble}); advert {(service?.Card is { } c ? c.Remaining.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}");
        // The advert counts down in real time; its close button ends it.
        for (var i = 0; i < 60 * 30 && service != null && service.Card is not { Remaining: <= 0f }; i++)
            yield return 0;
        if (service?.Card is { } card)
        {
            foreach (var f in _motor.Tap(card.CloseButton.Rect))
                yield return f;
        }
        // Back on its feet where it fell, with him back at his start: no time to stand about.
        foreach (var f in BotMotor.Wait(10))
            yield return f;
        _ = hud;
    }

    // The ending whose cutscene has begun, read from the ending window's title; null while none has.
    private static int? StartedEnding(CanvasManager hud)
    {
        if (hud.cutsceneUI is not { ActiveSelf: true } || hud.cutsceneTitle is not { } title)
            return null;
        for (var i = 0; i < hud.endTranslateKeys.Length; i++)
        {
            if (title.Text == Translations.GetCanvasMenuKey(hud.endTranslateKeys[i]))
                return i;
        }
        return -1;
    }

    /// <summary>The level entry with <paramref name="id"/>, or null.</summary>
    internal static GameObject? Entry(string id)
    {
        foreach (var e in EngineObject.FindObjectsOfType<LevelEntry>(includeInactive: true))
        {
            if (e.Id == id)
                return e.GameObject;
        }
        return null;
    }

    /// <summary>True when the body is on the map (not in a cupboard, not in a cutscene).</summary>
    internal static bool OnMap() =>
        BotMotor.Body is { } body && NavMap.SamplePosition(BotMotor.Feet(body), out var on, 1f) && Vector3.Distance(on, BotMotor.Feet(body)) < 1f;
}
