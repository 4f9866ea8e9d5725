using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// The live colliders and bodies. Still colliders sit in a tree; ones that moved lately are kept in a short
/// "loose" list and tested one by one, and join the tree again once they have been still for a while.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>The physics of the running world.</summary>
    public static PhysicsWorld Current => World.Current.Physics;

    /// <summary>Steps a collider must stay still before it goes back into the tree.</summary>
    public const int SettleSteps = 10;

    public readonly List<Collider> Colliders = new();
    // Colliders whose transform or size changed since the last sync: a sync visits these, not every collider.
    private readonly List<Collider> _moved = new();
    // The trigger volumes among the colliders, which each step tests for overlaps.
    public readonly List<Collider> TriggerVolumes = new();
    public readonly List<Collider> Loose = new();
    public readonly List<Rigidbody> Bodies = new();
    public readonly Bvh Tree = new();
    public readonly TriggerTracker Triggers = new();

    private readonly List<Collider> TreeScratch = new();
    private int _nextId;
    private int _step;
    private int _lastRebuildStep = -SettleSteps;
    private int _deadInTree;

    public int StepCount => _step;

    /// <summary>
    /// Moves on whenever what is in the tree may have changed: a rebuild, a collider leaving it (moved, switched off,
    /// gone), a trigger flag turned. What a still trigger overlaps holds while it stands.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>Called when the first collider or body arrives: the physics system starts taking steps.</summary>
    public Action? FirstUse;

    public void Add(Collider c)
    {
        if (c.Registered)
            return;
        FirstUse?.Invoke();
        if (c.Id == 0)
            c.Id = ++_nextId;
        c.RegistryIndex = Colliders.Count;
        Colliders.Add(c);
        c.Transform.AddCollider(c);
        if (c.IsTrigger)
            TriggerVolumes.Add(c);
        c.ShapeDirty = true;
        c.Fresh = true;
        c.InTree = false;
        Loose.Add(c);
        MarkMoved(c);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered)
            return;
        var last = Colliders[^1];
        Colliders[c.RegistryIndex] = last;
        last.RegistryIndex = c.RegistryIndex;
        Colliders.RemoveAt(Colliders.Count - 1);
        c.RegistryIndex = -1;
        c.Transform.RemoveCollider(c);
        if (c.IsTrigger)
            TriggerVolumes.Remove(c);
        if (c.InTree)
        {
            c.InTree = false;
            _deadInTree++;
            TreeVersion++;
        }
        else
        {
            Loose.Remove(c);
        }
    }

    public void AddBody(Rigidbody body)
    {
        FirstUse?.Invoke();
        if (!Bodies.Contains(body))
            Bodies.Add(body);
    }

    public void RemoveBody(Rigidbody body) => Bodies.Remove(body);

    /// <summary>Queues a collider whose transform or size changed for the next sync.</summary>
    public void MarkMoved(Collider c)
    {
        if (c.QueuedForSync)
            return;
        c.QueuedForSync = true;
        _moved.Add(c);
    }

    /// <summary>A registered collider became a trigger volume or stopped being one.</summary>
    public void TriggerChanged(Collider c)
    {
        if (!c.Registered)
            return;
        TreeVersion++;
        if (c.IsTrigger)
            TriggerVolumes.Add(c);
        else
            TriggerVolumes.Remove(c);
    }

    /// <summary>Brings the cached shapes of what moved up to date with the transforms; cheap when nothing moved.</summary>
    public void Sync()
    {
        if (_moved.Count == 0)
            return;
        for (var i = 0; i < _moved.Count; i++)
        {
            var c = _moved[i];
            c.QueuedForSync = false;
            if (!c.Registered)
                continue;
            var version = c.Transform.Version;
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
                TreeVersion++;
                Loose.Add(c);
            }
        }
        _moved.Clear();
        MaybeRebuild();
    }

    public void Step(float dt)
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
    public void Overlap(in Aabb box, List<Collider> into)
    {
        Sync();
        OverlapAsCached(box, into);
    }

    /// <summary>As <see cref="Overlap"/>, trusting the cached shapes (inside a step, where movers refresh their own).</summary>
    public void OverlapAsCached(in Aabb box, List<Collider> into)
    {
        Tree.Overlap(box, into);
        for (var i = 0; i < Loose.Count; i++)
        {
            if (Loose[i].Bounds.Overlaps(box))
                into.Add(Loose[i]);
        }
    }

    /// <summary>Takes up a collider's new pose at once, so the rest of the step sees where its body went.</summary>
    public void Refresh(Collider c)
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
            TreeVersion++;
            Loose.Add(c);
        }
    }

    public void Ray<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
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

    public void SceneUnloaded() => Triggers.Clear();

    public void Clear()
    {
        foreach (var c in Colliders)
        {
            c.QueuedForSync = false;
            c.Transform.RemoveCollider(c);
        }
        Colliders.Clear();
        _moved.Clear();
        TriggerVolumes.Clear();
        Loose.Clear();
        Bodies.Clear();
        Tree.Clear();
        Triggers.Clear();
        TreeScratch.Clear();
        _step = 0;
        _lastRebuildStep = -SettleSteps;
        _deadInTree = 0;
    }

    private void MaybeRebuild()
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

    private void Rebuild()
    {
        _lastRebuildStep = _step;
        TreeVersion++;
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
}
