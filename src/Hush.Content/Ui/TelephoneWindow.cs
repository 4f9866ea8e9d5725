using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// The telephone window on the HUD canvas: an old rotary dial on the left (the ivory number ring with the finger
/// stop, the black finger wheel that turns, and the ten digits under its holes), and on the right the dialled
/// number, the one message of the moment (the conversation, the address prompt, the missing handset, the car on
/// its way) and the call and reset buttons; a close button in the corner. <see cref="TelephoneUi"/> sits on its
/// own object beside the window, so its dial turn and conversation go on while the window is shut.
/// </summary>
public static class TelephoneWindow
{
    /// <summary>The window's panel in reference units.</summary>
    public static readonly Vector2 Size = new(1560f, 880f);

    /// <summary>The dial's diameter in reference units.</summary>
    public const float DialSize = 700f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    // Seconds into a digit's turn: the finger pulls the wheel round, lets go at the stop, and the governor runs it
    // back at an even speed; the same moments as the dialling clip's.
    private const float WindEnd = 0.78f;
    private const float ReturnStart = 0.95f;
    private const float ReturnEnd = 2.3f;

    // The word the address prompt puts in quotes, for the call button in every language.
    private static readonly string[] CallWord = ["Call", "Вызов", "呼叫", HindiCorrector.Correct("कॉल"), "Ligar", "Llamar", "Appeler", "통화"];

    /// <summary>Builds the hidden window and its <see cref="TelephoneUi"/> under the HUD canvas.</summary>
    public static TelephoneUi Build(CanvasManager hud)
    {
        var canvas = hud.Transform;
        var language = Translations.currentLanguage;
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(language)));
        var digits = Font.Get(FontChoice.FileName(FontRole.English));

        var holder = new GameObject("TelephoneUi");
        holder.Transform.SetParent(canvas, false);
        holder.AddComponent<AudioSource>();
        var ui = holder.AddComponent<TelephoneUi>();
        ui.buttonClick = SoundLibrary.Get("dial-turn");
        ui.dropHandset = SoundLibrary.Get("hang-up");
        ui.wrongNumber = SoundLibrary.Get("wrong-number");
        ui.hindiFont = Font.Get(FontChoice.FileName(FontRole.Hindi));

        var veil = UiFactory.Image(canvas, "PhoneWindow", Vector2.Zero, new UiColor(0, 0, 0, 170));
        veil.Rect.Stretch();
        ui.phoneWindow = veil.GameObject;
        veil.GameObject.AddComponent<TelephoneKeys>().ui = ui;
        var panel = UiFactory.Panel(veil.Transform, "Panel", Size);
        panel.Color = new UiColor(18, 14, 15);
        var w = panel.Transform;

        Dial(w, ui, digits);
        Column(w, ui, font, digits, language);

        var close = UiFactory.Button(w, HudNames.PhoneClose, "", new Vector2(96f, 96f));
        close.TargetImage!.CornerRadius = 48f;
        close.Rect.Place(TopRight, new Vector2(-28f, -28f), new Vector2(96f, 96f));
        Icon(close.Transform, PhonePictures.Cross(), 44f, UiStyle.Bone);
        close.OnClick.AddListener(ui.CloseButtonCallback);

        veil.GameObject.SetActive(false);
        return ui;
    }

    private static void Dial(Transform w, TelephoneUi ui, Font digits)
    {
        var dial = UiFactory.Element(w, "Dial", new Vector2(DialSize));
        dial.Place(Centre, new Vector2(-Size.X * 0.5f + 60f + DialSize * 0.5f, -10f), new Vector2(DialSize));
        var radius = DialSize * 0.5f;

        // Behind the dial, seen while the police talk or the car is coming: the handset off its cradle.
        var lifted = Icon(dial.Transform, PhonePictures.Handset(), DialSize * 0.55f, UiStyle.BoneDim.WithAlpha(90));
        lifted.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);

        // The fixed part, which goes with the dial: the telephone's body round it, the number ring with its
        // digits, the wheel over it, the card in the middle and the stop over the wheel.
        var body = UiFactory.Image(dial.Transform, "FingerStop", new Vector2(DialSize * 1.08f), new UiColor(44, 14, 16), DialSize * 0.54f);
        body.OutlineWidth = 3f;
        body.OutlineColor = new UiColor(90, 40, 36);
        body.RaycastTarget = false;
        ui.pipka = body.GameObject;
        var plate = UiFactory.Image(body.Transform, "NumberRing", new Vector2(DialSize * 0.98f), UiColor.White);
        plate.Picture = PhonePictures.Plate();
        plate.RaycastTarget = false;
        for (var d = 0; d < 10; d++)
        {
            var at = Polar(PhonePictures.HoleAngle(d), PhonePictures.HoleCircle * radius * 0.98f);
            var numeral = UiFactory.Label(plate.Transform, "Numeral" + d, d.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 62f, TextAlign.Center);
            numeral.Font = digits;
            numeral.Color = new UiColor(24, 18, 16);
            numeral.Shadow = false;
            numeral.VerticalAlign = TextVerticalAlign.Middle;
            numeral.RaycastTarget = false;
            numeral.Rect.Place(Centre, at, new Vector2(90f, 90f));
        }
        var wheel = UiFactory.Image(plate.Transform, "Wheel", new Vector2(DialSize * 0.98f), UiColor.White);
        wheel.Picture = PhonePictures.Wheel();
        wheel.RaycastTarget = false;
        var animator = wheel.GameObject.AddComponent<Animator>();
        animator.Controller = DialController(animator);
        ui.phoneCircle = wheel.GameObject;

        var card = UiFactory.Image(plate.Transform, "Card", new Vector2(DialSize * 0.4f), new UiColor(232, 222, 196), DialSize * 0.2f);
        card.OutlineWidth = 4f;
        card.OutlineColor = new UiColor(150, 150, 150);
        card.RaycastTarget = false;
        var emergency = UiFactory.Label(card.Transform, "Emergency", "911", Vector2.Zero, 58f, TextAlign.Center);
        emergency.Font = digits;
        emergency.Color = new UiColor(170, 24, 24);
        emergency.Shadow = false;
        emergency.VerticalAlign = TextVerticalAlign.Middle;
        emergency.RaycastTarget = false;
        emergency.Rect.Stretch();

        var stop = UiFactory.Image(plate.Transform, "Hook", new Vector2(40f, 160f), UiColor.White);
        stop.Picture = PhonePictures.Stop();
        stop.RaycastTarget = false;
        stop.Rect.Place(Centre, Polar(PhonePictures.StopAngle, radius * 0.86f), new Vector2(40f, 160f));
        stop.Transform.LocalEulerAngles = new Vector3(0f, 0f, PhonePictures.StopAngle - 90f);

        // The digits are pressed through the wheel's holes: round, clear, lit a little under the pointer.
        var looks = new SelectableLooks(
            new SelectableLook(UiColor.Clear, UiColor.Clear, UiColor.White),
            new SelectableLook(new UiColor(255, 240, 210, 46), new UiColor(255, 240, 210, 90), UiColor.White),
            new SelectableLook(new UiColor(255, 220, 180, 96), new UiColor(255, 220, 180, 140), UiColor.White),
            new SelectableLook(UiColor.Clear, UiColor.Clear, UiColor.White));
        var side = PhonePictures.HoleRadius * 2f * radius * 0.98f;
        ui.callNumbers = new GameObject[10];
        for (var d = 0; d < 10; d++)
        {
            var hole = UiFactory.Image(dial.Transform, HudNames.DialHole + d, Vector2.Zero, UiColor.Clear, side * 0.5f);
            hole.OutlineWidth = 3f;
            hole.Rect.Place(Centre, Polar(PhonePictures.HoleAngle(d), PhonePictures.HoleCircle * radius * 0.98f), new Vector2(side));
            var button = hole.GameObject.AddComponent<Button>();
            button.TargetImage = hole;
            button.Looks = looks;
            var digit = d;
            button.OnClick.AddListener(() => ui.ButtonClick(digit));
            ui.callNumbers[d] = hole.GameObject;
        }
    }

    private static void Column(Transform w, TelephoneUi ui, Font font, Font digits, int language)
    {
        const float width = 700f;
        var x = Size.X * 0.5f - 60f - width * 0.5f;

        var title = UiFactory.Label(w, "PhoneTitle", Translations.GetInteractiveTitle(24), Vector2.Zero, UiStyle.TitleSize, TextAlign.Center);
        title.Font = font;
        title.Wrap = false;
        title.ShrinkToFit = true;
        title.Rect.Place(Centre, new Vector2(x, 352f), new Vector2(width - 120f, 80f));
        UiFactory.Image(w, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f).Rect.Place(Centre, new Vector2(x, 298f), new Vector2(width - 140f, 3f));

        var display = UiFactory.Image(w, "NumberDisplay", Vector2.Zero, new UiColor(6, 8, 7, 240), 12f);
        display.OutlineWidth = 2f;
        display.OutlineColor = UiStyle.PanelEdge;
        display.Rect.Place(Centre, new Vector2(x, 200f), new Vector2(width, 130f));
        var field = UiFactory.Label(display.Transform, "DialledNumber", "", Vector2.Zero, 84f, TextAlign.Center);
        field.Font = digits;
        field.Color = new UiColor(232, 178, 92);
        field.Wrap = false;
        field.ShrinkToFit = true;
        field.VerticalAlign = TextVerticalAlign.Middle;
        field.Rect.Stretch(12f);
        ui.field = field;

        var messageAt = new Vector2(x, -60f);
        var messageSize = new Vector2(width, 340f);
        ui.dialogueWindow = Message(w, "DialogueWindow", messageAt, messageSize, font, UiStyle.Bone, TextAlign.Left, UiStyle.BodySize);
        ui.enterAdressMessage = Message(w, "EnterAdressMessage", messageAt, messageSize, font, UiStyle.Bone, TextAlign.Center, UiStyle.HeadingSize);
        ui.warningHandsetWindow = Message(w, "WarningHandsetWindow", messageAt, messageSize, font, UiStyle.BloodBright, TextAlign.Center, UiStyle.HeadingSize);
        ui.timerDialogueWindow = Message(w, "TimerDialogueWindow", messageAt, messageSize, font, new UiColor(140, 186, 255), TextAlign.Center, UiStyle.HeadingSize);

        var buttons = UiFactory.Element(w, "CallButtons", new Vector2(width, 120f));
        buttons.Place(Centre, new Vector2(x, -332f), new Vector2(width, 120f));
        ui.buttons = buttons.GameObject;
        var call = UiFactory.Button(buttons.Transform, HudNames.Call, "", new Vector2(440f, 116f));
        call.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(440f, 116f));
        call.TargetImage!.OutlineColor = new UiColor(90, 170, 100);
        Icon(call.Transform, PhonePictures.Handset(), 64f, new UiColor(120, 210, 130)).Rect.AnchoredPosition = new Vector2(-150f, 0f);
        var callWord = UiFactory.Label(call.Transform, "Caption", CallWord[Math.Clamp(language, 0, CallWord.Length - 1)], Vector2.Zero, UiStyle.HeadingSize, TextAlign.Center);
        callWord.Font = font;
        callWord.VerticalAlign = TextVerticalAlign.Middle;
        callWord.Wrap = false;
        callWord.ShrinkToFit = true;
        callWord.RaycastTarget = false;
        callWord.Rect.Place(Centre, new Vector2(40f, 0f), new Vector2(300f, 90f));
        call.OnClick.AddListener(ui.CallButtonCallback);
        call.FocusFirst = true;
        var reset = UiFactory.Button(buttons.Transform, HudNames.Reset, "", new Vector2(220f, 116f));
        reset.Rect.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 116f));
        Icon(reset.Transform, PhonePictures.Backspace(), 70f, UiStyle.Bone);
        reset.OnClick.AddListener(ui.ResetButtonCallbak);
    }

    private static GameObject Message(Transform w, string name, Vector2 at, Vector2 size, Font font, UiColor colour, TextAlign align, float fontSize)
    {
        var box = UiFactory.Image(w, name, Vector2.Zero, new UiColor(6, 5, 6, 210), 12f);
        box.RaycastTarget = false;
        box.Rect.Place(Centre, at, size);
        var label = UiFactory.Label(box.Transform, "Text", "", Vector2.Zero, fontSize, align);
        label.Font = font;
        label.Color = colour;
        label.LineSpacing = 1.15f;
        label.ShrinkToFit = true;
        label.VerticalAlign = align == TextAlign.Left ? TextVerticalAlign.Top : TextVerticalAlign.Middle;
        label.RaycastTarget = false;
        label.Rect.Stretch(26f);
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    private static Image Icon(Transform parent, UiPicture picture, float side, UiColor colour)
    {
        var image = UiFactory.Image(parent, "Icon", new Vector2(side), colour);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }

    private static Vector2 Polar(float degrees, float distance)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance;
    }

    /// <summary>How far round the finger pulls the wheel for a digit: from its hole to the stop, clockwise.</summary>
    public static float WindDegrees(int digit) => PhonePictures.HoleAngle(digit) - PhonePictures.StopAngle;

    /// <summary>
    /// The wheel at rest, and on "rotate" one digit's turn: wound clockwise from the digit's hole to the stop, a
    /// moment's hold, then back at the governor's even speed, all within the digit's 2.5 s.
    /// </summary>
    private static AnimatorController DialController(Animator animator)
    {
        var idle = new Motion("Idle", 1f, true, (p, _) => p.Rotate("", 0f, 0f, 0f));
        var turn = new Motion("Turn", TelephoneUi.DigitSeconds, false, (p, t) =>
        {
            var wind = WindDegrees(animator.GetInteger(TelephoneUi.DigitParameter));
            float k;
            if (t < WindEnd)
                k = Gait.Ease(t / WindEnd);
            else if (t < ReturnStart)
                k = 1f;
            else if (t < ReturnEnd)
                k = 1f - (t - ReturnStart) / (ReturnEnd - ReturnStart);
            else
                k = 0f;
            p.Rotate("", 0f, 0f, -wind * k);
        })
        { BlendIn = 0f };
        turn.Next = "Idle";
        return new AnimatorController("rotary-dial", idle).Add(turn).OnTrigger("rotate", "Turn");
    }
}
