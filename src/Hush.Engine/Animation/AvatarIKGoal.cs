namespace Hush.Engine.Animation;

/// <summary>The limbs that can be reached towards a goal.</summary>
public enum AvatarIKGoal
{
    LeftHand,
    RightHand,
}
