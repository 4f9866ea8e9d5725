namespace Hush.Content.Level;

/// <summary>A level file that cannot be played: every problem found, each naming its entry by id and path in the file.</summary>
public sealed class LevelException : Exception
{
    /// <summary>Makes the exception from the problems of <paramref name="source"/>.</summary>
    public LevelException(string source, IReadOnlyList<string> problems)
        : base($"{source}: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} in the level:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems))
    {
        Source = source;
        Problems = problems;
    }

    /// <summary>The file, or what stood for it.</summary>
    public new string Source { get; }

    /// <summary>Each problem on its own.</summary>
    public IReadOnlyList<string> Problems { get; }
}
