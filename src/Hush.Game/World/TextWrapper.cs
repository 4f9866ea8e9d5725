using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Game.World;

/// <summary>A fixed label text, shaped for display (Hindi needs its letters joined) when the label starts.</summary>
public sealed class TextWrapper : Component
{
    public string text = "";

    protected override void Start()
    {
        var label = GetComponent<Label>();
        if (label != null)
            label.Text = HindiCorrector.Correct(text);
    }
}
