namespace Hush.Engine.Animation;

/// <summary>The limbs that can be reached towards a goal.</summary>
public enum AvatarIKGoal
{
    /// <summary>The left hand.</summary>
    LeftHand,

    /// <summary>The right hand.</summary>
    RightHand,
}
