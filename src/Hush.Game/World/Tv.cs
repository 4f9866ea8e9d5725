using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>The television that shows the clue once its antenna is fitted.</summary>
public sealed class Tv : Component
{
    public bool isBuilded;

    /// <summary>Fits the carried antenna and shows the clue.</summary>
    public void SwitchScreen(GameObject antenna) => Pending.Todo("Tv.SwitchScreen");
}
