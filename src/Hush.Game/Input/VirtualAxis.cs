namespace Hush.Game.Input;

/// <summary>A named input value that the touch controls write and the controller reads.</summary>
public sealed class VirtualAxis(string name, bool matchWithInputSettings = true)
{
    /// <summary>The axis's name, unique in the registry.</summary>
    public string Name { get; } = name;

    /// <summary>True for every axis of the game (the default when made from a name).</summary>
    public bool MatchWithInputSettings { get; } = matchWithInputSettings;

    /// <summary>The latest value written.</summary>
    public float Value { get; private set; }

    /// <summary>Stores a value for the next read.</summary>
    public void Update(float value) => Value = value;
}
