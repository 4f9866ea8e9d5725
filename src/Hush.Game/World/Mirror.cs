using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The mirror that slides aside once its buttons are pressed in the right order.</summary>
public sealed class Mirror : Component
{
    /// <summary>One press of a numbered button.</summary>
    public void PressButton(int buttonPressed) => Pending.Todo("Mirror.PressButton");
}
