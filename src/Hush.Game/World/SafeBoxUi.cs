using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The safe's keypad window.</summary>
public sealed class SafeBoxUi : Component
{
    /// <summary>The safe has been opened in this game.</summary>
    public static bool isOpened;

    /// <summary>A digit button.</summary>
    public void ButtonNumberClick(int number) => Pending.Todo("SafeBoxUi.ButtonNumberClick");

    /// <summary>The confirm button.</summary>
    public void CheckButton() => Pending.Todo("SafeBoxUi.CheckButton");

    /// <summary>The hint button: reveals the code for a rewarded advert.</summary>
    public void Button_Click_GetPassword() => Pending.Todo("SafeBoxUi.Button_Click_GetPassword");
}
