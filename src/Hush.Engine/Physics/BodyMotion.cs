using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>
/// One physics step of a falling body: gravity, then the move in slices no longer than half the body's thinnest
/// size (so a fast key cannot pass through a table top), pushing out of solids and losing the speed into them.
/// </summary>
internal static class BodyMotion
{
    private const int MaxSlices = 64;
    private const int PushPasses = 4;
    private const float SupportCos = 0.7f;
    private const float FloorGrip = 0.5f;
    private const float StillDistance = 1e-5f;

    private static readonly List<Collider> Candidates = new();

    public static void Advance(Rigidbody body, float dt)
    {
        var own = SolidCollider(body);
        var velocity = body.Velocity;
        if (body.UseGravity)
            velocity += Physics.Gravity * dt;
        var motion = velocity * dt;
        var start = body.Transform.Position;
        if (own is null)
        {
            body.Velocity = velocity;
            body.Transform.Position = start + motion;
            return;
        }
        var shape = own.Shape;
        var slices = Math.Clamp((int)MathF.Ceiling(motion.Length() / SliceLength(shape)), 1, MaxSlices);
        var offset = Vector3.Zero;
        var supported = false;
        for (var s = 0; s < slices; s++)
        {
            offset += motion / slices;
            PushOut(own, shape, ref offset, ref velocity, ref supported);
        }
        if (supported)
            velocity = new Vector3(velocity.X * FloorGrip, velocity.Y, velocity.Z * FloorGrip);
        body.Velocity = velocity;
        // A resting body sinks a hair and is pushed back each step; leaving its transform alone lets it settle.
        if (offset.LengthSquared() > StillDistance * StillDistance)
        {
            body.Transform.Position = start + offset;
            PhysicsWorld.Current.Refresh(own);
        }
    }

    private static void PushOut(Collider own, in WorldShape shape, ref Vector3 offset, ref Vector3 velocity, ref bool supported)
    {
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var moved = shape.Moved(offset);
            Candidates.Clear();
            PhysicsWorld.Current.OverlapAsCached(moved.Bounds(), Candidates);
            var deepest = 0f;
            var normal = Vector3.Zero;
            for (var i = 0; i < Candidates.Count; i++)
            {
                var other = Candidates[i];
                if (!Blocks(own, other))
                    continue;
                var gap = ShapeContact.Gap(moved, other.Shape, out var n);
                if (gap < deepest)
                {
                    deepest = gap;
                    normal = n;
                }
            }
            Candidates.Clear();
            if (deepest >= 0f)
                return;
            offset -= normal * deepest;
            var into = Vector3.Dot(velocity, normal);
            if (into < 0f)
                velocity -= normal * into;
            if (normal.Y > SupportCos)
                supported = true;
        }
    }

    // Bodies rest on solids but not on character movers, so an item let go inside the player's reach does not leap away.
    private static bool Blocks(Collider own, Collider other) =>
        !other.IsTrigger && other is not CharacterController && !ReferenceEquals(other.GameObject, own.GameObject);

    private static float SliceLength(in WorldShape shape)
    {
        var thinnest = shape.Kind == ShapeKind.Box ? MathF.Min(shape.Half.X, MathF.Min(shape.Half.Y, shape.Half.Z)) : shape.Radius;
        return MathF.Max(thinnest, 0.005f);
    }

    private static Collider? SolidCollider(Rigidbody body)
    {
        var components = body.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsTrigger: false, Registered: true } c)
                return c;
        }
        return null;
    }
}
