/*
 * Build lays out a fixed demo scene: one canvas holds a backdrop, captions, two windows and a
 * middle column, and a second canvas holds the edge marker. Each section method receives a parent
 * transform, makes its widgets through UiFactory and sets them at hand-chosen offsets, so moving
 * or resizing one means checking its neighbours' numbers. Heading, ValueRow, Show, ButtonAt and
 * Framed are the pieces the windows are put together from. After Build returns, what still runs is
 * the slider and button listeners and the marker's EdgeMarkerDemo component.
 */
using System.Globalization;
using System.Numerics;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Ui;

namespace Hush.Checks.Samples;

/// <summary>
/// A scene with every interface widget in the house style, for looking at the toolkit at any window size:
/// a settings window with sliders, toggles and buttons in all four looks, a telephone window with wrapped,
/// shrunk and aligned text, captions over a bright spot, a picture, a round action button and the edge marker.
/// </summary>
public static class WidgetGallery
{
    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at its top. Offsets down a window are
    /// therefore negative, and so is x for an inset from TopRight.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Builds the gallery.</summary>
    public static void Build()
    {
        var canvas = UiFactory.Canvas("GalleryCanvas");
        var root = canvas.Transform;
        var backdrop = UiFactory.Image(root, "Backdrop", Vector2.Zero, new UiColor(12, 10, 12));
        backdrop.Rect.Stretch();
        // The backdrop covers the whole canvas, so it is kept out of pointer hits.
        backdrop.RaycastTarget = false;
        Captions(root);
        SettingsWindow(root);
        TelephoneWindow(root);
        MiddleColumn(root);
        // Takes no root, because the marker needs a canvas with a different scaling.
        Marker();
    }

    private static void Captions(Transform root)
    {
        // The glow starts 40 above the top edge and is 300 high, so its bright centre lies 110
        // below the edge, behind the second caption, which spans 96 to 140.
        var glow = UiFactory.Image(root, "LampGlow", Vector2.Zero, UiColor.White);
        glow.Picture = GalleryPictures.Glow();
        glow.RaycastTarget = false;
        glow.Rect.Place(Top, new Vector2(0f, 40f), new Vector2(760f, 300f));
        var title = UiFactory.Label(root, "Tooltip", "Front door", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        title.Rect.Place(Top, new Vector2(0f, -36f), new Vector2(900f, 56f));
        var under = UiFactory.Label(root, "UnderTooltip", "Need key", Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
        under.Color = UiStyle.BloodBright;
        under.Rect.Place(Top, new Vector2(0f, -96f), new Vector2(900f, 44f));
    }

    private static void SettingsWindow(Transform root)
    {
        var window = UiFactory.Panel(root, "SettingsWindow", Vector2.Zero);
        window.Rect.Place(TopLeft, new Vector2(60f, -180f), new Vector2(790f, 800f));
        var w = window.Transform;
        Heading(w, "Pause");
        // A value label comes before its slider because Show joins the two. The row is 44 high
        // from -140, so it ends at -184 and leaves 8 before the slider at -192; the volume pair
        // repeats these steps from -270.
        var sensitivity = ValueRow(w, "Sensitivity", -140f);
        var look = UiFactory.Slider(w, "SensitivitySlider", 0.1f, 3f, 1f, new Vector2(690f, 56f));
        look.Rect.Place(Top, new Vector2(0f, -192f), new Vector2(690f, 56f));
        Show(sensitivity, look);
        var volume = ValueRow(w, "Volume", -270f);
        var loudness = UiFactory.Slider(w, "VolumeSlider", 0f, 1f, 0.8f, new Vector2(690f, 56f));
        loudness.Rect.Place(Top, new Vector2(0f, -322f), new Vector2(690f, 56f));
        Show(volume, loudness);
        UiFactory.Toggle(w, "FpsToggle", "60 frames per second", true, new Vector2(690f, 56f))
            .Rect.Place(TopLeft, new Vector2(50f, -404f), new Vector2(690f, 56f));
        UiFactory.Toggle(w, "MouseLookToggle", "Captured mouse look", false, new Vector2(690f, 56f))
            .Rect.Place(TopLeft, new Vector2(50f, -474f), new Vector2(690f, 56f));
        // Made before the buttons, since each of their click listeners writes into this label.
        var clicks = UiFactory.Label(w, "Clicks", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        clicks.Color = UiStyle.BoneDim;
        clicks.Rect.Place(Top, new Vector2(0f, -740f), new Vector2(620f, 36f));
        // Two buttons of 335 inset by 50 on each side of the 790 window leave 20 between them. The
        // looks are normal, forced hover, forced pressed and, through Interactable, disabled.
        ButtonAt(w, "Continue", TopLeft, new Vector2(50f, -556f), null, clicks);
        ButtonAt(w, "MainMenu", TopRight, new Vector2(-50f, -556f), SelectionState.Hover, clicks);
        ButtonAt(w, "Finish the game", TopLeft, new Vector2(50f, -652f), SelectionState.Pressed, clicks);
        ButtonAt(w, "Continue [AD ▶]", TopRight, new Vector2(-50f, -652f), null, clicks).Interactable = false;
    }

    private static void TelephoneWindow(Transform root)
    {
        var window = UiFactory.Panel(root, "PhoneWindow", Vector2.Zero);
        window.Rect.Place(TopRight, new Vector2(-60f, -180f), new Vector2(790f, 800f));
        var w = window.Transform;
        Heading(w, "Telephone");
        var box = UiFactory.Image(w, "DialogueWindow", Vector2.Zero, new UiColor(6, 5, 6, 200), 10f);
        box.Rect.Place(Top, new Vector2(0f, -120f), new Vector2(720f, 290f));
        var dialogue = UiFactory.Label(box.Transform, "DialogueText",
            "-Hello, is this the police?\n -Yes\n -He is trying to kill me! Help me urgently!\n -Tell the address where to send the patrol car\n -...",
            Vector2.Zero, UiStyle.BodySize);
        dialogue.Rect.Stretch(22f);
        // No font is set here, so the line is readable only if the label's starting font has
        // Cyrillic letters.
        var russian = UiFactory.Label(w, "WaitingCops", "Машина прибудет через 5 минут, ждите!", Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
        russian.Rect.Place(Top, new Vector2(0f, -430f), new Vector2(720f, 50f));
        // Heading-size text gets just 316 by 96 inside the frame's margins, which puts ShrinkToFit
        // to work.
        Framed(w, "ShrinkBox", TopLeft, new Vector2(40f, -510f), "Maniac gives you a second chance. Want to continue?", true);
        Alignments(w);
        var spaced = UiFactory.Label(w, "Spaced", "Enter the house number and press 'Call'. The lines of this note are set one and a half apart.", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        spaced.LineSpacing = 1.5f;
        spaced.Color = UiStyle.BoneDim;
        spaced.Rect.Place(Top, new Vector2(0f, -660f), new Vector2(700f, 110f));
    }

    private static void MiddleColumn(Transform root)
    {
        var card = UiFactory.Image(root, "ClueCard", Vector2.Zero, UiColor.White);
        card.Picture = GalleryPictures.ClueCard();
        card.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(180f, 180f));
        card.Transform.LocalEulerAngles = new Vector3(0f, 0f, -6f);
        var use = UiFactory.Button(root, "InteractButton", "Use", new Vector2(170f, 170f));
        // Half the button's width of 170, which turns the square into a circle. The factory's
        // button must have a TargetImage, or this line throws.
        use.TargetImage!.CornerRadius = 85f;
        use.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -130f), new Vector2(170f, 170f));
        var knobBase = UiFactory.Image(root, "StickBase", Vector2.Zero, UiStyle.Panel, 80f);
        knobBase.OutlineWidth = 3f;
        knobBase.OutlineColor = UiStyle.PanelEdge;
        knobBase.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(160f, 160f));
        var knob = UiFactory.Image(knobBase.Transform, "StickKnob", new Vector2(70f, 70f), UiStyle.Bone.Fade(0.8f), 35f);
        // The knob is pushed about 28 from its anchor, less than the 45 between the radii 80 and
        // 35, so it stays within the base.
        knob.Rect.AnchoredPosition = new Vector2(22f, 18f);
    }

    private static void Marker()
    {
        // EdgeMarkerDemo writes position and scale in screen pixels, so this canvas must not scale
        // as well. No Place call is needed: the component sets the position itself, 32 in from the
        // right edge at scale 1.
        var overlay = UiFactory.Canvas("MarkerCanvas", sortOrder: 10, scaling: CanvasScaling.Pixels);
        var marker = UiFactory.Image(overlay.Transform, "Marker", new Vector2(64f, 64f), UiColor.White);
        marker.Picture = GalleryPictures.Marker();
        marker.RaycastTarget = false;
        marker.GameObject.AddComponent<EdgeMarkerDemo>();
    }

    /// <summary>
    /// The rule ends 107 below the window's top, so a window's own content has to start lower than
    /// that.
    /// </summary>
    private static void Heading(Transform window, string text)
    {
        var title = UiFactory.Label(window, "Title", text, Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        title.Rect.Place(Top, new Vector2(0f, -24f), new Vector2(640f, 72f));
        var rule = UiFactory.Image(window, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f);
        rule.Rect.Place(Top, new Vector2(0f, -104f), new Vector2(560f, 3f));
    }

    /// <summary>
    /// Returns only the right-hand value label, which stays empty until Show fills it.
    /// </summary>
    private static Label ValueRow(Transform window, string caption, float y)
    {
        UiFactory.Label(window, caption + "Text", caption, Vector2.Zero).Rect.Place(TopLeft, new Vector2(50f, y), new Vector2(400f, 44f));
        var value = UiFactory.Label(window, caption + "Value", "", Vector2.Zero, UiStyle.BodySize, TextAlign.Right);
        value.Color = UiStyle.BoneDim;
        value.Rect.Place(TopRight, new Vector2(-50f, y), new Vector2(200f, 44f));
        return value;
    }

    private static void Show(Label readout, Slider slider)
    {
        // The slider got its starting value before the listener was added, so the first text is
        // written by hand: 0.8 reads "0.80".
        readout.Text = slider.Value.ToString("0.00", CultureInfo.InvariantCulture);
        slider.OnValueChanged.AddListener(v => readout.Text = v.ToString("0.00", CultureInfo.InvariantCulture));
    }

    private static Button ButtonAt(Transform window, string caption, Vector2 anchor, Vector2 position, SelectionState? look, Label clicks)
    {
        var button = UiFactory.Button(window, caption, caption, new Vector2(335f, 80f));
        button.Rect.Place(anchor, position, new Vector2(335f, 80f));
        button.ForcedState = look;
        // Each call captures its own count, while the label is shared: it shows the last button
        // clicked with that button's total, such as "Continue: 2".
        var count = 0;
        button.OnClick.AddListener(() => clicks.Text = $"{caption}: {++count}");
        return button;
    }

    private static void Framed(Transform window, string name, Vector2 anchor, Vector2 position, string text, bool shrink)
    {
        // A clear fill leaves only the outline visible around the text.
        var frame = UiFactory.Image(window, name, Vector2.Zero, UiColor.Clear, 10f);
        frame.OutlineWidth = 2f;
        frame.OutlineColor = UiStyle.Blood;
        frame.Rect.Place(anchor, position, new Vector2(340f, 120f));
        var label = UiFactory.Label(frame.Transform, "Text", text, Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.ShrinkToFit = shrink;
        label.Rect.Stretch(12f);
    }

    private static void Alignments(Transform window)
    {
        var frame = UiFactory.Image(window, "Alignments", Vector2.Zero, UiColor.Clear, 10f);
        frame.OutlineWidth = 2f;
        frame.OutlineColor = UiStyle.PanelEdge;
        frame.Rect.Place(TopRight, new Vector2(-40f, -510f), new Vector2(340f, 120f));
        var aligns = new[] { TextAlign.Left, TextAlign.Center, TextAlign.Right };
        var names = new[] { "Left", "Centre", "Right" };
        // Both arrays are read by the same index and must keep the same order and length. Rows
        // start at -8, -42 and -76, so the last ends at 110 within the 120 high frame.
        for (var i = 0; i < 3; i++)
        {
            var label = UiFactory.Label(frame.Transform, names[i], names[i], Vector2.Zero, UiStyle.SmallSize, aligns[i]);
            label.Rect.Place(TopLeft, new Vector2(14f, -8f - i * 34f), new Vector2(312f, 34f));
        }
    }
}
