using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A drawer under a table top or in a chest of drawers, front towards the entry's turn. The root carries the entry
/// record, audio source, solid focus collider and the animator that slides its child "Drawer" out (bool "open");
/// "Drawer/Inside" is the mount where the things in it lie, so they come out with it.
/// </summary>
public sealed class DrawerBuilder : IEntryBuilder
{
    /// <summary>Width, height and depth of the drawer.</summary>
    public static readonly Vector3 Size = new(1.4f, 0.4f, 1.2f);

    /// <inheritdoc/>
    public string Kind => "drawer";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.openClose;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Drawer-" + c.Entry.Id);
        var (w, h, d) = (Size.X, Size.Y, Size.Z);
        var drawer = Parts.Joint(root.Transform, "Drawer", Vector3.Zero);
        Parts.Shape(drawer, PrimitiveMesh.Box, new Vector3(0, 0, d * 0.5f - 0.04f), new Vector3(w + 0.1f, h, 0.08f), Palette.DarkWood).Mapping = UvMapping.Box;
        Parts.Shape(drawer, PrimitiveMesh.Box, new Vector3(0, -h * 0.5f + 0.03f, 0), new Vector3(w, 0.06f, d), Palette.DarkWood);
        Parts.Shape(drawer, PrimitiveMesh.Box, new Vector3(-w * 0.5f + 0.03f, 0, 0), new Vector3(0.06f, h * 0.8f, d), Palette.DarkWood);
        Parts.Shape(drawer, PrimitiveMesh.Box, new Vector3(w * 0.5f - 0.03f, 0, 0), new Vector3(0.06f, h * 0.8f, d), Palette.DarkWood);
        Parts.Shape(drawer, PrimitiveMesh.Sphere, new Vector3(0, 0, d * 0.5f + 0.04f), new Vector3(0.12f), Palette.Brass);
        PrefabKit.Point(drawer, "Inside", new Vector3(0, -h * 0.5f + 0.07f, 0));
        root.AddComponent<Animator>().Controller = PropMotions.Drawer(d * 0.8f, "Drawer");
        Interactables.Swinging(root);
        PrefabKit.Focus(root, new Vector3(w + 0.1f, h, 0.2f), new Vector3(0, 0, d * 0.5f));
        return root;
    }
}
