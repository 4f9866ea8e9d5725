using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Game.Maniac;

namespace Hush.Content.Maniac;

/// <summary>
/// The killer as he stands in the house: his figure with its three weapons (all hidden until the set-up loads one),
/// his agent, his audio source, the camera mount of the kills, the body zones the gun hits and the trigger the traps
/// catch.
/// </summary>
public static class KillerRig
{
    /// <summary>Where the camera mount sits on him: in front of his face, looking back at him.</summary>
    public static readonly Vector3 MountPlace = new(0f, 3.55f, 2.3f);

    /// <summary>The parts of a built killer.</summary>
    public sealed record Built(GameObject Root, MoveToPlayer Mover, NavMeshAgent Agent, Animator Animator, AudioSource Voice, GameObject Mount);

    /// <summary>Builds him standing at <paramref name="feet"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static Built Build(Vector3 feet, float yaw = 0f, Transform? parent = null)
    {
        var root = new GameObject("Maniac") { Tag = "Boss" };
        if (parent is not null)
            root.Transform.SetParent(parent, false);
        root.Transform.Position = feet;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        return Equip(root);
    }

    /// <summary>Makes <paramref name="root"/>, standing where he starts, into the killer.</summary>
    public static Built Equip(GameObject root)
    {
        root.Tag = "Boss";
        var animator = Killer.Build(root, weaponId: -1);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3.6f;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 240f;
        agent.StoppingDistance = 0.2f;

        var voice = root.AddComponent<AudioSource>();
        // His steps tell how near he is; across floors the floor check silences him.
        voice.SpatialBlend = 1f;
        voice.MinDistance = 4f;
        voice.MaxDistance = 45f;
        voice.Volume = SoundDistance.NearVolume;

        // The traps catch this trigger; rays pass through it.
        var catchZone = root.AddComponent<CapsuleCollider>();
        catchZone.IsTrigger = true;
        catchZone.Radius = 0.6f;
        catchZone.Height = 3.8f;
        catchZone.Center = new Vector3(0f, 1.9f, 0f);

        var mount = Mount(root.Transform);
        var mover = root.AddComponent<MoveToPlayer>();
        mover.animator = animator;
        mover.cameraPointAnim = mount;
        mover.weapons = Weapons(root.Transform);
        mover.stepSounds = new StepSound[SoundLibrary.Surfaces.Length];
        for (var surface = 0; surface < mover.stepSounds.Length; surface++)
            mover.stepSounds[surface] = new StepSound { name = SoundLibrary.Surfaces[surface], clips = SoundLibrary.Steps("killer", surface) };
        root.AddComponent<SoundDistance>().animator = animator;
        root.AddComponent<KillerGait>();
        root.AddComponent<KillStaging>();
        Zones(root.Transform);
        return new Built(root, mover, agent, animator, voice, mount);
    }

    /// <summary>A patrol point on the floor at <paramref name="feet"/>.</summary>
    public static GameObject WalkPoint(Vector3 feet, Transform? parent = null)
    {
        var point = new GameObject("WalkPoint") { Tag = "WalkPoint" };
        if (parent is not null)
            point.Transform.SetParent(parent, false);
        point.Transform.Position = feet;
        return point;
    }

    private static GameObject Mount(Transform root)
    {
        var mount = new GameObject("CameraMount");
        mount.Transform.SetParent(root, false);
        mount.Transform.LocalPosition = MountPlace;
        mount.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        var animator = mount.AddComponent<Animator>();
        animator.Controller = KillerMotions.MountController;
        animator.Enabled = false;
        mount.AddComponent<AudioSource>();
        mount.AddComponent<KillSounds>();
        return mount;
    }

    private static GameObject[] Weapons(Transform root)
    {
        var weapons = new GameObject[Art.Weapons.Names.Length];
        for (var i = 0; i < weapons.Length; i++)
            weapons[i] = FindDeep(root, Art.Weapons.Names[i]);
        return weapons;
    }

    private static GameObject FindDeep(Transform root, string name) =>
        FindDeepOrNull(root, name) ?? throw new InvalidOperationException($"The killer's figure has no '{name}'.");

    private static GameObject? FindDeepOrNull(Transform t, string name)
    {
        if (t.GameObject.Name == name)
            return t.GameObject;
        foreach (var child in t.Children)
        {
            var found = FindDeepOrNull(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    // The body zone holds the sight and door rays' origin inside it, so his own rays never stop at it. Both zones
    // stand in the way of the player's focus as a wall does: what is behind him is not named over his face.
    private static void Zones(Transform root)
    {
        var body = Zone(root, "ZoneBody");
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.6f;
        capsule.Height = 3.6f;
        capsule.Center = new Vector3(0f, 2f, 0f);
        body.AddComponent<BodyCollider>().characterMain = root.GameObject;
        var head = FindDeep(root, "Head").Transform;
        var headZone = Zone(head, "ZoneHead");
        var sphere = headZone.AddComponent<SphereCollider>();
        sphere.Radius = 0.4f;
        sphere.Center = new Vector3(0f, 0.35f, 0f);
        headZone.AddComponent<BodyCollider>().characterMain = root.GameObject;
    }

    private static GameObject Zone(Transform parent, string name)
    {
        var zone = new GameObject(name) { Tag = "Live", Layer = Level.ShellBuilder.OccluderLayer };
        zone.Transform.SetParent(parent, false);
        return zone;
    }
}
