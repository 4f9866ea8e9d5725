/*
 * Checks the conversion from screen pixels to an element's local points, whose origin is its
 * pivot, and the hit test built on the same geometry. Elements are laid out by a resize or a step
 * first, since the conversion depends on their current transforms. Canvas scale, the element's own
 * scale and its rotation must all be undone, and a transform that cannot be undone must be
 * reported by a false result.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class ScreenToLocalTests : UiFixture
{
    // A 300 x 200 element in the middle of the window; its corners in screen pixels map back to local points.
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0, 0f, 0f)]
    [InlineData(1280, 720, 0f, 0f, 2, 300f, 200f)]
    [InlineData(1280, 720, 0.5f, 0.5f, 0, -150f, -100f)]
    [InlineData(1280, 720, 0.5f, 0.5f, 1, -150f, 100f)]
    [InlineData(3840, 2160, 0.5f, 0.5f, 2, 150f, 100f)]
    [InlineData(3840, 2160, 1f, 0f, 3, 0f, 0f)]
    [InlineData(1024, 768, 0f, 1f, 3, 300f, -200f)]
    public void CornerOfTheElement_MapsToItsLocalCorner(int width, int height, float pivotX, float pivotY, int corner, float x, float y)
    {
        var rect = Box("Base", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f)).Rect;
        rect.Pivot = new Vector2(pivotX, pivotY);
        Resize(width, height);

        // The local corner is the corner's offset from the pivot in units, whatever the window
        // size. With pivot (0, 1) the lower-right corner of a 300 x 200 element is (300, -200).
        Assert.True(rect.ScreenPointToLocalPoint(Corner(rect, corner), null, out var local));

        Near(new Vector2(x, y), local);
    }

    [Fact]
    public void ScaledAndTurnedElement_ConvertsThroughItsTransform()
    {
        var rect = Box("Dial", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).Rect;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // At this size the canvas scale is 1, leaving the element's own doubling and quarter turn
        // as what has to be undone.
        Resize(1920, 1080);

        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(960f, 540f + 180f), null, out var local));
        // A quarter turn: straight up on screen is along the local x axis, at half the distance.
        Assert.Equal(90f, MathF.Abs(local.X), 2);
        Assert.Equal(0f, local.Y, 2);
        // Doubled, the 200-unit box reaches 200 px from its centre at x 960, so 190 is inside and
        // 210 outside.
        Assert.True(rect.ContainsScreenPoint(new Vector2(960f + 190f, 540f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(960f + 210f, 540f)));
    }

    [Fact]
    public void ElementScaledToNothing_CannotConvert()
    {
        var rect = Box("Gone", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).Rect;
        rect.Transform.LocalScale = Vector3.Zero;
        Step();

        // A zero scale has no inverse, so even the element's own centre gives no local point and
        // counts as not contained.
        Assert.False(rect.ScreenPointToLocalPoint(new Vector2(640f, 360f), null, out _));
        Assert.False(rect.ContainsScreenPoint(new Vector2(640f, 360f)));
    }

    [Fact]
    public void WindowPointsAreFlippedToScreenPoints()
    {
        Resize(1280, 720);

        Assert.Equal(new Vector2(0f, 720f), UiSystem.WindowToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(1280f, 0f), UiSystem.WindowToScreen(new Vector2(1280f, 720f)));
    }
}
