using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along walls, lifts it over steps up to
/// <see cref="StepOffset"/>, keeps it off slopes steeper than <see cref="SlopeLimit"/>, and cuts long moves into
/// slices shorter than its radius so that no speed carries it through a wall or a closed door.
/// </summary>
public sealed class CharacterController : UprightCapsule
{
    private const int MaxSlices = 512;
    private const int PushPasses = 4;
    private const float CeilingCos = 0.5f;
    private const float StandCos = 0.05f;
    private const float RestingResidue = 1e-4f;

    // The share of a slice the lifted try must gain over the level one to be kept: on open floor both get as far,
    // and the level one keeps the walker's height from being jogged by float noise.
    private const float StepGain = 0.01f;

    private readonly List<Collider> _candidates = new();

    /// <summary>The tallest step or edge the mover walks up without a jump.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees from level, that counts as floor.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Contacts closer than this count as touching for the flags and the grounded state.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>True when the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The velocity of the last move: the distance actually travelled over the frame or step time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> as far as the solids allow; returns what was touched on the way.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
            return CollisionFlags.None;
        PhysicsWorld.Current.Sync();
        var shape = ComputeShape();
        var start = Transform.Position;
        var sliceLength = MathF.Max(shape.Radius * 0.5f, 0.01f);
        var slices = Math.Clamp((int)MathF.Ceiling(motion.Length() / sliceLength), 1, MaxSlices);
        var across = new Vector3(motion.X, 0f, motion.Z) / slices;
        var rise = motion.Y / slices;
        var flags = CollisionFlags.None;
        var grounded = IsGrounded;
        var offset = Vector3.Zero;
        for (var s = 0; s < slices; s++)
        {
            var flat = offset;
            var flatFlags = CollisionFlags.None;
            Slice(shape, ref flat, ref flatFlags, across, rise, 0f);
            var chosen = flat;
            var chosenFlags = flatFlags;
            if (grounded && StepOffset > 0f && across != Vector3.Zero)
            {
                // Lifted by the step height the slice climbs a step, but the lifted capsule may strike what hangs
                // low (a doorway's lintel) where the unlifted one walks on under it: keep whichever gets further.
                var lifted = offset;
                var liftedFlags = CollisionFlags.None;
                Slice(shape, ref lifted, ref liftedFlags, across, rise, StepOffset);
                if (Vector3.Dot(lifted - offset, across) > Vector3.Dot(flat - offset, across) + StepGain * across.LengthSquared())
                {
                    chosen = lifted;
                    chosenFlags = liftedFlags;
                }
            }
            offset = chosen;
            flags |= chosenFlags;
            grounded = (chosenFlags & CollisionFlags.Below) != 0;
        }
        // Pressed against the floor, the push-out leaves a float-rounding residue; a body standing still must
        // not creep or report motion (the camera sways and footsteps count whenever the velocity is not zero).
        if (offset.LengthSquared() < RestingResidue * RestingResidue)
            offset = Vector3.Zero;
        if (offset != Vector3.Zero)
            Transform.Position = start + offset;
        Velocity = Time.DeltaTime > 0f ? offset / Time.DeltaTime : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// One slice of a move from <paramref name="offset"/>: up by <paramref name="step"/> (as far as the room above
    /// allows), across, then down again by what was lifted plus the slice's own rise or fall.
    /// </summary>
    private void Slice(in WorldShape shape, ref Vector3 offset, ref CollisionFlags flags, Vector3 across, float rise, float step)
    {
        var lift = 0f;
        if (step > 0f)
        {
            var before = offset.Y;
            offset.Y += step;
            var ignored = CollisionFlags.None;
            Resolve(shape, ref offset, ref ignored, descending: false);
            lift = MathF.Max(0f, offset.Y - before);
        }
        offset += across;
        Resolve(shape, ref offset, ref flags, descending: false);
        offset.Y += rise - lift;
        Resolve(shape, ref offset, ref flags, descending: rise - lift <= 0f);
    }

    /// <inheritdoc/>
    protected override void OnCloned()
    {
        base.OnCloned();
        IsGrounded = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Pushes the capsule out of solids, deepest first. Coming down, anything with an upward face holds it up, so
    /// the lifted capsule settles on the edge of a step rather than being pushed back off it.
    /// </summary>
    private void Resolve(in WorldShape shape, ref Vector3 offset, ref CollisionFlags flags, bool descending)
    {
        var groundCos = descending ? StandCos : MathF.Cos(SlopeLimit * MathF.PI / 180f);
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var moved = shape.Moved(offset);
            _candidates.Clear();
            PhysicsWorld.Current.Overlap(moved.Bounds().Expanded(SkinWidth), _candidates);
            var deepest = 0f;
            var normal = Vector3.Zero;
            for (var i = 0; i < _candidates.Count; i++)
            {
                var other = _candidates[i];
                if (!Blocks(other))
                    continue;
                var gap = ShapeContact.Gap(moved, other.Shape, out var n);
                if (gap >= SkinWidth)
                    continue;
                flags |= Classify(n, groundCos);
                if (gap < deepest)
                {
                    deepest = gap;
                    normal = n;
                }
            }
            _candidates.Clear();
            if (deepest >= 0f)
                return;
            offset += Push(normal, -deepest, groundCos);
        }
    }

    private static CollisionFlags Classify(Vector3 normal, float groundCos) =>
        normal.Y >= groundCos ? CollisionFlags.Below : normal.Y <= -CeilingCos ? CollisionFlags.Above : CollisionFlags.Sides;

    /// <summary>Floors push straight up (no sliding down gentle slopes), walls straight back (no climbing steep ones).</summary>
    private static Vector3 Push(Vector3 normal, float depth, float groundCos)
    {
        if (normal.Y >= groundCos)
            return new Vector3(0f, MathF.Min(depth / normal.Y, depth * 4f), 0f);
        if (normal.Y <= -CeilingCos)
            return normal * depth;
        var flat = new Vector3(normal.X, 0f, normal.Z);
        var length = flat.Length();
        if (length < 1e-4f)
            return normal * depth;
        return flat / length * MathF.Min(depth / length, depth * 4f);
    }

    private bool Blocks(Collider other) =>
        !other.IsTrigger && !ReferenceEquals(other.GameObject, GameObject) && !other.Transform.IsChildOf(Transform);
}
