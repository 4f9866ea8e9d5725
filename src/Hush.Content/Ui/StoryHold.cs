using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Game.Endings;
using Hush.Game.Ui;

namespace Hush.Content.Ui;

/// <summary>
/// Holds the house's clock from its first frame for as long as the opening story window is up, so that a player
/// reading it is neither hunted nor talked over: the broadcast's voice waits too and carries on when the story's
/// Skip starts the clock.
/// </summary>
public sealed class StoryHold : Component
{
    private CanvasManager? _hud;
    private AudioSource? _voice;

    /// <summary>True while the clock is held for the story.</summary>
    public bool Holding { get; private set; }

    // Built after the HUD and the broadcast, before the first frame: no step of game time may pass under the story.
    protected override void Awake()
    {
        _hud = FindObjectOfType<CanvasManager>();
        if (_hud == null || !_hud.tutorialWindow.ActiveSelf)
            return;
        Holding = true;
        Time.TimeScale = 0f;
        _voice = FindObjectOfType<Cutscenes>()?.tvAudio;
        _voice?.Pause();
    }

    protected override void Update()
    {
        if (!Holding || _hud == null || _hud.tutorialWindow.ActiveSelf)
            return;
        Holding = false;
        // The broadcast may be over by the time the story goes (its object gone), or never have been.
        if (_voice != null)
            _voice.UnPause();
        Enabled = false;
    }
}
