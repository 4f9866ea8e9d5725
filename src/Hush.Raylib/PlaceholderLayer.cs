/*
 * Draws a gradient, a pulsing title with a rule beneath it and the active scene's index and name,
 * sized afresh from the window each frame so that the card follows a resize.
 */
using Hush.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hush.Raylib;

/// <summary>A title card drawn while a scene has nothing of its own to show.</summary>
public sealed class PlaceholderLayer : IRaylibLayer
{
    private static readonly Color Bone = new(214, 204, 186, 255);
    private static readonly Color Blood = new(120, 12, 14, 255);

    public void Draw()
    {
        var w = GetScreenWidth();
        var h = GetScreenHeight();
        DrawRectangleGradientV(0, 0, w, h, new Color(10, 8, 10, 255), new Color(2, 2, 3, 255));
        // A slow pulse keeps the card from looking frozen.
        var pulse = 0.6f + 0.4f * MathF.Sin(Time.RealTime * 1.3f);
        var size = h / 6;
        var title = "HUSH";
        var width = MeasureText(title, size);
        // The pulse runs from 0.2 to 1, so the opacity stays between 0.32 and 1 and the title
        // never vanishes.
        DrawText(title, (w - width) / 2, h / 2 - size, size, ColorAlpha(Bone, 0.85f * pulse + 0.15f));
        DrawRectangle((w - width) / 2, h / 2 + size / 8, width, Math.Max(2, h / 240), Blood);
        var caption = $"scene {SceneManager.ActiveSceneIndex}: {SceneManager.ActiveSceneName}";
        // A height of 720 gives 18; below 480 the floor of 12 holds.
        var captionSize = Math.Max(12, h / 40);
        DrawText(caption, (w - MeasureText(caption, captionSize)) / 2, h / 2 + size / 3, captionSize, ColorAlpha(Bone, 0.5f));
    }

    public void Dispose()
    {
    }
}
