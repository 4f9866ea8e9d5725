namespace Hush.Raylib;

/// <summary>One pass of drawing inside the window's frame (the 3D scene, then the interface), in the order added.</summary>
public interface IRaylibLayer : IDisposable
{
    /// <summary>Draws this layer between BeginDrawing and EndDrawing; never changes game state.</summary>
    void Draw();

    /// <summary>
    /// True when this frame's <see cref="Draw"/> will cover every pixel of the window without reading it, so the
    /// window need not be cleared first (on a software renderer a clear of a large window costs as much as a copy).
    /// </summary>
    bool CoversWindow => false;
}
