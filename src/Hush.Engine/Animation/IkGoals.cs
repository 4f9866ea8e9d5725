/*
 * Bends the arms towards their goals once the motion's pose has been written. Listeners set goals
 * and weights through the animator, then Apply turns the transforms directly, so the next pose
 * starts afresh while goals and weights stay until set again.
 */
using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Animation;

/// <summary>The reach goals of an animator's hands and the arm parts they move.</summary>
internal sealed class IkGoals
{
    public readonly Vector3[] Position = new Vector3[2];
    public readonly Quaternion[] Rotation = { Quaternion.Identity, Quaternion.Identity };
    public readonly float[] PositionWeight = new float[2];
    public readonly float[] RotationWeight = new float[2];
    /// <summary>
    /// Indexed by AvatarIKGoal, like the arrays above; a goal whose entry is null is skipped.
    /// </summary>
    public readonly (string UpperArm, string Hand)?[] Chain = new (string, string)?[2];

    public void Apply(Pose pose)
    {
        for (var g = 0; g < 2; g++)
        {
            if (Chain[g] is not { } chain)
                continue;
            if (PositionWeight[g] > 0f)
                Reach(pose.TransformOf(chain.UpperArm), pose.TransformOf(chain.Hand), Position[g], PositionWeight[g]);
            // Comes after the reach, because swinging the upper arm also turns a hand parented
            // under it.
            if (RotationWeight[g] > 0f)
            {
                var hand = pose.TransformOf(chain.Hand);
                hand.Rotation = Quaternion.Slerp(hand.Rotation, Rotation[g], RotationWeight[g]);
            }
        }
    }

    // Swings the upper arm so that the hand points at the goal: one bone, enough for holding a rail or a door.
    private static void Reach(Transform upper, Transform hand, Vector3 goal, float weight)
    {
        var shoulder = upper.Position;
        var current = hand.Position - shoulder;
        var wanted = goal - shoulder;
        // Within 0.0001 units of the shoulder there is no usable direction to normalize.
        if (current.LengthSquared() < 1e-8f || wanted.LengthSquared() < 1e-8f)
            return;
        var turn = FromTo(Vector3.Normalize(current), Vector3.Normalize(wanted));
        upper.Rotation = Quaternion.Slerp(upper.Rotation, turn * upper.Rotation, weight);
    }

    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        var dot = Vector3.Dot(a, b);
        if (axis.LengthSquared() < 1e-10f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, MathF.PI);
        // Needs unit vectors: at 90 degrees, w is 1 and the axis length 1, normalizing to w =
        // 0.707, a quarter turn.
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
