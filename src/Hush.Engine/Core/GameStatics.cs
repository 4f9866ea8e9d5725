namespace Hush.Engine.Core;

/// <summary>
/// Where game code registers the reset of its own static state (chosen mode, registered axes, language), so that a
/// new loop starts from the same state as a fresh process. A class registers from its static constructor; every new
/// <see cref="GameLoop"/> calls <see cref="ResetAll"/>, and a test fixture without a loop may call it itself.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset, once: registering the same method again does nothing.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!Resets.Contains(reset))
            Resets.Add(reset);
    }

    /// <summary>Runs every registered reset, in the order they were registered.</summary>
    public static void ResetAll()
    {
        // A reset may touch a class that registers its own on first use: take it in the same pass.
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
