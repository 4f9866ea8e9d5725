using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Game.Options;

/// <summary>
/// The second settings page, reached from the pause window and from the menu's settings: a tab of picture and
/// sound settings and a tab of remappable keys. Every control writes its setting at once; a key row waits for the
/// next key pressed and gives it to its action.
/// </summary>
public sealed class SettingsPage : Component
{
    /// <summary>The page's window (the veil and the panel), shown by <see cref="Open"/>.</summary>
    public GameObject window = null!;

    /// <summary>The two tabs' contents: picture and sound, then the keys.</summary>
    public GameObject[] tabs = [];

    /// <summary>The red bar under each tab's button, shown under the tab on screen.</summary>
    public GameObject[] tabMarks = [];

    /// <summary>The sliders by the setting they write, each with the label that reads its value in its format.</summary>
    public readonly List<(SettingRange Setting, Slider Slider, Label? Value, string Format)> sliders = new();

    /// <summary>The switches by the setting they write.</summary>
    public readonly List<(SettingRange Setting, Toggle Toggle)> toggles = new();

    /// <summary>The key rows: the action and the label showing its key.</summary>
    public readonly List<(string Action, Label Key)> keyRows = new();

    /// <summary>The label on the picture sharpness row's button, showing the choice.</summary>
    public Label? renderScaleValue;

    /// <summary>The page's texts, written in the player's language each time it opens.</summary>
    public readonly OptionLabels texts = new();

    /// <summary>The brightness screen opened from the page.</summary>
    public BrightnessScreen? brightness;

    private static int _open;
    private static int _closedFrame = -1;
    private string? _waitingFor;
    private int _waitFrame;

    static SettingsPage() => GameStatics.Register(static () => (_open, _closedFrame) = (0, -1));

    /// <summary>True while any settings page or key card is on screen, and in the frame one closed (the windows under it leave Escape to it).</summary>
    public static bool AnyOpen => _open > 0 || _closedFrame == Time.FrameCount;

    /// <summary>Counts another window of the settings' kind (the key card) as up.</summary>
    internal static void Opened() => _open++;

    /// <summary>Counts it down again; in the frame it closed the windows under it still leave Escape to it.</summary>
    internal static void Closed(bool sameFrame = true)
    {
        _open = Math.Max(0, _open - 1);
        if (sameFrame)
            _closedFrame = Time.FrameCount;
    }

    /// <summary>The action whose key row waits for a key, or null.</summary>
    public string? WaitingFor => _waitingFor;

    /// <summary>Shows the page on its first tab with the current values.</summary>
    public void Open()
    {
        if (window.ActiveSelf)
            return;
        window.SetActive(true);
        _open++;
        texts.Apply();
        ShowTab(0);
        Refresh();
    }

    /// <summary>Hides the page.</summary>
    public void Close()
    {
        if (!window.ActiveSelf)
            return;
        _waitingFor = null;
        UiSystem.Instance.FocusHeld = false;
        window.SetActive(false);
        _open = Math.Max(0, _open - 1);
        _closedFrame = Time.FrameCount;
    }

    /// <summary>Shows tab <paramref name="index"/> and hides the other.</summary>
    public void ShowTab(int index)
    {
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].SetActive(i == index);
        for (var i = 0; i < tabMarks.Length; i++)
            tabMarks[i].SetActive(i == index);
    }

    /// <summary>Puts the stored values on the controls without writing them back.</summary>
    public void Refresh()
    {
        foreach (var (setting, slider, value, format) in sliders)
        {
            slider.SetValueWithoutNotify(GameSettings.Get(setting));
            // Without the notice the slider's own listener does not run, so its label is put here.
            if (value != null)
                value.Text = slider.Value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        }
        foreach (var (setting, toggle) in toggles)
            toggle.SetIsOnWithoutNotify(ShownState(setting));
        foreach (var (action, label) in keyRows)
            label.Text = action == _waitingFor ? OptionTexts.Get(OptionTexts.PressKey) : KeyNames.Short(GameInput.KeyFor(action));
        if (renderScaleValue != null)
            renderScaleValue.Text = RenderScaleText(Setup.RenderScaleSetting.Get());
    }

    /// <summary>The picture sharpness row was pressed: automatic, then each fixed scale from the largest, then automatic again.</summary>
    public void NextRenderScale()
    {
        var choices = Setup.RenderScaleSetting.FixedChoices;
        var current = Setup.RenderScaleSetting.Get();
        // Automatic counts as the place before the first fixed choice; a stored scale between two goes on to the smaller.
        var next = 0;
        if (current != Setup.RenderScaleSetting.Automatic)
        {
            next = choices.Length;
            for (var i = 0; i < choices.Length; i++)
            {
                if (choices[i] < current - 1e-3f)
                {
                    next = i;
                    break;
                }
            }
        }
        Setup.RenderScaleSetting.Set(next < choices.Length ? choices[next] : Setup.RenderScaleSetting.Automatic);
        Refresh();
    }

    /// <summary>How the picture sharpness row shows a stored choice: "Automatic" in the player's language, or the scale in percent.</summary>
    public static string RenderScaleText(float scale) =>
        scale == Setup.RenderScaleSetting.Automatic
            ? OptionTexts.Get(OptionTexts.Automatic)
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{MathF.Round(scale * 100f):0}%");

    // The subtitles' switch shows what the intro will do; the fullscreen one what the window is (F11 flips it too).
    private static bool ShownState(SettingRange setting)
    {
        if (setting == GameSettings.Subtitles)
            return IntroSubtitles.Shown();
        if (setting == GameSettings.Fullscreen)
            return Hush.Engine.Device.Display.Fullscreen;
        return GameSettings.IsOn(setting);
    }

    /// <summary>A slider moved.</summary>
    public void SetValue(SettingRange setting, float value) => GameSettings.Set(setting, value);

    /// <summary>A switch flipped; the subtitles' switch stores "always" or "never".</summary>
    public void SetSwitch(SettingRange setting, bool on)
    {
        if (setting == GameSettings.Subtitles)
            GameSettings.Set(setting, on ? 1f : 2f);
        else
            GameSettings.Set(setting, on);
    }

    /// <summary>A key row was pressed: the next key pressed becomes the action's.</summary>
    public void WaitForKey(string action)
    {
        _waitingFor = action;
        _waitFrame = Time.FrameCount;
        UiSystem.Instance.FocusHeld = true;
        Refresh();
    }

    /// <summary>Every action back to its default key.</summary>
    public void ResetKeys()
    {
        _waitingFor = null;
        UiSystem.Instance.FocusHeld = false;
        KeyBindings.ResetToDefaults();
        Refresh();
    }

    /// <summary>Opens the brightness screen over the page.</summary>
    public void OpenBrightness() => brightness?.Open();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!window.ActiveSelf)
            return;
        if (_waitingFor is not null)
        {
            // The frame of the press that started the wait must not bind the key that pressed it.
            if (Time.FrameCount == _waitFrame)
                return;
            for (var k = Key.A; k < Key.Count; k++)
            {
                if (!GameInput.GetKeyDown(k))
                    continue;
                KeyBindings.Rebind(_waitingFor, k);
                _waitingFor = null;
                UiSystem.Instance.FocusHeld = false;
                Refresh();
                return;
            }
            return;
        }
        if (GameInput.GetActionDown(InputActions.Cancel) && (brightness == null || !brightness.IsOpen))
            Close();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // A page that goes with its scene must not leave the others thinking it is still up.
        if (window != null && window.ActiveSelf)
        {
            window.SetActive(false);
            _open = Math.Max(0, _open - 1);
        }
    }
}
