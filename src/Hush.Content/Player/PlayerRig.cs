using System.Numerics;
using Hush.Content.Sounds;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Input;
using Hush.Game.Maniac;

namespace Hush.Content.Player;

/// <summary>
/// The player's body: a capsule mover with the first-person controller and its footstep source, and the main
/// camera at eye height as its child. Tuned for the house's scale (one unit is about half a metre).
/// </summary>
public static class PlayerRig
{
    /// <summary>The eye's height above the floor.</summary>
    public const float EyeHeight = 3.75f;

    /// <summary>The capsule's height.</summary>
    public const float BodyHeight = 4.2f;

    /// <summary>The capsule's radius: narrow enough for a 2.4-wide door with room to spare.</summary>
    public const float BodyRadius = 0.7f;

    /// <summary>How far below the feet the controller's floor ray still finds the floor (a step down the stairs).</summary>
    public const float FloorReach = 0.8f;

    /// <summary>
    /// The body's origin above the feet: the controller finds the floor for its footsteps with a ray of fixed
    /// length from the origin, so the origin sits low in the capsule, that length less the reach below the feet.
    /// </summary>
    public const float OriginHeight = FirstPersonController.GroundRayLength - FloorReach;

    /// <summary>Where the carried item is held, in the view's space: low on the right, clear of the focus ray.</summary>
    public static readonly Vector3 HandPoint = new(0.58f, -0.44f, 1.05f);

    /// <summary>Where the head scare fixes its head, in the view's space: right in front of the eyes.</summary>
    public static readonly Vector3 HeadScarePoint = new(0f, -0.15f, 1.1f);

    /// <summary>The body, its camera and the player's hands on the camera.</summary>
    public sealed record Built(GameObject Body, FirstPersonController Controller, CharacterController Mover, AudioSource Steps, Camera Camera)
    {
        /// <summary>The player's focus, hand and pockets, on the camera.</summary>
        public Hush.Game.Players.Player Hands => Camera.GetComponent<Hush.Game.Players.Player>()!;
    }

    /// <summary>Builds the player standing on the floor at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static Built Build(Vector3 feet, float yaw = 0f)
    {
        var body = new GameObject("Player") { Tag = "Player" };
        body.Transform.Position = feet + new Vector3(0f, OriginHeight, 0f);
        body.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

        var mover = body.AddComponent<CharacterController>();
        mover.Radius = BodyRadius;
        mover.Height = BodyHeight;
        mover.Center = new Vector3(0f, BodyHeight / 2f - OriginHeight, 0f);
        // The stairs' rises are 0.5 up and 0.54 down to the cellar; the margin lets a quick walker take a rise and
        // a threshold in one stride. Under a doorway's lintel (4.6 up) the lifted capsule would strike it, and the
        // mover then keeps the level slice.
        mover.StepOffset = 0.9f;

        var steps = body.AddComponent<AudioSource>();
        steps.Volume = 0.1f;

        var eye = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(body.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight - OriginHeight, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        eye.AddComponent<AudioListener>();
        AddHands(eye.Transform);

        var controller = body.AddComponent<FirstPersonController>();
        Tune(controller);
        return new Built(body, controller, mover, steps, camera);
    }

    private static void AddHands(Transform eye)
    {
        var hand = Point(eye, "Hand", HandPoint);
        var head = Point(eye, "DeerHeadPos", HeadScarePoint);
        var hands = eye.GameObject.AddComponent<Hush.Game.Players.Player>();
        hands.hand = hand;
        hands.deerHeadPos = head;
    }

    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var point = new GameObject(name).Transform;
        point.SetParent(parent, worldPositionStays: false);
        point.LocalPosition = local;
        return point;
    }

    /// <summary>
    /// Speeds between the easy killer's 3.6 and just above the hard one's 4.0; a step every half second at a run,
    /// with the sway's dip landing on each step (the vertical sway runs twice as fast as the sideways one).
    /// </summary>
    private static void Tune(FirstPersonController c)
    {
        c.m_IsWalking = false;
        c.m_WalkSpeed = 2.6f;
        c.m_RunSpeed = 4.3f;
        c.m_RunstepLenghten = 0.7f;
        c.m_JumpSpeed = 5f;
        c.m_StickToGroundForce = 10f;
        c.m_GravityMultiplier = 2f;
        c.m_StepInterval = 3.6f;
        c.m_UseHeadBob = true;
        c.m_HeadBob.HorizontalBobRange = 0.05f;
        c.m_HeadBob.VerticalBobRange = 0.07f;
        c.m_HeadBob.VerticaltoHorizontalRatio = 2f;
        c.m_JumpBob.BobDuration = 0.15f;
        c.m_JumpBob.BobAmount = 0.12f;
        c.soundsteps = new StepSound[SoundLibrary.Surfaces.Length];
        for (var surface = 0; surface < c.soundsteps.Length; surface++)
            c.soundsteps[surface] = new StepSound { name = SoundLibrary.Surfaces[surface], clips = SoundLibrary.Steps("player", surface) };
        c.m_JumpSound = SoundLibrary.Get("jump");
        c.m_LandSound = SoundLibrary.Get("land");
    }

    /// <summary>The faint light the player carries, so the dark is never black.</summary>
    public static void CarriedLight(GameObject eye)
    {
        var carried = eye.AddComponent<Light>();
        carried.IsCarried = true;
        carried.Color = new Vector3(0.75f, 0.8f, 0.9f);
        carried.Intensity = 0.1f;
        carried.Range = 7f;
    }
}
