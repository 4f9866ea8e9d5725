using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Setup;

namespace Hush.Game.Ui;

/// <summary>The game's HUD: buttons, captions, messages, the pause, death and safe windows, and endings.</summary>
public sealed class CanvasManager : Component
{
    public GameObject? gameUi;
    public GameObject? bloodBackground;

    /// <summary>Shows or hides the interact button.</summary>
    public void ShowInteractButton(bool show) => Pending.Todo("CanvasManager.ShowInteractButton");

    /// <summary>Shows or hides the drop button; always hides the set-trap button.</summary>
    public void ShowDropButton(bool show) => Pending.Todo("CanvasManager.ShowDropButton");

    /// <summary>Shows or hides the shoot button.</summary>
    public void ShowShotGunButton(bool value) => Pending.Todo("CanvasManager.ShowShotGunButton");

    /// <summary>Shows or hides the set-trap button.</summary>
    public void ShowActivateTrapButton(bool value) => Pending.Todo("CanvasManager.ShowActivateTrapButton");

    /// <summary>The first caption line.</summary>
    public void ShowTitle(string value) => Pending.Todo("CanvasManager.ShowTitle");

    /// <summary>The second caption line.</summary>
    public void ShowUnerTitle(string value) => Pending.Todo("CanvasManager.ShowUnerTitle");

    /// <summary>Clears both caption lines.</summary>
    public void HideTitle() => Pending.Todo("CanvasManager.HideTitle");

    /// <summary>"Require : " and the caption of the missing part.</summary>
    public void ShowRequireItemWindow(int itemId) => Pending.Todo("CanvasManager.ShowRequireItemWindow");

    /// <summary>The coin count.</summary>
    public void UpdateCoinsCount(int value) => Pending.Todo("CanvasManager.UpdateCoinsCount");

    /// <summary>Starts or hides the police countdown.</summary>
    public void ShowPoliceTimer(bool value) => Pending.Todo("CanvasManager.ShowPoliceTimer");

    /// <summary>Shows the safe window and hides the play controls, or the reverse.</summary>
    public void ShowSafeBoxUi(bool value) => Pending.Todo("CanvasManager.ShowSafeBoxUi");

    /// <summary>Shows or hides the companion's dialogue box.</summary>
    public void ShowDialogueWindow(bool value) => Pending.Todo("CanvasManager.ShowDialogueWindow");

    /// <summary>The text in the dialogue box.</summary>
    public void DialogueText(string dialogue) => Pending.Todo("CanvasManager.DialogueText");

    /// <summary>Shows or hides the full-screen blood overlay.</summary>
    public void ShowBloodBackground(bool value) => Pending.Todo("CanvasManager.ShowBloodBackground");

    /// <summary>The dark edge fill of the head scare.</summary>
    public void BackFillAnimation(bool value) => Pending.Todo("CanvasManager.BackFillAnimation");

    /// <summary>Shows the death window and stops the clock, or the reverse.</summary>
    public void ShowDeadWindow(bool value) => Pending.Todo("CanvasManager.ShowDeadWindow");

    /// <summary>Saves the settings and returns to the menu, once.</summary>
    public void GoToMainMenu() => Pending.Todo("CanvasManager.GoToMainMenu");

    /// <summary>
    /// Starts ending <paramref name="endingId"/>: the music gives way to the ending's sting, the ending is recorded
    /// and its cutscene plays, and the ending window, named and waiting for its animation, replaces the controls.
    /// </summary>
    public void PlayCutScene(int endingId)
    {
        audioManager!.PlayEnding();
        cutscenes!.PlayCut(endingId);
        Invoke(nameof(ShowEndingUI), cutscenes.duration[endingId]);
        cutsceneUI!.SetActive(true);
        gameUi!.SetActive(false);
        cutsceneTitle!.Text = Translations.GetCanvasMenuKey(endTranslateKeys[endingId]);
        cutsceneMode!.Text = Translations.GetCanvasMenuKey(modeTranslateKeys[(int)GameMode.mode]);
    }

    /// <summary>Ends the cutscene phase of an ending: the ending window's animation and the last sting start.</summary>
    public void ShowEndingUI()
    {
        cutsceneAnim!.Enabled = true;
        audioManager!.PlayLastEnd();
    }

    // Used by the two ending operations above.
    public Cutscenes? cutscenes;
    public GameObject? cutsceneUI;
    public Label? cutsceneTitle;
    public Label? cutsceneMode;
    public Animator? cutsceneAnim;
    public AudioManager? audioManager;

    /// <summary>The menu key of each ending's name, by ending id.</summary>
    public readonly int[] endTranslateKeys = { 25, 26, 27, 28, 29, 30, 37 };

    /// <summary>The menu key of each play mode's name, by mode.</summary>
    public readonly int[] modeTranslateKeys = { 4, 5, 6 };
}
