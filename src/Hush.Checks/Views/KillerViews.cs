using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hands = Hush.Game.Players.Player;

namespace Hush.Checks.Views;

/// <summary>
/// Screenshot views of the killer in the upstairs corridor (--view NAME): his face at arm's length, his whole
/// figure, his patrol walking up the corridor, his run at the player, each weapon's kill, and his coming from there
/// down the stairs to the living room where the night starts. The patrol, the run, the kills and the stairs are
/// played by the game itself; the clock stops at the moment worth seeing.
/// </summary>
public static class KillerViews
{
    private const int StartFrames = 3;
    private const float CorridorFloor = 7.3f;
    private static readonly Vector3 Far = new(24.5f, CorridorFloor, 17f);
    private static readonly Vector3 Near = new(13.4f, CorridorFloor, 17f);
    private static readonly Vector3 StartRoom = new(-7.6f, 0f, 5.8f);
    private static readonly Vector3 LivingRoomPoint = new(-9f, 0f, 11f);

    private static readonly Dictionary<string, Func<int, bool>> All = new(StringComparer.Ordinal)
    {
        ["killer-face"] = frame => Still(frame, 2.1f, 3.75f),
        ["killer-figure"] = frame => Still(frame, 7.5f, 2.6f),
        ["killer-patrol"] = Patrol,
        ["killer-chase"] = Chase,
        ["killer-stairs"] = DownTheStairs,
        // Each kill stops with its weapon raised in the view, the moment before it falls.
        ["kill-axe"] = frame => Kill(frame, 0, 0.45f),
        ["kill-machete"] = frame => Kill(frame, 1, 0.5f),
        ["kill-sledgehammer"] = frame => Kill(frame, 2, 0.8f),
    };

    private static int _firstFrame = -1;
    private static float _killedAt = -1f;

    static KillerViews() => GameStatics.Register(static () => (_firstFrame, _killedAt) = (-1, -1f));

    /// <summary>The known names.</summary>
    public static IEnumerable<string> Names => All.Keys;

    /// <summary>True when <paramref name="name"/> is one of these views.</summary>
    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>Runs this frame's part of the view; false when it is not one of these views or he is not in the house.</summary>
    public static bool Apply(string name)
    {
        if (!All.TryGetValue(name, out var script) || EngineObject.FindObjectOfType<MoveToPlayer>() is null)
            return false;
        if (_firstFrame < 0)
            _firstFrame = Time.FrameCount + StartFrames;
        return Time.FrameCount < _firstFrame || script(Time.FrameCount - _firstFrame);
    }

    private static MoveToPlayer Killer => EngineObject.FindObjectOfType<MoveToPlayer>()!;

    // He stands in the corridor facing down it, and the view stands before him at a distance, looking at a height.
    private static bool Still(int frame, float distance, float lookHeight)
    {
        var killer = Killer;
        if (frame == 0)
        {
            killer.Enabled = false;
            killer.ai.Warp(Far);
            killer.ai.IsStopped = true;
            killer.Transform.Rotation = Rotations.Euler(0f, -90f, 0f);
            killer.DisableWeapons();
            killer.LoadWeapon(Hush.Game.Setup.BossWeapon.id);
            killer.GetComponent<Animator>()!.Play("Idle");
        }
        var view = TakeView();
        view.Position = Far + new Vector3(-distance, 3.6f, 0.35f);
        view.LookAt(Far + new Vector3(0f, lookHeight, 0f));
        return true;
    }

    // He walks up the corridor towards the view on his way to the walk point at its end.
    private static bool Patrol(int frame)
    {
        var killer = Killer;
        if (frame == 0)
        {
            killer.ai.Warp(Far);
            killer.currentPoint = Nearest(killer, Near);
            killer.ai.SetDestination(killer.walkPoints[killer.currentPoint].Transform.Position);
        }
        var view = TakeView();
        view.Position = Near + new Vector3(-1.2f, 3.4f, -1.4f);
        view.LookAt(killer.Transform.Position + new Vector3(0f, 2.6f, 0f));
        if (Vector3.Distance(killer.Transform.Position, view.Position) < 7.5f)
            Time.TimeScale = 0f;
        return true;
    }

    // The player stands at the corridor's end, he sees the player from its far end and runs.
    private static bool Chase(int frame)
    {
        var killer = Killer;
        if (frame == 0)
        {
            Stand(Near, Far);
            killer.ai.Warp(Far);
            killer.Transform.Rotation = Rotations.Euler(0f, -90f, 0f);
        }
        if (frame > 0 && Vector3.Distance(killer.Transform.Position, Near) < 6.2f)
            Time.TimeScale = 0f;
        return true;
    }

    // The player stands where the night starts, turned to the shut door; he comes from the corridor, down the
    // stairs and through the door, and the clock stops as he steps into the room. Heard as well as seen: the
    // landing's boards and the treads creak under him long before the door opens.
    private static bool DownTheStairs(int frame)
    {
        var killer = Killer;
        if (frame == 0)
        {
            Stand(StartRoom, StartRoom + new Vector3(7f, 0f, -2f));
            killer.ai.Warp(Near + new Vector3(1.6f, 0f, 0f));
            killer.ai.SetDestination(LivingRoomPoint);
        }
        if (frame > 0 && Vector3.Distance(killer.Transform.Position, StartRoom) < 7f)
            Time.TimeScale = 0f;
        return true;
    }

    // He comes round the corner within reach with the weapon of the kill; the clock stops that long after the kill.
    private static bool Kill(int frame, int weapon, float seconds)
    {
        var killer = Killer;
        if (frame == 0)
        {
            killer.DisableWeapons();
            killer.LoadWeapon(weapon);
            Stand(Near, Far);
            killer.ai.Warp(Near + new Vector3(2.4f, 0f, 0f));
            killer.Transform.Rotation = Rotations.Euler(0f, -90f, 0f);
        }
        if (Hands.isDead && _killedAt < 0f)
            _killedAt = Time.GameTime;
        if (_killedAt >= 0f && Time.GameTime - _killedAt >= seconds)
            Time.TimeScale = 0f;
        return true;
    }

    private static Transform TakeView()
    {
        var view = Camera.Main!.Transform;
        if (view.Parent?.GameObject.GetComponent<FirstPersonController>() is { } controller)
        {
            controller.Enabled = false;
            view.SetParent(null);
        }
        return view;
    }

    private static void Stand(Vector3 feet, Vector3 facing)
    {
        var controller = EngineObject.FindObjectOfType<FirstPersonController>()!;
        var hands = EngineObject.FindObjectOfType<Hands>()!;
        var body = controller.Transform;
        body.Position = feet + new Vector3(0f, PlayerRig.OriginHeight, 0f);
        var to = facing - feet;
        body.Rotation = Rotations.Euler(0f, MathF.Atan2(to.X, to.Z) * (180f / MathF.PI), 0f);
        hands.Transform.LocalRotation = Quaternion.Identity;
        controller.LookAtObject(body);
    }

    private static int Nearest(MoveToPlayer killer, Vector3 to)
    {
        var best = 0;
        for (var i = 1; i < killer.walkPoints.Count; i++)
        {
            if (Vector3.Distance(killer.walkPoints[i].Transform.Position, to) < Vector3.Distance(killer.walkPoints[best].Transform.Position, to))
                best = i;
        }
        return best;
    }
}
