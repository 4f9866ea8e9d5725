/*
 * Draws the interface once a frame in passes that must keep their order. The first walk over the
 * canvases collects the characters of labels whose version changed, then one bake covers them all,
 * so the second walk lays out and draws text with glyphs that are ready. That walk hands a fading
 * alpha down from parent to child, and each image, label or focus ring gets its window box from
 * ScreenBox. ScreenBox relies on the window height that Draw stores first.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Hush.Engine.Ui.Image;
using Transform = Hush.Engine.Core.Transform;

namespace Hush.Raylib.Ui;

/// <summary>
/// Draws every active canvas over the 3D scene, bottom canvas first and each tree parent-first. Interface space
/// is screen pixels with y up; raylib's is y down, so every point is flipped here and nowhere else.
/// </summary>
public sealed class UiLayer : IRaylibLayer
{
    /// <summary>
    /// Disposed with the layer even when the caller passed it in, so the layer takes ownership.
    /// </summary>
    private readonly FontLibrary _fonts;
    private readonly PictureCache _pictures = new();
    /// <summary>
    /// Read again at the start of each Draw, so the y flip in ScreenBox follows a resized window.
    /// </summary>
    private int _height;

    /// <summary>A layer drawing with fonts from <paramref name="fonts"/> (default: assets/fonts).</summary>
    public UiLayer(FontLibrary? fonts = null) => _fonts = fonts ?? new FontLibrary();

    /// <summary>The fonts the layer draws with (also the text metrics).</summary>
    public FontLibrary Fonts => _fonts;

    public void Draw()
    {
        var ui = EngineSystems.Get<UiSystem>();
        if (ui is null)
            return;
        _height = GetScreenHeight();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            GatherGlyphs(canvases[i].Transform);
        _fonts.BakePending();
        for (var i = 0; i < canvases.Count; i++)
            DrawNode(canvases[i].Transform, 1f);
        DrawFocus(ui.Focused);
        _pictures.FrameDrawn();
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _fonts.Dispose();
    }

    /// <summary>
    /// Ignores alpha and disabled components, unlike DrawNode, so a label that is faded out already
    /// has its glyphs when it appears.
    /// </summary>
    private void GatherGlyphs(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        var label = node.GameObject.GetComponent<Label>();
        // Equal versions mean this text was gathered before, so an unchanged label costs one
        // comparison a frame.
        if (label is not null && label.Layout.GatheredVersion != label.Version)
        {
            _fonts.Gather(label.Font, label.Text);
            label.Layout.GatheredVersion = label.Version;
        }
        for (var i = 0; i < node.ChildCount; i++)
            GatherGlyphs(node.GetChild(i));
    }

    /// <summary>
    /// Alpha is the product of the enabled groups on the way down: a 0.5 group inside a 0.5 group
    /// draws at 0.25.
    /// </summary>
    private void DrawNode(Transform node, float alpha)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var group = go.GetComponent<UiGroup>();
        if (group is not null && group.Enabled)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        var graphic = go.GetComponent<Graphic>();
        // A disabled graphic hides only itself; its children are still drawn.
        if (graphic is not null && graphic.Enabled)
        {
            if (graphic is Image image)
                DrawImage(image, alpha);
            else if (graphic is Label label)
                DrawLabel(label, alpha);
        }
        for (var i = 0; i < node.ChildCount; i++)
            DrawNode(node.GetChild(i), alpha);
    }

    private void DrawImage(Image image, float alpha)
    {
        var box = ScreenBox(image.Rect, out var scale, out var angle);
        if (box.Width <= 0f || box.Height <= 0f)
            return;
        if (image.Picture is not null && _pictures.TryGet(image.Picture, out var texture))
        {
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            // Raylib puts the origin point at the rectangle's X and Y and turns around it, so the
            // centre goes with half the size. A 40x20 box at (100, 50) is passed as (120, 60) with
            // origin (20, 10).
            var centre = new Rectangle(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f, box.Width, box.Height);
            DrawTexturePro(texture, source, centre, new Vector2(box.Width * 0.5f, box.Height * 0.5f), angle, ToRaylib(image.Color, alpha));
        }
        else if (angle != 0f)
        {
            var centre = new Rectangle(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f, box.Width, box.Height);
            DrawRectanglePro(centre, new Vector2(box.Width * 0.5f, box.Height * 0.5f), angle, ToRaylib(image.Color, alpha));
            return;
        }
        else if (image.Color.A > 0)
        {
            DrawRectangleRounded(box, Roundness(box, image.CornerRadius * scale), 0, ToRaylib(image.Color, alpha));
        }
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0 && angle == 0f)
        {
            // Raylib strokes outside the rectangle; inset it so the outline stays within the element.
            var width = MathF.Max(1f, image.OutlineWidth * scale);
            var inner = new Rectangle(box.X + width, box.Y + width, box.Width - 2f * width, box.Height - 2f * width);
            // The radius shrinks by the stroke's width, so the stroke's outer edge keeps the
            // fill's corner.
            DrawRectangleRoundedLinesEx(inner, Roundness(inner, image.CornerRadius * scale - width), 0, width, ToRaylib(image.OutlineColor, alpha));
        }
    }

    private void DrawLabel(Label label, float alpha)
    {
        if (label.Text.Length == 0 || label.Color.A == 0)
            return;
        var color = label.Color.Fade(alpha);
        var rect = label.Rect;
        // The lines are laid out in the element's own units and must be current before
        // TextPainter, which multiplies them by the scale.
        label.Layout.Update(label, rect.Size, _fonts);
        var box = ScreenBox(rect, out var scale, out _);
        var shadow = label.ShadowColor.Fade(color.A / 255f);
        // Y is negated because the offset is given with y up. The 0.75 floor keeps shadows visible
        // in small windows: 2 units at scale 0.5 give 1.5 pixels, not 1.
        var offset = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * MathF.Max(scale, 0.75f);
        TextPainter.Draw(label, _fonts, new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height), scale, ToRaylib(color, 1f), ToRaylib(shadow, 1f), offset);
    }

    /// <summary>The element's box in window pixels (top-left origin), its pixels per unit and its turn in degrees.</summary>
    // The keyboard's focus as a bright ring just outside the control. The focus only rests on what a pointer could
    // reach, so nothing lies over it and the ring can go on top of every canvas.
    private void DrawFocus(Selectable? focused)
    {
        if (focused is null || !focused.IsActiveAndEnabled)
            return;
        var box = ScreenBox(focused.Rect, out var scale, out var angle);
        if (box.Width <= 0f || box.Height <= 0f || angle != 0f)
            return;
        var gap = 6f * scale;
        var width = MathF.Max(2f, 4f * scale);
        var ring = new Rectangle(box.X - gap, box.Y - gap, box.Width + 2f * gap, box.Height + 2f * gap);
        // Adding the gap to the control's radius keeps the ring's corners concentric with it.
        var radius = (focused is Button && focused.TargetImage is { } image ? image.CornerRadius : UiStyle.Radius) * scale + gap;
        DrawRectangleRoundedLinesEx(ring, Roundness(ring, radius), 0, width, ToRaylib(UiStyle.BloodBright, 1f));
    }

    /// <summary>
    /// Measures the box along its own edges, so a turned element returns its unturned size around
    /// the same centre, with the turn given apart in degrees.
    /// </summary>
    private Rectangle ScreenBox(UiRect rect, out float scale, out float angle)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var across = new Vector2(c[3].X - c[0].X, c[3].Y - c[0].Y);
        var up = new Vector2(c[1].X - c[0].X, c[1].Y - c[0].Y);
        var width = across.Length();
        var height = up.Length();
        // Width gives the scale, height stands in when the width is zero, and 1 avoids dividing by
        // zero when both are.
        scale = rect.Rect.Width > 0f ? width / rect.Rect.Width : rect.Rect.Height > 0f ? height / rect.Rect.Height : 1f;
        // Negated because flipping y reverses the turn: an edge pointing straight up gives -90.
        angle = MathF.Abs(across.Y) < 1e-3f ? 0f : -MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var centre = (new Vector2(c[0].X, c[0].Y) + new Vector2(c[2].X, c[2].Y)) * 0.5f;
        // With a 720 pixel window, a box 20 high centred at y 700 gets its top at 720 - 700 - 10 =
        // 10.
        return new Rectangle(centre.X - width * 0.5f, _height - centre.Y - height * 0.5f, width, height);
    }

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side: radius 10 on a 200x40 box is
    /// 0.5, and 20 or more is clamped to 1, a pill.
    /// </summary>
    private static float Roundness(Rectangle box, float radius)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        return shorter <= 0f || radius <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static Color ToRaylib(UiColor c, float alpha) => alpha >= 1f ? new(c.R, c.G, c.B, c.A) : new(c.R, c.G, c.B, (byte)MathF.Round(c.A * alpha));
}
