using Hush.Engine.Audio;
using Hush.Engine.Core;

namespace Hush.Game.Endings;

/// <summary>The menu theme, one for the whole run; it follows the player into the house and fades there.</summary>
public sealed class MenuMusic : Component
{
    // Each frame of the fade takes a physics step's length divided by this off the volume: the fade is counted
    // in frames (68 from full volume), not in seconds.
    private const float FadeSpan = 1.5f;
    private const float SilentBelow = 0.1f;

    static MenuMusic() => GameStatics.Register(static () => created = false);

    /// <summary>A menu music object already exists in this process.</summary>
    public static bool created;

    /// <summary>The theme's source, on the same object.</summary>
    public AudioSource? menuMusic;

    /// <summary>A fade-out is running.</summary>
    public bool fade;

    /// <summary>The theme's current volume 0..1.</summary>
    public float volume;

    protected override void Awake()
    {
        // A reloaded menu scene brings its own copy; the one from the first load carries on.
        if (created)
        {
            Destroy(GameObject);
            return;
        }
        created = true;
        menuMusic = GetComponent<AudioSource>();
        PlayMenuMusic();
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Starts the theme at full volume, unless it is still playing.</summary>
    public void PlayMenuMusic()
    {
        if (menuMusic!.IsPlaying)
            return;
        volume = 1f;
        menuMusic.Play();
        menuMusic.Volume = 1f;
    }

    /// <summary>Starts the fade-out.</summary>
    public void FadeMusic() => fade = true;

    protected override void Update()
    {
        if (!fade)
            return;
        volume -= Time.FixedDeltaTime / FadeSpan;
        if (volume <= SilentBelow)
        {
            volume = 0f;
            fade = false;
            menuMusic!.Stop();
        }
        menuMusic!.Volume = volume;
    }
}
