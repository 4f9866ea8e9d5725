using Hush.Engine.Input;

namespace Hush.Engine.Ui;

/// <summary>
/// A window component that reads some keys itself (a keypad's Enter): the focus never presses a control inside
/// that window with those keys, so one press does one thing.
/// </summary>
public interface IKeyReader
{
    /// <summary>True when the window acts on <paramref name="key"/> itself.</summary>
    bool ReadsKey(Key key);
}
