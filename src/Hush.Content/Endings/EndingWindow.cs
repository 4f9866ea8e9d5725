using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;
using Hush.Game.Ui;

namespace Hush.Content.Endings;

/// <summary>
/// The ending window on the HUD's canvas: the screen darkens over the last of the cutscene, a panel grows into place
/// with "Ending", the ending's name in red, the play mode and the congratulation, and last the button back to the
/// menu. The ending shows it (still unseen) when it starts; its animation, switched off until then, plays when the
/// cutscene is over.
/// </summary>
public static class EndingWindow
{
    /// <summary>Seconds the window takes to come up, button last.</summary>
    public const float RevealSeconds = 2.4f;

    /// <summary>Seconds into the reveal at which the button appears and can be pressed.</summary>
    public const float ButtonAt = 1.6f;

    private const int EndingKey = 5;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Builds the window under <paramref name="root"/> and gives <paramref name="m"/> its parts.</summary>
    public static void Build(Transform root, CanvasManager m)
    {
        var window = UiFactory.Element(root, "CutsceneUI", Vector2.Zero);
        window.Stretch();
        var shade = UiFactory.Image(window.Transform, "Shade", Vector2.Zero, new UiColor(4, 2, 3, 150));
        shade.Rect.Stretch();
        var shadeGroup = shade.GameObject.AddComponent<UiGroup>();

        var panel = UiFactory.Panel(window.Transform, "Panel", Vector2.Zero);
        panel.Rect.Place(Middle, new Vector2(0f, 30f), new Vector2(1180f, 660f));
        var panelGroup = panel.GameObject.AddComponent<UiGroup>();
        var p = panel.Transform;
        var heading = Line(p, "Heading", 262f, 34f, UiStyle.BoneDim);
        heading.Text = Translations.GetCanvasGameKey(EndingKey);
        m.cutsceneTitle = Line(p, "CutsceneTitle", 175f, 80f, UiStyle.BloodBright);
        m.cutsceneTitle.ShrinkToFit = true;
        var rule = UiFactory.Image(p, "Rule", Vector2.Zero, UiStyle.Blood, 1.5f);
        rule.RaycastTarget = false;
        rule.Rect.Place(Middle, new Vector2(0f, 108f), new Vector2(680f, 4f));
        m.cutsceneMode = Line(p, "CutsceneMode", 58f, 44f, UiStyle.Bone);
        m.winText = Line(p, "WinText", -62f, 40f, UiStyle.Bone);
        m.winText.Wrap = true;
        m.winText.ShrinkToFit = true;
        m.winText.Rect.SizeDelta = new Vector2(1040f, 120f);
        var button = UiFactory.Button(p, "WinMenuButton", "", new Vector2(560f, 112f));
        button.Rect.Place(Middle, new Vector2(0f, -232f), new Vector2(560f, 112f));
        button.Caption!.FontSize = UiStyle.HeadingSize * 0.9f;
        button.OnClick.AddListener(m.GoToMainMenu);
        button.FocusFirst = true;
        m.winMenuButtonText = button.Caption;
        var buttonGroup = button.GameObject.AddComponent<UiGroup>();
        // The HUD gives the translated labels their font; the two it does not translate get the same one here.
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(Translations.currentLanguage)));
        heading.Font = font;
        m.cutsceneTitle.Font = font;
        m.cutsceneMode.Font = font;

        var lines = new[] { Group(heading), Group(m.cutsceneTitle), Group(rule), Group(m.cutsceneMode), Group(m.winText) };
        var animator = window.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("ending-window", Reveal(shadeGroup, panelGroup, lines, buttonGroup));
        animator.Enabled = false;
        // Until the reveal runs the window is there but unseen, and lets the pointer through to nothing.
        shadeGroup.Alpha = 0f;
        panelGroup.Alpha = 0f;
        buttonGroup.Alpha = 0f;
        m.cutsceneAnim = animator;
        m.cutsceneUI = window.GameObject;
        window.GameObject.SetActive(false);
    }

    private static Label Line(Transform parent, string name, float y, float size, UiColor color)
    {
        var label = UiFactory.Label(parent, name, "", Vector2.Zero, size, TextAlign.Center);
        label.Color = color;
        label.RaycastTarget = false;
        label.Rect.Place(Middle, new Vector2(0f, y), new Vector2(1100f, size * 1.5f));
        return label;
    }

    private static UiGroup Group(Component c)
    {
        var group = c.GameObject.AddComponent<UiGroup>();
        group.Alpha = 0f;
        return group;
    }

    /// <summary>The reveal: the shade first, then the panel growing into place, its lines one after another, the button last.</summary>
    private static Motion Reveal(UiGroup shade, UiGroup panel, UiGroup[] lines, UiGroup button) =>
        new("Reveal", RevealSeconds, loop: false, (_, t) =>
        {
            shade.Alpha = Gait.Ease(t / 0.8f);
            var rise = Gait.Ease((t - 0.3f) / 0.7f);
            panel.Alpha = rise;
            var scale = 0.88f + 0.12f * rise;
            var s = new Vector3(scale, scale, 1f);
            if (panel.Transform.LocalScale != s)
                panel.Transform.LocalScale = s;
            for (var i = 0; i < lines.Length; i++)
                lines[i].Alpha = Gait.Ease((t - 0.55f - i * 0.15f) / 0.45f);
            // The button takes presses only once it is there to be seen.
            button.Alpha = t < ButtonAt ? 0f : Gait.Ease((t - ButtonAt) / 0.5f);
        })
        { BlendIn = 0f };
}
