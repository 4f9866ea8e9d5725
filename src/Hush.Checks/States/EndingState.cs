using Hush.Content.Endings;
using Hush.Engine.Core;
using Hush.Engine.Device;

namespace Hush.Checks.States;

/// <summary>
/// Plays an ending straight away (--ending N) and, with <see cref="ShotAt"/>, saves a picture of it at that moment
/// of its game time and ends the run.
/// </summary>
public sealed class EndingState(int ending) : IFrameHook
{
    private float _started = float.NaN;

    /// <summary>Seconds of the ending's game time at which the picture is taken, or null for none.</summary>
    public float? ShotAt { get; init; }

    /// <summary>Saves the picture, or null for none.</summary>
    public Action? Shot { get; init; }

    /// <summary>Starts the ending on the second frame; takes the picture when its moment has come.</summary>
    public void BeforeFrame(int frame)
    {
        // The house has run its start by the second frame: the ending plays from the HUD, as in play.
        if (frame == 1)
        {
            EndingSet.PlayNow(ending);
            _started = Time.GameTime;
        }
        // At a chosen moment of its game time, whatever the frame rate; then the run ends.
        if (ShotAt is { } at && Shot is not null && Time.GameTime - _started >= at)
        {
            Shot();
            _started = float.PositiveInfinity;
            DeviceServices.Quit();
        }
    }
}
