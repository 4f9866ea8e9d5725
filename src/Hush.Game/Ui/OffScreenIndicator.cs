using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Engine.Ui;
using Hush.Game.World;

namespace Hush.Game.Ui;

/// <summary>
/// The marker that points at a hint's target: on the target while it is in view, at the screen's edge in its
/// direction while it is not. It ticks only while a target is marked.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    public UiRect? marker;
    public Transform? target;
    public float offset;
    public Camera? camera;

    protected override void Awake()
    {
        if (target == null)
            Enabled = false;
    }

    /// <summary>Marks <paramref name="_target"/>; a second call simply marks the new one.</summary>
    public void EnableIndicator(Interactive _target)
    {
        offset = (marker?.Size.X ?? 0f) * 0.5f * Transform.LocalScale.X;
        camera = Camera.Main;
        target = _target.Transform;
        Enabled = true;
        marker?.GameObject.SetActive(true);
    }

    /// <summary>Switches the marker off.</summary>
    public void DisableIndicator()
    {
        Enabled = false;
        // A scene may hold the marker's component without its picture yet; switching off still works.
        marker?.GameObject.SetActive(false);
    }

    // After every frame tick, so the camera has its final pose for the frame.
    protected override void LateUpdate()
    {
        if (target == null || camera == null || marker is null)
        {
            DisableIndicator();
            return;
        }
        var p = ToInterface(camera.WorldToScreenPoint(target.Position));
        marker.Transform.Position = Place(p, Screen.Width, Screen.Height, offset);
    }

    /// <summary>
    /// Where the marker goes for a target projected to <paramref name="p"/> (interface pixels, y up, z the depth)
    /// on a <paramref name="width"/> x <paramref name="height"/> screen, kept <paramref name="inset"/> from the edges.
    /// </summary>
    public static Vector3 Place(Vector3 p, int width, int height, float inset)
    {
        float x, y;
        if (p.Z > 0f)
        {
            y = p.Y > height ? height - inset : p.Y < 0f ? inset : p.Y;
            x = p.X > width ? width - inset : p.X < 0f ? inset : p.X;
        }
        else
        {
            // A point behind the camera projects mirrored: one behind and to the right lands left of the middle,
            // so it is shown on the right edge.
            y = height / 2;
            x = p.X <= width / 2 ? width - inset : inset;
        }
        return new Vector3(x, y, p.Z);
    }

    // The camera's screen points run down from the top left; the interface runs up from the bottom left.
    private static Vector3 ToInterface(Vector3 screen) => new(screen.X, Screen.Height - screen.Y, screen.Z);
}
