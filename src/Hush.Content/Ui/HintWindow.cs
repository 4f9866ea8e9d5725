using System.Globalization;
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Content.Ui;

/// <summary>
/// The hint window on the HUD canvas, with its <see cref="Help"/>: the ending's name between two arrows, the
/// locked view (a padlock and the advert button), the unlocked view (a line per target: its number, its caption,
/// and a padlock or an eye), the small cooldown window over it, and a close button. The marker it shows lives on a
/// canvas of its own in screen pixels, under the HUD's windows.
/// </summary>
public static class HintWindow
{
    /// <summary>The window's panel in reference units.</summary>
    public static readonly Vector2 Size = new(1280f, 920f);

    /// <summary>The marker's side in reference units.</summary>
    public const float MarkerSide = 96f;

    /// <summary>The most targets an ending's list may have.</summary>
    public const int Lines = 7;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private const float LineHeight = 86f;

    /// <summary>
    /// Builds the window under the HUD canvas with the targets of each ending, <paramref name="lists"/> (at most
    /// seven per ending), and the marker canvas; the window closes itself once the scene is up.
    /// </summary>
    public static Help Build(CanvasManager hud, IReadOnlyList<IReadOnlyList<GameObject>> lists)
    {
        var language = Translations.currentLanguage;
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language)));
        var digits = Font.Get(FontChoice.FileName(FontRole.English));

        var veil = UiFactory.Image(hud.Transform, "HelpWindow", Vector2.Zero, new UiColor(0, 0, 0, 170));
        veil.Rect.Stretch();
        var help = veil.GameObject.AddComponent<Help>();
        for (var e = 0; e < Help.EndingCount && e < lists.Count; e++)
        {
            help.endings[e].name = "Ending" + e.ToString(CultureInfo.InvariantCulture);
            help.endings[e].target.AddRange(lists[e]);
        }
        var panel = UiFactory.Panel(veil.Transform, "Panel", Size);
        panel.Color = new UiColor(18, 14, 15);
        var w = panel.Transform;

        Header(w, help, font);
        Locked(w, help, font);
        Unlocked(w, help, font, digits);
        Cooldown(w, help, digits);

        var close = UiFactory.Button(w, "HelpCloseButton", "", new Vector2(96f, 96f));
        close.TargetImage!.CornerRadius = 48f;
        close.Rect.Place(TopRight, new Vector2(-28f, -28f), new Vector2(96f, 96f));
        Icon(close.Transform, PhonePictures.Cross(), 44f, UiStyle.Bone);
        close.OnClick.AddListener(help.Button_Click_CloseWindow);

        help.indicator = Marker();
        return help;
    }

    /// <summary>The targets of each ending by entry id, from the level's hint lists; a target is the entry's part that carries its caption.</summary>
    public static List<IReadOnlyList<GameObject>> Targets(IReadOnlyDictionary<string, List<string>> hints, IReadOnlyDictionary<string, GameObject> entries)
    {
        var lists = new List<IReadOnlyList<GameObject>>();
        for (var e = 0; e < Help.EndingCount; e++)
        {
            var targets = new List<GameObject>();
            if (hints.TryGetValue(e.ToString(CultureInfo.InvariantCulture), out var ids))
            {
                foreach (var id in ids)
                {
                    var root = entries[id];
                    // A cupboard or a mirror has its caption on a door or a button, not on the whole.
                    var titled = root.GetComponent<Title>() ?? root.GetComponentInChildren<Title>(includeInactive: true);
                    targets.Add(titled?.GameObject ?? root);
                }
            }
            lists.Add(targets);
        }
        return lists;
    }

    private static void Header(Transform w, Help help, Font font)
    {
        help.textEnding = UiFactory.Label(w, "TextEnding", "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        help.textEnding.Font = font;
        help.textEnding.VerticalAlign = TextVerticalAlign.Middle;
        help.textEnding.Wrap = false;
        help.textEnding.Rect.Place(Centre, new Vector2(0f, 372f), new Vector2(560f, 96f));
        Arrow(w, HudNames.PreviousEnding, PhonePictures.ArrowLeft(), -360f, () => help.Button_Click_ChangeEnding(-1));
        Arrow(w, HudNames.NextEnding, PhonePictures.ArrowRight(), 360f, () => help.Button_Click_ChangeEnding(1));
        UiFactory.Image(w, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f).Rect.Place(Centre, new Vector2(0f, 306f), new Vector2(900f, 3f));
    }

    private static void Arrow(Transform w, string name, UiPicture picture, float x, Action click)
    {
        var arrow = UiFactory.Button(w, name, "", new Vector2(110f, 96f));
        arrow.Rect.Place(Centre, new Vector2(x, 372f), new Vector2(110f, 96f));
        Icon(arrow.Transform, picture, 56f, UiStyle.Bone);
        arrow.OnClick.AddListener(click);
    }

    private static void Locked(Transform w, Help help, Font font)
    {
        var view = UiFactory.Element(w, "LockedEnding", new Vector2(900f, 560f));
        view.Place(Centre, new Vector2(0f, -60f), new Vector2(900f, 560f));
        var padlock = Icon(view.Transform, PhonePictures.Padlock(), 220f, UiStyle.BoneDim);
        padlock.Rect.AnchoredPosition = new Vector2(0f, 110f);
        var unlock = UiFactory.Button(view.Transform, HudNames.UnlockEnding, Translations.GetCanvasGameKey(13) + "  [AD ▶]", new Vector2(520f, 120f));
        unlock.Rect.Place(Centre, new Vector2(0f, -150f), new Vector2(520f, 120f));
        unlock.Caption!.Font = font;
        unlock.Caption.FontSize = UiStyle.HeadingSize;
        unlock.TargetImage!.OutlineColor = UiStyle.BloodBright;
        unlock.OnClick.AddListener(help.Button_Click_UnlockEnding);
        unlock.FocusFirst = true;
        help.uiLockedEnding = view.GameObject;
    }

    private static void Unlocked(Transform w, Help help, Font font, Font digits)
    {
        var view = UiFactory.Element(w, "UnlockedEnding", new Vector2(1040f, Lines * LineHeight));
        view.Place(Centre, new Vector2(0f, -52f), new Vector2(1040f, Lines * LineHeight));
        help.uiUnockedEnding = view.GameObject;
        help.uiLine = new GameObject[Lines];
        for (var i = 0; i < Lines; i++)
        {
            // A button without a caption of its own: the line's children are its number, its caption and its looks.
            var back = UiFactory.Image(view.Transform, "TargetLine" + i, Vector2.Zero, UiStyle.ControlFill, UiStyle.Radius);
            back.OutlineWidth = UiStyle.Outline;
            var line = back.GameObject.AddComponent<Button>();
            line.TargetImage = back;
            line.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -i * LineHeight), new Vector2(1040f, LineHeight - 10f));
            var lineId = i;
            line.OnClick.AddListener(() => help.Button_Click_ShowTarget(lineId));

            var number = UiFactory.Label(line.Transform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture) + ".", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Right);
            number.Font = digits;
            number.Color = UiStyle.BoneDim;
            number.VerticalAlign = TextVerticalAlign.Middle;
            number.RaycastTarget = false;
            number.Rect.Place(Left, new Vector2(20f, 0f), new Vector2(70f, 70f));

            var caption = UiFactory.Label(line.Transform, "Caption", "", Vector2.Zero, UiStyle.HeadingSize);
            caption.Font = font;
            caption.VerticalAlign = TextVerticalAlign.Middle;
            caption.Wrap = false;
            caption.ShrinkToFit = true;
            caption.RaycastTarget = false;
            caption.Rect.Place(Left, new Vector2(120f, 0f), new Vector2(700f, 70f));

            var looks = UiFactory.Element(line.Transform, "Looks", new Vector2(180f, 70f));
            looks.Place(Right, new Vector2(-24f, 0f), new Vector2(180f, 70f));
            var locked = UiFactory.Element(looks.Transform, "Locked", new Vector2(180f, 70f));
            locked.Stretch();
            var padlock = Icon(locked.Transform, PhonePictures.Padlock(), 48f, UiStyle.BoneDim);
            padlock.Rect.Place(Left, new Vector2(4f, 0f), new Vector2(48f, 48f));
            var ad = UiFactory.Label(locked.Transform, "Ad", "AD ▶", Vector2.Zero, UiStyle.SmallSize, TextAlign.Right);
            ad.Font = digits;
            ad.Color = UiStyle.BloodBright;
            ad.VerticalAlign = TextVerticalAlign.Middle;
            ad.RaycastTarget = false;
            ad.Rect.Place(Right, Vector2.Zero, new Vector2(120f, 60f));
            var unlocked = UiFactory.Element(looks.Transform, "Unlocked", new Vector2(180f, 70f));
            unlocked.Stretch();
            var eye = Icon(unlocked.Transform, PhonePictures.Eye(), 64f, new UiColor(232, 120, 100));
            eye.Rect.Place(Right, new Vector2(-8f, 0f), new Vector2(64f, 64f));
            unlocked.GameObject.SetActive(false);
            help.uiLine[i] = line.GameObject;
        }
    }

    private static void Cooldown(Transform w, Help help, Font digits)
    {
        // Over the whole panel, so that nothing behind it takes a press while it counts.
        var shade = UiFactory.Image(w, "CooldownWindow", Vector2.Zero, new UiColor(0, 0, 0, 150), UiStyle.Radius);
        shade.Rect.Stretch();
        var box = UiFactory.Panel(shade.Transform, "Box", new Vector2(560f, 340f));
        box.Color = new UiColor(26, 20, 22, 250);
        box.OutlineColor = UiStyle.Blood;
        var clock = Icon(box.Transform, PhonePictures.Padlock(), 64f, UiStyle.BoneDim);
        clock.Rect.AnchoredPosition = new Vector2(0f, 110f);
        help.cooldownText = UiFactory.Label(box.Transform, "CooldownText", "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        help.cooldownText.Font = digits;
        help.cooldownText.VerticalAlign = TextVerticalAlign.Middle;
        help.cooldownText.Rect.Place(Centre, new Vector2(0f, 20f), new Vector2(480f, 90f));
        var ok = UiFactory.Button(box.Transform, "CooldownOK", "OK", new Vector2(220f, 90f));
        ok.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(220f, 90f));
        ok.Caption!.FontSize = UiStyle.HeadingSize;
        ok.OnClick.AddListener(help.Button_Click_ColldownOK);
        ok.FocusFirst = true;
        help.cooldownWindow = shade.GameObject;
        shade.GameObject.SetActive(false);
    }

    // The marker's own canvas is in window pixels, under the HUD, so that its windows cover it; the indicator's
    // element takes the reference scale, so the marker keeps its size against the rest of the interface.
    private static OffScreenIndicator Marker()
    {
        var canvas = UiFactory.Canvas("HintMarkerCanvas", GameHud.SortOrder - 1, CanvasScaling.Pixels);
        var element = UiFactory.Element(canvas.Transform, "Indicator", Vector2.Zero);
        element.Stretch();
        element.GameObject.AddComponent<ReferenceScale>();
        var indicator = element.GameObject.AddComponent<OffScreenIndicator>();
        var marker = UiFactory.Image(element.Transform, "Marker", new Vector2(MarkerSide), UiColor.White);
        marker.Picture = PhonePictures.Marker();
        marker.RaycastTarget = false;
        indicator.marker = marker.Rect;
        marker.GameObject.SetActive(false);
        return indicator;
    }

    private static Image Icon(Transform parent, UiPicture picture, float side, UiColor colour)
    {
        var image = UiFactory.Image(parent, "Icon", new Vector2(side), colour);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }
}
