using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Content.Ui;

/// <summary>Keeps the gallery's marker on the right edge of the window, in screen pixels, as a hint marker clings.</summary>
public sealed class EdgeMarkerDemo : Component
{
    protected override void LateUpdate()
    {
        var rect = GetComponent<Hush.Engine.Ui.UiRect>();
        var offset = rect is null ? 24f : rect.Size.X * 0.5f;
        Transform.Position = new Vector3(Screen.Width - offset, Screen.Height * 0.5f, 0f);
    }
}
