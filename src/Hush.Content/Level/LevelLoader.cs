using System.Text.Json;

namespace Hush.Content.Level;

/// <summary>Reads a level file (JSON with comments) and checks it, so that a broken level stops before any scene is built.</summary>
public static class LevelLoader
{
    /// <summary>The house shipped with the game.</summary>
    public static string HousePath => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "house.json");

    /// <summary>Reads and checks the file at <paramref name="path"/>; a <see cref="LevelException"/> names what is wrong.</summary>
    public static LevelData Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelException(path, [$"the file cannot be read: {e.Message}"]);
        }
        return Parse(text, path);
    }

    /// <summary>Reads and checks <paramref name="json"/>, naming it <paramref name="source"/> in errors.</summary>
    public static LevelData Parse(string json, string source)
    {
        LevelData? level;
        try
        {
            using var document = JsonDocument.Parse(json, DocumentOptions);
            // The shape first, every field at once: the reader would stop at the first wrong value, and a null it
            // lets through would reach the checker and the builders.
            var shape = LevelFields.Check(document.RootElement);
            if (shape.Count > 0)
                throw new LevelException(source, shape);
            level = document.Deserialize(LevelJson.Default.LevelData);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}" : "the file";
            var path = string.IsNullOrEmpty(e.Path) ? "" : $" at {e.Path}";
            throw new LevelException(source, [$"{where}{path}: {e.Message.Split(" Path:")[0]}"]);
        }
        if (level is null)
            throw new LevelException(source, ["the file holds no level"]);
        var problems = LevelChecker.Check(level);
        if (problems.Count > 0)
            throw new LevelException(source, problems);
        return level;
    }

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
