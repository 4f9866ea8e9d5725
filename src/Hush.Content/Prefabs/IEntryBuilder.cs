using Hush.Engine.Core;

namespace Hush.Content.Prefabs;

/// <summary>Turns one kind of level entry into its object tree. Each kind's game components are added in its builder.</summary>
public interface IEntryBuilder
{
    /// <summary>The kind as the level file names it.</summary>
    string Kind { get; }

    /// <summary>Builds the entry's object tree and returns its root.</summary>
    GameObject Build(EntryContext context);
}
