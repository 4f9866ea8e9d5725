namespace Hush.Checks;

/// <summary>
/// Something a launch adds to every frame of the run without being part of the game: a built-in player, a
/// screenshot, a state the interface is brought into. The host calls each hook before every frame and asks
/// each, once the loop has stopped, what the run's exit status is.
/// </summary>
public interface IFrameHook
{
    /// <summary>Called before frame <paramref name="frame"/> (0 for the first).</summary>
    void BeforeFrame(int frame);

    /// <summary>
    /// Once the loop has stopped: the exit status this hook gives the run, or null when it has none to give.
    /// <paramref name="failure"/> is what stopped the loop, if it threw; a hook that answers for it returns a status.
    /// </summary>
    int? AfterRun(Exception? failure) => null;
}
