using Hush.Engine.Core;

namespace Hush.Content.Level;

/// <summary>
/// What the level file says about the object it sits on: its entry, with the caption numbers and the number of the
/// hand item it needs resolved. The game's components read their scene fields from it.
/// </summary>
public sealed class LevelEntry : Component
{
    /// <summary>The entry as written.</summary>
    public EntryData Entry { get; set; } = new();

    /// <summary>The caption number, or -1 for none.</summary>
    public int Caption { get; set; } = -1;

    /// <summary>The under-caption number.</summary>
    public int UnderCaption { get; set; }

    /// <summary>The number of the hand item it needs, 0 for none.</summary>
    public int RequireItemId { get; set; }

    /// <summary>The entry's id.</summary>
    public string Id => Entry.Id;
}
