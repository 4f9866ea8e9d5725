using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// The live colliders and bodies. Still colliders sit in a tree; ones that moved lately are kept in a short
/// "loose" list and tested one by one, and join the tree again once they have been still for a while.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>Steps a collider must stay still before it goes back into the tree.</summary>
    public const int SettleSteps = 10;

    public static readonly List<Collider> Colliders = new();
    // The transforms in registry order, so the scan for moves reads one array instead of three objects per collider.
    private static readonly List<Transform> Transforms = new();
    public static readonly List<Collider> Loose = new();
    public static readonly List<Rigidbody> Bodies = new();
    public static readonly Bvh Tree = new();
    public static readonly TriggerTracker Triggers = new();

    private static readonly List<Collider> TreeScratch = new();
    private static int _nextId;
    private static int _step;
    private static int _lastRebuildStep = -SettleSteps;
    private static int _seenChange = int.MinValue;
    private static bool _changed;
    private static int _deadInTree;

    public static int StepCount => _step;

    public static void Add(Collider c)
    {
        EnsureSystem();
        if (c.Registered)
            return;
        if (c.Id == 0)
            c.Id = ++_nextId;
        c.RegistryIndex = Colliders.Count;
        Colliders.Add(c);
        Transforms.Add(c.Transform);
        c.ShapeDirty = true;
        c.Fresh = true;
        c.InTree = false;
        Loose.Add(c);
        _changed = true;
    }

    public static void Remove(Collider c)
    {
        if (!c.Registered)
            return;
        var last = Colliders[^1];
        Colliders[c.RegistryIndex] = last;
        Transforms[c.RegistryIndex] = Transforms[^1];
        last.RegistryIndex = c.RegistryIndex;
        Colliders.RemoveAt(Colliders.Count - 1);
        Transforms.RemoveAt(Transforms.Count - 1);
        c.RegistryIndex = -1;
        if (c.InTree)
        {
            c.InTree = false;
            _deadInTree++;
        }
        else
        {
            Loose.Remove(c);
        }
        _changed = true;
    }

    public static void AddBody(Rigidbody body)
    {
        EnsureSystem();
        if (!Bodies.Contains(body))
            Bodies.Add(body);
    }

    public static void RemoveBody(Rigidbody body) => Bodies.Remove(body);

    public static void ShapeChanged() => _changed = true;

    /// <summary>Brings every cached shape up to date with the transforms; cheap when nothing moved.</summary>
    public static void Sync()
    {
        if (!_changed && Transform.AnyChange == _seenChange)
            return;
        _seenChange = Transform.AnyChange;
        _changed = false;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var version = Transforms[i].Version;
            var c = Colliders[i];
            if (!c.ShapeDirty && version == c.SeenVersion)
                continue;
            c.SeenVersion = version;
            c.ShapeDirty = false;
            c.Shape = c.ComputeShape();
            c.Bounds = c.Shape.Bounds();
            // A collider that has just appeared has not moved: it may join the tree at once.
            if (c.Fresh)
                c.Fresh = false;
            else
                c.LastMoveStep = _step;
            if (c.InTree)
            {
                c.InTree = false;
                _deadInTree++;
                Loose.Add(c);
            }
        }
        MaybeRebuild();
    }

    public static void Step(float dt)
    {
        _step++;
        Sync();
        MaybeRebuild();
        for (var i = 0; i < Bodies.Count; i++)
        {
            var body = Bodies[i];
            if (body.IsActiveAndEnabled && !body.IsKinematic)
                BodyMotion.Advance(body, dt);
        }
        Sync();
        Triggers.Update();
    }

    /// <summary>Colliders whose bounds meet <paramref name="box"/>, added to <paramref name="into"/>.</summary>
    public static void Overlap(in Aabb box, List<Collider> into)
    {
        Sync();
        OverlapAsCached(box, into);
    }

    /// <summary>As <see cref="Overlap"/>, trusting the cached shapes (inside a step, where movers refresh their own).</summary>
    public static void OverlapAsCached(in Aabb box, List<Collider> into)
    {
        Tree.Overlap(box, into);
        for (var i = 0; i < Loose.Count; i++)
        {
            if (Loose[i].Bounds.Overlaps(box))
                into.Add(Loose[i]);
        }
    }

    /// <summary>Takes up a collider's new pose at once, so the rest of the step sees where its body went.</summary>
    public static void Refresh(Collider c)
    {
        if (!c.Registered)
            return;
        c.SeenVersion = c.Transform.Version;
        c.Shape = c.ComputeShape();
        c.Bounds = c.Shape.Bounds();
        c.LastMoveStep = _step;
        if (c.InTree)
        {
            c.InTree = false;
            _deadInTree++;
            Loose.Add(c);
        }
    }

    public static void Ray<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        Sync();
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        // The colliders that moved since the tree was built must not take the place of a nearer hit found in it.
        maxDistance = Tree.Ray(origin, inverse, maxDistance, ref visitor);
        for (var i = 0; i < Loose.Count; i++)
        {
            var c = Loose[i];
            if (c.Bounds.RayHits(origin, inverse, maxDistance))
                maxDistance = visitor.Visit(c, maxDistance);
        }
    }

    public static void SceneUnloaded() => Triggers.Clear();

    public static void Clear()
    {
        Colliders.Clear();
        Transforms.Clear();
        Loose.Clear();
        Bodies.Clear();
        Tree.Clear();
        Triggers.Clear();
        TreeScratch.Clear();
        _step = 0;
        _lastRebuildStep = -SettleSteps;
        _seenChange = int.MinValue;
        _changed = false;
        _deadInTree = 0;
    }

    private static void MaybeRebuild()
    {
        if (_step - _lastRebuildStep < SettleSteps)
            return;
        var settled = 0;
        for (var i = 0; i < Loose.Count; i++)
        {
            if (_step - Loose[i].LastMoveStep >= SettleSteps)
                settled++;
        }
        if (settled == 0 && _deadInTree * 4 <= Tree.Count)
            return;
        Rebuild();
    }

    private static void Rebuild()
    {
        _lastRebuildStep = _step;
        TreeScratch.Clear();
        Loose.Clear();
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            var still = _step - c.LastMoveStep >= SettleSteps;
            c.InTree = still;
            (still ? TreeScratch : Loose).Add(c);
        }
        Tree.Build(TreeScratch);
        TreeScratch.Clear();
        _deadInTree = 0;
    }

    private static float Inverse(float value) => 1f / (MathF.Abs(value) < 1e-20f ? 1e-20f : value);

    private static void EnsureSystem()
    {
        if (EngineSystems.Get<PhysicsSystem>() is null)
            EngineSystems.Register(new PhysicsSystem());
    }
}
