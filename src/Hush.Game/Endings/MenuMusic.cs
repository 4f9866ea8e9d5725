using Hush.Engine.Core;

namespace Hush.Game.Endings;

/// <summary>The menu theme, one for the whole run; it follows the player into the house and fades there.</summary>
public sealed class MenuMusic : Component
{
    /// <summary>A menu music object already exists in this process.</summary>
    public static bool created;

    /// <summary>Starts the theme.</summary>
    public void PlayMenuMusic() => Pending.Todo("MenuMusic.PlayMenuMusic");

    /// <summary>Starts the fade-out.</summary>
    public void FadeMusic() => Pending.Todo("MenuMusic.FadeMusic");
}
