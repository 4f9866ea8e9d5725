using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Options;

namespace Hush.Content.Ui;

/// <summary>Builds the key card: as a panel beside the first game's story, or as the "Controls" window.</summary>
public static class KeyCardBuilder
{
    /// <summary>The card's window and its button out.</summary>
    public const string WindowName = "KeyCardWindow", Done = "KeyCardDone";

    /// <summary>The size of the card's panel on the reference screen.</summary>
    public static readonly Vector2 Size = new(700f, 820f);

    private const float RowHeight = 58f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // The rows: the text, the actions whose keys it shows (none: the mouse), and the pad's mark when it is not a button.
    private static readonly (int Text, string[] Actions, string Pad)[] Rows =
    [
        (OptionTexts.CardWalk, [InputActions.Forward, InputActions.Left, InputActions.Back, InputActions.Right], "LS"),
        (OptionTexts.CardLook, [], "RS"),
        (OptionTexts.CardAct, [GameActions.Interact], ""),
        (OptionTexts.CardHide, [GameActions.Interact], ""),
        (OptionTexts.FirstAction + 6, [GameActions.Drop], ""),
        (OptionTexts.FirstAction + 7, [GameActions.Shoot], ""),
        (OptionTexts.FirstAction + 4, [InputActions.Jump], ""),
        (OptionTexts.FirstAction + 8, [GameActions.Pause], ""),
        (OptionTexts.FirstAction + 9, [GameActions.MouseCapture], ""),
        (OptionTexts.Hint, [GameActions.Hint], ""),
    ];

    /// <summary>The card as a panel of <paramref name="parent"/>, placed by the caller; it writes its keys when it starts.</summary>
    public static KeyCard Panel(Transform parent, UiColor color)
    {
        var panel = UiFactory.Panel(parent, "KeyCard", Size);
        panel.Color = color;
        var card = panel.GameObject.AddComponent<KeyCard>();
        Fill(card, panel.Transform, withDone: false);
        return card;
    }

    /// <summary>
    /// The "Controls" window over everything under <paramref name="root"/>, hidden until it is opened; while it is up
    /// it stands in for <paramref name="replaces"/>, the panel it was opened from.
    /// </summary>
    public static KeyCard Window(Transform root, GameObject? replaces = null)
    {
        var host = UiFactory.Element(root, "KeyCardHost", Vector2.Zero);
        host.Stretch();
        var card = host.GameObject.AddComponent<KeyCard>();
        var veil = UiFactory.Image(host.Transform, WindowName, Vector2.Zero, new UiColor(0, 0, 0, 190));
        veil.Rect.Stretch();
        var panel = UiFactory.Panel(veil.Transform, "Panel", Size + new Vector2(0f, 110f));
        panel.Color = UiStyle.Panel.WithAlpha(255);
        card.window = veil.GameObject;
        card.replaces = replaces;
        Fill(card, panel.Transform, withDone: true);
        veil.GameObject.SetActive(false);
        return card;
    }

    private static void Fill(KeyCard card, Transform panel, bool withDone)
    {
        var title = UiFactory.Label(panel, "Title", "", Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        title.Wrap = false;
        title.ShrinkToFit = true;
        title.Rect.Place(Top, new Vector2(0f, -24f), new Vector2(600f, 72f));
        card.texts.Add(title, OptionTexts.TabControls);
        UiFactory.Image(panel, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f).Rect.Place(Top, new Vector2(0f, -100f), new Vector2(560f, 3f));

        for (var i = 0; i < Rows.Length; i++)
        {
            var (text, actions, pad) = Rows[i];
            var y = -124f - i * RowHeight;
            var caption = UiFactory.Label(panel, "Row" + i, "", Vector2.Zero, UiStyle.BodySize);
            caption.Wrap = false;
            caption.ShrinkToFit = true;
            caption.VerticalAlign = TextVerticalAlign.Middle;
            caption.Rect.Place(TopLeft, new Vector2(44f, y), new Vector2(430f, 50f));
            card.texts.Add(caption, text);
            var cap = UiFactory.Image(panel, "Cap" + i, Vector2.Zero, UiStyle.ControlFill, 10f);
            cap.OutlineWidth = UiStyle.Outline;
            cap.OutlineColor = UiStyle.PanelEdge;
            cap.RaycastTarget = false;
            cap.Rect.Place(TopRight, new Vector2(-44f, y - 2f), new Vector2(180f, 46f));
            var keys = UiFactory.Label(cap.Transform, "Keys", "", Vector2.Zero, UiStyle.BodySize, TextAlign.Center);
            keys.Wrap = false;
            keys.ShrinkToFit = true;
            keys.VerticalAlign = TextVerticalAlign.Middle;
            keys.Rect.Stretch(6f);
            // The look's word ("Mouse") is in the player's language; the others are key caps.
            card.texts.Add(keys, OptionLabels.FontOnly);
            card.rows.Add((actions, pad, keys));
        }

        var again = UiFactory.Label(panel, "Again", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        again.Color = UiStyle.BoneDim;
        again.ShrinkToFit = true;
        again.Rect.Place(Top, new Vector2(0f, -134f - Rows.Length * RowHeight), new Vector2(620f, 60f));
        card.texts.Add(again, OptionTexts.CardAgain);
        if (!withDone)
            return;
        var done = UiFactory.Button(panel, Done, "", new Vector2(340f, 90f));
        done.Rect.Place(Bottom, new Vector2(0f, 36f), new Vector2(340f, 90f));
        done.FocusFirst = true;
        done.OnClick.AddListener(card.Close);
        card.texts.Add(done.Caption!, OptionTexts.Done);
    }
}
