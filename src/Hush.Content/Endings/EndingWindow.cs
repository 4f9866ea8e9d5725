using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Content.Endings;

/// <summary>
/// The ending window: the screen darkens over the last of the cutscene, a panel rises with "Ending", the ending's
/// name in red, the play mode and the congratulation, and then the button back to the menu. It is shown (still
/// invisible) when the ending starts; its animation, switched off until then, plays when the cutscene is over.
/// </summary>
public static class EndingWindow
{
    /// <summary>Seconds the window takes to come up, button last.</summary>
    public const float RevealSeconds = 2.2f;

    /// <summary>Seconds into the reveal at which the button appears and can be pressed.</summary>
    public const float ButtonAt = 1.5f;

    private const int EndingKey = 5;
    private const int CongratulationKey = 4;
    private const int MainMenuKey = 1;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The parts the endings drive.</summary>
    public sealed record Built(GameObject Window, Label Title, Label Mode, Label WinText, Label MenuButtonText, Button MenuButton, Animator Animation);

    /// <summary>Builds the window on its own canvas above the HUD, hidden; the button calls <paramref name="toMenu"/>.</summary>
    public static Built Build(Action toMenu)
    {
        var canvas = UiFactory.Canvas("EndingCanvas", sortOrder: 50);
        var window = UiFactory.Element(canvas.Transform, "EndingWindow", Vector2.Zero);
        window.Stretch();
        var shade = UiFactory.Image(window.Transform, "Shade", Vector2.Zero, new UiColor(0, 0, 0, 190));
        shade.Rect.Stretch();
        var panel = UiFactory.Panel(window.Transform, "Panel", Vector2.Zero);
        panel.Rect.Place(Middle, new Vector2(0f, 20f), new Vector2(1180f, 640f));
        var p = panel.Transform;
        var heading = Text(p, "Heading", Translations.GetCanvasGameKey(EndingKey), 250f, 36f, UiStyle.BoneDim);
        var title = Text(p, "CutsceneTitle", "", 165f, 78f, UiStyle.BloodBright);
        var rule = UiFactory.Image(p, "Rule", Vector2.Zero, UiStyle.Blood);
        rule.Rect.Place(Middle, new Vector2(0f, 100f), new Vector2(640f, 4f));
        var mode = Text(p, "CutsceneMode", "", 50f, 44f, UiStyle.Bone);
        var win = Text(p, "WinText", Translations.GetCanvasGameKey(CongratulationKey), -60f, 38f, UiStyle.Bone);
        win.Wrap = true;
        win.Rect.SizeDelta = new Vector2(1000f, 110f);
        var button = UiFactory.Button(p, "MenuButton", Translations.GetCanvasGameKey(MainMenuKey), new Vector2(540f, 112f));
        button.Rect.Place(Middle, new Vector2(0f, -220f), new Vector2(540f, 112f));
        button.OnClick.AddListener(toMenu);
        var font = Font.Get(FontChoice.FileName(FontChoice.ForLanguage(Translations.currentLanguage)));
        foreach (var label in new[] { heading, title, mode, win, button.Caption! })
            label.Font = font;

        var animator = window.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController("ending-window", Reveal(shade, panel, new Graphic[] { heading, title, rule, mode, win }, button));
        animator.Enabled = false;
        // Until the reveal runs the window is there but unseen, and lets the pointer through.
        Hide(shade, panel, new Graphic[] { heading, title, rule, mode, win }, button);
        window.GameObject.SetActive(false);
        return new Built(window.GameObject, title, mode, win, button.Caption!, button, animator);
    }

    private static Label Text(Transform parent, string name, string text, float y, float size, UiColor color)
    {
        var label = UiFactory.Label(parent, name, text, Vector2.Zero, size, TextAlign.Center);
        label.Color = color;
        label.RaycastTarget = false;
        label.Rect.Place(Middle, new Vector2(0f, y), new Vector2(1100f, size * 1.5f));
        return label;
    }

    private static void Hide(Image shade, Image panel, Graphic[] lines, Button button)
    {
        shade.Color = shade.Color.WithAlpha(0);
        shade.RaycastTarget = false;
        panel.Color = panel.Color.WithAlpha(0);
        panel.OutlineColor = panel.OutlineColor.WithAlpha(0);
        panel.RaycastTarget = false;
        foreach (var line in lines)
            line.Color = line.Color.WithAlpha(0);
        button.GameObject.SetActive(false);
    }

    /// <summary>The reveal: the shade first, then the panel growing into place, its lines one after another, the button last.</summary>
    private static Motion Reveal(Image shade, Image panel, Graphic[] lines, Button button)
    {
        var shadeColor = shade.Color;
        var panelColor = panel.Color;
        var edgeColor = panel.OutlineColor;
        var lineColors = new UiColor[lines.Length];
        for (var i = 0; i < lines.Length; i++)
            lineColors[i] = lines[i].Color;
        return new Motion("Reveal", RevealSeconds, loop: false, (_, t) =>
        {
            shade.Color = shadeColor.Fade(Gait.Ease(t / 0.8f));
            shade.RaycastTarget = true;
            var rise = Gait.Ease((t - 0.3f) / 0.7f);
            panel.Color = panelColor.Fade(rise);
            panel.OutlineColor = edgeColor.Fade(rise);
            var scale = 0.9f + 0.1f * rise;
            var s = new Vector3(scale, scale, 1f);
            if (panel.Transform.LocalScale != s)
                panel.Transform.LocalScale = s;
            for (var i = 0; i < lines.Length; i++)
                lines[i].Color = lineColors[i].Fade(Gait.Ease((t - 0.5f - i * 0.15f) / 0.45f));
            var shown = t >= ButtonAt;
            if (button.GameObject.ActiveSelf != shown)
                button.GameObject.SetActive(shown);
        })
        { BlendIn = 0f };
    }
}
