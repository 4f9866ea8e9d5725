namespace Hush.Checks;

/// <summary>
/// A failure on purpose, to see what a player sees when the game fails: with <c>HUSH_CRASH_TEST=N</c> in the
/// environment, frame N throws an exception nothing catches (the window is up from frame 0 on).
/// </summary>
public sealed class CrashTest(int failingFrame) : IFrameHook
{
    /// <summary>The environment variable that asks for it.</summary>
    public const string Variable = "HUSH_CRASH_TEST";

    /// <summary>Throws on the chosen frame.</summary>
    public void BeforeFrame(int frame)
    {
        if (frame == Frame)
            throw new InvalidOperationException($"{Variable}: the failure asked for on frame {frame}.");
    }

    /// <summary>The frame that fails.</summary>
    public int Frame { get; } = failingFrame;
}
