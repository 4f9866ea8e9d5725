using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;

namespace Hush.Game.Ui;

/// <summary>
/// On the telephone window: while the call controls are up, Enter is the telephone's own call (it waits for digits
/// still turning), so the focus never presses the ringed hole or button with it as well.
/// </summary>
public sealed class TelephoneKeys : Component, IKeyReader
{
    /// <summary>The window's logic, which reads the keys.</summary>
    public TelephoneUi ui = null!;

    /// <inheritdoc/>
    public bool ReadsKey(Key key) => key == Key.Enter && ui != null && ui.buttons.ActiveInHierarchy;
}
