/*
 * Checks how scripted input is laid over what the devices read in a frame. The script's Next state
 * is filled once and applied to two frames in turn, which shows what is held and what is spent.
 */
using System.Numerics;
using Hush.Engine.Input;

namespace Hush.Engine.Tests.Input;

public sealed class ScriptedInputTests
{
    [Fact]
    public void ScriptAddsToTheDevices_KeysAndFingersStay_MotionIsUsedOnce()
    {
        var script = new ScriptedInput();
        script.Next.KeysDown[(int)Key.W] = true;
        script.Next.MouseDelta = new Vector2(12f, -3f);
        script.Next.PointersDown.Add(new RawPointer(9, new Vector2(100f, 200f)));
        var frame = new InputFrame();
        // What the devices read this frame: a key of the person's own, the mouse moved and held down.
        frame.KeysDown[(int)Key.F] = true;
        frame.MouseDelta = new Vector2(1f, 1f);
        frame.PointersDown.Add(new RawPointer(0, new Vector2(5f, 5f)));

        script.ApplyTo(frame);

        Assert.True(frame.KeysDown[(int)Key.W]);
        Assert.True(frame.KeysDown[(int)Key.F]);
        // Motion is summed: 1 + 12 and 1 - 3.
        Assert.Equal(new Vector2(13f, -2f), frame.MouseDelta);
        // The device's pointer 0 is gone: scripted pointers replace the device's, unlike keys, and
        // the mouse position follows the scripted finger.
        Assert.Equal([new RawPointer(9, new Vector2(100f, 200f))], frame.PointersDown);
        Assert.Equal(new Vector2(100f, 200f), frame.MousePosition);

        // Next is not touched between the two frames, so keys and fingers carry on by themselves
        // while the motion drops to zero.
        var next = new InputFrame();
        script.ApplyTo(next);
        Assert.True(next.KeysDown[(int)Key.W]);
        Assert.Single(next.PointersDown);
        Assert.Equal(Vector2.Zero, next.MouseDelta);
    }
}
