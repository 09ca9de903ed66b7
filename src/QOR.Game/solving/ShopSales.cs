using QOR.Rules;

namespace QOR.Solving;

/// <summary>The merchant's sales for a search that keeps only the hero: each one is made by the rules, on a state of
/// play with the shop open. Where the hero stands plays no part in a sale.</summary>
internal sealed class ShopSales(TowerRules rules, PlayState anywhere)
{
    private readonly BuyOffer[] commands = [.. rules.Offers.Select(o => new BuyOffer(o))];
    private readonly PlayState open = anywhere with { ShopOpen = true };

    /// <summary>The least gold that buys anything: with less, a visit to the merchant is no use.</summary>
    public int CheapestPrice { get; } = rules.Offers.Min(o => o.Price);

    /// <summary>The hero after buying offer <paramref name="offer"/> (its place in the shop), or null when the rules
    /// refuse the sale.</summary>
    public Hero? Buy(Hero hero, int offer)
    {
        var outcome = PlayRules.Apply(rules, open with { Hero = hero }, commands[offer]);
        return outcome.Events is [Bought] ? outcome.State.Hero : null;
    }
}
