using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Game.Advertising;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>The pause window in the real house, opened with Escape and closed with its Continue button.</summary>
public sealed class PausePlaythroughTests() : HouseFixture(Mode.sandbox, withKiller: false)
{
    [Fact]
    public void PauseDuringTheIntro_HoldsTheBroadcast_AndContinueResumesIt_WhileLaterAnInterstitialFollows()
    {
        var service = EngineObject.FindObjectOfType<SimulatedAdService>()!;
        var voice = Hud.introAudio;
        Assert.NotNull(voice);
        Assert.True(voice!.IsPlaying);

        Press(Key.Escape);
        Assert.True(Hud.gameSettingsWindow.ActiveSelf);
        Assert.False(voice.IsPlaying);
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Continue));
        Assert.True(voice.IsPlaying);
        Assert.Equal(0, service.CardsShown);

        // The broadcast ends after its twelve seconds; from then on Continue asks for an advert.
        Frames(60 * 13);
        Assert.True(Hud.introAudio == null);
        Press(Key.Escape);
        Assert.True(Taps.Tap(Platform, Loop, HudNames.Continue));

        Assert.Equal(1, service.CardsShown);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Ads.paused);
    }
}
