using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>One tap on a cell; after a tap on the merchant, the shop buttons pressed before it is closed.</summary>
public sealed record RouteStep(int Cell, IReadOnlyList<string> Buy);

/// <summary>The taps made on one level, and the hero as he arrived there (at <paramref name="ArrivalCell"/>).</summary>
public sealed record RouteLevel(int Level, Hero Arrival, int ArrivalCell, IReadOnlyList<RouteStep> Steps);

/// <summary>A climb from the initial hero to the top level; its last level has no taps.</summary>
public sealed record Route(IReadOnlyList<RouteLevel> Levels)
{
    public Hero Final => Levels[^1].Arrival;

    /// <summary>The route as commands to the rules: each tap, then each purchase it was followed by.</summary>
    public IEnumerable<PlayCommand> Commands() => Levels.SelectMany(l => l.Steps).SelectMany(Commands);

    public static IEnumerable<PlayCommand> Commands(RouteStep step) =>
        step.Buy.Select(button => (PlayCommand)new BuyOffer(ShopOffer.All.Single(o => o.Button == button))).Prepend(new TapCell(step.Cell));
}
