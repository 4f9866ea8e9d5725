using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Engine.Ui;

namespace Hush.Game.Options;

/// <summary>
/// The card of the keys for walking, looking, acting, hiding, dropping, shooting, jumping and pausing: each row
/// shows the key bound to it now (or the pad's button while a pad is plugged in). It stands beside the story on the
/// first game, and opens as a window of its own from "Controls" in the pause window and the menu's settings.
/// </summary>
public sealed class KeyCard : Component
{
    /// <summary>The stored flag: 1 once the card has been shown with the story.</summary>
    public const string SeenKey = "keyCardSeen";

    /// <summary>The card's window, shown by <see cref="Open"/>; null for the card that sits in the story window.</summary>
    public GameObject? window;

    /// <summary>The panel the card's window stands in for while it is up (the window it was opened from), or null.</summary>
    public GameObject? replaces;

    private bool _hidReplaced;

    /// <summary>The card's texts, written in the player's language each time it opens.</summary>
    public readonly OptionLabels texts = new();

    /// <summary>The rows: the actions whose keys a row shows (all of them, in order), the pad's mark and the label.</summary>
    public readonly List<(string[] Actions, string Pad, Label Keys)> rows = new();

    private bool _padShown;

    /// <summary>True when the first game's card is still to be shown with the story.</summary>
    public static bool FirstGame => PlayerPrefs.GetFloat(SeenKey) < 0.5f;

    /// <summary>True while the card's own window is on screen.</summary>
    public bool IsOpen => window != null && window.ActiveSelf;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (window is not null)
            return;
        PlayerPrefs.SetFloat(SeenKey, 1f);
        Refresh();
    }

    /// <summary>Shows the card's window with the keys in use.</summary>
    public void Open()
    {
        if (window is null || window.ActiveSelf)
            return;
        window.SetActive(true);
        // The card is smaller than the windows it opens from: their edges would show round it.
        _hidReplaced = replaces != null && replaces.ActiveSelf;
        if (_hidReplaced)
            replaces!.SetActive(false);
        SettingsPage.Opened();
        texts.Apply();
        Refresh();
    }

    /// <summary>Hides the card's window.</summary>
    public void Close()
    {
        if (window is null || !window.ActiveSelf)
            return;
        window.SetActive(false);
        ShowReplaced();
        SettingsPage.Closed();
    }

    private void ShowReplaced()
    {
        if (_hidReplaced && replaces != null)
            replaces.SetActive(true);
        _hidReplaced = false;
    }

    /// <summary>Writes every row's keys: the bound keys, or the pad's buttons while a pad is plugged in.</summary>
    public void Refresh()
    {
        _padShown = GameInput.PadConnected;
        foreach (var (actions, pad, label) in rows)
        {
            // The look has no key: on the desktop the mouse turns the view, on the pad a stick.
            if (actions.Length == 0)
                label.Text = _padShown ? pad : OptionTexts.Get(OptionTexts.CardMouse);
            else
                label.Text = _padShown ? PadText(actions, pad) : KeyText(actions);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (window is not null && !window.ActiveSelf)
            return;
        if (GameInput.PadConnected != _padShown)
            Refresh();
        if (window is not null && GameInput.GetActionDown(InputActions.Cancel))
            Close();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // A card that goes with its scene must not leave the windows under it thinking it is still up.
        if (window != null && window.ActiveSelf)
        {
            window.SetActive(false);
            ShowReplaced();
            SettingsPage.Closed(sameFrame: false);
        }
    }

    // "W A S D": the keys of the row's actions one after the other; a row of no bound key shows its fixed mark.
    private static string KeyText(string[] actions)
    {
        if (actions.Length == 1)
            return KeyNames.Short(GameInput.KeyFor(actions[0]));
        var keys = new string[actions.Length];
        for (var i = 0; i < actions.Length; i++)
            keys[i] = KeyNames.Short(GameInput.KeyFor(actions[i]));
        return string.Join(" ", keys);
    }

    private static string PadText(string[] actions, string pad)
    {
        if (pad.Length > 0)
            return pad;
        var button = actions.Length == 1 ? GameInput.PadButtonFor(actions[0]) : PadButton.None;
        return button == PadButton.None ? KeyText(actions) : KeyNames.Pad(button);
    }
}
