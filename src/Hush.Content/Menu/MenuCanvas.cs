/*
 * Assembles the menu's widget tree in code and returns the controller that runs it. Build makes
 * the canvas, adds the CanvasMenu component and passes both to a builder instance, whose methods
 * each add one layer or window under the canvas root. While doing so they write into the
 * controller's fields the windows, labels and buttons it works with, and bind button presses to
 * its methods. Most captions are created empty and returned or stored so that the text can be set
 * later. Siblings are drawn in the order they are made, so the order of the calls in Build
 * matters.
 */
using System.Numerics;
using Hush.Content.Sounds;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Options;
using Hush.Game.Ui;

namespace Hush.Content.Menu;

/// <summary>
/// The menu's interface: the main window with the title, and the play-mode, settings, about, language, loading and
/// exit windows, every button bound to its <see cref="CanvasMenu"/> operation. Texts are filled in by the menu
/// itself when it starts, in the stored language.
/// </summary>
public sealed class MenuCanvas
{
    /// <summary>Button names that checks and the window opener press.</summary>
    public static class Names
    {
        /// <summary>
        /// These constants become the names of the objects built below, so code that looks a button
        /// up by name shares one spelling with the builder. Changing a value renames the object as
        /// well.
        /// </summary>
        public const string Play = "PlayButton";
        public const string Settings = "SettingsButton";

        /// <summary>The settings window's button to the second settings page.</summary>
        public const string MoreSettings = "MoreSettingsButton";

        /// <summary>The settings window's button to the key card.</summary>
        public const string Controls = "ControlsButton";
        public const string Exit = "ExitButton";
        public const string WeaponTab = "WeaponTab";
        public const string DifficultyTab = "DifficultyTab";
        public const string ProgressTab = "ProgressTab";
        public const string DifficultyLeft = "DifficultyLeft";
        public const string DifficultyRight = "DifficultyRight";
        public const string WeaponLeft = "WeaponLeft";
        public const string WeaponRight = "WeaponRight";
        public const string Start = "StartButton";
        public const string Language = "LanguageButton";
        public const string About = "AboutButton";
        public const string Privacy = "PrivacyButton";
        public const string Fps = "FpsToggle";
        public const string ExitYes = "ExitYes";
        public const string ExitNo = "ExitNo";

        /// <summary>The menu's windows and the play window's pages.</summary>
        public const string MainWindow = "MainmenuWindow", PlayWindow = "PlaymodeWindow", DifficultyPage = "PlayDifficultWindow",
            WeaponPage = "PlayBossWindow", ProgressPage = "PlayProgressWindow", SettingsWindow = "SettingsWindow",
            AboutWindow = "AboutWindow", LanguageWindow = "LanguageWindow", ExitWindow = "ExitWindow", LoadingWindow = "LoadingWindow";

        /// <summary>The brightness screen shown once, on the first start.</summary>
        public const string FirstStartBrightness = "FirstStartBrightness";

        /// <summary>The about window's links.</summary>
        public const string PrivacyLink = "PrivacyLink", StoreLink = "StoreLink", CommunityLink = "CommunityLink";

        /// <summary>The developers' window's line that says a link could not be opened.</summary>
        public const string LinkFailed = "LinkFailedNotice";

        /// <summary>The privacy window and its button back.</summary>
        public const string PrivacyWindow = "PrivacyWindow", PrivacyBack = "PrivacyBack";

        /// <summary>The button that picks language <paramref name="language"/>.</summary>
        public static string LanguageChoice(int language) => "Language" + language.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards. Offsets from a top anchor
    /// are therefore negative to go down, and offsets from a right anchor are negative to go left:
    /// TopLeft with (150, -130) lies 150 to the right of the corner and 130 below it.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    private readonly CanvasMenu _menu;
    private readonly Transform _root;
    /// <summary>
    /// Given to the title, the version line, the frame-rate toggle and the link marks, whichever
    /// language is chosen.
    /// </summary>
    private readonly Font _english = FontOf(FontRole.English);

    /// <summary>
    /// Private, so a caller can only go through Build, which attaches the controller before any
    /// window method needs it.
    /// </summary>
    private MenuCanvas(CanvasMenu menu, Transform root)
    {
        _menu = menu;
        _root = root;
    }

    /// <summary>Builds the interface and its controller.</summary>
    public static CanvasMenu Build()
    {
        var canvas = UiFactory.Canvas("CanvasMenu");
        // The controller has to exist before the windows do, because they bind its methods and
        // store into its fields. Its difficultyWindow, weaponsWindow and progressText arrays and
        // its optionTexts collection must already be there too: the builder fills them but does
        // not create them. The languageChoices array is the exception, made in LanguageWindow.
        var menu = canvas.GameObject.AddComponent<CanvasMenu>();
        menu.englishFont = FontOf(FontRole.English);
        menu.russianFont = FontOf(FontRole.Russian);
        menu.chineseFont = FontOf(FontRole.Chinese);
        menu.koreanFont = FontOf(FontRole.Korean);
        menu.hindiFont = FontOf(FontRole.Hindi);
        menu.buttonPress_Clip = SoundLibrary.Get("button");
        menu.startButton_Clip = SoundLibrary.Get("start");
        var builder = new MenuCanvas(menu, canvas.Transform);
        // The calls run from back to front. The shade comes first so that it darkens only the
        // scene and not the buttons, and the loading window comes last so that its near-black
        // sheet covers the windows made before it.
        builder.Shade();
        builder.MainWindow();
        builder.PlaymodeWindow();
        builder.SettingsWindow();
        builder.AboutWindow();
        builder.PrivacyWindow();
        builder.LanguageWindow();
        builder.ExitWindow();
        builder.LoadingWindow();
        return menu;
    }

    /// <summary>
    /// FontChoice alone decides which file serves a role, so a font is swapped there and not here.
    /// </summary>
    private static Font FontOf(FontRole role) => Font.Get(FontChoice.FileName(role));

    // A dark fall-off from the left edge, so the buttons read over the lit hall while the doorway stays clear.
    private void Shade()
    {
        // The zero size is only a placeholder, here and in the other calls that pass Vector2.Zero:
        // the Stretch, Place or SetAnchors that follows gives the element its real extent.
        var shade = UiFactory.Image(_root, "Shade", Vector2.Zero, UiColor.White);
        shade.Picture = MenuPictures.LeftShade();
        // A picture over the whole screen must not take the pointer, since it is only there to be
        // looked at. The vignette is treated alike.
        shade.RaycastTarget = false;
        shade.Rect.Stretch();
        var vignette = UiFactory.Image(_root, "Vignette", Vector2.Zero, UiColor.White);
        vignette.Picture = MenuPictures.Vignette();
        vignette.RaycastTarget = false;
        vignette.Rect.Stretch();
    }

    private void MainWindow()
    {
        // The one window created visible. The others made through Window start inactive and wait
        // for the controller to open them.
        var window = Window(Names.MainWindow, shown: true);
        _menu.mainmenuWindow = window.GameObject;
        var title = UiFactory.Label(window, "Title", MenuTexts.Title, Vector2.Zero, 190f);
        title.Font = _english;
        title.Color = UiStyle.Bone;
        title.ShadowColor = UiStyle.Blood.Fade(0.85f);
        title.ShadowOffset = new Vector2(6f, -6f);
        title.Wrap = false;
        // The title's box ends 130 + 220 = 350 below the top edge, which leaves 10 units before
        // the rule at 360. Move one and the other has to follow.
        title.Rect.Place(TopLeft, new Vector2(150f, -130f), new Vector2(900f, 220f));
        var rule = UiFactory.Image(window, "TitleRule", Vector2.Zero, UiStyle.Blood, 2f);
        rule.Rect.Place(TopLeft, new Vector2(160f, -360f), new Vector2(420f, 4f));

        // The three buttons are 96 high and set 120 apart, which leaves gaps of 24. A fourth in
        // the same rhythm would go at -790.
        _menu.playText = MainButton(window, Names.Play, -430f, _menu.OpenPlaymodeWindow, emphasis: true);
        _menu.settingsText = MainButton(window, Names.Settings, -550f, _menu.OpenSettingsWindow, emphasis: false);
        _menu.exitText = MainButton(window, Names.Exit, -670f, _menu.ExitButtonCallback, emphasis: false);

        // The version stays on screen under every window.
        var version = UiFactory.Label(_root, "Version", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Right);
        version.Font = _english;
        version.Color = UiStyle.BoneDim;
        version.Rect.Place(BottomRight, new Vector2(-40f, 24f), new Vector2(400f, 40f));
        _menu.versionText = version;
    }

    /// <summary>
    /// Makes one left-aligned button of the main window and returns its caption, which is still
    /// empty, for the controller to fill.
    /// </summary>
    private Label MainButton(Transform window, string name, float y, Action onClick, bool emphasis)
    {
        var size = new Vector2(460f, 96f);
        var button = UiFactory.Button(window, name, "", size);
        button.Rect.Place(TopLeft, new Vector2(150f, y), size);
        button.OnClick.AddListener(onClick);
        var caption = button.Caption!;
        caption.FontSize = UiStyle.HeadingSize;
        caption.Align = TextAlign.Left;
        // The inset of 28 keeps the left-aligned words off the button's edge.
        caption.Rect.Stretch(28f);
        if (emphasis)
        {
            // Play is the only caller that asks for emphasis, so this window has a single
            // candidate for the first focus.
            button.FocusFirst = true;
            button.TargetImage!.OutlineWidth = 3f;
            // The with expressions copy the look and change only the outline of the normal state.
            // The other states stay as they were, and looks held by other buttons are not touched.
            button.Looks = button.Looks with { Normal = button.Looks.Normal with { Outline = UiStyle.Blood } };
        }
        return caption;
    }

    private void PlaymodeWindow()
    {
        var window = Window(Names.PlayWindow, shown: false);
        _menu.playmodeWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(1180f, 880f), Vector2.Zero);
        _menu.playmodeText = Heading(panel, "PlaymodeTitle");

        var tabs = UiFactory.Element(panel, "Tabs", new Vector2(1080f, 80f));
        tabs.Place(Top, new Vector2(0f, -150f), new Vector2(1080f, 80f));
        // The weapon page goes by the name of Boss in the controller: this tab opens it through
        // OpenBossPlayWindow, and it is stored in playBossWindow. The tabs are 330 wide and 360
        // apart, so 30 units stay free between them.
        _menu.arsenalBossText = Tab(tabs.Transform, Names.WeaponTab, -360f, _menu.OpenBossPlayWindow);
        _menu.difficultyText = Tab(tabs.Transform, Names.DifficultyTab, 0f, _menu.OpenDifficultyPlayWindow);
        _menu.progressTitleText = Tab(tabs.Transform, Names.ProgressTab, 360f, _menu.OpenProgressPlayWindow);
        // The marker starts under the page that shows first.
        var selector = UiFactory.Image(tabs.Transform, "BackSelector", Vector2.Zero, UiStyle.BloodBright, 2f);
        selector.RaycastTarget = false;
        // x = 0 is the centre of the difficulty tab, the page left active below. If another page
        // is to show first, this offset must change with it, to -360 for weapons or 360 for
        // progress.
        selector.Rect.Place(Centre, new Vector2(0f, -44f), new Vector2(300f, 6f));
        _menu.backSelector = selector.GameObject;

        // The pages fill the same area of the panel, so just one may be active at a time. All
        // three are built active and two are then switched off, which leaves the difficulty page
        // showing.
        _menu.playBossWindow = WeaponPage(panel).GameObject;
        _menu.playDifficultWindow = DifficultyPage(panel).GameObject;
        _menu.playProgressWindow = ProgressPage(panel).GameObject;
        _menu.playBossWindow.SetActive(false);
        _menu.playProgressWindow.SetActive(false);

        // Start belongs to the panel and not to a page, so it stays in reach whichever tab is
        // open.
        var start = UiFactory.Button(panel, Names.Start, "", new Vector2(440f, 100f));
        start.Rect.Place(Bottom, new Vector2(0f, 40f), new Vector2(440f, 100f));
        start.Looks = UiStyle.CallToActLooks;
        start.OnClick.AddListener(_menu.PlayButtonCallback);
        start.FocusFirst = true;
        start.Caption!.FontSize = UiStyle.HeadingSize;
        _menu.playButton = start;
        _menu.startText = start.Caption;
        BackButton(panel, "PlaymodeBack", _menu.OpenMainmenuWindow);
    }

    /// <summary>
    /// Makes a tab at x units from the middle of the strip and returns its empty caption.
    /// </summary>
    private Label Tab(Transform tabs, string name, float x, Action onClick)
    {
        var size = new Vector2(330f, 72f);
        var tab = UiFactory.Button(tabs, name, "", size);
        tab.Rect.Place(Centre, new Vector2(x, 0f), size);
        // Both the image and the normal look are made clear, so that a resting tab shows only its
        // words. The looks for the other states are kept.
        tab.TargetImage!.Color = UiColor.Clear;
        tab.Looks = tab.Looks with { Normal = new SelectableLook(UiColor.Clear, UiColor.Clear, UiStyle.Bone) };
        tab.OnClick.AddListener(onClick);
        return tab.Caption!;
    }

    /// <summary>
    /// Makes an empty page between the tabs and the start button, for the caller to fill.
    /// </summary>
    private Transform Page(Transform panel, string name)
    {
        var page = UiFactory.Element(panel, name, Vector2.Zero);
        page.SetAnchors(Vector2.Zero, Vector2.One);
        // With the anchors at the panel's corners, SizeDelta is the difference from the panel's
        // size and not a size of its own. The 1180 by 880 panel thus gives a page of 1100 by 440,
        // and a resized panel resizes its pages.
        page.SizeDelta = new Vector2(-80f, -440f);
        // Shifts the page down by 50, because the heading and tabs above need more room than the
        // start button below.
        page.AnchoredPosition = new Vector2(0f, -50f);
        return page.Transform;
    }

    /// <summary>
    /// Builds the three difficulties on top of one another. The index given to Choice picks the
    /// skull picture and must match the slot in difficultyWindow, so 0, 1 and 2 are sandbox, easy
    /// and hard in both. Choice leaves its panel hidden, so the page shows only its arrows until
    /// the controller activates one. The missing note is discarded.
    /// </summary>
    private Transform DifficultyPage(Transform panel)
    {
        var page = Page(panel, Names.DifficultyPage);
        Chooser(page, Names.DifficultyLeft, Names.DifficultyRight, _menu.DifficultyLeftButton, _menu.DifficultyRightButton);
        (_menu.difficultyWindow[0], _menu.sandboxText, _menu.sandboxDescriptionText, _) = Choice(page, "Sandbox", 0, withNote: false);
        (_menu.difficultyWindow[1], _menu.easyText, _menu.easyDescriptionText, _) = Choice(page, "Easy", 1, withNote: false);
        (_menu.difficultyWindow[2], _menu.hardText, _menu.hardDescriptionText, _) = Choice(page, "Hard", 2, withNote: false);
        return page;
    }

    /// <summary>
    /// Works as the difficulty page does, with the index choosing both the weapon's picture and its
    /// slot in weaponsWindow. Here the fourth value is kept, since withNote makes Choice create the
    /// bonus line.
    /// </summary>
    private Transform WeaponPage(Transform panel)
    {
        var page = Page(panel, Names.WeaponPage);
        Chooser(page, Names.WeaponLeft, Names.WeaponRight, _menu.WeaponLeftButton, _menu.WeaponRightButton);
        (_menu.weaponsWindow[0], _menu.weaponAxeText, _menu.weaponAxeDescriptionText, _menu.weaponAxeBonusText) = Choice(page, "Axe", 0, withNote: true);
        (_menu.weaponsWindow[1], _menu.weaponMacheteText, _menu.weaponMacheteDescriptionText, _menu.weaponMacheteBonusText) = Choice(page, "Machete", 1, withNote: true);
        (_menu.weaponsWindow[2], _menu.weaponSledgeHammerText, _menu.weaponSledgeHammerDescriptionText, _menu.weaponSledgeHammerBonusText) = Choice(page, "SledgeHammer", 2, withNote: true);
        return page;
    }

    /// <summary>
    /// Puts the two arrows on opposite edges of the page. The insets mirror each other, 10 and -10,
    /// because each is measured from its own edge.
    /// </summary>
    private static void Chooser(Transform page, string left, string right, Action onLeft, Action onRight)
    {
        Arrow(page, left, MenuTexts.Left, Left, 10f, onLeft);
        Arrow(page, right, MenuTexts.Right, Right, -10f, onRight);
    }

    private static void Arrow(Transform page, string name, string mark, Vector2 anchor, float x, Action onClick)
    {
        var size = new Vector2(110f, 110f);
        var arrow = UiFactory.Button(page, name, mark, size);
        // Half of the 110 side, which turns the square button into a circle. Change the two
        // together.
        arrow.TargetImage!.CornerRadius = 55f;
        arrow.Rect.Place(anchor, new Vector2(x, 0f), size);
        arrow.Caption!.FontSize = 80f;
        arrow.Caption.Font = FontOf(FontRole.English);
        arrow.Caption.Rect.AnchoredPosition = new Vector2(0f, 6f);
        arrow.OnClick.AddListener(onClick);
    }

    // One panel of a chooser: the choice's name, its description and, for weapons, a note in red.
    private static (GameObject Panel, Label Name, Label Description, Label? Note) Choice(Transform page, string name, int index, bool withNote)
    {
        var choice = UiFactory.Element(page, name + "Panel", Vector2.Zero);
        choice.SetAnchors(Vector2.Zero, Vector2.One);
        // Takes 300 off the page's width, so on a page of 1100 the choice is 800 wide: the
        // 720-wide texts fit and the arrows keep clear space at the sides.
        choice.SizeDelta = new Vector2(-300f, 0f);
        var mark = UiFactory.Image(choice.Transform, "Marks", Vector2.Zero, UiColor.White);
        // withNote also tells weapons from difficulties: it selects the picture set here, and the
        // picture's size and offset below.
        mark.Picture = withNote ? MenuPictures.Weapon(index) : MenuPictures.Skulls(index);
        mark.RaycastTarget = false;
        // Either picture ends above the title, which starts at 200: a weapon ends at 20 + 168 =
        // 188 and the skulls at 40 + 108 = 148. The texts can therefore share the same positions
        // in both choosers.
        mark.Rect.Place(Top, new Vector2(0f, withNote ? -20f : -40f), withNote ? new Vector2(420f, 168f) : new Vector2(324f, 108f));
        var title = UiFactory.Label(choice.Transform, name + "Text", "", Vector2.Zero, 54f, TextAlign.Center);
        title.Wrap = false;
        // With wrapping off, a long translated name is made smaller to fit the 720 units instead
        // of breaking onto a second line.
        title.ShrinkToFit = true;
        title.Rect.Place(Top, new Vector2(0f, -200f), new Vector2(720f, 70f));
        var description = UiFactory.Label(choice.Transform, name + "DescriptionText", "", Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
        description.Color = UiStyle.BoneDim;
        description.ShrinkToFit = true;
        description.Rect.Place(Top, new Vector2(0f, -285f), new Vector2(720f, 110f));
        // Stays null for a difficulty, so a caller that passes withNote as false must not use the
        // note.
        Label? note = null;
        if (withNote)
        {
            note = UiFactory.Label(choice.Transform, name + "BonusText", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
            note.Color = UiStyle.BloodBright;
            note.Rect.Place(Top, new Vector2(0f, -392f), new Vector2(720f, 40f));
        }
        // Starts hidden because all choices of a chooser share one place and would otherwise be
        // drawn over each other.
        choice.GameObject.SetActive(false);
        return (choice.GameObject, title, description, note);
    }

    private Transform ProgressPage(Transform panel)
    {
        var page = Page(panel, Names.ProgressPage);
        var heading = UiFactory.Label(page, "EasyHardChecks", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        heading.Color = UiStyle.BoneDim;
        heading.Wrap = false;
        heading.ShrinkToFit = true;
        // Centred over the two columns of boxes: it spans 20 to 220 from the right edge, so its
        // middle is at 120, halfway between the box centres at 80 and 160.
        heading.Rect.Place(new Vector2(1f, 1f), new Vector2(-20f, 0f), new Vector2(200f, 36f));
        _menu.easyHardChecks = heading;
        // Rows and boxes first, so the marks are drawn over them.
        var rows = UiFactory.Element(page, "Rows", Vector2.Zero);
        rows.SetAnchors(Vector2.Zero, Vector2.One);
        // The easy and hard containers hold nothing but check marks, added in row order, so child
        // i is the mark for ending i. Anything else put into them would shift that count.
        var easy = UiFactory.Element(page, "EasyProgress", Vector2.Zero);
        easy.SetAnchors(Vector2.Zero, Vector2.One);
        var hard = UiFactory.Element(page, "HardProgress", Vector2.Zero);
        hard.SetAnchors(Vector2.Zero, Vector2.One);
        // The controller's array decides how many rows there are, one for each ending label.
        for (var i = 0; i < _menu.progressText.Length; i++)
        {
            // Rows are 50 high and 54 apart. Row 0 starts at -44 and row 6 at -368, ending at 418
            // of the page's 440. An eighth row would run past the lower edge.
            var y = -44f - i * 54f;
            // Even rows get a faint white band and odd rows none, which helps the eye along from
            // the name to its boxes.
            var row = UiFactory.Image(rows.Transform, "Ending" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero,
                i % 2 == 0 ? new UiColor(255, 255, 255, 10) : UiColor.Clear, 6f);
            row.RaycastTarget = false;
            row.Rect.Place(TopLeft, new Vector2(0f, y), new Vector2(1100f, 50f));
            var name = UiFactory.Label(row.Transform, "ProgressText", "? ? ?", Vector2.Zero, 30f);
            name.VerticalAlign = TextVerticalAlign.Middle;
            name.Wrap = false;
            name.ShrinkToFit = true;
            name.Rect.Place(Left, new Vector2(20f, 0f), new Vector2(720f, 48f));
            _menu.progressText[i] = name;
            // The same y goes to both boxes, so they line up with the row's name. Each call adds
            // one mark to its own container, and that keeps the two containers in step.
            CheckBox(rows.Transform, easy.Transform, -140f, y);
            CheckBox(rows.Transform, hard.Transform, -60f, y);
        }
        _menu.easyProgress = easy.GameObject;
        _menu.hardProgress = hard.GameObject;
        return page;
    }

    // The box is drawn on the page; its mark is the container's next child, hidden until the ending is reached.
    private static void CheckBox(Transform rows, Transform marks, float x, float y)
    {
        var at = new Vector2(x, y - 6f);
        var box = UiFactory.Image(rows, "Box", Vector2.Zero, UiStyle.ControlFill, 6f);
        box.OutlineWidth = UiStyle.Outline;
        box.OutlineColor = UiStyle.PanelEdge;
        box.RaycastTarget = false;
        box.Rect.Place(new Vector2(1f, 1f), at, new Vector2(40f, 40f));
        var check = UiFactory.Image(marks, "Check", Vector2.Zero, UiStyle.BloodBright, 4f);
        check.RaycastTarget = false;
        // A mark of 22 in a box of 40 leaves (40 - 22) / 2 = 9 on each side, hence the shift of 9
        // both ways. The two have different parents, so the mark does not follow if only the box
        // is moved.
        check.Rect.Place(new Vector2(1f, 1f), at - new Vector2(9f, 9f), new Vector2(22f, 22f));
        check.GameObject.SetActive(false);
    }

    private void SettingsWindow()
    {
        var window = Window(Names.SettingsWindow, shown: false);
        _menu.settingsWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(760f, 890f), Vector2.Zero);
        _menu.settingsTitleText = Heading(panel, "SettingsTitle");
        _menu.langugeSettingsText = WideButton(panel, Names.Language, -170f, _menu.ButtonOpenLanguageWindow, focusFirst: true);
        var fps = UiFactory.Toggle(panel, Names.Fps, "60 FPS", false, new Vector2(600f, 72f));
        fps.Rect.Place(Top, new Vector2(0f, -290f), new Vector2(600f, 72f));
        fps.Caption!.Font = _english;
        // The listener is attached after the toggle has been made with its value off, so creating
        // it does not call the controller.
        fps.OnValueChanged.AddListener(_menu.ToogleUnlock60Fps);
        _menu.unlockFpsTogle = fps;
        _menu.privacySettingsText = WideButton(panel, Names.Privacy, -400f, _menu.Button_Click_Privacy);
        _menu.aboutText = WideButton(panel, Names.About, -510f, _menu.OpenAboutWindow);
        BackButton(panel, "SettingsBack", _menu.OpenMainmenuWindow);
        // The second settings page and the key card hang from the canvas root, next to this window
        // and not inside it, so they do not vanish with it when it is hidden. They are built
        // before the two buttons below, which need their Open methods to bind.
        var page = Ui.SettingsPageBuilder.Build(window.Parent!);
        var card = Ui.KeyCardBuilder.Window(window.Parent!, panel.GameObject);
        // Labels without a field of their own on the controller go into optionTexts together with
        // the number of their text.
        _menu.optionTexts.Add(WideButton(panel, Names.Controls, -620f, card.Open), OptionTexts.TabControls);
        _menu.optionTexts.Add(WideButton(panel, Names.MoreSettings, -730f, page.Open), OptionTexts.MoreSettings);
        // Renamed after it is built so that it can be found under the name held in Names.
        Ui.SettingsPageBuilder.BuildBrightness(window.Parent!, showOnFirstStart: true).GameObject.Name = Names.FirstStartBrightness;
    }

    /// <summary>
    /// Makes a full-width settings button y units from the panel's top and returns its empty
    /// caption. Only one button in a window should pass focusFirst, as the language button does
    /// here.
    /// </summary>
    private static Label WideButton(Transform panel, string name, float y, Action onClick, bool focusFirst = false)
    {
        var size = new Vector2(600f, 88f);
        var button = UiFactory.Button(panel, name, "", size);
        button.FocusFirst = focusFirst;
        button.Rect.Place(Top, new Vector2(0f, y), size);
        button.OnClick.AddListener(onClick);
        return button.Caption!;
    }

    private void AboutWindow()
    {
        var window = Window(Names.AboutWindow, shown: false);
        _menu.aboutWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(760f, 640f), Vector2.Zero);
        _menu.aboutTitleText = Heading(panel, "AboutTitle");
        var name = UiFactory.Label(panel, "GameName", MenuTexts.Title, Vector2.Zero, 120f, TextAlign.Center);
        name.Font = _english;
        name.ShadowColor = UiStyle.Blood.Fade(0.85f);
        name.ShadowOffset = new Vector2(4f, -4f);
        name.Wrap = false;
        name.Rect.Place(Top, new Vector2(0f, -160f), new Vector2(600f, 150f));
        // Each round button says underneath what it opens.
        var links = new (string Name, string Mark, Action Open, int Text)[]
        {
            (Names.PrivacyLink, MenuTexts.PrivacyMark, _menu.Button_Click_Privacy, -1),
            (Names.StoreLink, MenuTexts.StoreMark, _menu.Button_Click_Like, OptionTexts.RateGame),
            (Names.CommunityLink, MenuTexts.CommunityMark, _menu.Button_Click_Vk, OptionTexts.Community),
        };
        // The factor i - 1 spreads three links evenly about the centre, at -190, 0 and 190. It
        // holds for three entries only: a fourth would need a different middle.
        for (var i = 0; i < links.Length; i++)
        {
            var size = new Vector2(140f, 140f);
            var link = UiFactory.Button(panel, links[i].Name, links[i].Mark, size);
            link.TargetImage!.CornerRadius = 70f;
            link.Rect.Place(Top, new Vector2((i - 1) * 190f, -380f), size);
            link.Caption!.Font = _english;
            link.Caption.FontSize = 60f;
            link.OnClick.AddListener(links[i].Open);
            link.FocusFirst = i == 0;
            var caption = UiFactory.Label(panel, links[i].Name + "Caption", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
            caption.Color = UiStyle.BoneDim;
            caption.ShrinkToFit = true;
            // The captions are 210 wide, so they are spaced 220 apart and not 190 like the
            // buttons, or neighbours would overlap.
            caption.Rect.Place(Top, new Vector2((i - 1) * 220f, -536f), new Vector2(210f, 64f));
            // A negative number marks the link whose text does not come from OptionTexts. Its
            // caption goes to a field of its own, and the others are registered under their
            // number.
            if (links[i].Text < 0)
                _menu.privacyLinkText = caption;
            else
                _menu.optionTexts.Add(caption, links[i].Text);
        }
        var failed = UiFactory.Label(panel, Names.LinkFailed, "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        failed.Color = UiStyle.BloodBright;
        failed.Wrap = false;
        failed.ShrinkToFit = true;
        failed.VerticalAlign = TextVerticalAlign.Middle;
        // Fits the gap between the game's name, which ends at 160 + 150 = 310, and the round
        // buttons, which start at 380: the notice takes 318 to 370.
        failed.Rect.Place(Top, new Vector2(0f, -318f), new Vector2(680f, 52f));
        _menu.optionTexts.Add(failed, OptionTexts.LinkFailed);
        _menu.linkFailedNotice = failed.GameObject;
        // Hidden from the start, while its text is already registered, so the controller only has
        // to activate it.
        failed.GameObject.SetActive(false);
        BackButton(panel, "AboutBack", _menu.CloseAboutWindow);
    }

    // The game's own privacy text: what it keeps and what it does not, and that its adverts are simulated.
    private void PrivacyWindow()
    {
        var window = Window(Names.PrivacyWindow, shown: false);
        _menu.privacyWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(1100f, 600f), Vector2.Zero);
        _menu.privacyTitleText = Heading(panel, "PrivacyTitle");
        var body = UiFactory.Label(panel, "PrivacyText", "", Vector2.Zero, UiStyle.BodySize);
        body.LineSpacing = 1.3f;
        body.ShrinkToFit = true;
        body.Rect.Place(Top, new Vector2(0f, -140f), new Vector2(960f, 300f));
        _menu.optionTexts.Add(body, OptionTexts.Privacy);
        var size = new Vector2(340f, 90f);
        var back = UiFactory.Button(panel, Names.PrivacyBack, "", size);
        back.Rect.Place(Bottom, new Vector2(0f, 44f), size);
        back.FocusFirst = true;
        // This button and the corner arrow both close through ClosePrivacyWindow, so the two ways
        // out behave alike. The window itself is reached from settings and from the about window,
        // through one shared callback.
        back.OnClick.AddListener(_menu.ClosePrivacyWindow);
        _menu.optionTexts.Add(back.Caption!, OptionTexts.Back);
        BackButton(panel, "PrivacyCorner", _menu.ClosePrivacyWindow);
    }

    private void LanguageWindow()
    {
        var window = Window(Names.LanguageWindow, shown: false);
        _menu.languageWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(900f, 690f), Vector2.Zero);
        _menu.langugeTitleText = Heading(panel, "LanguageTitle");
        // Sized by LanguageCount and indexed by language number. MenuTexts.LanguageNames must have
        // at least as many entries, or the loop fails on the missing one.
        _menu.languageChoices = new Button[Translations.LanguageCount];
        for (var language = 0; language < Translations.LanguageCount; language++)
        {
            var size = new Vector2(360f, 96f);
            var name = MenuTexts.LanguageNames[language];
            // The names are written here directly, so the Hindi one has to be passed through
            // HindiCorrector at this point. The others are used as they stand.
            var choice = UiFactory.Button(panel, Names.LanguageChoice(language),
                language == Translations.Hindi ? HindiCorrector.Correct(name) : name, size);
            // Two columns filled row by row: the remainder picks the side and the whole-number
            // division the row. Language 3 goes right, at -170 - 1 * 120 = -290. Four rows end at
            // 626 of the panel's 690, so a ninth language would need a taller panel.
            choice.Rect.Place(Top, new Vector2(language % 2 == 0 ? -200f : 200f, -170f - language / 2 * 120f), size);
            // Each name in the font of its own language, so every player finds theirs in their own script.
            choice.Caption!.Font = FontOf(FontChoice.ForLanguage(language));
            choice.Caption.FontSize = 40f;
            // Read once while building, so the stored language must already be loaded by then for
            // the focus to land on it.
            choice.FocusFirst = language == Translations.currentLanguage;
            _menu.languageChoices[language] = choice;
            // The loop variable is shared by all the lambdas made in the loop. Without this copy
            // each button would pass the value it has after the last round, LanguageCount, and not
            // its own language.
            var picked = language;
            choice.OnClick.AddListener(() => _menu.ButtonSelectLanguage(picked));
        }
        BackButton(panel, "LanguageBack", _menu.ButtonCloseLanguageWindow);
    }

    private void ExitWindow()
    {
        var window = Window(Names.ExitWindow, shown: false);
        _menu.exitWindow = window.GameObject;
        var panel = Panel(window, "Panel", new Vector2(820f, 420f), Vector2.Zero);
        var question = UiFactory.Label(panel, "AskExitText", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        question.VerticalAlign = TextVerticalAlign.Middle;
        question.ShrinkToFit = true;
        question.Rect.Place(Top, new Vector2(0f, -50f), new Vector2(700f, 170f));
        _menu.askExitText = question;
        var size = new Vector2(300f, 96f);
        var no = UiFactory.Button(panel, Names.ExitNo, "", size);
        no.Rect.Place(Bottom, new Vector2(-170f, 50f), size);
        no.OnClick.AddListener(_menu.ButtonExitNo);
        // The first focus is on No, so confirming without looking keeps the player in the game.
        no.FocusFirst = true;
        _menu.noExitText = no.Caption;
        var yes = UiFactory.Button(panel, Names.ExitYes, "", size);
        yes.Rect.Place(Bottom, new Vector2(170f, 50f), size);
        yes.Looks = UiStyle.CallToActLooks;
        yes.OnClick.AddListener(_menu.ButtonExitYes);
        _menu.yesExitText = yes.Caption;
    }

    private void LoadingWindow()
    {
        var window = Window(Names.LoadingWindow, shown: false);
        _menu.loadingWindow = window.GameObject;
        var black = UiFactory.Image(window, "Black", Vector2.Zero, new UiColor(4, 3, 4, 250));
        // Covers the whole canvas, and with an alpha of 250 out of 255 hardly anything behind it
        // shows.
        black.Rect.Stretch();
        var label = UiFactory.Label(window, "LoadingText", "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        label.VerticalAlign = TextVerticalAlign.Middle;
        label.Rect.Place(BottomRight, new Vector2(-80f, 70f), new Vector2(700f, 90f));
        // Replaces the centred alignment given above, so the text ends at the right edge of its
        // box however long the translation is.
        label.Align = TextAlign.Right;
        _menu.loadingText = label;
    }

    /// <summary>
    /// Makes an empty element under the canvas root, stretched over all of it, so anchors inside a
    /// window refer to the whole canvas. Switching this one object on or off shows or hides
    /// everything in it.
    /// </summary>
    private Transform Window(string name, bool shown)
    {
        var window = UiFactory.Element(_root, name, Vector2.Zero);
        window.Stretch();
        window.GameObject.SetActive(shown);
        return window.Transform;
    }

    /// <summary>
    /// Makes the framed box in the middle of a window, moved by offset, and returns its transform.
    /// Children are anchored to the box and not to the screen, so its size sets how much room their
    /// offsets have.
    /// </summary>
    private static Transform Panel(Transform window, string name, Vector2 size, Vector2 offset)
    {
        var panel = UiFactory.Panel(window, name, size);
        // Nearly opaque: the bulb and the doorway must not show through the words.
        panel.Color = new UiColor(14, 11, 13, 252);
        panel.Rect.Place(Centre, offset, size);
        return panel.Transform;
    }

    /// <summary>
    /// Adds the title line and the rule below it, and returns the empty label. The two take up the
    /// top 111 units of the panel, so content centred in the panel has to start below that.
    /// </summary>
    private static Label Heading(Transform panel, string name)
    {
        var title = UiFactory.Label(panel, name, "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        title.Wrap = false;
        title.ShrinkToFit = true;
        title.Rect.Place(Top, new Vector2(0f, -26f), new Vector2(640f, 76f));
        var rule = UiFactory.Image(panel, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f);
        rule.Rect.Place(Top, new Vector2(0f, -108f), new Vector2(560f, 3f));
        return title;
    }

    /// <summary>
    /// Adds the round arrow in the panel's top left corner. What it does is up to the caller: some
    /// windows return to the main window, others call a close method of their own.
    /// </summary>
    private static void BackButton(Transform panel, string name, Action onClick)
    {
        var size = new Vector2(84f, 84f);
        var back = UiFactory.Button(panel, name, MenuTexts.Left, size);
        back.TargetImage!.CornerRadius = 42f;
        back.Rect.Place(TopLeft, new Vector2(22f, -22f), size);
        back.Caption!.Font = FontOf(FontRole.English);
        back.Caption.FontSize = 64f;
        back.Caption.Rect.AnchoredPosition = new Vector2(0f, 5f);
        back.OnClick.AddListener(onClick);
    }
}
