using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Game.Companion;
using Hush.Game.Input;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Checks.Views;

/// <summary>
/// Screenshot views of the companion and the scares, acted out in the house (--view NAME): the player is put where
/// the moment happens, the game runs on as in play, and once the moment is there the game's clock stops, so the
/// picture holds it whatever the frame count. The camera stays on the body.
/// </summary>
public static class ScareViews
{
    private static readonly Dictionary<string, Script> All = new(StringComparer.Ordinal)
    {
        ["companion-rising"] = new(StartRising, HerHalfUp),
        ["companion-stairs"] = new(StartStairs, HerOnTheStairs),
        ["head-rush"] = new(StartHead, HeadHalfway),
        ["head-nearest"] = new(StartHead, HeadArrived),
        ["spider-face"] = new(StartSpider, SpiderSits),
    };

    private static bool _started;
    private static bool _held;

    static ScareViews() => GameStatics.Register(static () =>
    {
        _started = false;
        _held = false;
    });

    /// <summary>The known names.</summary>
    public static IEnumerable<string> Names => All.Keys;

    /// <summary>True when <paramref name="name"/> is one of these views.</summary>
    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>Runs this frame's part of the view; false when it is not one of these views or the house is not ready.</summary>
    public static bool Apply(string name)
    {
        if (!All.TryGetValue(name, out var script))
            return false;
        var controller = EngineObject.FindObjectOfType<FirstPersonController>();
        var hud = EngineObject.FindObjectOfType<CanvasManager>();
        if (controller == null || hud == null)
            return false;
        if (!_started)
        {
            _started = true;
            script.Start(controller);
            return true;
        }
        if (!_held && script.Moment())
        {
            _held = true;
            Time.TimeScale = 0f;
        }
        return true;
    }

    // The kit has been used: she gets up off the floor of her room, the player by her.
    private static void StartRising(FirstPersonController controller)
    {
        var her = EngineObject.FindObjectOfType<Eliza>()!;
        her.StandUp();
        Stand(controller, new Vector3(13.0f, 7.3f, 12.8f), 150f, 20f);
    }

    private static bool HerHalfUp()
    {
        var animator = EngineObject.FindObjectOfType<Eliza>()!.GetComponent<Animator>()!;
        return animator.IsInState("StandUp") && animator.StateTime > 1.7f;
    }

    // She has stood and follows from the top of the stairs; the player waits halfway down, looking back up.
    private static void StartStairs(FirstPersonController controller)
    {
        var her = EngineObject.FindObjectOfType<Eliza>()!;
        her.GetComponent<NavMeshAgent>()!.Warp(new Vector3(2.2f, 7.3f, 19.2f));
        her.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        her.StandUp();
        her.GetComponent<Animator>()!.Play("Idle");
        her.targetFollow = true;
        Stand(controller, new Vector3(1.7f, 0f, 10.6f), 0f, -24f);
    }

    private static bool HerOnTheStairs()
    {
        var her = EngineObject.FindObjectOfType<Eliza>()!;
        return her.Transform.Position.Z < 16.4f;
    }

    // The player steps into the corridor's volume facing its far end, where the head hangs. The head needs no
    // killer, and with the clock running he would reach the corridor first: he leaves the house, as in the ghost mode.
    private static void StartHead(FirstPersonController controller)
    {
        if (EngineObject.FindObjectOfType<Hush.Game.Maniac.MoveToPlayer>() is { } killer)
            EngineObject.Destroy(killer.GameObject);
        Stand(controller, new Vector3(19f, 7.3f, 17f), 90f, 0f);
    }

    private static bool HeadHalfway()
    {
        var head = EngineObject.FindObjectOfType<_Head_>();
        var view = EngineObject.FindObjectOfType<Hush.Game.Players.Player>();
        if (head == null || view == null || !head.isStarting)
            return false;
        var apart = head.Transform.Position - view.Transform.Position;
        return new Vector2(apart.X, apart.Z).Length() < 4f;
    }

    private static bool HeadArrived()
    {
        var head = EngineObject.FindObjectOfType<_Head_>();
        return head != null && head.Transform.Parent != null && !head.isStarting;
    }

    // The player stands before the bedroom's tall cupboard and opens it.
    private static void StartSpider(FirstPersonController controller)
    {
        var spider = EngineObject.FindObjectOfType<_Spider_>()!;
        var cupboard = spider.Transform.Parent!.GetComponent<Interactive>()!;
        var stand = spider.playerTelepoetPoint.Transform;
        controller.Transform.Position = stand.Position;
        controller.Transform.Rotation = stand.Rotation;
        controller.LookAtObject(controller.Transform);
        cupboard.Interact();
    }

    private static bool SpiderSits()
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        return hud.bloodBackground is { ActiveSelf: true };
    }

    private static void Stand(FirstPersonController controller, Vector3 feet, float yaw, float pitch)
    {
        var body = controller.Transform;
        var ground = feet;
        if (Physics.Raycast(feet + new Vector3(0f, 4f, 0f), -Vector3.UnitY, out var hit, 8f))
            ground = hit.Point;
        body.Position = ground + new Vector3(0f, PlayerRig.OriginHeight, 0f);
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        controller.LookAtObject(body);
        var view = EngineObject.FindObjectOfType<Hush.Game.Players.Player>()!.Transform;
        view.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        controller.LookAtObject(body);
    }

    private sealed record Script(Action<FirstPersonController> Start, Func<bool> Moment);
}
