/*
 * Checks the two decisions behind the intro subtitles: when each sentence starts in a voice clip,
 * and whether subtitles are shown at all. The timing test builds a clip with known starts in
 * Speech and compares them with what VoiceTiming.SentenceStarts finds. The other test sets a
 * language and a subtitle setting and asks IntroSubtitles.Shown.
 */
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.I18n;
using Hush.Game.Options;

namespace Hush.Game.Tests.Options;

public sealed class IntroSubtitlesTests
{
    private const int Rate = 8000;

    public IntroSubtitlesTests()
    {
        Log.Print = false;
        _ = new GameLoop(new HeadlessPlatform());
        PlayerPrefs.Use(new PreferencesStore());
    }

    [Fact]
    public void SentenceStarts_FollowTheVoice_NotTheShortPausesBetweenWords()
    {
        // Four sentences of words with 0.08 s between words and 0.45 s between sentences, over a faint hiss.
        float[] sentenceStarts = [0.3f, 1.9f, 3.6f, 5.2f];
        var clip = Speech(sentenceStarts, wordsPerSentence: 4, length: 7f);

        var starts = VoiceTiming.SentenceStarts(clip, 4);

        // The tolerance of 0.03 s is shorter than the pause between words, so a start placed on a
        // neighbouring word fails.
        Assert.All(starts.Zip(sentenceStarts), p => Assert.InRange(p.First - p.Second, -0.03f, 0.03f));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(7, 0, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 1, true)]
    public void Subtitles_AreOnWhereTheVoiceIsNotThePlayersLanguage_UnlessSetOtherwise(int language, int setting, bool shown)
    {
        // Setting 0 leaves the choice to the language: hidden for 0 and 1, shown for 3 and 7.
        // Settings 1 and 2 force subtitles on and off whatever the language.
        Translations.SetLanguage(language);
        GameSettings.Set(GameSettings.Subtitles, setting);

        Assert.Equal(shown, IntroSubtitles.Shown());
    }

    private static AudioClip Speech(float[] sentenceStarts, int wordsPerSentence, float length)
    {
        var samples = new float[(int)(length * Rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Rng.Range(-0.005f, 0.005f);
        foreach (var start in sentenceStarts)
        {
            // Four words of 0.22 s with three pauses of 0.08 s last 1.12 s. The sentence starting
            // at 0.3 therefore ends at 1.42, which leaves 0.48 s of hiss before the next at 1.9.
            var t = start;
            for (var w = 0; w < wordsPerSentence; w++)
            {
                var from = (int)(t * Rate);
                for (var i = from; i < from + (int)(0.22f * Rate); i++)
                    samples[i] += 0.6f * MathF.Sin(i * 0.3f);
                // The tone is added over the hiss at 0.6 against 0.005, so words stand out clearly
                // while the pauses are never fully silent.
                t += 0.22f + 0.08f;
            }
        }
        return new AudioClip("speech", samples, Rate);
    }
}
