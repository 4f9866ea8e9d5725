using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>
/// A bear trap lying open on the floor: the root carries the entry record, audio source, a rigid body and a solid
/// sphere collider; child 0 "Armed" (off until the trap is set: the cocked spring), children 1 and 2 "JawA" and
/// "JawB" (the jaws, turned when it is set), child 3 "Base" (the plate and chain).
/// </summary>
public sealed class BearTrapBuilder : IEntryBuilder
{
    /// <summary>The radius of its collider while it lies about: low enough to step over.</summary>
    public const float Radius = 0.4f;

    /// <inheritdoc/>
    public string Kind => "bear-trap";

    /// <inheritdoc/>
    public Interactive.Type? InteractionOf(EntryData entry, GameObject part) => Interactive.Type.trap;

    /// <inheritdoc/>
    public void FitPart(GameObject part, EntryData entry, Interactive? interactive) =>
        (part.GetComponent<Item>() ?? part.AddComponent<Item>()).id = entry.ItemId ?? 0;

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "BearTrap-" + c.Entry.Id);
        var t = root.Transform;
        var armed = Parts.Joint(t, "Armed", new Vector3(0, 0.06f, 0));
        Parts.Shape(armed, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.4f, 0.08f, 0.4f), Palette.Steel);
        armed.GameObject.SetActive(false);
        foreach (var (name, sign) in new[] { ("JawA", -1f), ("JawB", 1f) })
        {
            var jaw = Parts.Joint(t, name, new Vector3(0, 0.05f, 0));
            for (var i = 0; i < 9; i++)
            {
                var a = (i / 8f - 0.5f) * MathF.PI * 0.95f;
                var at = new Vector3(MathF.Sin(a) * 0.7f, 0, sign * MathF.Cos(a) * 0.7f);
                Parts.Shape(jaw, PrimitiveMesh.Box, at, new Vector3(0.18f, 0.05f, 0.05f), Palette.RustyMetal, new Vector3(0, a * 180f / MathF.PI + 90f, 0));
                Parts.Shape(jaw, PrimitiveMesh.Box, at * 0.93f + new Vector3(0, 0.06f, 0), new Vector3(0.04f, 0.12f, 0.04f), Palette.Steel, new Vector3(0, a * 180f / MathF.PI, 45));
            }
        }
        var plate = Parts.Joint(t, "Base", Vector3.Zero);
        Parts.Shape(plate, PrimitiveMesh.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(0.5f, 0.05f, 0.5f), Palette.RustyMetal);
        Parts.Shape(plate, PrimitiveMesh.Box, new Vector3(0, 0.03f, 0), new Vector3(1.6f, 0.05f, 0.12f), Palette.RustyMetal);
        Parts.Shape(plate, PrimitiveMesh.Cylinder, new Vector3(0.9f, 0.03f, 0.4f), new Vector3(0.04f, 0.8f, 0.04f), Palette.RustyMetal, new Vector3(90, 40, 0));
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.Center = new Vector3(0, 0.2f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        Puzzles.BearTrap(root, c.Entry.Caption ?? 1);
        return root;
    }
}
