/*
 * Pins down how Transform and Rotations turn angles into directions and how parenting treats a
 * pose. Angles are in degrees, and an unrotated transform has +Z forward and +Y up. The tests
 * build small object trees in the fresh world EngineFixture makes for each of them, and compare
 * vectors through Near, since rotation maths leaves rounding errors. No frame is stepped, so a
 * pose must be current as soon as it is set.
 */
using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class TransformTests : EngineFixture
{
    private const float Tolerance = 1e-3f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A positive turn about Y takes forward from +Z to +X, and a positive turn about X tips it
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_TurnsForwardTheDocumentedWay(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(45f, 0f, 90f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // Other angles can give the same rotation, so this compares rotations; the next check also
        // wants the given angles back, 350 and not -10.
        Assert.True(Rotations.Angle(q, back) < 0.01f);
        Near(new Vector3(x, y, z), Rotations.ToEuler(q));
    }

    [Fact]
    public void SetParent_KeepsOrDropsTheWorldPose()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var kept = new GameObject("kept").Transform;
        kept.Position = new Vector3(1f, 2f, 3f);
        var moved = new GameObject("moved").Transform;
        moved.Position = new Vector3(1f, 2f, 3f);

        kept.SetParent(parent, worldPositionStays: true);
        // With false the numbers (1, 2, 3) become local: the parent's turn makes them (3, 2, -1),
        // and its position adds 10 to x.
        moved.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1f, 2f, 3f), kept.Position);
        Near(new Vector3(1f, 2f, 3f), moved.LocalPosition);
        // Local +Z of a parent turned right by 90 degrees points along world +X.
        Near(new Vector3(10f + 3f, 2f, -1f), moved.Position);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        t.LookAt(new Vector3(1f, 1f, -5f));
        Near(-Vector3.UnitZ, t.Forward);
        // Forward alone would leave the roll about it open, so up is checked too.
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void SetParent_UnderItsOwnChild_Throws()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void FindDescendant_SearchesDepthFirst_AndGivesNullWhenNoneIsNamedSo()
    {
        var root = new GameObject("Root").Transform;
        var arm = new GameObject("Arm").Transform;
        arm.SetParent(root, false);
        var hand = new GameObject("Hand").Transform;
        hand.SetParent(arm, false);
        var otherHand = new GameObject("Hand").Transform;
        otherHand.SetParent(root, false);

        // A breadth-first search would meet the Hand directly under Root first; depth-first goes
        // down through Arm before it.
        Assert.Same(hand, root.FindDescendant("Hand"));
        Assert.Same(arm, root.FindDescendant("Arm"));
        Assert.Null(root.FindDescendant("Foot"));
    }
}
