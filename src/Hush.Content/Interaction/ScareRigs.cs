using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Player;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Companion;
using Hush.Game.Input;

namespace Hush.Content.Interaction;

/// <summary>
/// Fits the two scares and the companion with their components and scene references. The player's rig must stand
/// before these run (the house and the fixtures build it first): the references point into it.
/// </summary>
public static class ScareRigs
{
    /// <summary>Where the spider ends on the player: just before the eyes, in the view's space.</summary>
    public static readonly Vector3 SpiderFacePoint = new(0f, -0.05f, 0.55f);

    /// <summary>The spider's turn on the face: its belly to the eyes, its head up.</summary>
    public static readonly Vector3 SpiderFaceEuler = new(-80f, 180f, 0f);

    /// <summary>Her speed of turning, degrees per second.</summary>
    public const float CompanionTurnSpeed = 540f;

    /// <summary>
    /// The spider scare on <paramref name="spider"/>, the first child of its cupboard: its sound, its component,
    /// the point the player is put at (<paramref name="standLocal"/> and <paramref name="standYaw"/> in
    /// <paramref name="cupboard"/>'s space, at the feet) and the point on the player's face it leaps to.
    /// </summary>
    public static _Spider_ Spider(GameObject spider, Transform cupboard, Vector3 standLocal, float standYaw)
    {
        var source = spider.GetComponent<AudioSource>() ?? spider.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get("spider");
        source.SpatialBlend = 0.6f;
        source.Volume = 1f;
        var scare = spider.GetComponent<_Spider_>() ?? spider.AddComponent<_Spider_>();
        var stand = new GameObject("SpiderStandPoint");
        stand.Transform.SetParent(cupboard, worldPositionStays: false);
        stand.Transform.LocalPosition = standLocal + new Vector3(0f, PlayerRig.OriginHeight, 0f);
        stand.Transform.LocalRotation = Rotations.Euler(0f, standYaw, 0f);
        scare.playerTelepoetPoint = stand;
        if (EngineObject.FindObjectOfType<FirstPersonController>(includeInactive: true) is { } controller)
        {
            scare.firstPerson = controller;
            scare.playerGO = controller.GameObject;
            scare.playerSpiderPoint = FacePoint(controller);
        }
        return scare;
    }

    private static Transform FacePoint(FirstPersonController controller)
    {
        var view = controller.GameObject.GetComponentInChildren<Camera>(includeInactive: true)!.Transform;
        if (view.Find("SpiderPoint") is { } existing)
            return existing;
        var point = new GameObject("SpiderPoint").Transform;
        point.SetParent(view, worldPositionStays: false);
        point.LocalPosition = SpiderFacePoint;
        point.LocalRotation = Rotations.Euler(SpiderFaceEuler);
        return point;
    }

    /// <summary>
    /// The head scare: <paramref name="head"/> (a deer's head built by <see cref="Figures.DeerHead"/>, its first
    /// child the point the view is locked on) gets its switched-off agent carrying it
    /// <paramref name="heightAboveFloor"/> over the map, its scream, its closing sound and two glowing eyes; the
    /// trigger volume <paramref name="trigger"/> gets the component that starts it.
    /// </summary>
    public static _Head_ Head(GameObject head, GameObject trigger, float heightAboveFloor)
    {
        var agent = head.AddComponent<NavMeshAgent>();
        agent.BaseOffset = heightAboveFloor;
        agent.Speed = 0f;
        // The rush's own growth of speed is the only limit: the agent must never hold it back.
        agent.Acceleration = 500f;
        agent.AngularSpeed = 720f;
        agent.Enabled = false;
        var source = head.GetComponent<AudioSource>() ?? head.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get("head-scream");
        source.SpatialBlend = 0.5f;
        source.MinDistance = 6f;
        source.MaxDistance = 40f;
        var scare = head.AddComponent<_Head_>();
        scare.endClip = SoundLibrary.Get("head-slam");
        scare.egle = [Eye(head.Transform, -1f), Eye(head.Transform, 1f)];
        trigger.AddComponent<_Trigger_>().head = head;
        return scare;
    }

    private static readonly Material EyeGlow = new("head-eyes", new Vector4(1f, 0.12f, 0.05f, 1f)) { Unlit = true, Emission = new Vector3(2.2f, 0.15f, 0.05f) };

    private static GameObject Eye(Transform head, float side)
    {
        var model = head.Find("DeerHead")?.Find("Skull") ?? head.Find("DeerHead") ?? head;
        var eye = Parts.Shape(model, PrimitiveMesh.Sphere, new Vector3(0.25f * side, 0.08f, 0.3f), new Vector3(0.07f), EyeGlow);
        eye.IsStatic = false;
        eye.GameObject.Name = side < 0 ? "EyeL" : "EyeR";
        // Each eye carries a light low under the muzzle that comes on with it: the face lit from below, wet and red,
        // as it tears loose and comes.
        var under = new GameObject("UnderLight");
        under.Transform.SetParent(eye.Transform.Parent, false);
        under.Transform.LocalPosition = new Vector3(0.35f * side, -0.75f, 0.75f);
        under.Transform.SetParent(eye.Transform, true);
        var light = under.AddComponent<Light>();
        (light.Color, light.Intensity, light.Range) = (new Vector3(1f, 0.45f, 0.3f), 1.1f, 3.2f);
        eye.GameObject.SetActive(false);
        return eye.GameObject;
    }

    /// <summary>
    /// The companion on <paramref name="root"/> (her figure built, her solid lying collider on it): her agent, the
    /// trigger volume the kitchens are felt with, her body zones, the point she turns to the player and the retreat
    /// point behind it, and <paramref name="kitchenPoint"/> in the upper kitchen.
    /// </summary>
    public static Eliza Companion(GameObject root, Vector3 kitchenPoint)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 0f;
        agent.Acceleration = 14f;
        agent.AngularSpeed = CompanionTurnSpeed;
        var feel = root.AddComponent<CapsuleCollider>();
        feel.IsTrigger = true;
        feel.Radius = 0.6f;
        feel.Height = 4f;
        feel.Center = new Vector3(0f, 2f, 0f);
        Zone(root, "Spine", 0.55f, 2.3f);
        Zone(root, "Hips", 0.5f, 0f);
        var detection = new GameObject("ForwardDetection").Transform;
        detection.SetParent(root.Transform, worldPositionStays: false);
        var retreat = new GameObject("RetreatPoint").Transform;
        retreat.SetParent(detection, worldPositionStays: false);
        // Back and a little aside from the player who walked into her.
        retreat.LocalPosition = new Vector3(1.6f, 0f, -3.2f);
        var point = new GameObject("KitchenPoint1").Transform;
        point.Position = kitchenPoint;
        var eliza = root.AddComponent<Eliza>();
        eliza.forwardDetectionPlayer = detection;
        eliza.retreatPoint = retreat;
        eliza.kitchenPoint1 = point;
        return eliza;
    }

    // A hit zone that rides on a joint of her figure: takes the gun's hits and feels the player come close.
    private static void Zone(GameObject root, string joint, float radius, float minDistance)
    {
        var zone = new GameObject("Zone" + joint) { Tag = "Live" };
        zone.Transform.SetParent(root.Transform.Find("Body/" + joint) ?? FindDeep(root.Transform, joint) ?? root.Transform, worldPositionStays: false);
        zone.Transform.LocalPosition = new Vector3(0f, radius, 0f);
        zone.AddComponent<SphereCollider>().Radius = radius;
        var part = zone.AddComponent<Hush.Game.Maniac.BodyCollider>();
        part.characterMain = root;
        part.eliza = minDistance > 0f;
        part.minDistance = minDistance;
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (FindDeep(child, name) is { } found)
                return found;
        }
        return null;
    }
}
