using Hush.Engine.Core;

namespace Hush.Game.Ui;

/// <summary>One ending's hint list: the things that lead to it, in the order the hint window shows them.</summary>
public sealed class EndingHelp
{
    /// <summary>The ending's name in the scene, for people reading it.</summary>
    public string name = "";

    /// <summary>The targets; each carries a caption, and an interactive part to be markable.</summary>
    public List<GameObject> target = new();

    /// <summary>Whether each target's marker is unlocked; read from the store whenever the window opens.</summary>
    public bool[] itemUnlocked = Array.Empty<bool>();

    /// <summary>Whether the list itself is unlocked.</summary>
    public bool isUnlocked;
}
