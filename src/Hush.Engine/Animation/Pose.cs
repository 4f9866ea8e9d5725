using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Animation;

/// <summary>
/// The parts a motion moves, found by name under the animated object ("" is the object itself). Each frame every
/// part starts from its rest pose (its pose when first used); a motion turns or shifts parts from there.
/// </summary>
public sealed class Pose
{
    private readonly Transform _root;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly List<Part> _parts = new();

    internal Pose(Transform root) => _root = root;

    /// <summary>Turns a part by Euler degrees about its own axes, from rest.</summary>
    public void Rotate(string part, Vector3 degrees)
    {
        var p = Get(part);
        p.Rotation = p.RestRotation * Rotations.Euler(degrees);
    }

    /// <summary>Turns a part by Euler degrees about its own axes, from rest.</summary>
    public void Rotate(string part, float x, float y, float z) => Rotate(part, new Vector3(x, y, z));

    /// <summary>Shifts a part from its rest position, in its parent's space.</summary>
    public void Move(string part, Vector3 offset)
    {
        var p = Get(part);
        p.Position = p.RestPosition + offset;
    }

    /// <summary>Puts a part at a local position and rotation outright (camera paths).</summary>
    public void Set(string part, Vector3 localPosition, Quaternion localRotation)
    {
        var p = Get(part);
        p.Position = localPosition;
        p.Rotation = localRotation;
    }

    /// <summary>The part's rest position (its local position when first used).</summary>
    public Vector3 RestPosition(string part) => Get(part).RestPosition;

    /// <summary>Every part back to rest, before a motion poses them.</summary>
    internal void Begin()
    {
        foreach (var p in _parts)
        {
            p.Position = p.RestPosition;
            p.Rotation = p.RestRotation;
        }
    }

    /// <summary>Remembers where every part is now, to blend from it.</summary>
    internal void Snapshot()
    {
        foreach (var p in _parts)
        {
            p.FromPosition = p.Transform.LocalPosition;
            p.FromRotation = p.Transform.LocalRotation;
        }
    }

    /// <summary>Writes the pose to the parts, <paramref name="weight"/> of the way from the snapshot.</summary>
    internal void Apply(float weight)
    {
        foreach (var p in _parts)
        {
            if (p.Transform.IsDestroyed)
                continue;
            if (weight >= 1f)
                p.Transform.SetLocalPositionAndRotation(p.Position, p.Rotation);
            else
                p.Transform.SetLocalPositionAndRotation(Vector3.Lerp(p.FromPosition, p.Position, weight), Quaternion.Slerp(p.FromRotation, p.Rotation, weight));
        }
    }

    /// <summary>The transform of a part.</summary>
    internal Transform TransformOf(string part) => Get(part).Transform;

    private Part Get(string name)
    {
        if (_index.TryGetValue(name, out var i))
            return _parts[i];
        var t = name.Length == 0 ? _root : FindDeep(_root, name)
            ?? throw new InvalidOperationException($"No part '{name}' under '{_root.GameObject.Name}' to animate.");
        var part = new Part(t);
        // A part first used in the middle of a blend starts from where it is.
        part.Snapshot();
        _index[name] = _parts.Count;
        _parts.Add(part);
        return part;
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            var found = FindDeep(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private sealed class Part
    {
        public Part(Transform transform)
        {
            Transform = transform;
            RestPosition = transform.LocalPosition;
            RestRotation = transform.LocalRotation;
            Position = RestPosition;
            Rotation = RestRotation;
        }

        public Transform Transform { get; }
        public Vector3 RestPosition { get; }
        public Quaternion RestRotation { get; }
        public Vector3 Position { get; set; }
        public Quaternion Rotation { get; set; }
        public Vector3 FromPosition { get; set; }
        public Quaternion FromRotation { get; set; }

        public void Snapshot()
        {
            FromPosition = Transform.LocalPosition;
            FromRotation = Transform.LocalRotation;
        }
    }
}
