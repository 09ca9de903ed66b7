using QOR.Game.Tests.Climb;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Game.Tests.Replays;

/// <summary>The shipped tower's document, and the solver's climb route through it as a record's commands.</summary>
internal static class ShippedClimb
{
    public static readonly string Document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, GameFixture.ConfigPath));

    public static readonly TowerText Tower = TowerText.Parse(Document);

    public static List<PlayCommand> Commands() =>
    [
        .. ClimbRoute.Load().levels.SelectMany(l => l.taps).SelectMany(t => t.buy
            .Select(b => (PlayCommand)new BuyOffer(ShopOffer.All.Single(o => o.Button == b)))
            .Prepend(new TapCell(t.cell))),
    ];
}
