using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Engine.Tests.Ui;

/// <summary>A headless world with a reference canvas, and pointers moved as a player's fingers would.</summary>
public class UiFixture : EngineFixture
{
    protected UiFixture()
    {
        Canvas = UiFactory.Canvas("Canvas");
    }

    protected Canvas Canvas { get; }

    /// <summary>A recording element pinned at <paramref name="anchor"/> of <paramref name="parent"/> (the canvas by default).</summary>
    protected Recorder Box(string name, Vector2 anchor, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = UiFactory.Image(parent ?? Canvas.Transform, name, size, UiColor.White);
        image.Rect.Place(anchor, position, size);
        return image.GameObject.AddComponent<Recorder>();
    }

    /// <summary>Puts pointer <paramref name="id"/> down (or moves it) at a window point (origin top-left) and runs a frame.</summary>
    protected void Touch(int id, float x, float y)
    {
        Hold(id, x, y);
        Step();
    }

    /// <summary>Puts pointer <paramref name="id"/> down or moves it, without running a frame.</summary>
    protected void Hold(int id, float x, float y)
    {
        var pointers = Platform.Next.PointersDown;
        pointers.RemoveAll(p => p.Id == id);
        pointers.Add(new RawPointer(id, new Vector2(x, y)));
    }

    /// <summary>Lifts pointer <paramref name="id"/> and runs a frame.</summary>
    protected void Lift(int id)
    {
        Platform.Next.PointersDown.RemoveAll(p => p.Id == id);
        Step();
    }

    /// <summary>Resizes the window and runs a frame so the canvases follow.</summary>
    protected void Resize(int width, int height)
    {
        Platform.Width = width;
        Platform.Height = height;
        Step();
    }

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    protected static Vector2 Corner(UiRect rect, int index)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[index].X, corners[index].Y);
    }
}
