namespace Hush.Game.Advertising;

/// <summary>What a rewarded advert grants once it has been watched.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    /// <summary>The kind of reward, as the advert's unit names it.</summary>
    public string Type { get; } = type;

    /// <summary>How much of it.</summary>
    public double Amount { get; } = amount;
}
