using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>What the platform read from its devices for one frame; reused frame after frame.</summary>
public sealed class InputFrame
{
    /// <summary>Which keys are held, indexed by <see cref="Key"/>.</summary>
    public readonly bool[] KeysDown = new bool[(int)Key.Count];

    /// <summary>The pointers that are down (the mouse with its left button held is id 0).</summary>
    public readonly List<RawPointer> PointersDown = new(10);

    /// <summary>The mouse position in window pixels, even while no button is held.</summary>
    public Vector2 MousePosition;

    /// <summary>The mouse movement since the last frame in pixels.</summary>
    public Vector2 MouseDelta;

    /// <summary>The wheel movement since the last frame.</summary>
    public float Wheel;

    /// <summary>True while a gamepad is plugged in (read afresh every frame, so a pad can come and go).</summary>
    public bool PadConnected;

    /// <summary>The pad's sticks by <see cref="PadAxis"/>, y up; zero without a pad.</summary>
    public readonly float[] PadAxes = new float[(int)PadAxis.Count];

    /// <summary>Which pad buttons are held, by <see cref="PadButton"/>.</summary>
    public readonly bool[] PadButtonsDown = new bool[(int)PadButton.Count];

    /// <summary>True while the window has the input focus.</summary>
    public bool HasFocus = true;

    /// <summary>Clears the per-frame movement values (keys and pointers are set from scratch by the platform).</summary>
    public void ClearMotion()
    {
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
    }
}
