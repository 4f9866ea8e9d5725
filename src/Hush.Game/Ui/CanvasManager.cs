using Hush.Engine.Core;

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

    /// <summary>Starts an ending.</summary>
    public void PlayCutScene(int endingId) => Pending.Todo("CanvasManager.PlayCutScene");

    /// <summary>Ends the cutscene phase of an ending with its window.</summary>
    public void ShowEndingUI() => Pending.Todo("CanvasManager.ShowEndingUI");
}
