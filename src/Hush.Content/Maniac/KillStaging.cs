using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Maniac;
using Hush.Game.Ui;
using PlayerState = Hush.Game.Players.Player;

namespace Hush.Content.Maniac;

/// <summary>
/// The kill belongs to him and his weapon alone: from the moment he catches the player until the death window
/// (or the menu) the play controls are off the screen. The axe's kill is seen from an arm's length before his
/// face, too close for any swing of his arm to show, so the axe itself is brought into the view: raised beside
/// his face with its edge towards the view, held there a breath, then driven down through the view as it lurches.
/// The sledgehammer stays in his raised fists, but its haft is aimed so that the head stands in the top of the
/// upward view, reared back over him, until it comes down face first into the view with the blow. The machete, too,
/// stays in his raised fist, where his own swing lays it back behind his head: it is stood up over him instead, its
/// flat to the view against the lit ceiling, and cut down across the view with the blow.
/// </summary>
public sealed class KillStaging : Component
{
    // In the view's own space (x right, y up, z ahead), nearer than his face: where his fist holds the axe, and the
    // haft's angle in the picture (degrees from the right, counter-clockwise) as it comes up, hangs and strikes.
    private static readonly Vector3 GripLow = new(1.2f, -1.6f, 0.78f);
    private static readonly Vector3 GripRaised = new(0.95f, -1.45f, 0.74f);
    private static readonly Vector3 GripStruck = new(0.55f, -0.95f, 0.42f);
    private const float AngleLow = 70f;
    private const float AngleRaised = 112f;
    private const float AngleStruck = 152f;
    private const float Haft = 1.7f;

    private const float Raised = 0.42f;
    private const float StrikeFrom = 0.54f;
    private const float StrikeTime = 0.16f;
    private const float Held = 1.3f;

    // The hammer's head in the view's space: reared back high over his fists, then at the view as it lands.
    private static readonly Vector3 HammerRaised = new(-0.35f, 1.05f, 3.4f);
    private static readonly Vector3 HammerStruck = new(0.05f, -0.1f, 0.3f);
    private const float HammerUp = 0.75f;
    private const float HammerFrom = 0.95f;
    private const float HammerStrikeTime = 0.15f;

    // The machete's tip in the view's space: laid across the top of the view over his head, then down across the view.
    private static readonly Vector3 MacheteRaised = new(0.4f, 0.75f, 2.5f);
    private static readonly Vector3 MacheteStruck = new(0.55f, -0.6f, 0.6f);
    private const float MacheteUp = 0.4f;
    private const float MacheteFrom = 0.56f;
    private const float MacheteStrikeTime = 0.1f;

    private MoveToPlayer _mover = null!;
    private CanvasManager? _hud;
    private bool _wasDead;
    private bool _hidHud;
    private float _killedAt = -1f;
    private Transform? _axe;
    private Vector3 _axePosition;
    private Quaternion _axeRotation;
    private Transform? _hammer;
    private Quaternion _hammerRotation;
    private Transform? _machete;
    private Quaternion _macheteRotation;

    protected override void Start()
    {
        _mover = GetComponent<MoveToPlayer>()!;
        _hud = FindObjectOfType<CanvasManager>(includeInactive: true);
    }

    protected override void LateUpdate()
    {
        var dead = PlayerState.isDead;
        if (dead && !_wasDead && _mover.ai.IsStopped)
            Caught();
        else if (!dead && _wasDead)
            PutBackTheWeapon();
        _wasDead = dead;
        if (_axe is not null && dead)
            SwingTheAxe(Time.GameTime - _killedAt);
        if (_hammer is not null && dead)
            SwingTheHammer(Time.GameTime - _killedAt);
        if (_machete is not null && dead)
            SwingTheMachete(Time.GameTime - _killedAt);
        if (!_hidHud || _hud is null)
            return;
        // Back with the death window, or with life again; an ending that took the screen keeps it.
        if (!dead || _hud.DeadAdsWindow.ActiveSelf)
        {
            _hidHud = false;
            if (_hud.cutsceneUI is not { ActiveSelf: true })
                _hud.gameUi!.SetActive(true);
        }
    }

    private void Caught()
    {
        _killedAt = Time.GameTime;
        if (_hud?.gameUi is { } ui && ui.ActiveSelf)
        {
            ui.SetActive(false);
            _hidHud = true;
        }
        if (_mover.currentWeapon == 0 && _mover.weapons is { Length: > 0 } weapons && weapons[0] != null)
        {
            _axe = weapons[0].Transform;
            (_axePosition, _axeRotation) = (_axe.LocalPosition, _axe.LocalRotation);
        }
        if (_mover.currentWeapon == 2 && _mover.weapons is { Length: > 2 } all && all[2] != null && all[2].Transform.Parent is not null)
        {
            _hammer = all[2].Transform;
            _hammerRotation = _hammer.LocalRotation;
        }
        if (_mover.currentWeapon == 1 && _mover.weapons is { Length: > 1 } held && held[1] != null && held[1].Transform.Parent is not null)
        {
            _machete = held[1].Transform;
            _macheteRotation = _machete.LocalRotation;
        }
    }

    private void PutBackTheWeapon()
    {
        if (_axe is not null)
        {
            _axe.LocalPosition = _axePosition;
            _axe.LocalRotation = _axeRotation;
            _axe = null;
        }
        if (_hammer is not null)
        {
            _hammer.LocalRotation = _hammerRotation;
            _hammer = null;
        }
        if (_machete is not null)
        {
            _machete.LocalRotation = _macheteRotation;
            _machete = null;
        }
    }

    private void SwingTheMachete(float t)
    {
        if (t > Held || Camera.Main is not { } camera)
            return;
        var view = camera.Transform;
        var fist = _machete!.Parent!;
        var up = Ease(t / MacheteUp);
        var strike = Ease((t - MacheteFrom) / MacheteStrikeTime);
        // The blade runs down the model's -Y from his fist; it is turned from where his swing points it to the tip's place.
        var own = Vector3.Transform(-Vector3.UnitY, fist.Rotation * _macheteRotation);
        var target = view.TransformPoint(Vector3.Lerp(MacheteRaised, MacheteStruck, strike));
        var aim = Vector3.Normalize(target - fist.Position);
        var along = Vector3.Normalize(Vector3.Lerp(own, aim, up));
        // Its width across the picture, so the flat of the blade faces the view and catches the light.
        var width = Vector3.Cross(view.Forward, along);
        if (width.LengthSquared() < 1e-6f)
            width = view.Right;
        _machete.Rotation = Rotations.LookRotation(Vector3.Normalize(width), -along);
    }

    private void SwingTheHammer(float t)
    {
        if (t > Held || Camera.Main is not { } camera)
            return;
        var view = camera.Transform;
        var fist = _hammer!.Parent!;
        var up = Ease(t / HammerUp);
        var strike = Ease((t - HammerFrom) / HammerStrikeTime);
        // Where his fists' own swing points the haft (down the model's -Y), turned towards the head's place in view.
        var own = Vector3.Transform(-Vector3.UnitY, fist.Rotation * _hammerRotation);
        var grip = fist.Position;
        var target = view.TransformPoint(Vector3.Lerp(HammerRaised, HammerStruck, strike));
        var aim = Vector3.Normalize(target - grip);
        var along = Vector3.Normalize(Vector3.Lerp(own, aim, up));
        // The head lies across the picture while it is raised and turns its face to the view as it falls.
        var across = Vector3.Lerp(view.Right, -view.Forward, strike);
        across -= along * Vector3.Dot(across, along);
        _hammer.Rotation = Rotations.LookRotation(across, -along);
    }

    private void SwingTheAxe(float t)
    {
        if (t > Held || Camera.Main is not { } camera)
            return;
        var view = camera.Transform;
        var up = Ease(t / Raised);
        var strike = Ease((t - StrikeFrom) / StrikeTime);
        // A tremor of held strength while it hangs over the view.
        var tremble = new Vector3(MathF.Sin(t * 47f), MathF.Sin(t * 61f), 0f) * (0.012f * up * (1f - strike));
        var grip = Vector3.Lerp(Vector3.Lerp(GripLow, GripRaised, up), GripStruck, strike) + tremble;
        var angle = (AngleLow + (AngleRaised - AngleLow) * up + (AngleStruck - AngleRaised) * strike) * (MathF.PI / 180f);
        var head = grip + new Vector3(MathF.Cos(angle), MathF.Sin(angle), -0.05f) * Haft;
        var gripWorld = view.TransformPoint(grip);
        var along = view.TransformPoint(head) - gripWorld;
        // The model's haft runs down its own -Y to the head; its blade faces the view.
        var facing = Rotations.LookRotation(-view.Forward, -Vector3.Normalize(along));
        _axe!.SetPositionAndRotation(gripWorld, facing);
    }

    private static float Ease(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
