namespace QOR.Platform.Ads;

/// <summary>What a rewarded ad grants once it has been watched to the end.</summary>
public sealed record Reward(string Type, double Amount)
{
    /// <summary>House ads grant one unit of a generic reward; the game decides what it is worth.</summary>
    public static readonly Reward HouseReward = new("reward", 1);
}
