/*
 * Checks what physics raycasts report: which collider is hit, at what distance, with which normal,
 * and how filters and pending changes affect it. Most rays start at the origin and run along +Z,
 * so a unit box centred at z is met at z - 0.5. Many tests run no physics step at all, so the
 * queries must see colliders as soon as they are made or changed. The last test compares many
 * random rays with a plain search over all the boxes.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Xunit;
using static Hush.Engine.Tests.Physics.PhysicsFixture;

namespace Hush.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Each value makes one change to the scene before the ray is cast. Where the change rules the
    /// near box out, the ray must go on to the far one.
    /// </summary>
    public enum Twist { None, NearOnOtherLayer, NearInactive, NearTrigger, NearTriggerAsked, NearDisabled, NearOnIgnoreLayer }

    [Theory]
    [InlineData(Twist.None, "near")]
    [InlineData(Twist.NearOnOtherLayer, "far")]
    [InlineData(Twist.NearInactive, "far")]
    [InlineData(Twist.NearTrigger, "far")]
    [InlineData(Twist.NearTriggerAsked, "near")]
    [InlineData(Twist.NearDisabled, "far")]
    [InlineData(Twist.NearOnIgnoreLayer, "far")]
    public void Ray_HitsTheNearestColliderThatCounts(Twist twist, string expected)
    {
        _ = new PhysicsFixture();
        // Created far first, so the answer cannot come from creation order.
        var far = Box("far", new Vector3(0f, 0f, 10f), Vector3.One, layer: 9);
        var near = Box("near", new Vector3(0f, 0f, 5f), Vector3.One, layer: 9);
        // One bit per layer: both boxes start on layer 9, so moving the near one to 10 takes it
        // out of the mask.
        var mask = 1 << 9;
        var triggers = QueryTriggers.Ignore;
        switch (twist)
        {
            case Twist.NearOnOtherLayer: near.GameObject.Layer = 10; break;
            case Twist.NearInactive: near.GameObject.SetActive(false); break;
            case Twist.NearTrigger: near.IsTrigger = true; break;
            case Twist.NearTriggerAsked: near.IsTrigger = true; triggers = QueryTriggers.Collide; break;
            case Twist.NearDisabled: near.Enabled = false; break;
            // This case uses the default mask instead of the layer 9 one, so the far box has to
            // move to layer 0 to stay visible. Layer 2 is expected to be absent from that mask.
            case Twist.NearOnIgnoreLayer: near.GameObject.Layer = 2; far.GameObject.Layer = 0; mask = Hush.Engine.Physics.Physics.DefaultRaycastLayers; break;
        }

        var found = Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 30f, mask, triggers);

        Assert.True(found);
        Assert.Equal(expected, hit.GameObject.Name);
        // Half a unit before each centre: 5 - 0.5 or 10 - 0.5.
        var frontFace = expected == "near" ? 4.5f : 9.5f;
        Assert.Equal(frontFace, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, frontFace), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void Ray_StopsAtItsLength(float length, bool expected)
    {
        _ = new PhysicsFixture();
        // The wall's near face is at 4.5, so a ray of 4.4 falls just short and one of 4.6 just
        // reaches it.
        Box("wall", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.Equal(expected, Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, length));
    }

    /// <summary>
    /// Rows give shape, position, Euler angles, expected distance and expected normal. For the
    /// turned box the ray crosses a face 0.5 from the centre at a slant of 30 degrees, so it enters
    /// 0.5 / cos 30 = 0.577 before the centre, at about 4.423. The side capsule is raised by 0.7 so
    /// that the ray meets its straight part away from the middle.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        // A unit box turned 30 degrees about Y shows the ray its turned back face.
        { "turned box", new Vector3(0f, 0f, 5f), new Vector3(0f, 30f, 0f), 5f - 0.5f / MathF.Cos(MathF.PI / 6f), new Vector3(-0.5f, 0f, -MathF.Cos(MathF.PI / 6f)) },
        { "ball", new Vector3(0f, 0f, 5f), Vector3.Zero, 4.5f, -Vector3.UnitZ },
        { "capsule from the side", new Vector3(0f, 0.7f, 5f), Vector3.Zero, 4.5f, -Vector3.UnitZ },
        { "capsule end from below", new Vector3(0f, 0f, 0f), new Vector3(-90f, 0f, 0f), 4f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Ray_MeetsEachShapeOnItsSurface(string shape, Vector3 position, Vector3 euler, float distance, Vector3 normal)
    {
        _ = new PhysicsFixture();
        var go = new GameObject(shape);
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        switch (shape)
        {
            case "turned box": go.AddComponent<BoxCollider>(); break;
            case "ball": go.AddComponent<SphereCollider>(); break;
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Height = 10f;
                capsule.Radius = 0.5f;
                // This replaces the row's position. Turned by -90 degrees about X the capsule lies
                // along the ray, and with a full height of 10 around z 9 it begins at 9 - 5 = 4.
                if (shape == "capsule end from below")
                    go.Transform.Position = new Vector3(0f, 0f, 9f);
                break;
        }

        Assert.True(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 30f));
        Assert.Equal(distance, hit.Distance, 3);
        // Compared within a tolerance because rotated normals carry rounding error.
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Ray_FromInsideABody_PassesThroughIt_ButFeetOnAFloorHitTheFloor()
    {
        _ = new PhysicsFixture();
        var floor = Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var body = Walker(Vector3.Zero);
        // Without its Player tag the body can be passed over for one reason here: the ray starts
        // inside it.
        body.GameObject.Tag = "Untagged";
        var front = Box("front", new Vector3(0f, 1f, 5f), Vector3.One);

        Assert.True(Hush.Engine.Physics.Physics.Raycast(body.Transform.Position, Vector3.UnitZ, out var ahead, 20f));
        Assert.Same(front, ahead.Collider);
        // The origin is at once the lowest point of the walker and a point on the floor's top
        // face. Starting on a surface has to count as a hit at distance 0, not as starting inside.
        Assert.True(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out var down, 1.8f));
        Assert.Same(floor, down.Collider);
        Assert.Equal(0f, down.Distance, 4);
    }

    [Fact]
    public void Ray_SeesMovesAndResizesAtOnce()
    {
        _ = new PhysicsFixture();
        var ball = Ball("ball", new Vector3(0f, 0f, 5f), 0.5f);
        Assert.True(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 30f));

        // The ball now clears the ray by 3 - 0.5 = 2.5. No step runs between the change and the
        // query.
        ball.Transform.Position = new Vector3(3f, 0f, 5f);
        Assert.False(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 30f));

        // A radius of 3.5 reaches back over the ray, 3 away from the centre, and is entered at 5 -
        // sqrt(3.5² - 3²), about 3.2.
        ball.Radius = 3.5f;
        Assert.True(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 30f));
        Assert.True(hit.Distance < 5f);
    }

    [Fact]
    public void Ray_ThatMeetsAStillWallFirst_IsNotTakenByAMovingBodyBehindIt()
    {
        // A character walking behind a wall: the wall has settled into the tree, the walker has just moved.
        var fixture = new PhysicsFixture();
        Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.3f));
        var walker = Ball("walker", new Vector3(0f, 0f, 9f), 0.5f);
        fixture.Steps(120);
        // The ball is still on the ray after this shift, with its front near 8.5, behind the
        // wall's face at 4.85. Moving it without a step leaves the change pending when the ray is
        // cast.
        walker.Transform.Position += new Vector3(0.1f, 0f, 0f);

        Assert.True(Hush.Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 30f));
        Assert.Equal("wall", hit.GameObject.Name);
        // With room for one hit the count is 1, although two colliders lie on the line.
        Assert.Equal(1, Hush.Engine.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, new RaycastHit[1], 30f));
    }

    [Fact]
    public void RaycastNonAlloc_KeepsTheNearestHitsInOrder()
    {
        _ = new PhysicsFixture();
        // Made out of order, so sorted results must come from distance. The one-slot array has to
        // keep the box at 3, and the three-slot array has to drop the one at 12.
        foreach (var z in new[] { 9f, 3f, 12f, 6f })
            Box($"box {z}", new Vector3(0f, 0f, z), Vector3.One);
        var one = new RaycastHit[1];
        var three = new RaycastHit[3];

        Assert.Equal(1, Hush.Engine.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, one, 30f));
        Assert.Equal(3, Hush.Engine.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, three, 30f));
        Assert.Equal(0, Hush.Engine.Physics.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, three, 30f));

        Assert.Equal("box 3", one[0].GameObject.Name);
        Assert.Equal(new[] { "box 3", "box 6", "box 9" }, three.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Ray_AmongMany_FindsTheSameAsTestingEach()
    {
        // A level big enough to fill the tree, with some colliders moving between rays.
        var fixture = new PhysicsFixture();
        // The fixed seed repeats the same boxes and rays on every run with the same generator, so
        // a failure can be reproduced.
        var rng = new Random(7);
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 400; i++)
            boxes.Add(Box($"b{i}", new Vector3(rng.NextSingle() * 60f, rng.NextSingle() * 6f, rng.NextSingle() * 60f), new Vector3(0.5f + rng.NextSingle() * 3f)));
        for (var round = 0; round < 30; round++)
        {
            boxes[rng.Next(boxes.Count)].Transform.Position += new Vector3(1f, 0f, 0f);
            // Steps run in one round out of three, so rays are tested both right after a step and
            // with one or more moves still waiting for one.
            if (round % 3 == 0)
                fixture.Steps(1);
            var origin = new Vector3(rng.NextSingle() * 60f, 3f, rng.NextSingle() * 60f);
            var direction = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, 0f, rng.NextSingle() - 0.5f));
            var found = Hush.Engine.Physics.Physics.Raycast(origin, direction, out var hit, 40f);
            var expected = NearestByBruteForce(boxes, origin, direction, 40f);
            Assert.Equal(expected?.GameObject.Name, found ? hit.GameObject.Name : null);
        }
    }

    /// <summary>
    /// Slab test in each box's own space: t0 is the last entry and t1 the first exit over the three
    /// axes, and the ray hits if t0 &lt;= t1. A unit box 5 ahead gives 4.5 and 5.5. Requiring t0
    /// &gt;= 0 leaves out boxes that contain the origin, matching rays that pass through what they
    /// start in. Returns null if nothing lies within length.
    /// </summary>
    private static Collider? NearestByBruteForce(List<BoxCollider> boxes, Vector3 origin, Vector3 direction, float length)
    {
        Collider? best = null;
        var bestDistance = length;
        foreach (var b in boxes)
        {
            var local = b.Transform.InverseTransformPoint(origin);
            var d = b.Transform.InverseTransformDirection(direction);
            var t0 = float.NegativeInfinity;
            var t1 = float.PositiveInfinity;
            for (var axis = 0; axis < 3; axis++)
            {
                // The rays are level, so d is 0 on the Y axis and the division gives infinities.
                // Between the two faces they have opposite signs and change nothing; outside they
                // share a sign, which pushes t0 above t1 and makes a miss.
                var lo = (-0.5f * b.Size[axis] - local[axis]) / d[axis];
                var hi = (0.5f * b.Size[axis] - local[axis]) / d[axis];
                t0 = MathF.Max(t0, MathF.Min(lo, hi));
                t1 = MathF.Min(t1, MathF.Max(lo, hi));
            }
            if (t0 <= t1 && t0 >= 0f && t0 <= bestDistance)
            {
                bestDistance = t0;
                best = b;
            }
        }
        return best;
    }
}
