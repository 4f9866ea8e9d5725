using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Interaction;

/// <summary>
/// Gives built objects the components of the items, the safe, the contraptions and the traps. The level's
/// builders make each object's tree and call one of these on it; <see cref="Assemble"/> then ties the house
/// together (the placement lists, the safe's code spots and window, the killer's traps) once every entry stands.
/// </summary>
public static class Puzzles
{
    /// <summary>Hand-item numbers the puzzles know by name.</summary>
    public const int CabinetKeyId = 4, ChestKeyId = 5, CrowbarId = 6, HandsetId = 7, AntennaId = 8, GunId = 10, BearTrapId = 11;

    /// <summary>The caption of the mirror's buttons ("???").</summary>
    public const int MirrorButtonCaption = 28;

    /// <summary>How far above its spot an item lies when the hard mode scatters it.</summary>
    private static readonly Vector3 SpotLift = new(0f, 0.02f, 0f);

    /// <summary>
    /// A hand item lying still until taken (a kinematic body, so it rests where the level puts it), held in the
    /// hand at a pose that suits its shape. The gun and the bear trap get their own kinds.
    /// </summary>
    public static Item HandItem(GameObject root, int id, int captionId)
    {
        var kind = id switch { GunId => Interactive.Type.gun, BearTrapId => Interactive.Type.trap, _ => Interactive.Type.item };
        if (root.GetComponent<BoxCollider>() is { } box)
        {
            Interactables.Fit(root, kind, captionId, 0, box.Center, box.Size);
        }
        else
        {
            // A round thing (the trap) keeps its sphere as the one collider the ray finds.
            root.Layer = Hush.Game.Players.Player.InteractiveLayer;
            (root.GetComponent<Title>() ?? root.AddComponent<Title>()).titleKeyId = captionId;
            if (root.GetComponent<AudioSource>() is null)
                root.AddComponent<AudioSource>().SpatialBlend = 1f;
            (root.GetComponent<Interactive>() ?? root.AddComponent<Interactive>()).interaction = kind;
        }
        var body = root.GetComponent<Rigidbody>() ?? root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var item = root.GetComponent<Item>() ?? root.AddComponent<Item>();
        item.id = id;
        (item.positionInHand, item.rotationInHand) = HandPose(id);
        item.spawnPosition = SpotLift;
        item.spawnRotation = Vector3.Zero;
        return item;
    }

    /// <summary>
    /// A pocket item: focusable and captioned, but without an interactive of its own, since the hidden object
    /// brings one when it is made.
    /// </summary>
    public static HiddenObject PocketItem(GameObject root, int slot, int captionId)
    {
        root.Layer = Hush.Game.Players.Player.InteractiveLayer;
        if (root.GetComponent<BoxCollider>() is null)
            root.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var title = root.GetComponent<Title>() ?? root.AddComponent<Title>();
        title.titleKeyId = captionId;
        if (root.GetComponent<AudioSource>() is null)
            root.AddComponent<AudioSource>().SpatialBlend = 1f;
        var hidden = root.AddComponent<HiddenObject>();
        hidden.itemId = slot;
        hidden.spawnPosition = SpotLift;
        return hidden;
    }

    /// <summary>
    /// The bear trap: a hand item of the trap kind whose jaws (children 1 and 2) take the shape they open to,
    /// closed while it lies about; child 0 is what shows once it is set.
    /// </summary>
    public static BearTrap BearTrap(GameObject root, int captionId)
    {
        TrapJaws.Fit(root.Transform.GetChild(1), root.Transform.GetChild(2), Palette.RustyMetal);
        // The sphere is both what the ray finds while it lies about and, once set, the trap's volume.
        if (root.GetComponent<SphereCollider>() is null)
            root.AddComponent<SphereCollider>().Radius = 0.4f;
        HandItem(root, BearTrapId, captionId);
        var trap = root.AddComponent<BearTrap>();
        trap.setClip = SoundLibrary.Get("trap-set");
        return trap;
    }

    /// <summary>The safe: using it opens the keypad window while it is shut; its animator takes "Open".</summary>
    public static Interactive Safe(GameObject root, int captionId)
    {
        var box = root.GetComponent<BoxCollider>();
        return Interactables.Fit(root, Interactive.Type.safebox, captionId, 0, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
    }

    /// <summary>The chest: opens with its key, its box then lets the ray through to what lies inside.</summary>
    public static Chest Chest(GameObject root, int captionId, int requireItemId)
    {
        var box = root.GetComponent<BoxCollider>();
        var use = Interactables.Fit(root, Interactive.Type.chest, captionId, requireItemId, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
        use.clip1 = SoundLibrary.Get("door-locked");
        use.clip2 = SoundLibrary.Get("chest-open");
        return root.AddComponent<Chest>();
    }

    /// <summary>
    /// The mirror on <paramref name="root"/> (whose animator slides it on "move") and its four buttons, each showing
    /// the mark the television's clue counts.
    /// </summary>
    public static Mirror Mirror(GameObject root, IReadOnlyList<GameObject> buttons)
    {
        var mirror = root.AddComponent<Mirror>();
        mirror.moveClip = SoundLibrary.Get("mirror-slide");
        if (root.GetComponent<AudioSource>() is null)
            root.AddComponent<AudioSource>().SpatialBlend = 1f;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var box = button.GetComponent<BoxCollider>();
            var press = Interactables.Fit(button, Interactive.Type.mirrorButton, MirrorButtonCaption, 0, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
            press.clip1 = SoundLibrary.Get("button");
            // Numbered so that, seen from the room, the marks run 1 to 4 from left to right.
            var key = button.AddComponent<MirrorButton>();
            key.id = buttons.Count - i;
            key.mirror = mirror;
            Face(button.Transform, key.id);
        }
        return mirror;
    }

    /// <summary>
    /// The television: static and hiss until the antenna goes on its first child, then the clue.
    /// <paramref name="screen"/> is the screen's own material.
    /// </summary>
    public static Tv Television(GameObject root, Material screen, int captionId, int requireItemId)
    {
        var box = root.GetComponent<BoxCollider>();
        Interactables.Fit(root, Interactive.Type.tv, captionId, requireItemId, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
        var hiss = root.GetComponent<AudioSource>()!;
        hiss.Clip = SoundLibrary.Get("tv-static");
        hiss.Loop = true;
        hiss.Volume = 0.35f;
        hiss.PlayOnAwake = true;
        // The pictures carry their own glow; a lift on top would wash the clue's dark screen out to grey.
        screen.Color = Vector4.One;
        screen.Emission = Vector3.Zero;
        var tv = root.AddComponent<Tv>();
        tv.screenNoise = Textures.ScreenNoise;
        tv.screenPuzzle = ClueSymbols.Clue();
        tv.tvScreen = screen;
        return tv;
    }

    /// <summary>The telephone, broken until its handset goes back on <paramref name="cradle"/>.</summary>
    public static Telephone Telephone(GameObject root, Transform cradle, int captionId, int requireItemId)
    {
        var box = root.GetComponent<BoxCollider>();
        Interactables.Fit(root, Interactive.Type.telephone, captionId, requireItemId, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
        var phone = root.AddComponent<Telephone>();
        // The handset is made lying along its length; on the cradle it lies across the telephone.
        cradle.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        phone.handsetMount = cradle;
        return phone;
    }

    /// <summary>The cupboard under the sink: its first two children are the doors, unfocusable until she sends the player.</summary>
    public static ElizaCupboard CompanionCupboard(GameObject root, int captionId)
    {
        for (var i = 0; i < 2; i++)
        {
            var door = root.Transform.GetChild(i).GameObject;
            var box = door.GetComponent<BoxCollider>();
            var open = Interactables.Fit(door, Interactive.Type.elizaCupboard, captionId, 0, box?.Center ?? Vector3.Zero, box?.Size ?? Vector3.One);
            open.clip3 = SoundLibrary.Get("door-open");
        }
        return root.AddComponent<ElizaCupboard>();
    }

    /// <summary>A spot the hard mode may put an item on.</summary>
    public static SpawnPoint Spot(GameObject point, bool open, bool big)
    {
        var spot = point.AddComponent<SpawnPoint>();
        spot.typeZone = open ? SpawnPoint.ZoneType.open : SpawnPoint.ZoneType.close;
        spot.typeSpace = big ? SpawnPoint.SpeceType.big : SpawnPoint.SpeceType.small;
        return spot;
    }

    /// <summary>The ten digit models the code is shown with, kept hidden as templates.</summary>
    public static List<GameObject> DigitTemplates()
    {
        var templates = new GameObject("DigitTemplates");
        var list = new List<GameObject>();
        for (var d = 0; d < 10; d++)
            list.Add(Figures.Digit(templates.Transform, d));
        templates.SetActive(false);
        return list;
    }

    /// <summary>Puts the safe's keypad window on <paramref name="hudCanvas"/>, opening <paramref name="safe"/>.</summary>
    public static SafeBoxUi SafeWindow(Transform hudCanvas, GameObject? safe) => SafeBoxWindow.Build(hudCanvas, safe);

    // Held low and to the right, pointing ahead. Each pose keeps the item's focus box off the middle of the view,
    // so the focus ray passes the carried thing and finds the lock or contraption it is meant for.
    private static (Vector3 Position, Vector3 Rotation) HandPose(int id) => id switch
    {
        CrowbarId => (new Vector3(0.1f, -0.1f, 0.2f), new Vector3(-20f, 10f, 0f)),
        HandsetId => (new Vector3(0.3f, -0.2f, 0f), new Vector3(0f, 70f, 0f)),
        AntennaId => (new Vector3(0.35f, -0.75f, 0.1f), Vector3.Zero),
        9 => (new Vector3(0.3f, -0.4f, 0f), new Vector3(0f, 20f, 0f)),
        BearTrapId => (new Vector3(0.35f, -0.4f, 0.3f), new Vector3(-25f, 0f, 0f)),
        GunId => (Vector3.Zero, Vector3.Zero),
        _ => (Vector3.Zero, new Vector3(-30f, 20f, 0f)),
    };

    private static void Face(Transform button, int number)
    {
        var face = new GameObject("Mark");
        face.Transform.SetParent(button, false);
        face.Transform.LocalPosition = new Vector3(0f, 0.19f, 0f);
        face.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        face.Transform.LocalScale = new Vector3(0.24f, 1f, 0.24f);
        var r = face.AddComponent<MeshRenderer>();
        r.SetPrimitive(PrimitiveMesh.Plane);
        r.Material = new Material("mirror-mark-" + number, Vector4.One) { MainPicture = ClueSymbols.ButtonFace(number), Gloss = 0.4f };
    }
}
