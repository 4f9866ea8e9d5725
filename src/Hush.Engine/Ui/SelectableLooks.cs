namespace Hush.Engine.Ui;

/// <summary>A control's looks for its four states.</summary>
public sealed record SelectableLooks(SelectableLook Normal, SelectableLook Hover, SelectableLook Pressed, SelectableLook Disabled)
{
    /// <summary>The look for <paramref name="state"/>.</summary>
    public SelectableLook For(SelectionState state) => state switch
    {
        SelectionState.Hover => Hover,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
