using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Ui;
using Hush.Game.I18n;

namespace Hush.Game.Options;

/// <summary>
/// Subtitles for the intro broadcast in the player's language, each sentence shown from the moment the voice
/// starts saying it (found in the clip itself). On by default where the voice is not in the player's language.
/// </summary>
public sealed class IntroSubtitles : Component
{
    /// <summary>The voice of the broadcast; it goes when the broadcast ends.</summary>
    public AudioSource? voice;

    /// <summary>The label the sentence is written into.</summary>
    public Label label = null!;

    private Ui.CanvasManager? _hud;
    private AudioClip? _timedClip;
    private float[] _starts = [];
    private int _shown = -1;

    /// <summary>True when the subtitles are shown for the current language and setting.</summary>
    public static bool Shown()
    {
        var setting = (int)GameSettings.Get(GameSettings.Subtitles);
        if (setting != 0)
            return setting == 1;
        // The broadcast is voiced in Russian for Russian and in English for every other language.
        return Translations.currentLanguage is not (0 or 1);
    }

    /// <summary>The sentence shown at <paramref name="seconds"/> into the voice, or -1 before the first.</summary>
    public int LineAt(float seconds)
    {
        var line = -1;
        for (var i = 0; i < _starts.Length; i++)
        {
            if (seconds >= _starts[i])
                line = i;
        }
        return line;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        voice ??= FindObjectOfType<Endings.Cutscenes>()?.tvAudio;
        _hud = FindObjectOfType<Ui.CanvasManager>();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var line = -1;
        // An ending or a death that comes while the broadcast still talks has the screen to itself.
        var quiet = _hud != null && (_hud.cutsceneUI is { ActiveSelf: true } || _hud.DeadAdsWindow.ActiveSelf);
        if (!quiet && voice != null && voice.Clip is not null && Shown())
        {
            if (!ReferenceEquals(_timedClip, voice.Clip))
            {
                _timedClip = voice.Clip;
                _starts = VoiceTiming.SentenceStarts(voice.Clip, OptionTexts.IntroLines);
            }
            if (voice.IsPlaying || voice.Time > 0f)
                line = voice.Time >= voice.Clip.Length ? -1 : LineAt(voice.Time);
        }
        if (line == _shown)
            return;
        _shown = line;
        label.Text = line < 0 ? "" : OptionTexts.Get(OptionTexts.FirstIntroLine + line);
    }
}
