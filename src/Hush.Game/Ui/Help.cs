using System.Collections;
using System.Globalization;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Setup;
using Hush.Game.World;

namespace Hush.Game.Ui;

/// <summary>
/// The hint window: for each of the seven endings the things that lead to it, unlocked with rewarded adverts, and
/// the marker that points at one of them. Unlocks are stored and hold in every mode and every later game.
/// </summary>
public sealed class Help : Component
{
    /// <summary>The number of endings, and of hint lists.</summary>
    public const int EndingCount = EndingIds.Count;

    /// <summary>Real seconds between two readings of the cooldown.</summary>
    private const float CooldownRefresh = 0.1f;

    /// <summary>The canvas-game key of the word "Ending".</summary>
    private const int EndingKey = 5;

    public AudioSource? introAudio;
    public GameObject uiLockedEnding = null!;
    public GameObject uiUnockedEnding = null!;
    public GameObject[] uiLine = Array.Empty<GameObject>();
    public Label textEnding = null!;
    public OffScreenIndicator indicator = null!;
    public EndingHelp[] endings = NewEndings();
    public Label cooldownText = null!;
    public GameObject cooldownWindow = null!;
    public int selectedEnding;
    public int selectedMarker;
    public Ads? ads;

    // Captions of the targets, kept from the start: a pocket item that has been picked up is gone from the
    // scene, but its line still names it and its caption still ties it to the same thing in other endings.
    private Title?[][] _titles = Array.Empty<Title?[]>();
    private Coroutine? _coolDown;
    private int _shownCooldown = int.MinValue;
    private bool _hadMouseCaptured;
    private CanvasManager? _canvasManager;

    /// <summary>Seven empty hint lists.</summary>
    public static EndingHelp[] NewEndings()
    {
        var lists = new EndingHelp[EndingCount];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new EndingHelp();
        return lists;
    }

    protected override void Awake()
    {
        _canvasManager = FindObjectOfType<CanvasManager>();
        _titles = new Title?[endings.Length][];
        for (var e = 0; e < endings.Length; e++)
        {
            var targets = endings[e].target;
            _titles[e] = new Title?[targets.Count];
            for (var j = 0; j < targets.Count; j++)
                _titles[e][j] = targets[j] == null ? null : targets[j].GetComponent<Title>();
        }
        // The window is built open so that this runs with the scene; it starts closed.
        GameObject.SetActive(false);
    }

    /// <summary>Opens the window on the ending shown last, with the clock stopped.</summary>
    public void Button_Click_OpenWindow()
    {
        if (introAudio != null)
            introAudio.Pause();
        ads ??= FindObjectOfType<Ads>();
        LoadData();
        Time.TimeScale = 0f;
        GameObject.SetActive(true);
        // The window's controls are pressed with the pointer, and the play controls wait behind it.
        _hadMouseCaptured = MouseCapture.Captured;
        MouseCapture.Captured = false;
        _canvasManager?.gameUi?.SetActive(false);
        UpdateSelectedEnding();
    }

    /// <summary>Closes the window; the clock runs again.</summary>
    public void Button_Click_CloseWindow()
    {
        if (introAudio != null)
            introAudio.UnPause();
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
        ShowCoolDownWindow(false);
        _canvasManager?.gameUi?.SetActive(true);
        if (_hadMouseCaptured)
            MouseCapture.Captured = true;
        _hadMouseCaptured = false;
    }

    /// <summary>An arrow: the next or the previous ending, round from the last to the first and back.</summary>
    public void Button_Click_ChangeEnding(int direction)
    {
        selectedEnding += direction;
        if (selectedEnding < 0)
            selectedEnding = EndingCount - 1;
        if (selectedEnding > EndingCount - 1)
            selectedEnding = 0;
        UpdateSelectedEnding();
    }

    /// <summary>The unlock button of a locked list: an advert unlocks it, unless the hint cooldown runs.</summary>
    public void Button_Click_UnlockEnding()
    {
        if (CurrentCooldown > 0)
        {
            ShowCoolDownWindow(true);
            return;
        }
        if (ads == null)
        {
            // No advertising scheduler, no advert: as when none is loaded.
            FailUnlockEnding();
            return;
        }
        ads.ShowRewardedAd(SuccessUnlockEnding, FailUnlockEnding, true);
    }

    /// <summary>A target line: a locked marker is bought with an advert; an unlocked one is shown on the target.</summary>
    public void Button_Click_ShowTarget(int lineId)
    {
        selectedMarker = lineId;
        var ending = endings[selectedEnding];
        if (!ending.itemUnlocked[lineId])
        {
            if (CurrentCooldown > 0)
            {
                ShowCoolDownWindow(true);
                return;
            }
            if (ads == null)
            {
                FailUnlockMarker();
                return;
            }
            ads.ShowRewardedAd(SuccessUnlockMarker, FailUnlockMarker, true);
            return;
        }
        var target = ending.target[lineId];
        var interactive = target == null ? null : target.GetComponent<Interactive>();
        if (interactive == null)
            return;
        indicator.EnableIndicator(interactive);
        interactive.SetIntareactCallback(indicator.DisableIndicator);
        Button_Click_CloseWindow();
    }

    /// <summary>The cooldown window's OK.</summary>
    public void Button_Click_ColldownOK() => ShowCoolDownWindow(false);

    /// <summary>The advert for a list was watched: the list and its first marker are unlocked for good.</summary>
    public void SuccessUnlockEnding()
    {
        HoldTheClockIfOpen();
        UnlockMarker(0);
        PlayerPrefs.SetInt(StoredKeys.Help(selectedEnding), 1);
        endings[selectedEnding].isUnlocked = true;
        UpdateSelectedEnding();
    }

    /// <summary>No advert, or not watched: the window closes.</summary>
    public void FailUnlockEnding() => Button_Click_CloseWindow();

    /// <summary>The advert for a marker was watched: that marker is unlocked for good.</summary>
    public void SuccessUnlockMarker()
    {
        HoldTheClockIfOpen();
        UnlockMarker(selectedMarker);
    }

    // The advert's close set the clock running, and the reward is told half a second later: by then the player may
    // have shut the window, and play must not stand still behind nothing.
    private void HoldTheClockIfOpen()
    {
        if (GameObject.ActiveSelf)
            Time.TimeScale = 0f;
    }

    /// <summary>No advert, or not watched: the window closes.</summary>
    public void FailUnlockMarker() => Button_Click_CloseWindow();

    /// <summary>Shows the selected ending: its heading, and either the locked view or its target lines.</summary>
    public void UpdateSelectedEnding()
    {
        uiLockedEnding.SetActive(false);
        uiUnockedEnding.SetActive(false);
        textEnding.Text = Translations.GetCanvasGameKey(EndingKey) + " " + (selectedEnding + 1).ToString(CultureInfo.InvariantCulture);
        var ending = endings[selectedEnding];
        if (!ending.isUnlocked)
        {
            uiLockedEnding.SetActive(true);
            return;
        }
        uiUnockedEnding.SetActive(true);
        foreach (var line in uiLine)
            line.SetActive(false);
        for (var i = 0; i < ending.target.Count; i++)
        {
            var line = uiLine[i].Transform;
            uiLine[i].SetActive(true);
            if (line.GetChild(1).GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
                caption.Text = _titles[selectedEnding][i]?.GetName() ?? "";
            var looks = line.GetChild(2);
            var unlocked = ending.itemUnlocked[i];
            looks.GetChild(0).GameObject.SetActive(!unlocked);
            looks.GetChild(1).GameObject.SetActive(unlocked);
        }
    }

    /// <summary>Reads every list's unlocks from the store.</summary>
    public void LoadData()
    {
        for (var e = 0; e < endings.Length; e++)
        {
            var ending = endings[e];
            ending.isUnlocked = PlayerPrefs.GetInt(StoredKeys.Help(e)) == 1;
            ending.itemUnlocked = new bool[ending.target.Count];
            for (var j = 0; j < ending.itemUnlocked.Length; j++)
                ending.itemUnlocked[j] = PlayerPrefs.GetInt(StoredKeys.HelpItem(e, j)) == 1;
        }
    }

    /// <summary>
    /// Unlocks the marker of target <paramref name="id"/> of the selected ending, and with it every target of
    /// every ending that bears the same caption.
    /// </summary>
    public void UnlockMarker(int id)
    {
        var key = _titles[selectedEnding][id]?.titleKeyId;
        for (var e = 0; e < endings.Length; e++)
        {
            for (var j = 0; j < endings[e].target.Count; j++)
            {
                if (_titles[e][j] is not { } title || title.titleKeyId != key)
                    continue;
                PlayerPrefs.SetInt(StoredKeys.HelpItem(e, j), 1);
                endings[e].itemUnlocked[j] = true;
            }
        }
        // A target without a caption is still unlocked by its own advert.
        if (key is null)
        {
            PlayerPrefs.SetInt(StoredKeys.HelpItem(selectedEnding, id), 1);
            endings[selectedEnding].itemUnlocked[id] = true;
        }
        UpdateSelectedEnding();
    }

    /// <summary>Shows the cooldown window and counts it down in real time, or hides it and stops counting.</summary>
    public void ShowCoolDownWindow(bool value)
    {
        cooldownWindow.SetActive(value);
        if (_coolDown is not null)
        {
            StopCoroutine(_coolDown);
            _coolDown = null;
        }
        if (value)
            _coolDown = StartCoroutine(CoolDown());
    }

    private int CurrentCooldown => ads == null ? 0 : ads.currentHintCd;

    // The window holds the clock at 0, so the countdown waits in real time.
    private IEnumerator CoolDown()
    {
        var wait = new WaitRealSeconds(CooldownRefresh);
        while (true)
        {
            var left = CurrentCooldown;
            if (left != _shownCooldown)
            {
                _shownCooldown = left;
                cooldownText.Text = left.ToString(CultureInfo.InvariantCulture) + " sec.";
            }
            if (left <= 0)
            {
                cooldownWindow.SetActive(false);
                _coolDown = null;
                yield break;
            }
            yield return wait;
        }
    }
}
