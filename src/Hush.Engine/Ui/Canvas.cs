using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// The root of an interface tree, drawn after the 3D scene. A reference canvas is laid out in units of a
/// 1920x1080 screen: the scale is the smaller of width/1920 and height/1080, so the whole reference layout stays
/// on screen at any aspect and the canvas grows along the longer side (anchors decide who follows the edges).
/// Canvases are root objects; a higher <see cref="SortOrder"/> draws on top and takes pointers first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width of the reference screen.</summary>
    public const float ReferenceWidth = 1920f;

    /// <summary>Height of the reference screen.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>The lowest sort order of the overlays that cover everything the scenes draw.</summary>
    public const int TopMost = 1000;

    private UiRect? _rect;

    /// <summary>How units map to pixels.</summary>
    public CanvasScaling Scaling { get; set; } = CanvasScaling.Reference;

    /// <summary>Drawing and hit order among canvases: higher is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera of a canvas placed in the world; null for screen canvases (all of ours).</summary>
    public Component? WorldCamera { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public UiRect Rect => _rect ??= GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>The scale of a reference canvas in a window of the given size.</summary>
    public static float ScaleFor(float width, float height) =>
        MathF.Max(MathF.Min(width / ReferenceWidth, height / ReferenceHeight), 1e-4f);

    /// <inheritdoc/>
    protected override void OnEnable() => UiSystem.Instance.AddCanvas(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UiSystem.Instance.RemoveCanvas(this);

    /// <summary>Sizes the canvas to the window and lays out every active element on it.</summary>
    internal void Layout(int width, int height)
    {
        ScaleFactor = Scaling == CanvasScaling.Pixels ? 1f : ScaleFor(width, height);
        var rect = Rect;
        rect.SetAsRoot(new Vector2(width / ScaleFactor, height / ScaleFactor));
        var centre = new Vector3(width * 0.5f, height * 0.5f, 0f);
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        // Setting the transform moves its version and every child's; only do it when the window changed.
        if (Transform.LocalPosition != centre)
            Transform.LocalPosition = centre;
        if (Transform.LocalScale != scale)
            Transform.LocalScale = scale;
        rect.RefreshTree();
    }
}
