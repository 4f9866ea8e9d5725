/*
 * Checks where elements end up in window pixels for different window sizes, anchors, pivots and
 * parents. Each test builds boxes on a canvas, resizes the window, which also runs a frame, and
 * compares corners or positions. Coordinates here have y pointing up. A reference canvas
 * multiplies its units by the smaller of width/1920 and height/1080, while a pixel canvas keeps a
 * scale of 1.
 */
using System.Numerics;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

public sealed class LayoutTests : UiFixture
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(2560, 1080, 1f)]      // wider than 16:9: the height decides, the canvas grows sideways
    [InlineData(1024, 768, 0.53333f)] // 4:3: the width decides, the canvas grows upwards
    public void ReferenceCanvas_KeepsTheWholeReferenceScreenInTheWindow(int width, int height, float scale)
    {
        // For 1024 x 768 the ratios are 0.533 and 0.711; the smaller wins, so the canvas is 1920
        // units wide and 1440 tall, and the reference area still fits.
        Resize(width, height);

        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.True(Canvas.Rect.Size.X >= Canvas.ReferenceWidth - 0.01f && Canvas.Rect.Size.Y >= Canvas.ReferenceHeight - 0.01f);
    }

    // An element 200 x 100 units: its lower-left and upper-right corners in window pixels (y up).
    [Theory]
    // Pinned to the top-right corner, 20 units in.
    [InlineData(1280, 720, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 1133.3334f, 640f, 1266.6667f, 706.6667f)]
    [InlineData(3840, 2160, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 3400f, 1920f, 3800f, 2120f)]
    // Centred, pivot in the middle, moved right and up.
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 640f, 360f, 773.3333f, 426.6667f)]
    [InlineData(1024, 768, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 512f, 384f, 618.6667f, 437.3333f)]
    // Bottom edge stretched across the screen, 100 units tall: the size adds to the anchors' span.
    [InlineData(1280, 720, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -66.6667f, 20f, 1346.6667f, 86.6667f)]
    [InlineData(2560, 1080, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -100f, 30f, 2660f, 130f)]
    public void AnchorsAndPivot_PlaceTheElement(int width, int height, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float lowX, float lowY, float highX, float highY)
    {
        // The anchor and position given here are placeholders that the next lines replace. In the
        // first case the scale is 2/3, so the upper-right corner sits 13.33 px in from (1280, 720)
        // and the lower-left a further 133.33 x 66.67 px away.
        var rect = Box("Element", Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f)).Rect;
        rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);

        Resize(width, height);

        // Corners run lower-left, upper-left, upper-right, lower-right, so 0 and 2 are enough to
        // fix an upright rectangle.
        Near(new Vector2(lowX, lowY), Corner(rect, 0), 0.05f);
        Near(new Vector2(highX, highY), Corner(rect, 2), 0.05f);
    }

    [Fact]
    public void Child_IsPlacedInsideItsParentAndFollowsAResize()
    {
        var panel = Box("Panel", new Vector2(0f, 1f), new Vector2(60f, -180f), new Vector2(800f, 600f));
        var child = Box("Child", Vector2.Zero, Vector2.Zero, Vector2.Zero, panel.Transform);
        // Ten units of margin on each side. The panel hangs from its top-left corner at (60, 900),
        // which puts its bottom at 300 and the child's lower-left corner at (70, 310).
        child.Rect.Stretch(10f);

        Resize(1920, 1080);
        Near(new Vector2(70f, 1080f - 180f - 590f), Corner(child.Rect, 0));
        Near(new Vector2(850f, 1080f - 190f), Corner(child.Rect, 2));

        Resize(960, 540);
        Near(new Vector2(35f, 540f - 90f - 295f), Corner(child.Rect, 0));
    }

    [Fact]
    public void TransformMovedToAScreenPoint_StaysThereAndKeepsItsAnchorOffsetThroughAResize()
    {
        var stick = Box("Stick", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        Step();

        // Writing the world position must be turned back into an anchor offset: (300, 200) is
        // (-340, -160) px from the centre, and dividing by 2/3 gives (-510, -240) units.
        stick.Transform.Position = new System.Numerics.Vector3(300f, 200f, 0f);
        Step();
        Near(new Vector2(300f, 200f), new Vector2(stick.Transform.Position.X, stick.Transform.Position.Y));
        Near(new Vector2(-510f, -240f), stick.Rect.AnchoredPosition);

        Resize(1920, 1080);
        // At scale 1 the same offset from the new centre (960, 540) lands on (450, 300).
        Near(new Vector2(450f, 300f), new Vector2(stick.Transform.Position.X, stick.Transform.Position.Y));
    }

    [Fact]
    public void PixelCanvas_UsesWindowPixels()
    {
        var overlay = UiFactory.Canvas("Overlay", 5, CanvasScaling.Pixels);
        var marker = Box("Marker", Vector2.Zero, Vector2.Zero, new Vector2(48f, 48f), overlay.Transform);
        marker.Rect.Pivot = new Vector2(0.5f, 0.5f);
        Resize(3840, 2160);

        // Transform.Position is where the pivot goes, here the marker's middle, so half of its 48
        // px keeps it flush with the right edge.
        marker.Transform.Position = new System.Numerics.Vector3(3840f - 24f, 1080f, 0f);
        Step();

        Assert.Equal(1f, overlay.ScaleFactor);
        Near(new Vector2(3840f - 48f, 1056f), Corner(marker.Rect, 0));
        Near(new Vector2(3840f, 1104f), Corner(marker.Rect, 2));
    }
}
