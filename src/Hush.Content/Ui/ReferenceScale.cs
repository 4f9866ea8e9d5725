using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// Gives an element on a pixel canvas the scale a reference canvas would have in this window, so what it holds
/// keeps its size beside the rest of the interface while it is placed in window pixels.
/// </summary>
public sealed class ReferenceScale : Component
{
    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        var scale = Canvas.ScaleFor(Screen.Width, Screen.Height);
        var wanted = new Vector3(scale, scale, 1f);
        // Writing the same scale would still move the transform's version and every child's.
        if (Transform.LocalScale != wanted)
            Transform.LocalScale = wanted;
    }
}
