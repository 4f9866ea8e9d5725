using System.Numerics;
using Hush.Engine.Core;

namespace Hush.Engine.Ui;

/// <summary>
/// Builds interface elements in the house style, for screens written in code. Each call makes a child of
/// <c>parent</c> centred in it; place it afterwards through its <see cref="UiRect"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, CanvasScaling scaling = CanvasScaling.Reference)
    {
        var go = new GameObject(name);
        go.AddComponent<UiRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Scaling = scaling;
        return canvas;
    }

    /// <summary>
    /// A canvas above every other, on an object that survives scene loads: for what must cover the whole game
    /// whichever scene is on (an advert). Give each such canvas its own order at or above <see cref="Ui.Canvas.TopMost"/>.
    /// </summary>
    public static Canvas OverlayCanvas(string name, int sortOrder = Ui.Canvas.TopMost)
    {
        var canvas = Canvas(name, sortOrder);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        return canvas;
    }

    /// <summary>An empty element (a group to show and hide, or to place others in).</summary>
    public static UiRect Element(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rect = go.AddComponent<UiRect>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A plain image.</summary>
    public static Image Image(Transform parent, string name, Vector2 size, UiColor color, float radius = 0f)
    {
        var image = Element(parent, name, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A dark translucent panel with rounded corners and a thin edge (a window's background).</summary>
    public static Image Panel(Transform parent, string name, Vector2 size)
    {
        var panel = Image(parent, name, size, UiStyle.Panel, UiStyle.Radius);
        panel.OutlineWidth = UiStyle.Outline;
        panel.OutlineColor = UiStyle.PanelEdge;
        return panel;
    }

    /// <summary>A text label in bone white.</summary>
    public static Label Label(Transform parent, string name, string text, Vector2 size, float fontSize = UiStyle.BodySize, TextAlign align = TextAlign.Left)
    {
        var label = Element(parent, name, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        return label;
    }

    /// <summary>A push button with a centred caption (the label is the button's first child).</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 size)
    {
        var background = Image(parent, name, size, UiStyle.ControlFill, UiStyle.Radius);
        background.OutlineWidth = UiStyle.Outline;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetImage = background;
        button.Caption = CentredCaption(background.Transform, caption);
        button.ApplyLook();
        return button;
    }

    /// <summary>A toggle: a box with a blood-red check mark, and its caption to the right.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, bool isOn, Vector2 size)
    {
        var root = Element(parent, name, size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = UiColor.Clear;
        var boxSide = MathF.Min(size.Y, 56f);
        var box = Image(root.Transform, "Box", new Vector2(boxSide), UiStyle.ControlFill, 8f);
        box.OutlineWidth = UiStyle.Outline;
        box.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(boxSide));
        var check = Image(box.Transform, "Checkmark", new Vector2(boxSide * 0.55f), UiStyle.BloodBright, 4f);
        var label = Label(root.Transform, "Caption", caption, Vector2.Zero);
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        label.Rect.SizeDelta = new Vector2(-(boxSide + 20f), 0f);
        label.Rect.AnchoredPosition = new Vector2((boxSide + 20f) * 0.5f, 0f);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetImage = box;
        toggle.Checkmark = check.GameObject;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Caption = label;
        toggle.ApplyLook();
        return toggle;
    }

    /// <summary>A slider: a thin track, a blood-red fill up to the value and a round bone handle.</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, float value, Vector2 size)
    {
        var root = Element(parent, name, size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = UiColor.Clear;
        var handleSide = size.Y;
        var trackHeight = MathF.Max(8f, size.Y * 0.22f);
        var track = Image(root.Transform, "Track", Vector2.Zero, UiStyle.ControlFill, trackHeight * 0.5f);
        track.OutlineWidth = UiStyle.Outline;
        track.OutlineColor = UiStyle.PanelEdge;
        track.RaycastTarget = false;
        track.Rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        track.Rect.SizeDelta = new Vector2(-handleSide, trackHeight);
        var fill = Image(track.Transform, "Fill", Vector2.Zero, UiStyle.Blood, trackHeight * 0.5f);
        fill.RaycastTarget = false;
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.SizeDelta = Vector2.Zero;
        var handle = Image(track.Transform, "Handle", new Vector2(handleSide * 0.8f), UiStyle.Bone, handleSide * 0.4f);
        handle.OutlineWidth = 3f;
        handle.RaycastTarget = false;
        var slider = root.GameObject.AddComponent<Slider>();
        slider.TrackRect = track.Rect;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetImage = handle;
        slider.Looks = HandleLooks;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.ApplyLook();
        return slider;
    }

    private static SelectableLooks HandleLooks => new(
        Normal: new SelectableLook(UiStyle.Bone, UiStyle.Shadow, UiStyle.Bone),
        Hover: new SelectableLook(UiColor.White, UiStyle.BloodBright, UiStyle.Bone),
        Pressed: new SelectableLook(UiStyle.BloodBright, UiColor.White, UiColor.White),
        Disabled: new SelectableLook(UiStyle.BoneDim.Fade(0.5f), UiStyle.Shadow, UiStyle.BoneDim));

    private static Label CentredCaption(Transform parent, string caption)
    {
        var label = Label(parent, "Caption", caption, Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.Rect.Stretch(12f);
        return label;
    }
}
