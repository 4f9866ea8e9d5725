namespace Hush.Engine.Input;

/// <summary>The buttons of a gamepad, named by their place so every make of pad reads the same.</summary>
public enum PadButton
{
    /// <summary>No button.</summary>
    None,
    // The face buttons by compass point, the shoulders, the d-pad, the middle buttons and the stick presses.
#pragma warning disable CS1591
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Start, Select, LeftStick, RightStick,
#pragma warning restore CS1591

    /// <summary>The number of buttons (not a button): the size of per-button tables.</summary>
    Count,
}
