/*
 * Checks how raw platform state turns into key edges, axes and pointer phases. A test edits
 * Platform.Next, steps a frame, and reads GameInput, which compares that frame with the one
 * before.
 */
using System.Numerics;
using Hush.Engine.Input;

namespace Hush.Engine.Tests.Core;

public class InputTests : EngineFixture
{
    [Fact]
    public void KeyDown_IsTrueInTheFirstFrameOnly()
    {
        Platform.Next.KeysDown[(int)Key.E] = true;
        Step();
        Assert.True(GameInput.GetKeyDown(Key.E));
        // The key is still held in Platform.Next, so this second frame sees it down but no longer
        // newly pressed.
        Step();
        Assert.False(GameInput.GetKeyDown(Key.E));
        Assert.True(GameInput.GetKey(Key.E));
        Platform.Next.KeysDown[(int)Key.E] = false;
        Step();
        Assert.True(GameInput.GetKeyUp(Key.E));
    }

    [Theory]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Right, "Horizontal", 1f)]
    [InlineData(Key.Space, "Horizontal", 0f)]
    public void HardwareAxes_FollowWasdAndArrows(Key key, string axis, float expected)
    {
        Platform.Next.KeysDown[(int)key] = true;
        Step();
        // Space belongs to neither direction and leaves the axis at 0.
        Assert.Equal(expected, GameInput.GetAxisRaw(axis));
    }

    [Fact]
    public void Pointer_GoesThroughBeganMovedStationaryEnded()
    {
        var phases = new List<PointerPhase>();
        // Plays one frame with the pointer at the given place, or lifted when null.
        void Frame(Vector2? at)
        {
            Platform.Next.PointersDown.Clear();
            if (at is { } p)
                Platform.Next.PointersDown.Add(new RawPointer(0, p));
            Step();
            // Holds for the lifted frame too: a pointer stays readable for one frame as Ended.
            Assert.True(GameInput.TryGetPointer(0, out var pointer));
            phases.Add(pointer.Phase);
            // The press position stays at the first touch even after the pointer moves to x 15.
            Assert.Equal(new Vector2(10f, 20f), pointer.PressPosition);
        }

        Frame(new Vector2(10f, 20f));
        Frame(new Vector2(15f, 20f));
        Frame(new Vector2(15f, 20f));
        Frame(null);

        Assert.Equal(new[] { PointerPhase.Began, PointerPhase.Moved, PointerPhase.Stationary, PointerPhase.Ended }, phases);
        Step();
        Assert.False(GameInput.TryGetPointer(0, out _));
    }
}
