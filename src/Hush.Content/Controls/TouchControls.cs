using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.Input;

namespace Hush.Content.Controls;

/// <summary>
/// The game's on-screen controls: a look area over the whole screen and, on top of it, the stick zone in the
/// lower-left third where the floating stick appears under the finger. HUD buttons go on a canvas above these.
/// </summary>
public static class TouchControls
{
    /// <summary>The stick base's size in reference pixels (the canvas is 1920x1080).</summary>
    public static readonly Vector2 BaseSize = new(280f, 280f);

    /// <summary>The knob's size in reference pixels.</summary>
    public static readonly Vector2 KnobSize = new(120f, 120f);

    /// <summary>The built controls.</summary>
    public sealed record Built(Canvas Canvas, JoystickZone Zone, MobileControl Control, MobileCamera Look, GameObject Stick);

    /// <summary>Builds the controls on a canvas of their own.</summary>
    public static Built Build(int sortOrder = 0)
    {
        var canvas = UiFactory.Canvas("TouchControls", sortOrder);
        var root = canvas.Transform;

        var lookImage = UiFactory.Image(root, "LookArea", Vector2.Zero, UiColor.Clear);
        lookImage.Rect.Stretch();
        var look = lookImage.GameObject.AddComponent<MobileCamera>();

        var zoneImage = UiFactory.Image(root, "StickZone", Vector2.Zero, UiColor.Clear);
        zoneImage.Rect.SetAnchors(Vector2.Zero, new Vector2(1f / 3f, 0.7f));
        zoneImage.Rect.SizeDelta = Vector2.Zero;
        zoneImage.Rect.AnchoredPosition = Vector2.Zero;

        // The stick container's origin is the touch point; the base is measured from its lower-left corner,
        // so it is pinned there and shifted by half its size to sit centred on the finger.
        var stick = UiFactory.Element(zoneImage.Transform, HudNames.Joystick, BaseSize);
        var baseImage = UiFactory.Image(stick.Transform, "StickBase", BaseSize, UiStyle.Panel.WithAlpha(120), BaseSize.X / 2f);
        baseImage.OutlineWidth = 3f;
        baseImage.OutlineColor = UiStyle.BoneDim.WithAlpha(140);
        baseImage.Rect.Pivot = Vector2.Zero;
        baseImage.Rect.AnchoredPosition = -BaseSize / 2f;
        var knob = UiFactory.Image(baseImage.Transform, "StickKnob", KnobSize, UiStyle.Bone.WithAlpha(170), KnobSize.X / 2f);
        knob.RaycastTarget = false;
        var control = baseImage.GameObject.AddComponent<MobileControl>();

        // The stick stays visible until the zone's start step hides it: the control, created first, must run its
        // own start step (which registers the movement axes) before that, or keyboard walking would find no axes.
        var zone = zoneImage.GameObject.AddComponent<JoystickZone>();
        zone.joystick = stick.GameObject;
        return new Built(canvas, zone, control, look, stick.GameObject);
    }
}
