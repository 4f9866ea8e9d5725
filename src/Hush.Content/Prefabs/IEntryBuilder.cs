using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.World;

namespace Hush.Content.Prefabs;

/// <summary>Turns one kind of level entry into its object tree. Each kind's game components are added in its builder.</summary>
public interface IEntryBuilder
{
    /// <summary>The kind as the level file names it.</summary>
    string Kind { get; }

    /// <summary>Builds the entry's object tree and returns its root.</summary>
    GameObject Build(EntryContext context);

    /// <summary>What acting on a focusable part of the entry does, or null when the part only carries its caption.</summary>
    Interactive.Type? InteractionOf(EntryData entry, GameObject part) => null;

    /// <summary>
    /// Fits what the kind needs on a focusable part beyond its caption and its <paramref name="interactive"/>
    /// (null when <see cref="InteractionOf"/> gave none): a hand item's id, say.
    /// </summary>
    void FitPart(GameObject part, EntryData entry, Interactive? interactive)
    {
    }

    /// <summary>Fits what the kind needs on parts of its tree that are not focusable records of their own.</summary>
    void FitTree(GameObject root, EntryData entry)
    {
    }
}
