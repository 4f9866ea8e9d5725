/*
 * Builds the settings page, the brightness screen and the house's text lines out of UiFactory
 * elements, wiring each control to a method of the component that owns it. Build makes a host that
 * stays active, puts a hidden modal window in it, fills the two tabs row by row, and last adds a
 * brightness screen beside the window. Controls are handed over through the component's fields and
 * lists as they are made, so SettingsPage and BrightnessScreen can reach them without searching.
 * No stored option is applied here except the render scale's caption; sliders and toggles start
 * from defaults or fixed values. Labels whose words depend on the language are also entered in a
 * texts list with their text number.
 */
using System.Globalization;
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Options;

namespace Hush.Content.Ui;

/// <summary>
/// Builds the second settings page (two tabs: picture and sound, keys) and the brightness screen on a canvas, and
/// the caption and subtitle lines of the house. Shared by the pause window and the menu's settings.
/// </summary>
public static class SettingsPageBuilder
{
    /// <summary>The names of the page's objects that the checks and tests find: it is built in the menu and the pause window alike.</summary>
    public static class Names
    {
        public const string KeysTab = "KeysTab", Brightness = "BrightnessButton", Gamma = "GammaSlider", RenderScale = "RenderScale";
    }

    /// <summary>
    /// Anchors are shares of the parent with y upwards, so offsets from the top anchors are
    /// negative to go down and offsets from the bottom ones are positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    /// <summary>
    /// Step between toggles: a toggle is 56 high, which leaves 8 between neighbours.
    /// </summary>
    private const float RowHeight = 64f;
    /// <summary>
    /// Step between key rows: caption and button are 72 high, which leaves 32 between rows.
    /// </summary>
    private const float KeyRowStep = 104f;

    /// <summary>Builds the page, hidden, under <paramref name="root"/>.</summary>
    public static SettingsPage Build(Transform root)
    {
        // The host carries the component and stays active; only the window inside it is switched
        // off, so hiding the page does not deactivate SettingsPage itself.
        var host = UiFactory.Element(root, "SettingsPage", Vector2.Zero);
        host.Stretch();
        var page = host.GameObject.AddComponent<SettingsPage>();
        var (window, panel) = Modal(host.Transform, "SettingsPageWindow", new Vector2(1560f, 960f));
        page.window = window;

        var general = UiFactory.Element(panel, "General", Vector2.Zero);
        general.Stretch();
        var keys = UiFactory.Element(panel, "Keys", Vector2.Zero);
        keys.Stretch();
        // The order here is the tab number: index 0 is General and 1 is Keys, in tabs, in tabMarks
        // and in the ShowTab arguments below. A new tab needs the same place in all three.
        page.tabs = [general.GameObject, keys.GameObject];
        page.tabMarks =
        [
            Tab(page, panel, "GeneralTab", OptionTexts.TabGeneral, -440f, () => page.ShowTab(0)),
            Tab(page, panel, Names.KeysTab, OptionTexts.TabControls, 0f, () => page.ShowTab(1)),
        ];

        // Both columns of this tab start at this height. The sliders step down by 110, giving
        // -150, -260, -370 and -480, and the render scale row follows at -590.
        var y = -150f;
        SliderRow(page, general.Transform, GameSettings.FieldOfView, OptionTexts.FieldOfView, 60f, y, "0", whole: true);
        SliderRow(page, general.Transform, GameSettings.MouseSensitivity, OptionTexts.MouseSensitivity, 60f, y - 110f, "0.00");
        SliderRow(page, general.Transform, GameSettings.MusicVolume, OptionTexts.MusicVolume, 60f, y - 220f, "0%");
        SliderRow(page, general.Transform, GameSettings.EffectsVolume, OptionTexts.EffectsVolume, 60f, y - 330f, "0%");
        RenderScaleRow(page, general.Transform, 60f, y - 440f);
        var toggles = new (SettingRange, int)[]
        {
            (GameSettings.InvertLook, OptionTexts.InvertLook), (GameSettings.HeadBob, OptionTexts.HeadBob),
            (GameSettings.ViewShake, OptionTexts.ViewShake), (GameSettings.Fullscreen, OptionTexts.Fullscreen),
            (GameSettings.VSync, OptionTexts.VSync), (GameSettings.Captions, OptionTexts.Captions),
            (GameSettings.Subtitles, OptionTexts.Subtitles),
        };
        for (var i = 0; i < toggles.Length; i++)
        {
            // Declared inside the loop, so each listener captures its own setting; variables
            // shared across the rounds would make every toggle write the last one.
            var (setting, text) = toggles[i];
            // Built switched off whatever the stored option says, and the listener is attached
            // only afterwards, so building the toggle writes nothing to the settings.
            var toggle = UiFactory.Toggle(general.Transform, "Toggle" + setting.Key, OptionTexts.Get(text), false, new Vector2(640f, 56f));
            toggle.Rect.Place(TopLeft, new Vector2(840f, y - i * RowHeight), new Vector2(640f, 56f));
            page.texts.Add(toggle.Caption!, text);
            toggle.OnValueChanged.AddListener(on => page.SetSwitch(setting, on));
            page.toggles.Add((setting, toggle));
        }
        var bright = UiFactory.Button(general.Transform, Names.Brightness, OptionTexts.Get(OptionTexts.Brightness), new Vector2(640f, 72f));
        // Placed from the number of toggles, so it moves down when one is added: seven give -150 -
        // 7 * 64 - 16 = -614.
        bright.Rect.Place(TopLeft, new Vector2(840f, y - toggles.Length * RowHeight - 16f), new Vector2(640f, 72f));
        page.texts.Add(bright.Caption!, OptionTexts.Brightness);
        // page.brightness is still unset at this point; it is filled at the end of Build, before a
        // click can arrive.
        bright.OnClick.AddListener(page.OpenBrightness);

        // The walk and the jump on the left, what the hands and the windows do on the right.
        const int moving = 5;
        // The first five entries of GameActions.Defaults fill the left column and the rest the
        // right, so the order of that array decides the layout. Entry 5 becomes column 1, row 0,
        // at (800, -170), and entry 6 sits below it at (800, -274).
        for (var i = 0; i < GameActions.Defaults.Length; i++)
        {
            var action = GameActions.Defaults[i].Action;
            var column = i < moving ? 0 : 1;
            var row = i < moving ? i : i - moving;
            var at = new Vector2(60f + column * 740f, -170f - row * KeyRowStep);
            // The text is looked up by position, not by action, so ForAction must keep the same
            // order as GameActions.Defaults.
            var text = OptionTexts.ForAction(i);
            var caption = UiFactory.Label(keys.Transform, "Action" + action, OptionTexts.Get(text), Vector2.Zero);
            page.texts.Add(caption, text);
            caption.Wrap = false;
            caption.ShrinkToFit = true;
            caption.VerticalAlign = TextVerticalAlign.Middle;
            caption.Rect.Place(TopLeft, at, new Vector2(380f, 72f));
            var button = UiFactory.Button(keys.Transform, "Key" + action, "", new Vector2(260f, 72f));
            button.Rect.Place(TopLeft, at + new Vector2(400f, 0f), new Vector2(260f, 72f));
            // The button's words are the bound key, not a translated text, so its caption is
            // listed under FontOnly instead of a text number. It starts empty and is reached
            // through keyRows.
            page.texts.Add(button.Caption!, OptionLabels.FontOnly);
            button.OnClick.AddListener(() => page.WaitForKey(action));
            page.keyRows.Add((action, button.Caption!));
        }
        // At the foot beside Back, well clear of the last row, so it does not read as one of the keys.
        var reset = UiFactory.Button(keys.Transform, "ResetKeys", OptionTexts.Get(OptionTexts.ResetKeys), new Vector2(520f, 90f));
        reset.Rect.Place(BottomLeft, new Vector2(60f, 40f), new Vector2(520f, 90f));
        page.texts.Add(reset.Caption!, OptionTexts.ResetKeys);
        reset.OnClick.AddListener(page.ResetKeys);

        var back = UiFactory.Button(panel, "PageBack", OptionTexts.Get(OptionTexts.Back), new Vector2(340f, 90f));
        back.Rect.Place(Bottom, new Vector2(0f, 40f), new Vector2(340f, 90f));
        page.texts.Add(back.Caption!, OptionTexts.Back);
        back.OnClick.AddListener(page.Close);
        window.SetActive(false);

        // A child of the host and not of the window, so the brightness screen can be visible while
        // the page's window is hidden. It opens from the button here, hence no showing on the
        // first start.
        page.brightness = BuildBrightness(host.Transform, showOnFirstStart: false);
        return page;
    }

    /// <summary>The brightness screen, hidden (or shown on the first start when asked).</summary>
    public static BrightnessScreen BuildBrightness(Transform root, bool showOnFirstStart)
    {
        // The component sits on a host that stays active, so it starts (and can open itself) while the screen is hidden.
        var host = UiFactory.Element(root, "BrightnessScreen", Vector2.Zero);
        host.Stretch();
        var screen = host.GameObject.AddComponent<BrightnessScreen>();
        var veil = UiFactory.Image(host.Transform, "BrightnessVeil", Vector2.Zero, new UiColor(0, 0, 0, 255));
        veil.Rect.Stretch();
        // The veil is what gets shown and hidden, and everything visible hangs under it.
        screen.window = veil.GameObject;
        screen.showOnFirstStart = showOnFirstStart;
        var title = UiFactory.Label(veil.Transform, "Title", OptionTexts.Get(OptionTexts.Brightness), Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        screen.texts.Add(title, OptionTexts.Brightness);
        title.Rect.Place(Top, new Vector2(0f, -120f), new Vector2(1400f, 90f));
        var marks = new Image[BrightnessScreen.MarkLevels.Length];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = UiFactory.Image(veil.Transform, "Mark" + i, Vector2.Zero, UiColor.White, 12f);
            marks[i].RaycastTarget = false;
            // The offset centres a row of three: -320, 0 and 320 for i = 0, 1 and 2. Another
            // number of MarkLevels would need a different middle than 1.
            marks[i].Rect.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 320f, 90f), new Vector2(220f, 220f));
        }
        screen.marks = marks;
        var hint = UiFactory.Label(veil.Transform, "Hint", OptionTexts.Get(OptionTexts.BrightnessHint), Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        screen.texts.Add(hint, OptionTexts.BrightnessHint);
        hint.Color = UiStyle.BoneDim;
        hint.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(1500f, 70f));
        // Starts at a gamma of 1, and SetGamma is attached only after that, so creating the slider
        // does not change the brightness.
        screen.slider = UiFactory.Slider(veil.Transform, Names.Gamma, GameSettings.Brightness.Min, GameSettings.Brightness.Max, 1f, new Vector2(900f, 56f));
        screen.slider.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(900f, 56f));
        screen.slider.OnValueChanged.AddListener(screen.SetGamma);
        // The arrows move the gamma at once; Enter and Escape are done.
        screen.slider.FocusFirst = true;
        var done = UiFactory.Button(veil.Transform, "Done", OptionTexts.Get(OptionTexts.Done), new Vector2(340f, 90f));
        done.Rect.Place(Bottom, new Vector2(0f, 120f), new Vector2(340f, 90f));
        screen.texts.Add(done.Caption!, OptionTexts.Done);
        done.OnClick.AddListener(screen.Done);
        veil.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>The house's caption lines and intro subtitles at the bottom of the screen.</summary>
    public static (Captions Captions, IntroSubtitles Subtitles) BuildCaptions(Transform root)
    {
        // These labels are in no texts list, so their font is chosen here from the language
        // current at build time.
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(Translations.currentLanguage)));
        // The component is added to the label's own object, which is why the next line finds the
        // Label on the same GameObject.
        var subtitles = Line(root, "IntroSubtitles", 250f, font).GameObject.AddComponent<IntroSubtitles>();
        subtitles.label = subtitles.GameObject.GetComponent<Label>()!;
        var captions = Line(root, "Captions", 40f, font).GameObject.AddComponent<Captions>();
        captions.label = captions.GameObject.GetComponent<Label>()!;
        return (captions, subtitles);
    }

    /// <summary>
    /// Makes an empty text line centred at the foot of the screen. Text is aligned to the bottom of
    /// its box, so a second row pushes the first one up, and the label takes no pointer hits from
    /// what lies behind it.
    /// </summary>
    private static Label Line(Transform root, string name, float y, Font font)
    {
        var label = UiFactory.Label(root, name, "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        label.Font = font;
        label.VerticalAlign = TextVerticalAlign.Bottom;
        label.RaycastTarget = false;
        label.Rect.Place(Bottom, new Vector2(0f, y), new Vector2(1300f, 200f));
        return label;
    }

    /// <summary>
    /// Lays out a caption and its value side by side, 520 + 180 wide, over a slider of the same
    /// 700. The next row must start at least 100 lower to clear the slider.
    /// </summary>
    private static void SliderRow(SettingsPage page, Transform parent, SettingRange setting, int text, float x, float y, string format, bool whole = false)
    {
        var caption = UiFactory.Label(parent, "Caption" + setting.Key, OptionTexts.Get(text), Vector2.Zero);
        page.texts.Add(caption, text);
        caption.Wrap = false;
        caption.ShrinkToFit = true;
        caption.Rect.Place(TopLeft, new Vector2(x, y), new Vector2(520f, 44f));
        var value = UiFactory.Label(parent, "Value" + setting.Key, "", Vector2.Zero, UiStyle.BodySize, TextAlign.Right);
        value.Color = UiStyle.BoneDim;
        value.Rect.Place(TopLeft, new Vector2(x + 520f, y), new Vector2(180f, 44f));
        var slider = UiFactory.Slider(parent, "Slider" + setting.Key, setting.Min, setting.Max, setting.Default, new Vector2(700f, 50f));
        slider.WholeNumbers = whole;
        slider.Rect.Place(TopLeft, new Vector2(x, y - 50f), new Vector2(700f, 50f));
        // Read back from the slider once WholeNumbers is set, so the label shows the number the
        // slider really holds. The format does the scaling: "0%" writes 0.8 as 80%, "0.00" writes
        // 1.5 as 1.50.
        value.Text = slider.Value.ToString(format, CultureInfo.InvariantCulture);
        // Attached after the slider has its default and its rounding, so setting it up cannot
        // store the default over the player's choice.
        slider.OnValueChanged.AddListener(v =>
        {
            value.Text = v.ToString(format, CultureInfo.InvariantCulture);
            page.SetValue(setting, v);
        });
        // The format travels with the slider and its label, so text written from the list can
        // match what the listener writes.
        page.sliders.Add((setting, slider, value, format));
    }

    // One button that steps through automatic and the fixed scales, under its caption like a slider's.
    private static void RenderScaleRow(SettingsPage page, Transform parent, float x, float y)
    {
        var caption = UiFactory.Label(parent, "CaptionRenderScale", OptionTexts.Get(OptionTexts.RenderScale), Vector2.Zero);
        page.texts.Add(caption, OptionTexts.RenderScale);
        caption.Wrap = false;
        caption.ShrinkToFit = true;
        caption.Rect.Place(TopLeft, new Vector2(x, y), new Vector2(700f, 44f));
        var button = UiFactory.Button(parent, Names.RenderScale, SettingsPage.RenderScaleText(Hush.Game.Setup.RenderScaleSetting.Get()), new Vector2(700f, 64f));
        button.Rect.Place(TopLeft, new Vector2(x, y - 54f), new Vector2(700f, 64f));
        page.texts.Add(button.Caption!, OptionLabels.FontOnly);
        button.OnClick.AddListener(page.NextRenderScale);
        // The button's caption doubles as the value display, so the page keeps it to rewrite after
        // a step.
        page.renderScaleValue = button.Caption;
    }

    /// <summary>
    /// Adds a tab button and returns only the underline beneath it, which the caller keeps in
    /// tabMarks. The 220 added to x spreads the pair evenly: -440 and 0 become -220 and 220, with
    /// 20 between buttons 420 wide.
    /// </summary>
    private static GameObject Tab(SettingsPage page, Transform panel, string name, int text, float x, Action onClick)
    {
        var tab = UiFactory.Button(panel, name, OptionTexts.Get(text), new Vector2(420f, 80f));
        tab.Rect.Place(Top, new Vector2(x + 220f, -30f), new Vector2(420f, 80f));
        page.texts.Add(tab.Caption!, text);
        tab.OnClick.AddListener(onClick);
        var mark = UiFactory.Image(tab.Transform, "Mark", Vector2.Zero, UiStyle.BloodBright, 2f);
        mark.RaycastTarget = false;
        mark.Rect.Place(Bottom, new Vector2(0f, -12f), new Vector2(360f, 5f));
        return mark.GameObject;
    }

    /// <summary>
    /// Returns the full-screen dimmer, which is switched on and off, and the fixed-size panel in
    /// it, which takes the contents. The panel is the dimmer's child, so hiding the dimmer hides
    /// everything.
    /// </summary>
    private static (GameObject Window, Transform Panel) Modal(Transform root, string name, Vector2 size)
    {
        var window = UiFactory.Image(root, name, Vector2.Zero, new UiColor(0, 0, 0, 190));
        window.Rect.Stretch();
        var panel = UiFactory.Panel(window.Transform, "Panel", size);
        // Full alpha keeps the screen behind from showing through the text; only the area around
        // the panel is see-through.
        panel.Color = UiStyle.Panel.WithAlpha(255);
        return (window.GameObject, panel.Transform);
    }
}
