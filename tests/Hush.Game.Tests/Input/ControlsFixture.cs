using System.Numerics;
using Hush.Content.Controls;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Game.Input;

namespace Hush.Game.Tests.Input;

/// <summary>The game's touch controls on a 1920x1080 headless screen (so reference pixels are screen pixels).</summary>
public class ControlsFixture
{
    protected const int Width = 1920;
    protected const int Height = 1080;

    protected ControlsFixture()
    {
        Log.Print = false;
        Log.Clear();
        VirtualAxes.Clear();
        MobileCamera.sensivity = 1f;
        Platform = new HeadlessPlatform(Width, Height);
        Loop = new GameLoop(Platform);
        Controls = TouchControls.Build();
        Step();
    }

    protected HeadlessPlatform Platform { get; }

    protected GameLoop Loop { get; }

    protected TouchControls.Built Controls { get; }

    protected static float Axis(string name) => VirtualAxes.GetAxis(name);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Loop.Tick(1f / 60f);
    }

    /// <summary>Puts finger <paramref name="id"/> down (or moves it) at a point given with y up, and runs a frame.</summary>
    protected void Touch(Vector2 at, int id = 1)
    {
        Platform.Next.PointersDown.RemoveAll(p => p.Id == id);
        Platform.Next.PointersDown.Add(new RawPointer(id, new Vector2(at.X, Height - at.Y)));
        Step();
    }

    /// <summary>Lifts finger <paramref name="id"/> and runs a frame.</summary>
    protected void Lift(int id = 1)
    {
        Platform.Next.PointersDown.RemoveAll(p => p.Id == id);
        Step();
    }
}
