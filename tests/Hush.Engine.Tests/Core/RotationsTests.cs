/*
 * Checks the rotation helpers by the directions and angles they produce, with extra weight on
 * inputs that have no unique answer. LookRotation is tested by turning the unit axes, Euler angles
 * by a round trip, and Slerp by tables of expected vectors. Zero vectors get a test of their own.
 */
using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class RotationsTests
{
    /// <summary>
    /// Compares by distance, since rounding makes exact equality of vectors unreliable.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // Forward along up, or against it: any right will do, but forward must still be forward.
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -3f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    // Ordinary cases, and an up that is not square to forward.
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0.5f, -2f, 0.3f, 1f, 0f)]
    public void LookRotation_PointsForwardWithAValidRotation(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var q = Rotations.LookRotation(forward, new Vector3(ux, uy, uz));

        // Normalising a zero cross product would give NaN, which is the risk when forward lies
        // along up.
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));
        Assert.Equal(1f, q.Length(), 4);
        // Forward may have any length: (0, -3, 0) must give the direction (0, -1, 0).
        Near(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        // Right, up and forward stay a left-handed frame: right = up x forward.
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        Near(right, Vector3.Cross(up, Vector3.Transform(Vector3.UnitZ, q)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(89.9f, 30f, 0f)]
    [InlineData(89.99f, 200f, 15f)]
    [InlineData(90f, 120f, 0f)]
    [InlineData(-90f, 10f, 0f)]
    [InlineData(-89.95f, 300f, -40f)]
    [InlineData(270f, 75f, 0f)]
    [InlineData(-30f, -170f, 179f)]
    public void Euler_SurvivesARoundTrip_AlsoNearThePoles(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        // At 90 or -90 degrees of pitch, yaw and roll turn about the same axis, so many angle
        // triples describe one rotation. The angles returned may differ from those given.
        var angles = Rotations.ToEuler(q);

        // For that reason the two rotations are compared, not the triples, with up to 0.05 degrees
        // allowed between them.
        Assert.InRange(Rotations.Angle(q, Rotations.Euler(angles)), 0f, 0.05f);
        // Each angle must come back from 0 to just under 360, even when the input was negative.
        foreach (var a in new[] { angles.X, angles.Y, angles.Z })
            Assert.InRange(a, 0f, 359.9999f);
    }

    /// <summary>
    /// Each row is from, to, t and the expected vector. A t of 7 acts as 1 and gives the end
    /// itself. From length 2 to zero at t 0.25, the length falls by a quarter to 1.5 and the
    /// direction is kept.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> SlerpCases => new()
    {
        // Half way between right and a longer forward: the direction halves the angle, the length halves the change.
        { Vector3.UnitX, Vector3.UnitZ * 2f, 0.5f, Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 1.5f },
        { Vector3.UnitY * 4f, Vector3.UnitX * 4f, 0.5f, Vector3.Normalize(new Vector3(1f, 1f, 0f)) * 4f },
        { Vector3.UnitX, Vector3.UnitZ, 0f, Vector3.UnitX },
        { Vector3.UnitX, Vector3.UnitZ, 1f, Vector3.UnitZ },
        { Vector3.UnitX, Vector3.UnitZ, 7f, Vector3.UnitZ },
        // A zero end has no direction: the length alone moves.
        { Vector3.Zero, Vector3.UnitZ * 2f, 0.5f, Vector3.UnitZ },
        { Vector3.UnitX * 2f, Vector3.Zero, 0.25f, Vector3.UnitX * 1.5f },
        { Vector3.Zero, Vector3.Zero, 0.5f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(SlerpCases))]
    public void Slerp_TurnsEvenlyAndScalesEvenly(Vector3 from, Vector3 to, float t, Vector3 expected) =>
        Near(expected, Rotations.Slerp(from, to, t));

    [Fact]
    public void ZeroVectors_GiveNeutralAnswersInsteadOfNaN()
    {
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vector3.Zero));
        Assert.Equal(0f, Rotations.AngleBetween(Vector3.Zero, Vector3.UnitX));
        // With no direction to turn from, the result takes the target's. Its length may grow by at
        // most 0.5, so it stops half way to 1.
        Near(Vector3.UnitX * 0.5f, Rotations.RotateTowards(Vector3.Zero, Vector3.UnitX, 1f, 0.5f));
        // Only up is zero here. Forward is already Z, so the result must still be no turn at all.
        Assert.Equal(0f, Rotations.Angle(Rotations.LookRotation(Vector3.UnitZ, Vector3.Zero), Quaternion.Identity), 3);
    }
}
