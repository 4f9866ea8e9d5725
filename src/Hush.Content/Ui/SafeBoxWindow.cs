using System.Globalization;
using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Content.Ui;

/// <summary>
/// The safe's keypad window: the safe's name, the dial of its handle beside the display of the typed digits, a
/// keypad of 1 to 9, 0 and the confirm key, the hint button with its line, and a close button. It is built hidden;
/// the HUD shows it (its <c>safeBoxWindow</c>) when the player uses the safe.
/// </summary>
public static class SafeBoxWindow
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 KeySize = new(150f, 104f);

    /// <summary>Window size in reference pixels.</summary>
    public static readonly Vector2 Size = new(620f, 890f);

    /// <summary>Builds the hidden window under <paramref name="canvas"/>, opening <paramref name="safe"/> (whose animator takes "Open").</summary>
    public static SafeBoxUi Build(Transform canvas, GameObject? safe)
    {
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(Translations.currentLanguage)));
        var window = UiFactory.Panel(canvas, "SafeBoxWindow", Vector2.Zero);
        window.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        // Nearly solid: the keys must read over whatever the room behind is doing.
        window.Color = new UiColor(16, 13, 15, 246);
        var w = window.Transform;
        window.GameObject.AddComponent<AudioSource>();
        var ui = window.GameObject.AddComponent<SafeBoxUi>();
        ui.safeBox = safe;
        ui.buttonPress = SoundLibrary.Get("keypad-press");
        ui.correctPass = SoundLibrary.Get("code-correct");
        ui.incorrectPass = SoundLibrary.Get("code-wrong");
        ui.openSafebox = SoundLibrary.Get("safe-open");

        var title = UiFactory.Label(w, "Title", Text(Translations.GetInteractiveTitle(12)), Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        title.Font = font;
        title.Rect.Place(Top, new Vector2(0f, -22f), new Vector2(460f, 72f));
        var rule = UiFactory.Image(w, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f);
        rule.Rect.Place(Top, new Vector2(0f, -100f), new Vector2(500f, 3f));
        Close(w, ui);

        ui.handle = Dial(w);
        var display = UiFactory.Image(w, "Display", Vector2.Zero, new UiColor(6, 8, 7, 240), 10f);
        display.OutlineWidth = 2f;
        display.OutlineColor = UiStyle.PanelEdge;
        display.Rect.Place(Top, new Vector2(70f, -124f), new Vector2(380f, 116f));
        var code = UiFactory.Label(display.Transform, "SecretCode", "", Vector2.Zero, 72f, TextAlign.Center);
        code.VerticalAlign = TextVerticalAlign.Middle;
        code.Wrap = false;
        code.ShrinkToFit = true;
        code.Color = UiStyle.BloodBright;
        code.Rect.Stretch(10f);
        ui.secretCode = code;

        for (var digit = 1; digit <= 9; digit++)
            Key(w, ui, digit, (digit - 1) % 3, (digit - 1) / 3);
        Key(w, ui, 0, 0, 3, wide: true);
        var confirm = UiFactory.Button(w, HudNames.KeypadConfirm, "OK", KeySize);
        confirm.Caption!.FontSize = UiStyle.HeadingSize;
        confirm.Caption.Color = UiStyle.BloodBright;
        confirm.Rect.Place(Top, KeyAt(2, 3), KeySize);
        confirm.OnClick.AddListener(ui.CheckButton);
        confirm.FocusFirst = true;

        var hint = UiFactory.Button(w, "ButtonHint", Text(Translations.GetCanvasGameKey(13)), new Vector2(220f, 76f));
        hint.Caption!.Font = font;
        hint.Rect.Place(new Vector2(0f, 0f), new Vector2(40f, 34f), new Vector2(220f, 76f));
        hint.Rect.Pivot = Vector2.Zero;
        hint.OnClick.AddListener(ui.Button_Click_GetPassword);
        ui.buttonHint = hint.GameObject;
        var hintText = UiFactory.Label(w, HudNames.KeypadHint, "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        hintText.VerticalAlign = TextVerticalAlign.Middle;
        hintText.Color = UiStyle.Bone;
        hintText.Rect.Place(new Vector2(1f, 0f), new Vector2(-40f, 34f), new Vector2(280f, 76f));
        hintText.Rect.Pivot = new Vector2(1f, 0f);
        ui.hint_Text = hintText;

        window.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>For looking at the window: the HUD's own window shown over the house with <paramref name="digits"/> typed.</summary>
    public static void ShowTyped(string digits)
    {
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        hud.ButtonSkipTutorialWindow();
        hud.ShowSafeBoxUi(true);
        var ui = hud.safeBoxWindow!.GetComponent<SafeBoxUi>()!;
        foreach (var c in digits)
            ui.ButtonNumberClick(c - '0');
    }

    private static string Text(string text) => Translations.currentLanguage == Translations.Hindi ? HindiCorrector.Correct(text) : text;

    // Keys sit in three columns under the display, row 0 at the top.
    private static Vector2 KeyAt(int column, int row) => new((column - 1) * (KeySize.X + 20f), -272f - row * (KeySize.Y + 18f));

    private static void Key(Transform window, SafeBoxUi ui, int digit, int column, int row, bool wide = false)
    {
        var size = wide ? new Vector2(KeySize.X * 2f + 20f, KeySize.Y) : KeySize;
        var key = UiFactory.Button(window, HudNames.KeypadKey + digit, digit.ToString(CultureInfo.InvariantCulture), size);
        key.Caption!.FontSize = UiStyle.TitleSize;
        var at = KeyAt(column, row);
        if (wide)
            at.X += (KeySize.X + 20f) * 0.5f;
        key.Rect.Place(Top, at, size);
        key.OnClick.AddListener(() => ui.ButtonNumberClick(digit));
    }

    // The handle's dial: a steel disc with a bar that turns a quarter round when the code is right.
    private static GameObject Dial(Transform window)
    {
        var disc = UiFactory.Image(window, "Handle", Vector2.Zero, new UiColor(70, 72, 76), 55f);
        disc.OutlineWidth = 4f;
        disc.OutlineColor = new UiColor(30, 30, 34);
        disc.RaycastTarget = false;
        disc.Rect.Place(Top, new Vector2(-200f, -126f), new Vector2(110f, 110f));
        var bar = UiFactory.Image(disc.Transform, "Bar", new Vector2(92f, 20f), new UiColor(150, 150, 156), 8f);
        bar.RaycastTarget = false;
        var hub = UiFactory.Image(disc.Transform, "Hub", new Vector2(30f, 30f), new UiColor(40, 40, 44), 15f);
        hub.RaycastTarget = false;
        disc.GameObject.AddComponent<Animator>().Controller = PropMotions.Handle();
        return disc.GameObject;
    }

    private static void Close(Transform window, SafeBoxUi ui)
    {
        var close = UiFactory.Button(window, "Close", "", new Vector2(70f, 70f));
        close.Rect.Place(TopRight, new Vector2(-18f, -18f), new Vector2(70f, 70f));
        close.Rect.Pivot = new Vector2(1f, 1f);
        foreach (var turn in new[] { 45f, -45f })
        {
            var stroke = UiFactory.Image(close.Transform, "Cross", new Vector2(44f, 7f), UiStyle.Bone, 3f);
            stroke.RaycastTarget = false;
            stroke.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        }
        close.OnClick.AddListener(ui.Button_Click_Close);
    }
}
