/*
 * Builds the in-game interface in code and returns one CanvasManager wired to it. Build makes the
 * canvas and the manager first, then passes that manager through a builder for each section; these
 * create widgets, store references in the manager's fields and attach the manager's own methods as
 * listeners. The class keeps no state between calls, so what it built is reached through the
 * manager and the object tree. Small helpers supply the shared shapes of windows, round buttons
 * and setting rows. The two controller methods at the end define the motions that drive the
 * groups' opacity.
 */
using System.Globalization;
using System.Numerics;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Ui;
using Hands = Hush.Game.Players.Player;

namespace Hush.Content.Ui;

/// <summary>
/// Builds the game's HUD canvas with its <see cref="CanvasManager"/> and every field it needs: the play controls
/// (action buttons, captions, coins, police countdown, pause and hint buttons, the require message), the dialogue
/// box, the blood overlay, the tutorial, pause and death windows, and a bare ending window for the endings to fill.
/// Laid out on the 1920x1080 reference, which every window shape contains, so nothing overlaps from 4:3 to
/// ultrawide: the corners' controls follow the corners and the windows stay centred.
/// </summary>
public static class GameHud
{
    /// <summary>Above the touch controls, below the adverts.</summary>
    public const int SortOrder = 10;

    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the bottom. Offsets from a
    /// top anchor are therefore negative to go down, and offsets from a right anchor negative to go
    /// left.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);

    /// <summary>Builds the HUD and returns its manager.</summary>
    public static CanvasManager Build()
    {
        var canvas = UiFactory.Canvas("GameCanvas", SortOrder);
        var root = canvas.Transform;
        // The manager must exist before the section builders run, since they fill its fields and
        // bind listeners to its methods.
        var m = canvas.GameObject.AddComponent<CanvasManager>();
        m.engloshFont = Font.Get(FontChoice.FileName(FontRole.English));
        m.russianFont = Font.Get(FontChoice.FileName(FontRole.Russian));
        m.chineseFont = Font.Get(FontChoice.FileName(FontRole.Chinese));
        m.hindiFont = Font.Get(FontChoice.FileName(FontRole.Hindi));
        m.koreanFont = Font.Get(FontChoice.FileName(FontRole.Korean));

        // The same picture as the blood overlay, tinted black. It stays active and is hidden by
        // zero opacity, because the animator fades it; the blood overlay below is switched on and
        // off as an object instead.
        var backFill = Overlay(root, "BackFill", HudIcons.Blood(), new UiColor(0, 0, 0));
        var backGroup = backFill.GameObject.AddComponent<UiGroup>();
        backGroup.Alpha = 0f;
        var blood = Overlay(root, "BloodBackground", HudIcons.Blood(), UiColor.White);
        blood.GameObject.SetActive(false);
        m.bloodBackground = blood.GameObject;

        var gameUi = UiFactory.Element(root, HudNames.GameUi, Vector2.Zero);
        gameUi.Stretch();
        // One group over the play controls lets the "SlideShow" motion fade them together through
        // a single alpha.
        var gameUiGroup = gameUi.GameObject.AddComponent<UiGroup>();
        // The play controls have their own keys (F, R, E, Escape); the arrows and Space walk and jump there.
        gameUiGroup.SkippedByFocus = true;
        m.gameUi = gameUi.GameObject;
        PlayControls(gameUi.Transform, m);
        Dialogue(root, m);
        Ending(root, m);
        Tutorial(root, m);
        SettingsPageBuilder.BuildCaptions(root);
        Pause(root, m);
        Death(root, m);

        // Comes after both groups exist, because the motions capture them. The triggers and states
        // are matched by name, so a renamed string here must be renamed wherever it is set.
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.Controller = HudController(backGroup, gameUiGroup);
        return m;
    }

    /// <summary>
    /// Creates the controls that are children of the play group. Most widgets are created with a
    /// zero size and get their real one from Place, so the size to change is the one in that call.
    /// </summary>
    private static void PlayControls(Transform ui, CanvasManager m)
    {
        var dot = UiFactory.Image(ui, "Crosshair", new Vector2(8f, 8f), UiStyle.Bone.WithAlpha(150), 4f);
        dot.RaycastTarget = false;

        // The two lines are stacked from the top edge: this one covers 36 to 92 units down, and
        // the smaller one starts at 96, leaving a gap of 4. A taller first line means moving the
        // second.
        m.tooltip = UiFactory.Label(ui, "Tooltip", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        m.tooltip.Wrap = false;
        m.tooltip.ShrinkToFit = true;
        m.tooltip.Rect.Place(Top, new Vector2(0f, -36f), new Vector2(1000f, 56f));
        m.underTooltip = UiFactory.Label(ui, "UnderTooltip", "", Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
        m.underTooltip.Color = UiStyle.BloodBright;
        m.underTooltip.Wrap = false;
        m.underTooltip.ShrinkToFit = true;
        m.underTooltip.Rect.Place(Top, new Vector2(0f, -96f), new Vector2(1000f, 44f));

        var coin = UiFactory.Image(ui, "CoinIcon", Vector2.Zero, UiColor.White);
        coin.Picture = HudIcons.Coin();
        coin.RaycastTarget = false;
        // The icon ends at 56 + 60 = 116 and the count starts at 132, a gap of 16. Both are 60
        // high at the same offset, so the middle-aligned number lines up with the coin.
        coin.Rect.Place(TopLeft, new Vector2(56f, -48f), new Vector2(60f, 60f));
        m.coinsCount = UiFactory.Label(ui, "CoinsCount", "0", Vector2.Zero, UiStyle.HeadingSize);
        m.coinsCount.VerticalAlign = TextVerticalAlign.Middle;
        m.coinsCount.Rect.Place(TopLeft, new Vector2(132f, -48f), new Vector2(240f, 60f));

        m.policeTimerText = UiFactory.Label(ui, "PoliceTimer", "", Vector2.Zero, UiStyle.TitleSize);
        m.policeTimerText.Color = new UiColor(120, 170, 255);
        m.policeTimerText.VerticalAlign = TextVerticalAlign.Middle;
        m.policeTimerText.Rect.Place(TopLeft, new Vector2(56f, -126f), new Vector2(300f, 72f));
        // Starts switched off, so the countdown takes no place on screen until something activates
        // it.
        m.policeTimerText.GameObject.SetActive(false);

        var pause = IconButton(ui, HudNames.Pause, HudIcons.Pause(), 96f, TopRight, new Vector2(-56f, -40f));
        pause.OnClick.AddListener(m.OpenGameSettingsWindow);
        var hint = UiFactory.Button(ui, HudNames.Hint, "?", new Vector2(96f, 96f));
        // Half of the 96 side, which turns the square button into a circle like the pause button
        // next to it.
        hint.TargetImage!.CornerRadius = 48f;
        hint.Caption!.FontSize = UiStyle.TitleSize;
        // 172 is the pause button's offset of 56, its width of 96 and a gap of 20; widening the
        // pause button means moving this one as well.
        hint.Rect.Place(TopRight, new Vector2(-172f, -40f), new Vector2(96f, 96f));
        hint.OnClick.AddListener(m.HintButtonClick);
        // With the mouse captured for looking the "?" cannot be clicked: its key opens it as a tap would.
        KeyBadge(hint, -6f, 40f, Key.H, Hush.Game.Options.GameActions.Hint);
        m.hintButton = hint.GameObject;

        // Offsets run from the screen corner to each button's centre. This one, 220 wide at height
        // 290, covers 180 to 400, and Drop, 150 wide at 520, covers 445 to 595, so 45 units
        // separate them. Shoot's right edge is 345 from the side and this one's left edge is 310,
        // a gap of 35.
        var interact = ActionButton(ui, HudNames.Interact, HudIcons.Hand(), 220f, new Vector2(-200f, 290f), Hands.InteractKey, Hush.Game.Options.GameActions.Interact);
        interact.OnClick.AddListener(m.InterctButtonClick);
        m.interactButton = interact.GameObject;
        var drop = ActionButton(ui, HudNames.Drop, HudIcons.Drop(), 150f, new Vector2(-200f, 520f), Hands.DropKey, Hush.Game.Options.GameActions.Drop);
        drop.OnClick.AddListener(m.DropButtonClick);
        m.dropButton = drop.GameObject;
        var shoot = ActionButton(ui, HudNames.Shoot, HudIcons.Sight(), 170f, new Vector2(-430f, 200f), Hands.ShotKey, Hush.Game.Options.GameActions.Shoot);
        shoot.OnClick.AddListener(m.ShotGunClick);
        m.shotGunButton = shoot.GameObject;
        m.shotGunButton.SetActive(false);
        // Has the same place, size, key and action as Shoot, and both start switched off. Activate
        // one at a time: together they would lie on top of each other and share one key.
        var trap = ActionButton(ui, HudNames.Trap, HudIcons.Trap(), 170f, new Vector2(-430f, 200f), Hands.ShotKey, Hush.Game.Options.GameActions.Shoot);
        trap.OnClick.AddListener(m.TrapButtonClick);
        m.trapActivateButton = trap.GameObject;
        m.trapActivateButton.SetActive(false);

        var message = UiFactory.Label(ui, "RequireItemMessage", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        message.VerticalAlign = TextVerticalAlign.Middle;
        message.Wrap = false;
        message.ShrinkToFit = true;
        message.Rect.Place(Centre, new Vector2(0f, -170f), new Vector2(1200f, 70f));
        // The message object stays active and is hidden by opacity alone, so its animator can take
        // the "show" trigger at any time without the object being activated first.
        var group = message.GameObject.AddComponent<UiGroup>();
        group.Alpha = 0f;
        m.requireItemMessage = message;
        m.requireItemMessageAnimator = message.GameObject.AddComponent<Animator>();
        m.requireItemMessageAnimator.Controller = MessageController(group);
    }

    private static void Dialogue(Transform root, CanvasManager m)
    {
        // At 860 wide and centred on the 1920 reference, the box ends at 960 + 430 = 1390. The
        // Shoot button's left edge is at 1920 - 430 - 85 = 1405, so only 15 units are spare.
        var box = UiFactory.Panel(root, "DialogueWindow", Vector2.Zero);
        box.RaycastTarget = false;
        // Narrow enough to stay clear of the action buttons on the right at every window shape.
        box.Rect.Place(Bottom, new Vector2(0f, 50f), new Vector2(860f, 190f));
        m.dialogueText = UiFactory.Label(box.Transform, "DialogueText", "", Vector2.Zero, UiStyle.BodySize);
        m.dialogueText.ShrinkToFit = true;
        m.dialogueText.VerticalAlign = TextVerticalAlign.Middle;
        // A margin of 28 on each side leaves 804 by 134 for the text, which shrinks when a line
        // needs more.
        m.dialogueText.Rect.Stretch(28f);
        m.dialogueWindow = box.GameObject;
        m.dialogueWindow.SetActive(false);
    }

    private static void Ending(Transform root, CanvasManager m) => Endings.EndingWindow.Build(root, m);

    // How far the first game's story and key card stand below the middle of the screen.
    private const float WithCardDrop = 40f;

    /// <summary>
    /// Builds the story window in one of two layouts, chosen once when the HUD is built: the story
    /// alone, or a narrower story beside the key card with a second card in the corner.
    /// </summary>
    private static void Tutorial(Transform root, CanvasManager m)
    {
        // On the first game the key card stands beside the story, which moves over to make room for it.
        var withCard = Hush.Game.Options.KeyCard.FirstGame;
        var size = withCard ? new Vector2(1120f, KeyCardBuilder.Size.Y) : new Vector2(1400f, 720f);
        var (window, panel) = Modal(root, "TutorialWindow", size, UiStyle.Panel.WithAlpha(236));
        if (withCard)
        {
            // Both a little below the middle, so their tops stay clear of the hint and pause buttons.
            panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-380f, -WithCardDrop);
            // This card is a child of the window and so disappears with the story. With the panel
            // centred at -380 and 1120 wide, the story ends at 180 right of the middle; the card's
            // left edge is at 210, a gap of 30.
            var card = KeyCardBuilder.Panel(window.Transform, UiStyle.Panel.WithAlpha(236));
            card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(KeyCardBuilder.Size.X * 0.5f + 210f, -WithCardDrop);
            // And, at half size, in the top-left corner for the first steps after Skip: under the coins, in line
            // with them, where a hint card is looked for, clear of the crosshair, the focus caption and the captions.
            var corner = KeyCardBuilder.Panel(root, UiStyle.Panel.WithAlpha(200));
            var rect = corner.GetComponent<UiRect>()!;
            rect.Place(TopLeft, new Vector2(56f, -132f), KeyCardBuilder.Size);
            // FirstSteps fetches this group from its own object in Start, so the group has to be
            // on the card. The corner card hangs from the root rather than the window, which lets
            // it outlive the story.
            var group = corner.GameObject.AddComponent<UiGroup>();
            group.BlocksPointers = false;
            group.SkippedByFocus = true;
            // Start and end scale are equal and the duration is zero, so this sets half size at
            // once instead of playing a pop.
            group.Pop(0.5f, 0.5f, 0f);
            // FirstSteps waits until this window is inactive before it shows the card, so the
            // story must be closed by deactivating this very object.
            corner.GameObject.AddComponent<FirstSteps>().story = window;
        }
        m.tutorialDescriptionText = UiFactory.Label(panel, "TutorialDescription", "", Vector2.Zero, UiStyle.HeadingSize);
        // The story has no heading: it starts at the panel's top margin and reads down, clear of the Skip button.
        m.tutorialDescriptionText.VerticalAlign = TextVerticalAlign.Top;
        m.tutorialDescriptionText.LineSpacing = 1.3f;
        m.tutorialDescriptionText.ShrinkToFit = true;
        m.tutorialDescriptionText.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        // With the anchors at the panel's corners, this is the size relative to the panel. In the
        // 1400 by 720 layout the text gets 1260 by 480, and the shift of 50 up leaves 70 above and
        // 170 below. Skip reaches 140 from the bottom, so 30 stay free.
        m.tutorialDescriptionText.Rect.SizeDelta = new Vector2(-140f, -240f);
        m.tutorialDescriptionText.Rect.AnchoredPosition = new Vector2(0f, 50f);
        var skip = WindowButton(panel, HudNames.Skip, BottomRight, new Vector2(-60f, 50f), new Vector2(340f, 90f));
        skip.OnClick.AddListener(m.ButtonSkipTutorialWindow);
        skip.FocusFirst = true;
        m.skipTutorialText = skip.Caption!;
        // Not switched off here, unlike the pause and death windows, which are deactivated as soon
        // as they are built.
        m.tutorialWindow = window;
    }

    /// <summary>
    /// Builds the pause window from the top down at fixed offsets. Each slider row takes 140 units,
    /// so a new row means moving everything below it and checking the panel's height of 800.
    /// </summary>
    private static void Pause(Transform root, CanvasManager m)
    {
        var (window, panel) = Modal(root, "GameSettingsWindow", new Vector2(840f, 800f), UiStyle.Panel);
        m.pauseText = UiFactory.Label(panel, "PauseText", "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        m.pauseText.Rect.Place(Top, new Vector2(0f, -30f), new Vector2(700f, 72f));
        UiFactory.Image(panel, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f).Rect.Place(Top, new Vector2(0f, -112f), new Vector2(600f, 3f));

        m.sensitivityText = RowCaption(panel, "SensitivityText", -150f);
        var sensitivityValue = RowValue(panel, "SensitivityValue", -150f);
        m.sensitivitySlider = UiFactory.Slider(panel, "SensitivitySlider", 0.1f, 3f, 1f, new Vector2(720f, 56f));
        m.sensitivitySlider.Rect.Place(Top, new Vector2(0f, -204f), new Vector2(720f, 56f));
        // Attached after the slider has its starting value of 1, so building the window does not
        // call SetSensivity.
        m.sensitivitySlider.OnValueChanged.AddListener(m.SetSensivity);
        Readout(m.sensitivitySlider, sensitivityValue, "0.00");

        m.volumeText = RowCaption(panel, "VolumeText", -290f);
        var volumeValue = RowValue(panel, "VolumeValue", -290f);
        m.volumeSlider = UiFactory.Slider(panel, "VolumeSlider", 0f, 1f, 0.8f, new Vector2(720f, 56f));
        m.volumeSlider.Rect.Place(Top, new Vector2(0f, -344f), new Vector2(720f, 56f));
        m.volumeSlider.OnValueChanged.AddListener(m.SetVolume);
        // The percent format multiplies by 100, so the starting value of 0.8 reads as 80%.
        Readout(m.volumeSlider, volumeValue, "0%");

        // The text, with the key's name in brackets, is put together once at this point; nothing
        // in this method rebuilds it when the key or the language changes.
        var caption = Hush.Game.Options.OptionTexts.Get(Hush.Game.Options.OptionTexts.MouseLook)
            + " (" + KeyNames.Short(GameInput.KeyFor(Hush.Game.Options.GameActions.MouseCapture)) + ")";
        m.mouseLookToggle = UiFactory.Toggle(panel, "MouseLookToggle", caption, MouseCapture.Captured, new Vector2(720f, 56f));
        m.mouseLookToggle.Rect.Place(Top, new Vector2(0f, -440f), new Vector2(720f, 56f));
        // The caption is already translated text, so it needs the font of the current language
        // straight away.
        m.mouseLookToggle.Caption!.Font = FontFor(Translations.currentLanguage);
        m.mouseLookToggle.OnValueChanged.AddListener(on => Hush.Game.Options.GameSettings.Set(Hush.Game.Options.GameSettings.MouseLook, on));
        // The key card and the second page side by side, both a click (or Enter) away from the pause.
        var card = KeyCardBuilder.Window(root, panel.GameObject);
        // Two buttons of 350 centred at -185 and 185 leave 20 between them and span 720 together,
        // the width of the sliders above.
        var controls = UiFactory.Button(panel, HudNames.Controls, Hush.Game.Options.OptionTexts.Get(Hush.Game.Options.OptionTexts.TabControls), new Vector2(350f, 72f));
        controls.Rect.Place(Top, new Vector2(-185f, -530f), new Vector2(350f, 72f));
        controls.Caption!.Font = FontFor(Translations.currentLanguage);
        controls.OnClick.AddListener(card.Open);
        var more = UiFactory.Button(panel, HudNames.MoreSettings, Hush.Game.Options.OptionTexts.Get(Hush.Game.Options.OptionTexts.MoreSettings), new Vector2(350f, 72f));
        more.Rect.Place(Top, new Vector2(185f, -530f), new Vector2(350f, 72f));
        more.Caption!.Font = FontFor(Translations.currentLanguage);
        var page = SettingsPageBuilder.Build(root);
        more.OnClick.AddListener(page.Open);

        var resume = WindowButton(panel, HudNames.Continue, BottomLeft, new Vector2(60f, 60f), new Vector2(340f, 96f));
        resume.OnClick.AddListener(m.CloseGameSettingsWindow);
        resume.FocusFirst = true;
        // Despite its name the field takes the caption label, not the button, so it can change the
        // text but not the click. The same holds for the main menu field and for both answers in
        // the death window.
        m.continueButton = resume.Caption!;
        var menu = WindowButton(panel, HudNames.MainMenu, BottomRight, new Vector2(-60f, 60f), new Vector2(340f, 96f));
        menu.OnClick.AddListener(m.GoToMainMenu);
        m.mainMenuButton = menu.Caption!;
        m.gameSettingsWindow = window;
        // Done last, once the window has all its content; the references stored in the manager
        // stay valid while it is inactive.
        window.SetActive(false);
    }

    /// <summary>
    /// Builds the window that offers a resurrection, with accept on the left and reject on the
    /// right. Two buttons of 430 with margins of 60 leave 60 between them in the 1040 panel.
    /// </summary>
    private static void Death(Transform root, CanvasManager m)
    {
        var (window, panel) = Modal(root, "DeadAdsWindow", new Vector2(1040f, 480f), UiStyle.Panel, new UiColor(40, 0, 2, 150));
        // The question below fills 40 to 200 units from the top, so the rule at 215 sits just
        // under it, and the buttons begin at 480 - 60 - 110 = 310.
        UiFactory.Image(panel, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f).Rect.Place(Top, new Vector2(0f, -215f), new Vector2(700f, 3f));
        m.watchAdsResurrectText = UiFactory.Label(panel, "WatchAdsResurrectText", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        m.watchAdsResurrectText.VerticalAlign = TextVerticalAlign.Middle;
        m.watchAdsResurrectText.ShrinkToFit = true;
        m.watchAdsResurrectText.Rect.Place(Top, new Vector2(0f, -40f), new Vector2(900f, 160f));
        var accept = WindowButton(panel, HudNames.AcceptResurrect, BottomLeft, new Vector2(60f, 60f), new Vector2(430f, 110f));
        accept.OnClick.AddListener(m.ButtonRessurect);
        accept.FocusFirst = true;
        accept.TargetImage!.OutlineColor = UiStyle.BloodBright;
        m.acceptRessurect = accept.Caption!;
        var reject = WindowButton(panel, HudNames.RejectResurrect, BottomRight, new Vector2(-60f, 60f), new Vector2(430f, 110f));
        reject.OnClick.AddListener(m.ButtonRejectRessurect);
        m.rejectRessurect = reject.Caption!;
        m.DeadAdsWindow = window;
        window.SetActive(false);
    }

    /// <summary>A full-screen veil that keeps pointers off the game, with a centred panel on it.</summary>
    private static (GameObject Window, Transform Panel) Modal(Transform root, string name, Vector2 size, UiColor panelColor, UiColor? veil = null)
    {
        // The window is the veil itself, so activating or deactivating this one object shows or
        // hides the panel too. Callers toggle Window and add their content to Panel.
        var window = UiFactory.Image(root, name, Vector2.Zero, veil ?? new UiColor(0, 0, 0, 150));
        window.Rect.Stretch();
        var panel = UiFactory.Panel(window.Transform, "Panel", size);
        panel.Color = panelColor;
        return (window.GameObject, panel.Transform);
    }

    private static Image Overlay(Transform root, string name, UiPicture picture, UiColor tint)
    {
        var image = UiFactory.Image(root, name, Vector2.Zero, tint);
        image.Picture = picture;
        // An overlay covers the whole screen, so as a pointer target it could take clicks meant
        // for the controls.
        image.RaycastTarget = false;
        image.Rect.Stretch();
        return image;
    }

    /// <summary>
    /// Makes a button with an empty caption; the callers store that caption in the manager, which
    /// is how its text can be set later.
    /// </summary>
    private static Button WindowButton(Transform panel, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(panel, name, "", size);
        button.Rect.Place(anchor, position, size);
        button.Caption!.FontSize = UiStyle.HeadingSize * 0.9f;
        return button;
    }

    private static Button IconButton(Transform parent, string name, UiPicture icon, float side, Vector2 anchor, Vector2 position)
    {
        var button = UiFactory.Button(parent, name, "", new Vector2(side, side));
        button.TargetImage!.CornerRadius = side * 0.5f;
        button.Rect.Place(anchor, position, new Vector2(side, side));
        // At 0.56 of the side, the icon's diagonal is about 0.79 of the circle's diameter, so even
        // its corners stay inside the round button.
        var image = UiFactory.Image(button.Transform, "Icon", new Vector2(side * 0.56f, side * 0.56f), UiStyle.Bone);
        image.Picture = icon;
        image.RaycastTarget = false;
        return button;
    }

    /// <summary>A round action button in the lower-right corner with its key shown on its rim.</summary>
    private static Button ActionButton(Transform parent, string name, UiPicture icon, float side, Vector2 fromCorner, Key key, string action)
    {
        var button = IconButton(parent, name, icon, side, BottomRight, Vector2.Zero);
        // Place has positioned the button by its corner. Moving the pivot to the middle afterwards
        // makes the offset count to the button's centre, so buttons of different sizes can be
        // lined up; calling Place again would undo this.
        button.Rect.Pivot = Centre;
        button.Rect.AnchoredPosition = fromCorner;
        button.TargetImage!.Color = UiStyle.Panel;
        KeyBadge(button, side * 0.02f, 44f, key, action);
        return button;
    }

    /// <summary>The key of <paramref name="action"/> presses <paramref name="button"/>, and a badge on its lower-right rim shows which key.</summary>
    private static void KeyBadge(Button button, float inset, float size, Key key, string action)
    {
        var badge = UiFactory.Image(button.Transform, "Key", Vector2.Zero, UiStyle.ControlFill, size * 0.4f);
        badge.OutlineWidth = UiStyle.Outline;
        badge.OutlineColor = UiStyle.PanelEdge;
        badge.RaycastTarget = false;
        // A positive inset moves the badge right and up from the button's lower-right corner, a
        // negative one left and down. Interact's 220 gives 4.4 outwards to the right, while the
        // hint's -6 lets the badge hang 6 below the button.
        badge.Rect.Place(BottomRight, new Vector2(inset, inset), new Vector2(size, size));
        var letter = UiFactory.Label(badge.Transform, "Letter", key.ToString(), Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        letter.VerticalAlign = TextVerticalAlign.Middle;
        // A remapped key or a pad button may be longer than a letter ("Space", "Start").
        letter.Wrap = false;
        letter.ShrinkToFit = true;
        letter.Rect.Stretch(3f);
        var shortcut = button.GameObject.AddComponent<ButtonShortcut>();
        shortcut.Key = key;
        shortcut.Action = action;
        // Hands the label to the shortcut, so the key shown can follow the action's binding; the
        // text set above is only the default key.
        shortcut.Badge = letter;
    }

    /// <summary>
    /// The caption runs from 60 to 560 in the 840 panel and the value beside it from 580 to 780, so
    /// long translations shrink rather than run into the number.
    /// </summary>
    private static Label RowCaption(Transform panel, string name, float y)
    {
        var label = UiFactory.Label(panel, name, "", Vector2.Zero);
        label.Wrap = false;
        label.ShrinkToFit = true;
        label.Rect.Place(TopLeft, new Vector2(60f, y), new Vector2(500f, 44f));
        return label;
    }

    private static Label RowValue(Transform panel, string name, float y)
    {
        var label = UiFactory.Label(panel, name, "", Vector2.Zero, UiStyle.BodySize, TextAlign.Right);
        label.Color = UiStyle.BoneDim;
        label.Rect.Place(TopRight, new Vector2(-60f, y), new Vector2(200f, 44f));
        return label;
    }

    /// <summary>
    /// Writes the value once by hand, because the listener runs only on later changes and the label
    /// would otherwise start empty. The invariant culture keeps the decimal point the same on every
    /// system.
    /// </summary>
    private static void Readout(Slider slider, Label value, string format)
    {
        value.Text = slider.Value.ToString(format, CultureInfo.InvariantCulture);
        slider.OnValueChanged.AddListener(v => value.Text = v.ToString(format, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Goes from language number to font role, from role to file name, and from file name to font.
    /// </summary>
    private static Font FontFor(int language) => Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language)));

    /// <summary>The require message: hidden, then on "show" it pops in, holds long enough to read, and fades.</summary>
    private static AnimatorController MessageController(UiGroup group)
    {
        // The first curve is opacity: full from 0.15 to 1.9 s, which gives 1.75 s to read. The
        // second is scale, going slightly past full size to 1.08 before settling at 1. The last
        // key and the length of 2.4 must change together.
        var show = UiMotions.Fade("Show", 2.4f, loop: false, group,
            new Curve((0f, 0f), (0.15f, 1f), (1.9f, 1f), (2.4f, 0f)),
            new Curve((0f, 0.7f), (0.15f, 1.08f), (0.3f, 1f)));
        // Returning to "Hidden", which holds the opacity at 0, leaves the message ready for the
        // next trigger.
        show.Next = "Hidden";
        return new AnimatorController("require-message", UiMotions.Hold("Hidden", group, 0f))
            .Add(show)
            .OnTrigger("show", "Show");
    }

    /// <summary>
    /// The interface's own states: the dark edge fill that closes in while "back" is set (the head scare), and
    /// "slideShow", in which the play controls fade back in.
    /// </summary>
    private static AnimatorController HudController(UiGroup backFill, UiGroup playControls)
    {
        // Names no next state, unlike the other two motions, so the fill is released by "back"
        // turning false and not by time. Release starts from the opacity at which this one ends.
        var back = UiMotions.Fade("Back", 0.6f, loop: false, backFill, new Curve((0f, 0f), (0.6f, 1f)));
        var release = UiMotions.Fade("Release", 0.6f, loop: false, backFill, new Curve((0f, 1f), (0.6f, 0f)));
        release.Next = "Idle";
        // Sets the controls' opacity directly from the time, so 0.4 s gives 0.5; the clamp keeps
        // it within 0 and 1 should the time run past the end. The 0.8 in the division must match
        // the motion's length.
        var slide = new Motion("SlideShow", 0.8f, loop: false, (_, t) => playControls.Alpha = Math.Clamp(t / 0.8f, 0f, 1f)) { BlendIn = 0f };
        slide.Next = "Idle";
        return new AnimatorController("hud", UiMotions.Hold("Idle", backFill, 0f))
            .Add(back)
            .Add(release)
            .Add(slide)
            .OnTrigger("slideShow", "SlideShow")
            .OnBool("back", true, "Back", from: "Idle")
            .OnBool("back", false, "Release", from: "Back");
    }
}
