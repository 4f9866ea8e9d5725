namespace Hush.Content.Ui;

/// <summary>
/// The names of the house interface's objects that something other than its builder finds by name: the built-in
/// player and the tests press them, the check states open them. One home, so a rename cannot strand a caller.
/// </summary>
public static class HudNames
{
    /// <summary>The layer of the play controls, hidden under windows.</summary>
    public const string GameUi = "GameUi";

    /// <summary>The story window's button into play.</summary>
    public const string Skip = "SkipButton";

    /// <summary>The pause window's buttons.</summary>
    public const string Continue = "ContinueButton", MainMenu = "MainMenuButton", MoreSettings = "MoreSettingsButton",
        Controls = "ControlsButton";

    /// <summary>The death window's buttons: watch the advert and rise again, or give up.</summary>
    public const string AcceptResurrect = "AcceptRessurect", RejectResurrect = "RejectRessurect";

    /// <summary>The play controls.</summary>
    public const string Pause = "PauseButton", Hint = "HintButton", Interact = "InteractButton", Drop = "DropButton",
        Shoot = "ShotGunButton", Trap = "TrapActivateButton";

    /// <summary>The telephone's buttons.</summary>
    public const string PhoneClose = "PhoneCloseButton", Call = "CallButton", Reset = "ResetButton";

    /// <summary>A hole of the telephone's dial: this, then the digit.</summary>
    public const string DialHole = "CallNumber";

    /// <summary>The hint window's arrows and its unlock button.</summary>
    public const string PreviousEnding = "PreviousEnding", NextEnding = "NextEnding", UnlockEnding = "UnlockEnding";

    /// <summary>The safe keypad's confirm button and its message line.</summary>
    public const string KeypadConfirm = "Confirm", KeypadHint = "HintText";

    /// <summary>A key of the safe's keypad: this, then the digit.</summary>
    public const string KeypadKey = "Key";

    /// <summary>The touch stick.</summary>
    public const string Joystick = "Joystick";
}
