using Hush.Engine.Core;
using Hush.Game.Setup;

namespace Hush.Content.Interaction;

/// <summary>The house's set-up object: it configures the game for the chosen mode once everything is built.</summary>
public static class GameSetup
{
    /// <summary>The name of the set-up object; the item placement sits on it too.</summary>
    public const string Name = "GameMain";

    /// <summary>Builds the set-up object, or returns the one already built.</summary>
    public static GameMain Build()
    {
        var go = GameObject.Find(Name) ?? new GameObject(Name);
        return go.GetComponent<GameMain>() ?? go.AddComponent<GameMain>();
    }
}
