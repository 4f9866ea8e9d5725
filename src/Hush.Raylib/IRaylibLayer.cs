namespace Hush.Raylib;

/// <summary>One pass of drawing inside the window's frame (the 3D scene, then the interface), in the order added.</summary>
public interface IRaylibLayer : IDisposable
{
    /// <summary>Draws this layer between BeginDrawing and EndDrawing; never changes game state.</summary>
    void Draw();
}
