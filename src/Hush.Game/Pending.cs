using Hush.Engine;

namespace Hush.Game;

/// <summary>
/// Marks a game operation whose behaviour is still being built by another part of the team. It logs one warning
/// per operation per process, so a run shows exactly what is missing instead of failing silently.
/// </summary>
public static class Pending
{
    private static readonly HashSet<string> Reported = new();

    /// <summary>Logs once that the named operation is not built yet.</summary>
    public static void Todo(string operation)
    {
        if (Reported.Add(operation))
            Log.Warning($"not built yet: {operation}");
    }
}
