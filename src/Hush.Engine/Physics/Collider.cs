using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// A solid shape or a trigger volume on its object's layer. It takes part in rays, contacts and triggers only while
/// it is enabled and its object is active; switching either off mid-overlap ends the overlap at the next step.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    internal int Id;
    internal int RegistryIndex = -1;
    internal bool InTree;
    internal bool ShapeDirty = true;
    internal bool QueuedForSync;
    // For a still trigger volume: the still colliders it overlaps, as of a version of the tree.
    internal List<Collider>? StillPartners;
    internal int StillPartnersVersion = -1;
    internal bool Fresh;
    internal int SeenVersion;
    internal int LastMoveStep = int.MinValue / 2;
    internal WorldShape Shape;
    internal Aabb Bounds;

    /// <summary>True for a trigger volume: it reports enter and leave instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            PhysicsWorld.Current.TriggerChanged(this);
        }
    }
    private bool _isTrigger;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The rigid body on the same object, or null.</summary>
    public Rigidbody? AttachedRigidbody => GetComponent<Rigidbody>();

    internal bool Registered => RegistryIndex >= 0;

    /// <summary>The shape in world space from the current transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Tells the physics world that a size changed (the transform's own changes are noticed by version).</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (Registered)
            PhysicsWorld.Current.MarkMoved(this);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        Id = 0;
        RegistryIndex = -1;
        InTree = false;
        ShapeDirty = true;
        QueuedForSync = false;
        StillPartners = null;
        StillPartnersVersion = -1;
        SeenVersion = 0;
        LastMoveStep = int.MinValue / 2;
    }

    /// <summary>The largest absolute scale component, which a round shape's radius follows.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
