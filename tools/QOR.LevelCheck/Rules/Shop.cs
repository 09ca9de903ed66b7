using QOR.Manager;

namespace QOR.LevelCheck.Rules;

/// <summary>The merchant's offers (the game's <see cref="ShopOffer"/>) applied to the checker's hero values.</summary>
public static class Shop
{
    public static IReadOnlyList<ShopOffer> Offers => ShopOffer.All;

    public static int CheapestPrice => Offers.Min(o => o.Price);

    /// <summary>The hero after buying <paramref name="offer"/>: its price paid and its gain given.</summary>
    public static Stats Apply(in Stats h, ShopOffer offer) =>
        TreasurePickUp.Give(h with { Gold = h.Gold - offer.Price }, offer.Gain, offer.Amount);
}
