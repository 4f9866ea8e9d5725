/*
 * Drops, holds and rests rigid bodies on box floors and checks where they end up. Each test builds
 * a fresh loop, places solids with the shared builders, adds a Rigidbody and runs a fixed number
 * of steps. Expected heights are those of the collider's centre, so they sit half a thickness or
 * one radius above the surface.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Xunit;
using static Hush.Engine.Tests.Physics.PhysicsFixture;

namespace Hush.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(6f, 0f)]
    [InlineData(1f, -60f)]
    public void DroppedKey_ComesToRestOnTheTable(float dropHeight, float downwardSpeed)
    {
        var fixture = new PhysicsFixture();
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // A table top 0.1 thick, its surface at 2.
        Box("table", new Vector3(0f, 1.95f, 0f), new Vector3(2f, 0.1f, 1f));
        var key = Box("key", new Vector3(0.2f, 2f + dropHeight, 0f), new Vector3(0.3f, 0.04f, 0.1f));
        key.GameObject.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var body = key.GameObject.AddComponent<Rigidbody>();
        // At -60 the key covers 1.2 units in a step of 0.02 s, twelve times the thickness of the
        // table top, so checking end positions alone would miss the table.
        body.Velocity = new Vector3(0f, downwardSpeed, 0f);

        fixture.Steps(150);

        // The key is 0.04 thick, so its centre rests at 2 + 0.02.
        Assert.Equal(2.02f, key.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.5f, $"still moving at {body.Velocity}");
        Assert.Equal(30f, key.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void KinematicBody_StaysWhereItIsPut_AndFallsWhenLetGo()
    {
        var fixture = new PhysicsFixture();
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var item = Ball("item", new Vector3(0f, 3f, 0f), 0.25f);
        var body = item.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        fixture.Steps(30);
        Assert.Equal(3f, item.Transform.Position.Y, 4);

        body.IsKinematic = false;
        fixture.Steps(100);

        Assert.Equal(0.25f, item.Transform.Position.Y, 2);
    }

    [Fact]
    public void RestingBody_StopsMovingItsTransform()
    {
        var fixture = new PhysicsFixture();
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var item = Ball("item", new Vector3(0f, 0.5f, 0f), 0.25f);
        item.GameObject.AddComponent<Rigidbody>();
        fixture.Steps(60);
        // Version is read once the ball has had 60 steps to drop 0.25 and settle; any later write
        // that bumps it fails the test, even one too small to see in the position.
        var version = item.Transform.Version;

        fixture.Steps(30);

        Assert.Equal(version, item.Transform.Version);
    }
}
