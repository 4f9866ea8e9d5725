namespace Hush.Game.Advertising;

/// <summary>A full-screen advert that grants a reward when it is watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Raised when the viewer has earned the reward: before the close, or at most 0.5 s after it.</summary>
    event EventHandler<AdReward>? OnUserEarnedReward;
}
