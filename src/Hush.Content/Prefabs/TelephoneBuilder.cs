/*
 * Assembles a telephone from primitive shapes placed in the local space of one root object. Build
 * makes the body and cradle, then the dial as a joint with its own animator, and only then passes
 * root and cradle to the puzzle wiring. InteractionOf answers the same type whatever entry or part
 * it is given.
 */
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
/// The old rotary telephone, without its handset: the root carries the entry record, audio source and solid focus
/// collider; "HandsetMount" is the cradle where the handset goes back, "Dial" turns (trigger "rotate").
/// </summary>
public sealed class TelephoneBuilder : IEntryBuilder
{
    /// <inheritdoc/>
    public string Kind => "telephone";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.telephone;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Telephone-" + c.Entry.Id);
        var t = root.Transform;
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.3f, 0.7f), Palette.Black);
        Parts.Shape(t, PrimitiveMesh.Box, new Vector3(0, 0.32f, -0.05f), new Vector3(0.65f, 0.12f, 0.5f), Palette.Black, new Vector3(-12, 0, 0));
        foreach (var x in new[] { -0.28f, 0.28f })
            Parts.Shape(t, PrimitiveMesh.Box, new Vector3(x, 0.42f, -0.1f), new Vector3(0.12f, 0.12f, 0.14f), Palette.Black);
        var cradle = PrefabKit.Point(t, "HandsetMount", new Vector3(0, 0.5f, -0.1f));
        // The discs below are children of this joint, so they share its tilt and turn with it.
        var dial = Parts.Joint(t, "Dial", new Vector3(0, 0.33f, 0.24f));
        dial.LocalRotation = Rotations.Euler(-70f, 0, 0);
        Parts.Shape(dial, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.36f, 0.03f, 0.36f), Palette.Linen);
        // Equal height scales and a 0.02 offset along the dial's tilted axis leave this disc
        // standing 0.02 proud.
        Parts.Shape(dial, PrimitiveMesh.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.03f, 0.12f), Palette.Black);
        dial.GameObject.AddComponent<Animator>().Controller = PropMotions.Dial();
        Parts.Shape(t, PrimitiveMesh.Cylinder, new Vector3(0.45f, 0.02f, 0.2f), new Vector3(0.04f, 0.6f, 0.04f), Palette.Black, new Vector3(0, 0, 90));
        // Centred at 0.3 with height 0.6, the box reaches from 0 to 0.6 and so takes in the cradle
        // at 0.5.
        PrefabKit.Focus(root, new Vector3(0.9f, 0.6f, 0.8f), new Vector3(0, 0.3f, 0));
        // Only a null caption falls back to 24; a caption of 0 is passed on as 0.
        Puzzles.Telephone(root, cradle, c.Entry.Caption ?? 24, c.RequireItemId);
        PrefabKit.Fix(root.Transform);
        return root;
    }
}
