using Hush.Engine;

namespace Hush.Checks;

/// <summary>
/// The picture of a run (--screenshot FILE): taken on <paramref name="lastFrame"/> when given (others may take it
/// instead, such as the built-in player at its ending); a run that ends without it, or whose picture could not be
/// written whole, fails. <paramref name="problem"/> says, once the run is over, why the picture is not there (null
/// when it was written).
/// </summary>
public sealed class Screenshot(string file, int? lastFrame, Action<string> save, Func<string?> problem) : IFrameHook
{
    /// <summary>Takes the picture on the last frame.</summary>
    public void BeforeFrame(int frame)
    {
        if (frame == lastFrame)
            save(file);
    }

    /// <summary>Status 1 when the picture was not written.</summary>
    public int? AfterRun(Exception? failure)
    {
        if (failure is not null || problem() is not { } why)
            return null;
        Log.Error($"The run fails: {why}.");
        return 1;
    }
}
