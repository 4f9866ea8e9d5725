namespace Hush.Engine.Input;

/// <summary>The sticks of a gamepad, each -1..1 with y up (pushed away from the player is +1).</summary>
public enum PadAxis
{
    // The left and right sticks' two directions.
#pragma warning disable CS1591
    LeftX, LeftY, RightX, RightY,
#pragma warning restore CS1591

    /// <summary>The number of axes (not an axis).</summary>
    Count,
}
