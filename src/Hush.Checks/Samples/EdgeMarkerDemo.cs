using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Checks.Samples;

/// <summary>
/// Keeps the gallery's marker on the right edge of the window at mid-height, in screen pixels, the way a hint
/// marker clings to the edge. The pixel canvas does not scale, so the marker takes the reference scale itself
/// and its inset is half its width times that scale.
/// </summary>
public sealed class EdgeMarkerDemo : Component
{
    protected override void LateUpdate()
    {
        var scale = Canvas.ScaleFor(Screen.Width, Screen.Height);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        var rect = GetComponent<UiRect>();
        var offset = (rect is null ? 48f : rect.Size.X) * 0.5f * scale;
        Transform.Position = new Vector3(Screen.Width - offset, Screen.Height * 0.5f, 0f);
    }
}
