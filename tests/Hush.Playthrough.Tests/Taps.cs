using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Ui;

namespace Hush.Playthrough.Tests;

/// <summary>Presses interface elements as a finger would: down on the element's middle, one frame, up.</summary>
internal static class Taps
{
    /// <summary>Taps the active element named <paramref name="name"/>; false when it is not on screen.</summary>
    public static bool Tap(HeadlessPlatform platform, GameLoop loop, string name, int pointerId = 9)
    {
        var target = GameObject.Find(name);
        if (target is null || !target.ActiveInHierarchy)
            return false;
        Tap(platform, loop, target.GetComponent<UiRect>()!, pointerId);
        return true;
    }

    /// <summary>Taps the middle of <paramref name="rect"/>.</summary>
    public static void Tap(HeadlessPlatform platform, GameLoop loop, UiRect rect, int pointerId = 9)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[2].X, corners[2].Y)) * 0.5f;
        // Interface space is y up; the window's pointers are y down.
        var window = new Vector2(centre.X, platform.Height - centre.Y);
        platform.Next.PointersDown.Add(new RawPointer(pointerId, window));
        loop.Tick(1f / 60f);
        platform.Next.PointersDown.RemoveAll(p => p.Id == pointerId);
        loop.Tick(1f / 60f);
    }
}
