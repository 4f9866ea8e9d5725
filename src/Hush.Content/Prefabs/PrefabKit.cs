using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;

namespace Hush.Content.Prefabs;

/// <summary>The pieces every builder uses: the root with its entry record, focus colliders, shapes and named points.</summary>
public static class PrefabKit
{
    /// <summary>The physics layer of everything the player can focus and act on.</summary>
    public const int InteractiveLayer = 9;

    /// <summary>
    /// The entry's root object at its place and turn, carrying its <see cref="LevelEntry"/>; interactive roots are
    /// on the interactive layer and carry the audio source their sounds play on.
    /// </summary>
    public static GameObject Root(EntryContext c, string name, bool interactive = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = c.Position;
        go.Transform.Rotation = Rotations.Euler(0f, c.Yaw, 0f);
        var record = go.AddComponent<LevelEntry>();
        record.Entry = c.Entry;
        record.Caption = c.Entry.Caption ?? -1;
        record.UnderCaption = c.Entry.UnderCaption ?? 0;
        record.RequireItemId = c.RequireItemId;
        if (interactive)
        {
            go.Layer = InteractiveLayer;
            go.AddComponent<AudioSource>();
        }
        return go;
    }

    /// <summary>A solid box collider for the focus ray on <paramref name="go"/>, in its own space.</summary>
    public static BoxCollider Focus(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A shape on <paramref name="parent"/>, moving with it.</summary>
    public static MeshRenderer Shape(Transform parent, PrimitiveMesh kind, Vector3 offset, Vector3 size, Material material, Vector3 euler = default) =>
        Parts.Shape(parent, kind, offset, size, material, euler);

    /// <summary>A named child at a local place and turn.</summary>
    public static Transform Point(Transform parent, string name, Vector3 local, float yaw = 0f)
    {
        var t = Parts.Joint(parent, name, local);
        t.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return t;
    }

    /// <summary>A named child at a world place and turn.</summary>
    public static Transform WorldPoint(Transform parent, string name, Vector3 world, float yaw, float pitch = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = world;
        go.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        return go.Transform;
    }

    /// <summary>A solid, static box of furniture-like body under no parent, on the occluder layer.</summary>
    public static MeshRenderer Body(string name, Vector3 center, Quaternion rotation, Vector3 size, Material material)
    {
        var go = new GameObject(name) { Layer = ShellBuilder.OccluderLayer };
        go.Transform.Position = center;
        go.Transform.Rotation = rotation;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Material = material;
        r.Mapping = UvMapping.Box;
        r.IsStatic = true;
        go.AddComponent<BoxCollider>();
        go.AddComponent<Hush.Engine.Navigation.NavObstacle>();
        return r;
    }

    /// <summary>The world point of a local offset from the entry's place, turned with it.</summary>
    public static Vector3 Local(EntryContext c, Vector3 offset) => c.Position + Vector3.Transform(offset, Rotations.Euler(0f, c.Yaw, 0f));

    /// <summary>
    /// Marks the shapes directly under <paramref name="parent"/> as never moving, so they join the merged static
    /// geometry; the parts that move hang under named joints and are left as they are.
    /// </summary>
    public static void Fix(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.ChildCount == 0 && child.GameObject.GetComponent<MeshRenderer>() is { } r)
                r.IsStatic = true;
        }
    }

    /// <summary>The entry's turn as a rotation.</summary>
    public static Quaternion Turn(EntryContext c) => Rotations.Euler(0f, c.Yaw, 0f);
}
