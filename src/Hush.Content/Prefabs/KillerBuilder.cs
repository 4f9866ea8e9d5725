using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Setup;

namespace Hush.Content.Prefabs;

/// <summary>
/// The killer at the start of his route: the root tagged "Boss" with a solid capsule (what traps test), an audio
/// source and the figure's animator (Walk, Idle, Look, attack, attack2, rage, sad, death, death2, trap), holding the
/// weapon of the chosen id; the body zones "ZoneHead", "ZoneBody" and "ZoneLegs" (trigger boxes tagged "Live" on the
/// figure's joints, for the gun); the points "Eyes" (sight and door rays, 3 up) and "KillCamera" (3.6 up, facing him).
/// </summary>
public sealed class KillerBuilder : IEntryBuilder
{
    /// <summary>The height his sight and door rays start from.</summary>
    public const float EyeHeight = 3f;

    /// <inheritdoc/>
    public string Kind => "killer";

    /// <inheritdoc/>
    public GameObject Build(EntryContext c)
    {
        var root = PrefabKit.Root(c, "Maniac", interactive: false);
        root.Tag = "Boss";
        root.AddComponent<Hush.Engine.Audio.AudioSource>();
        Killer.Build(root, BossWeapon.id).Play("Idle");
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.7f;
        capsule.Height = Killer.Height;
        capsule.Center = new Vector3(0, Killer.Height * 0.5f, 0);
        Zone(root.Transform, "Head", "ZoneHead", new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.9f, 0.8f));
        Zone(root.Transform, "Hips/Spine", "ZoneBody", new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.4f, 0.8f));
        Zone(root.Transform, "Hips", "ZoneLegs", new Vector3(0, -1f, 0), new Vector3(1f, 2f, 0.7f));
        PrefabKit.Point(root.Transform, "Eyes", new Vector3(0, EyeHeight, 0.3f));
        PrefabKit.Point(root.Transform, "KillCamera", new Vector3(0, 3.6f, 2.2f), 180f);
        return root;
    }

    private static void Zone(Transform root, string joint, string name, Vector3 center, Vector3 size)
    {
        var parent = Find(root, joint) ?? root;
        var go = new GameObject(name) { Tag = "Live" };
        go.Transform.SetParent(parent, false);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = center;
    }

    private static Transform? Find(Transform root, string path)
    {
        var last = path[(path.LastIndexOf('/') + 1)..];
        return Search(root, last);
    }

    private static Transform? Search(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (Search(child, name) is { } found)
                return found;
        }
        return null;
    }
}
