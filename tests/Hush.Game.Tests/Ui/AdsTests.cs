/*
 * Exercises Ads against the fixture's advert Service, whose fault, durations and visible Card the
 * tests control. A test asks for an advert, taps its close button or leaves it, moves time on with
 * Seconds, then checks the callbacks, the paused flag and the time scale. The constructor lets
 * adverts load first, so a request that shows nothing was refused for another reason than a
 * missing load.
 */
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Ui;
using Hush.Game.Advertising;
using Hush.Game.World;

namespace Hush.Game.Tests.Ui;

public sealed class AdsTests : HudFixture
{
    /// <summary>
    /// Counts of the success and failure callbacks; they start at zero for each case because xUnit
    /// makes a new instance.
    /// </summary>
    private int _successes;
    private int _failures;

    public AdsTests() => LetAdvertsLoad();

    [Fact]
    public void TwoInterstitials_WithinTheCooldown_ShowOne_AndTheCooldownCountsOnlyOnceTheAdvertHasClosed()
    {
        Ads.ShowInterstitial();
        Seconds(Service.interstitialSeconds + 0.2f);
        Tap(Service.Card!.CloseButton.Rect);
        Seconds(1f);

        Ads.ShowInterstitial();
        Assert.Equal(1, Service.CardsShown);
        // One second has passed since the close, so this reaches the cooldown less 0.5 s and the
        // next request is still refused. One more second makes it the cooldown plus 0.5 s, and the
        // advert shows. The refused requests must not restart the count.
        Seconds(Ads.interstitialCoolDown - 1.5f);
        Ads.ShowInterstitial();
        Assert.Equal(1, Service.CardsShown);
        Seconds(1f);
        Ads.ShowInterstitial();

        Assert.Equal(2, Service.CardsShown);
    }

    [Theory]
    [InlineData("watch", 1, 0)]
    [InlineData("early", 0, 1)]
    [InlineData("watch,early", 1, 1)] // an earlier success does not carry over to the next showing
    public void RewardedShowings_AreEachJudgedByTheirOwnReward_HalfASecondAfterTheClose(string showings, int successes, int failures)
    {
        // The number of outcomes expected so far. For each showing it must be unchanged 0.45 s
        // after the close and exactly one higher at 1.45 s, which catches early, missing and
        // doubled callbacks.
        var done = 0;
        foreach (var how in showings.Split(','))
        {
            Ads.ShowRewardedAd(() => _successes++, () => _failures++, false);
            if (how == "watch")
                WatchAndClose();
            else
                CloseAtOnce();
            Seconds(0.45f);
            Assert.Equal(done, _successes + _failures);
            Seconds(1f);
            Assert.Equal(++done, _successes + _failures);
        }

        Assert.Equal((successes, failures), (_successes, _failures));
    }

    private void CloseAtOnce()
    {
        Frames(1); // the card is laid out on its first frame
        Tap(Service.Card!.CloseButton.Rect);
    }

    [Fact]
    public void Paused_IsUpWhileTheAdvertShows_AndDropsAFifthOfASecondAfterItCloses()
    {
        Ads.ShowRewardedAd(null, null, false);
        Seconds(1f);
        Assert.True(Ads.paused);
        Assert.Equal(0f, Time.TimeScale);

        Tap(Service.Card!.CloseButton.Rect);
        // Checked at 0.1 s and again at 0.25 s, on either side of the fifth of a second.
        Seconds(0.1f);
        Assert.True(Ads.paused);
        Seconds(0.15f);

        Assert.False(Ads.paused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void HintCooldown_CountsThirtyRealSeconds_WithTheClockStopped()
    {
        Ads.ShowRewardedAd(null, null, isHint: true);
        WatchAndClose();
        var left = Ads.currentHintCd;
        Time.TimeScale = 0f; // the hint window stops the clock
        Ads.ShowRewardedAd(null, null, isHint: false);
        // A showing that is not for a hint must not restart the hint countdown.
        Assert.Equal(left, Ads.currentHintCd);
        Seconds(20f);

        // The upper bound, 11, is 30 less the 20 s just passed, with a second's tolerance. The
        // lower one also allows for the time the advert was up: with rewardedSeconds at 5 it is 30
        // - 6 - 21 = 3.
        Assert.InRange(Ads.currentHintCd, 30 - (int)MathF.Ceiling(Service.rewardedSeconds + 0.4f) - 21, 30 - 19);
        Seconds(15f);
        // 35 s have passed in all, so the count must also stop at zero and not go below.
        Assert.Equal(0, Ads.currentHintCd);
    }

    /// <summary>
    /// Pairs each of four faults with each of four call sites, sixteen cases in all.
    /// </summary>
    public static TheoryData<AdFault, string> Failures()
    {
        var data = new TheoryData<AdFault, string>();
        foreach (var fault in new[] { AdFault.NoFill, AdFault.ShowFails, AdFault.ClosesEarly, AdFault.NeverCloses })
        {
            foreach (var site in new[] { "pause", "resurrection", "safe", "hint" })
                data.Add(fault, site);
        }
        return data;
    }

    /// <summary>
    /// Whatever the service does wrong, the game's clock runs again and each request ends in one outcome: the
    /// failure, except when the advert was watched to its end and only its close went missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureOfTheService_AtEveryCallSite_LeavesTheClockRunning_AndCallsBackOnce(AdFault fault, string site)
    {
        Service.fault = fault;
        // Loads already done stay good; a fresh load shows the fault.
        if (fault == AdFault.NoFill)
        {
            Ads.RequestInterstitial();
            Ads.rewardedtAd = Ads.LoadAd_Rewarded();
            Seconds(1f);
        }
        SkipTutorial();
        // Taken before the request, so that the resurrection case can tell one trip to the menu
        // from none or two.
        var loads = SceneManager.LoadCount;
        var safe = new GameObject("Safe").AddComponent<SafeBoxUi>();
        safe.buttonHint = new GameObject(HudNames.Hint);
        safe.hint_Text = UiFactory.Label(Hud.Transform, HudNames.KeypadHint, "?", System.Numerics.Vector2.Zero);

        switch (site)
        {
            case "pause":
                Press(Key.Escape);
                Tap(HudNames.Continue);
                break;
            case "resurrection":
                Hud.ShowDeadWindow(true);
                Tap(HudNames.AcceptResurrect);
                break;
            case "safe":
                safe.Button_Click_GetPassword();
                break;
            default:
                Ads.ShowRewardedAd(() => _successes++, () => _failures++, isHint: true);
                break;
        }
        // Long enough for a rewarded advert to be watched to its end before its close button is
        // tapped. Some faults leave no card, hence the check below.
        Seconds(Service.rewardedSeconds + 0.3f);
        if (Service.Card != null)
            Tap(Service.Card.CloseButton.Rect);
        // Outlasts showTimeout, after which a showing whose close never arrives has to be given
        // up.
        Seconds(Ads.showTimeout + 2f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Ads.paused);
        Assert.Null(Service.Card);
        var earned = fault == AdFault.NeverCloses;
        // The pause site has no case here: it asks for an interstitial, which earns nothing, so
        // the checks above are its whole result.
        switch (site)
        {
            case "resurrection":
                // The refusal goes to the menu, once; an earned reward keeps the player in the house.
                Assert.Equal(earned ? loads : loads + 1, SceneManager.LoadCount);
                break;
            case "safe":
                // The hint button goes away on either outcome; only the text depends on the
                // reward.
                Assert.False(safe.buttonHint.ActiveSelf);
                Assert.Equal(earned ? SecretKey.Code() : "", safe.hint_Text.Text);
                break;
            case "hint":
                Assert.Equal(earned ? (1, 0) : (0, 1), (_successes, _failures));
                break;
        }
    }
}
