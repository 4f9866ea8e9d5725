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
        Swinging(hinge);
        var animator = hinge.GetComponent<Animator>() ?? hinge.AddComponent<Animator>();
        animator.Controller = PropMotions.Door(openDegrees);
        animator.SetBool(Interactive.OpenParameter, open);
        // A door the level leaves open stands open from the first frame instead of swinging open at the start.
        if (open)
            animator.Play("Open");
        return door;
    }

    /// <summary>
    /// The sounds and the moving parts of anything that opens and closes by the door's rule (doors, the cabinet,
    /// drawers, the spider's cupboard): locked, opening and closing clips on the object's own source.
    /// </summary>
    public static Interactive Swinging(GameObject target)
    {
        var door = target.GetComponent<Interactive>() ?? target.AddComponent<Interactive>();
        door.clip1 = SoundLibrary.Get("door-locked");
        door.clip2 = SoundLibrary.Get("door-open");
        door.clip3 = SoundLibrary.Get("door-close");
        Sounding(target);
        Movable(target);
        return door;
    }

    /// <summary>A cupboard's hiding: where the player stands inside and steps out to, and the sounds of both.</summary>
    public static Interactive Hiding(GameObject cupboard, Transform enterPoint, Transform exitPoint)
    {
        var hide = cupboard.GetComponent<Interactive>() ?? cupboard.AddComponent<Interactive>();
        hide.enterPoint = enterPoint;
        hide.exitPoint = exitPoint;
        hide.clip1 = SoundLibrary.Get("cupboard-in");
        hide.clip2 = SoundLibrary.Get("cupboard-out");
        Sounding(cupboard);
        return hide;
    }

    /// <summary>Makes <paramref name="spider"/> the one the cupboard door lets out on its first opening.</summary>
    public static _Spider_ Releases(GameObject spider) => spider.GetComponent<_Spider_>() ?? spider.AddComponent<_Spider_>();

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
        Releases(spider);
        ScareRigs.Spider(spider, hinge.Transform, new Vector3(spiderAt.X, 0f, spiderAt.Z - 3f), 0f);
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
        Fit(cupboard, Interactive.Type.entercupboard, captionId, 0, frontCenter, frontSize);
        return Hiding(cupboard, Point(cupboard.Transform, "EnterPoint", insideFeet, insideYaw), Point(cupboard.Transform, "ExitPoint", outsideFeet, outsideYaw));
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
        Sounding(target);
        var interactive = target.GetComponent<Interactive>() ?? target.AddComponent<Interactive>();
        interactive.interaction = kind;
        interactive.requireItemId = requireItemId;
        return interactive;
    }

    /// <summary>
    /// The object's own sound source, heard from where the object is: a door the killer opens across the house is
    /// faint and to one side, not as loud as one in the player's hand.
    /// </summary>
    public static AudioSource Sounding(GameObject target)
    {
        var source = target.GetComponent<AudioSource>() ?? target.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 40f;
        return source;
    }

    // Whatever moves must stay out of the merged static geometry, or it would be drawn where it was built.
    private static void Movable(GameObject target)
    {
        var renderers = new List<MeshRenderer>();
        target.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.IsStatic = false;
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
