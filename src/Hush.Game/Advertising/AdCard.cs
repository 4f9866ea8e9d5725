using System.Globalization;
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.Options;

namespace Hush.Game.Advertising;

/// <summary>
/// The simulated advert on screen: a full-screen card for a made-up lantern on its own top-most canvas, which
/// survives scene loads and swallows every pointer. Its countdown runs in real time, because the game's clock is
/// stopped while an advert shows. A rewarded card can be closed at any time but grants the reward only when the
/// countdown ends; an interstitial's close button appears when its countdown ends.
/// </summary>
public sealed class AdCard : Component
{
    /// <summary>
    /// Fractions of the parent, y upwards. Place uses each as anchor and pivot at once, so TopRight
    /// with an offset of (-60, -40) puts the element's own top-right corner 60 units in and 40
    /// down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    private SimulatedAdService _service = null!;
    private SimulatedAd _ad = null!;
    private GameObject _ring = null!;
    private Label _countdown = null!;
    private Label _status = null!;
    private string[] _numbers = Array.Empty<string>();
    private float _seconds;
    /// <summary>
    /// Elapsed seconds at which the card closes itself; a negative value turns this off.
    /// </summary>
    private float _closeEarlyAt = -1f;
    /// <summary>
    /// Set when the countdown runs out: Update then does nothing more, but the card stays up until
    /// Close.
    /// </summary>
    private bool _ended;
    private bool _closed;

    /// <summary>Real seconds left on the countdown.</summary>
    public float Remaining { get; private set; }

    /// <summary>The close button.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Builds the card for <paramref name="ad"/> with a countdown of <paramref name="seconds"/> real seconds.</summary>
    public static AdCard Build(SimulatedAdService service, SimulatedAd ad, float seconds, bool closesEarly)
    {
        var canvas = UiFactory.OverlayCanvas("AdvertCanvas");
        var root = canvas.Transform;
        var card = canvas.GameObject.AddComponent<AdCard>();
        card._service = service;
        card._ad = ad;
        card._seconds = seconds;
        card.Remaining = seconds;
        card._closeEarlyAt = closesEarly ? seconds * 0.5f : -1f;
        // Holds a string for each whole number from 0 to the rounded-up start, so a frame picks
        // one instead of formatting it: 4.5 seconds gives six, "0" to "5".
        card._numbers = new string[(int)MathF.Ceiling(seconds) + 1];
        for (var i = 0; i < card._numbers.Length; i++)
            card._numbers[i] = i.ToString(CultureInfo.InvariantCulture);

        // Later siblings draw over earlier ones, so the backdrop has to be made first.
        var backdrop = UiFactory.Image(root, "Backdrop", Vector2.Zero, new UiColor(14, 11, 12));
        backdrop.Rect.Stretch();
        var glow = UiFactory.Image(root, "Glow", Vector2.Zero, UiColor.White);
        glow.Picture = AdPictures.Glow();
        glow.RaycastTarget = false;
        glow.Rect.Place(Left, new Vector2(80f, 0f), new Vector2(1100f, 1100f));
        var lantern = UiFactory.Image(root, "Product", Vector2.Zero, UiColor.White);
        lantern.Picture = AdPictures.Lantern();
        lantern.RaycastTarget = false;
        lantern.Rect.Place(Left, new Vector2(380f, -10f), new Vector2(500f, 700f));

        Copy(root);
        // Creates the countdown label, so it must run before ShowCountdown.
        card.BuildCorner(root, ad.Rewarded);
        var group = canvas.GameObject.AddComponent<UiGroup>();
        // On the stopped game clock the fade would not advance and the card would stay at alpha 0.
        group.Fade(0f, 1f, 0.25f, realTime: true);
        card.ShowCountdown();
        return card;
    }

    /// <summary>Closes the card, as its close button does.</summary>
    public void Close()
    {
        if (_closed)
            return;
        // Set before the service is called, so a repeated Close, even from inside CardClosed,
        // returns at once and the closing is reported once.
        _closed = true;
        Destroy(GameObject);
        _service.CardClosed(_ad);
    }

    protected override void Update()
    {
        if (_closed)
            return;
        // Escape leaves the advert whenever its close button is offered, as the button does.
        if (CloseButton.GameObject.ActiveInHierarchy && Hush.Engine.Input.GameInput.GetActionDown(Hush.Engine.Input.InputActions.Cancel))
        {
            Close();
            return;
        }
        if (_ended)
            return;
        Remaining -= Time.UnscaledDeltaTime;
        if (_closeEarlyAt >= 0f && _seconds - Remaining >= _closeEarlyAt)
        {
            Close();
            return;
        }
        if (Remaining <= 0f)
        {
            Remaining = 0f;
            _ended = true;
            _service.CountdownEnded(_ad);
            ShowEnd();
            return;
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        // Rounding up makes 4.2 seconds left read "5" and the last fraction of a second "1"; the
        // clamp keeps the index inside the array.
        var whole = Math.Clamp((int)MathF.Ceiling(Remaining), 0, _numbers.Length - 1);
        _countdown.Text = _numbers[whole];
    }

    private void ShowEnd()
    {
        // The ring goes with the countdown; the line takes its place in the corner, over the close button.
        _ring.SetActive(false);
        Write(_status, _ad.Rewarded ? OptionTexts.AdRewarded : OptionTexts.AdThanks);
        _status.Rect.Place(TopRight, new Vector2(-60f, -64f), _status.Rect.SizeDelta);
        CloseButton.GameObject.SetActive(true);
    }

    // The card's own words in the player's language and its font; the product's name is a brand and stays as it is.
    private static Label Write(Label label, int id)
    {
        label.Text = OptionTexts.Get(id);
        label.Font = OptionLabels.FontFor(Hush.Game.I18n.Translations.currentLanguage);
        return label;
    }

    private static void Copy(Transform root)
    {
        var badge = UiFactory.Image(root, "Badge", Vector2.Zero, UiStyle.Blood, 8f);
        badge.Rect.Place(TopLeft, new Vector2(60f, -50f), new Vector2(84f, 46f));
        var ad = UiFactory.Label(badge.Transform, "Text", "AD", Vector2.Zero, UiStyle.SmallSize, TextAlign.Center);
        ad.VerticalAlign = TextVerticalAlign.Middle;
        ad.Color = UiColor.White;
        ad.Rect.Stretch();
        var sponsor = Write(UiFactory.Label(root, "Sponsor", "", Vector2.Zero, UiStyle.SmallSize), OptionTexts.AdSponsored);
        sponsor.Color = UiStyle.BoneDim;
        sponsor.VerticalAlign = TextVerticalAlign.Middle;
        sponsor.Rect.Place(TopLeft, new Vector2(160f, -50f), new Vector2(300f, 46f));

        var name = UiFactory.Label(root, "Name", "EMBERWICK", Vector2.Zero, 120f);
        name.Color = new UiColor(250, 214, 160);
        name.Rect.Place(Left, new Vector2(900f, 210f), new Vector2(960f, 140f));
        var tagline = Write(UiFactory.Label(root, "Tagline", "", Vector2.Zero, UiStyle.HeadingSize), OptionTexts.AdTagline);
        tagline.Rect.Place(Left, new Vector2(900f, 90f), new Vector2(900f, 110f));
        var details = Write(UiFactory.Label(root, "Details", "", Vector2.Zero, UiStyle.BodySize), OptionTexts.AdCopy);
        details.Color = UiStyle.BoneDim;
        details.LineSpacing = 1.35f;
        details.Rect.Place(Left, new Vector2(900f, -80f), new Vector2(900f, 180f));
        var offer = UiFactory.Image(root, "Offer", Vector2.Zero, new UiColor(196, 120, 40), UiStyle.Radius);
        offer.RaycastTarget = false;
        offer.Rect.Place(Left, new Vector2(900f, -250f), new Vector2(420f, 96f));
        var offerText = Write(UiFactory.Label(offer.Transform, "Text", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center), OptionTexts.AdOffer);
        offerText.ShrinkToFit = true;
        offerText.VerticalAlign = TextVerticalAlign.Middle;
        offerText.Color = new UiColor(24, 14, 8);
        offerText.Shadow = false;
        offerText.Rect.Stretch();
    }

    private void BuildCorner(Transform root, bool rewarded)
    {
        var ring = UiFactory.Image(root, "CountdownRing", Vector2.Zero, UiStyle.Panel, 48f);
        ring.OutlineWidth = 4f;
        ring.OutlineColor = UiStyle.Bone;
        ring.Rect.Place(TopRight, new Vector2(-60f, -40f), new Vector2(96f, 96f));
        _ring = ring.GameObject;
        _countdown = UiFactory.Label(ring.Transform, "Countdown", "", Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        _countdown.VerticalAlign = TextVerticalAlign.Middle;
        _countdown.Rect.Stretch();
        _status = Write(UiFactory.Label(root, "Status", "", Vector2.Zero, UiStyle.SmallSize, TextAlign.Right),
            rewarded ? OptionTexts.AdRewardSoon : OptionTexts.AdCloseSoon);
        _status.ShrinkToFit = true;
        _status.Color = UiStyle.BoneDim;
        _status.VerticalAlign = TextVerticalAlign.Middle;
        _status.Rect.Place(TopRight, new Vector2(-176f, -64f), new Vector2(560f, 48f));
        CloseButton = UiFactory.Button(root, "CloseButton", "", new Vector2(220f, 80f));
        Write(CloseButton.Caption!, OptionTexts.AdClose);
        CloseButton.Rect.Place(TopRight, new Vector2(-60f, -160f), new Vector2(220f, 80f));
        CloseButton.OnClick.AddListener(Close);
        // A rewarded advert may be left at any time (without its reward); an interstitial only after its countdown.
        CloseButton.GameObject.SetActive(rewarded);
    }
}
