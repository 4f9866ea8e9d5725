namespace Hush.Engine.Ui;

/// <summary>The colours of a control in one state: its fill, its outline and its caption.</summary>
public readonly record struct SelectableLook(UiColor Fill, UiColor Outline, UiColor Text);
