using System.Numerics;

namespace Hush.Engine.Input;

/// <summary>
/// Input written by a program (a built-in player, a random tester) that a platform adds to what its devices read,
/// so that scripted presses reach the game through the same input frame as a person's.
/// </summary>
public sealed class ScriptedInput
{
    /// <summary>What the script holds for the next frame: keys and pointers stay until changed, motion is used once.</summary>
    public InputFrame Next { get; } = new();

    /// <summary>Adds the script's input to <paramref name="frame"/>, which the devices have just filled.</summary>
    public void ApplyTo(InputFrame frame)
    {
        var keys = Next.KeysDown;
        for (var i = 0; i < keys.Length; i++)
            frame.KeysDown[i] |= keys[i];
        if (Next.PointersDown.Count > 0)
        {
            // A scripted finger takes the place of the mouse button, as a touch does on a touch screen.
            frame.PointersDown.Clear();
            frame.PointersDown.AddRange(Next.PointersDown);
            frame.MousePosition = Next.PointersDown[0].Position;
        }
        frame.MouseDelta += Next.MouseDelta;
        frame.Wheel += Next.Wheel;
        frame.HasFocus &= Next.HasFocus;
        Next.MouseDelta = Vector2.Zero;
        Next.Wheel = 0f;
    }
}
