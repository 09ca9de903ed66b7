namespace QOR.Rules;

/// <summary>
/// One of the merchant's fixed offers: the shop's button, its price in gold and what it gives. It is shown with the
/// picture of the treasure <paramref name="Treasure"/> and logs that treasure's tip line. Prices and amounts are
/// the shop's own, not the catalogue's.
/// </summary>
public sealed record ShopOffer(string Button, int Price, TreasureGain Gain, int Amount, int Treasure)
{
    public static readonly ShopOffer Sapphire = new("SapphireButton", 15, TreasureGain.Defence, 3, 2004);
    public static readonly ShopOffer Ruby = new("RubyButton", 15, TreasureGain.Attack, 3, 2005);
    public static readonly ShopOffer Apple = new("AppleButton", 10, TreasureGain.Strength, 25, 2020);
    public static readonly ShopOffer Potion = new("PotionButton", 10, TreasureGain.Hp, 100, 2014);

    /// <summary>The offers in the shop's display order.</summary>
    public static readonly IReadOnlyList<ShopOffer> All = [Sapphire, Ruby, Apple, Potion];
}
