using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Game.Options;

/// <summary>
/// The brightness screen: three dark marks on black, drawn as the picture's gamma will show them, and a slider
/// for the gamma; the player turns it until the left mark is barely visible. Shown on the first start and from
/// the settings page.
/// </summary>
public sealed class BrightnessScreen : Component
{
    /// <summary>The marks' grey levels as the house draws them, left to right: the darkest is the one to find.</summary>
    public static readonly float[] MarkLevels = [0.035f, 0.08f, 0.16f];

    public GameObject window = null!;
    public Image[] marks = [];
    public Slider slider = null!;

    /// <summary>The screen's texts, written in the player's language each time it opens.</summary>
    public readonly OptionLabels texts = new();

    /// <summary>True to open by itself on the first start, until the screen has once been through.</summary>
    public bool showOnFirstStart;

    /// <summary>True while the screen is up.</summary>
    public bool IsOpen => window != null && window.ActiveSelf;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!showOnFirstStart)
            return;
        GameSettings.Load();
        if (!GameSettings.IsOn(GameSettings.BrightnessChosen))
            Open();
    }

    /// <summary>Shows the screen with the current gamma.</summary>
    public void Open()
    {
        window.SetActive(true);
        texts.Apply();
        slider.SetValueWithoutNotify(GameSettings.Get(GameSettings.Brightness));
        ShowMarks();
    }

    /// <summary>The slider moved: the gamma is stored and applied, and the marks show it.</summary>
    public void SetGamma(float gamma)
    {
        GameSettings.Set(GameSettings.Brightness, gamma);
        ShowMarks();
    }

    /// <summary>Done: the choice is kept and the screen will not open by itself again.</summary>
    public void Done()
    {
        GameSettings.Set(GameSettings.BrightnessChosen, true);
        window.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsOpen && (GameInput.GetActionDown(InputActions.Cancel) || GameInput.GetKeyDown(Key.Enter) || GameInput.GetPadButtonDown(PadButton.South)))
            Done();
    }

    /// <summary>The colour a mark shows at gamma <paramref name="gamma"/>, as the film pass will draw that grey.</summary>
    public static UiColor MarkColor(float level, float gamma)
    {
        var v = (byte)Math.Clamp(MathF.Round(Display.Apply(level, gamma) * 255f), 0f, 255f);
        return new UiColor(v, v, v);
    }

    private void ShowMarks()
    {
        var gamma = Display.Gamma;
        for (var i = 0; i < marks.Length && i < MarkLevels.Length; i++)
            marks[i].Color = MarkColor(MarkLevels[i], gamma);
    }
}
