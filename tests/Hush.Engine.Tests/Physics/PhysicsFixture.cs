/*
 * Gives the physics tests a headless game loop to step and builders for boxes, balls and a walking
 * character. The builders are static and take no loop, so a test constructs the fixture first and
 * then builds its level. Steps advances the loop by one fixed time step per tick, which lets tests
 * reason in whole physics steps.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Platform;

namespace Hush.Engine.Tests.Physics;

/// <summary>A fresh headless loop and small builders for solids, so each test reads as its level.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture() => Loop = new GameLoop(new HeadlessPlatform());

    public GameLoop Loop { get; }

    /// <summary>Runs exactly <paramref name="count"/> physics steps (one per 0.02 s frame).</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Tick(Time.FixedDeltaTime);
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The position is the ball's centre, so one resting on a floor at 0 has Y equal to its radius.
    /// </summary>
    public static SphereCollider Ball(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = trigger;
        return ball;
    }

    /// <summary>
    /// Takes the point under the feet and lifts the object by half the height, since the transform
    /// sits at the capsule's centre: feet at 0 and height 2 give Y = 1. The Player tag is what
    /// trigger tests see in their events.
    /// </summary>
    public static CharacterController Walker(Vector3 feet, float radius = 0.5f, float height = 2f)
    {
        var go = new GameObject("walker") { Tag = "Player" };
        go.Transform.Position = feet + new Vector3(0f, height / 2f, 0f);
        var mover = go.AddComponent<CharacterController>();
        mover.Radius = radius;
        mover.Height = height;
        return mover;
    }
}
