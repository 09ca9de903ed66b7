namespace QOR.LevelCheck.Rules;

/// <summary>One of the merchant's fixed offers, named by the shop's button.</summary>
public sealed record ShopOffer(string Button, int Price, int Defend, int Attack, int Strength, int Hp)
{
    public Stats Apply(in Stats h) => h with
    {
        Gold = h.Gold - Price,
        Defend = h.Defend + Defend,
        Attack = h.Attack + Attack,
        Strength = h.Strength + Strength,
        Hp = h.Hp + Hp,
    };
}

/// <summary>The merchant's offers in display order; prices and amounts are the shop's own, not the catalogue's.</summary>
public static class Shop
{
    public static readonly IReadOnlyList<ShopOffer> Offers =
    [
        new("SapphireButton", 15, Defend: 3, Attack: 0, Strength: 0, Hp: 0),
        new("RubyButton", 15, Defend: 0, Attack: 3, Strength: 0, Hp: 0),
        new("AppleButton", 10, Defend: 0, Attack: 0, Strength: 25, Hp: 0),
        new("PotionButton", 10, Defend: 0, Attack: 0, Strength: 0, Hp: 100),
    ];

    public static int CheapestPrice => Offers.Min(o => o.Price);
}
