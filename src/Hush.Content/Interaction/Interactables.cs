using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Player;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Companion;
using Hush.Game.World;

namespace Hush.Content.Interaction;

/// <summary>
/// Makes built objects something the player can act on: the layer the focus ray sees, a collider, a caption, a
/// sound source at the object's place and the <see cref="Interactive"/> of the kind. The level's builders call
/// these on the object that moves (a door's hinge), so animation events reach the component.
/// </summary>
public static class Interactables
{
    /// <summary>The under-caption of something that needs an item.</summary>
    public const int NeedKeyUnderTitle = 1;

    /// <summary>A swinging door on <paramref name="hinge"/>, whose leaf fills <paramref name="leafCenter"/> and <paramref name="leafSize"/> (hinge space).</summary>
    public static Interactive Door(GameObject hinge, int captionId, int requireItemId, bool open, Vector3 leafCenter, Vector3 leafSize,
        float openDegrees = 100f, bool killerMayOpen = true)
    {
        var door = Fit(hinge, Interactive.Type.openClose, captionId, requireItemId, leafCenter, leafSize);
        door.active = open;
        door.door = killerMayOpen;
        door.clip1 = SoundLibrary.Get("door-locked");
        door.clip2 = SoundLibrary.Get("door-open");
        door.clip3 = SoundLibrary.Get("door-close");
        Swinging(hinge, open, openDegrees);
        return door;
    }

    /// <summary>
    /// The bedroom cupboard whose first opening lets the spider out. Call it before the door's leaf is built: the
    /// spider (made here, sitting at <paramref name="spiderAt"/> in hinge space) must be the hinge's first child.
    /// </summary>
    public static Interactive SpiderCupboard(GameObject hinge, int captionId, Vector3 leafCenter, Vector3 leafSize, Vector3 spiderAt,
        float openDegrees = 100f)
    {
        if (hinge.Transform.ChildCount != 0)
            throw new InvalidOperationException($"'{hinge.Name}': the spider must be the cupboard door's first child; fit the door before building its leaf.");
        var spider = new GameObject("Spider");
        spider.Transform.SetParent(hinge.Transform, worldPositionStays: false);
        spider.Transform.LocalPosition = spiderAt;
        Spider.Build(spider);
        ScareRigs.Spider(spider, hinge.Transform, new Vector3(spiderAt.X, 0f, spiderAt.Z + 2.6f), 180f);
        var door = Door(hinge, captionId, 0, open: false, leafCenter, leafSize, openDegrees, killerMayOpen: false);
        door.interaction = Interactive.Type.spidercupboard;
        return door;
    }

    /// <summary>
    /// A cupboard to hide in. The player stands at <paramref name="insideFeet"/> facing <paramref name="insideYaw"/>
    /// and steps out to <paramref name="outsideFeet"/> facing <paramref name="outsideYaw"/> (all in the cupboard's
    /// space); <paramref name="frontCenter"/> and <paramref name="frontSize"/> are its doors, seen from both sides.
    /// </summary>
    public static Interactive Cupboard(GameObject cupboard, int captionId, Vector3 frontCenter, Vector3 frontSize,
        Vector3 insideFeet, float insideYaw, Vector3 outsideFeet, float outsideYaw)
    {
        var hide = Fit(cupboard, Interactive.Type.entercupboard, captionId, 0, frontCenter, frontSize);
        hide.enterPoint = Point(cupboard.Transform, "EnterPoint", insideFeet, insideYaw);
        hide.exitPoint = Point(cupboard.Transform, "ExitPoint", outsideFeet, outsideYaw);
        hide.clip1 = SoundLibrary.Get("cupboard-in");
        hide.clip2 = SoundLibrary.Get("cupboard-out");
        return hide;
    }

    /// <summary>A way out of the house that needs an item: the front door (ending 0) or the steel window (ending 6).</summary>
    public static Interactive Exit(GameObject exit, Interactive.Type kind, int captionId, int requireItemId, Vector3 center, Vector3 size)
    {
        var way = Fit(exit, kind, captionId, requireItemId, center, size);
        way.clip1 = SoundLibrary.Get("door-locked");
        return way;
    }

    /// <summary>A coin lying about the house; it has no caption of its own.</summary>
    public static Interactive Coin(GameObject coin, float radius = 0.35f)
    {
        Movable(coin);
        var take = Fit(coin, Interactive.Type.coins, Title.NoCaption, 0, Vector3.Zero, new Vector3(radius * 2f, radius, radius * 2f));
        take.GameObject.GetComponent<Title>()!.underTitleKeyId = 0;
        return take;
    }

    /// <summary>
    /// The common part: layer, solid collider over <paramref name="center"/> and <paramref name="size"/>, caption,
    /// a sound source at the object's place and the component of <paramref name="kind"/>.
    /// </summary>
    public static Interactive Fit(GameObject target, Interactive.Type kind, int captionId, int requireItemId, Vector3 center, Vector3 size)
    {
        target.Layer = Hush.Game.Players.Player.InteractiveLayer;
        var box = target.GetComponent<BoxCollider>() ?? target.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        var title = target.GetComponent<Title>() ?? target.AddComponent<Title>();
        title.titleKeyId = captionId;
        title.underTitleKeyId = requireItemId != 0 ? NeedKeyUnderTitle : 0;
        var source = target.GetComponent<AudioSource>() ?? target.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 40f;
        var interactive = target.GetComponent<Interactive>() ?? target.AddComponent<Interactive>();
        interactive.interaction = kind;
        interactive.requireItemId = requireItemId;
        return interactive;
    }

    // Whatever moves must stay out of the merged static geometry, or it would be drawn where it was built.
    private static void Movable(GameObject target)
    {
        var renderers = new List<MeshRenderer>();
        target.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.IsStatic = false;
    }

    private static void Swinging(GameObject hinge, bool open, float openDegrees)
    {
        Movable(hinge);
        var animator = hinge.GetComponent<Animator>() ?? hinge.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(openDegrees);
        animator.SetBool(Interactive.OpenParameter, open);
        // A door the level leaves open stands open from the first frame instead of swinging open at the start.
        if (open)
            animator.Play("Open");
    }

    private static Transform Point(Transform parent, string name, Vector3 feet, float yaw)
    {
        var point = new GameObject(name).Transform;
        point.SetParent(parent, worldPositionStays: false);
        point.LocalPosition = feet + new Vector3(0f, PlayerRig.OriginHeight, 0f);
        point.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return point;
    }
}
