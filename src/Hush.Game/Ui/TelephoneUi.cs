using Hush.Engine.Core;

namespace Hush.Game.Ui;

/// <summary>The telephone window: the rotary dial and the police call.</summary>
public sealed class TelephoneUi : Component
{
    /// <summary>Opens the window.</summary>
    public void OpenPhoneWindow() => Pending.Todo("TelephoneUi.OpenPhoneWindow");
}
