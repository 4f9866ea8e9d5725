namespace Hush.Checks.States;

/// <summary>Brings the house's interface into one of the <see cref="HudWindows"/> states (--hud NAME).</summary>
public sealed class HudState(string name) : IFrameHook
{
    private bool _reached;

    /// <summary>Takes the next step towards the state until it is reached.</summary>
    public void BeforeFrame(int frame)
    {
        // The house has run its start by the second frame; an advert state waits for its advert to load.
        if (frame >= 1 && !_reached)
            _reached = HudWindows.Open(name);
    }
}
