using QOR.Rules;
using QOR.Solving;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Outlook;

/// <summary>The outlook on small towers whose answer is known by hand: the top (level 2) is reached or not, and
/// without a route, how many undos go back to a state that has one.</summary>
public class ClimbOutlookTests
{
    // One key, two yellow doors: the one above the key leads to the stairs, the one on the right to a ruby.
    private static readonly string[] KeyChoice = ["#U##", "#Y##", "@y.Ya"];
    private static readonly string[] Top = ["S"];
    private static readonly TowerRules Rules = Catalogue(top: 2);

    public static TheoryData<string, int, int, string, bool> States => new()
    {
        // name, strength, gold, taps as "row,column;...", a route exists
        { "the start, with strength to spare", 20, 0, "", true },
        { "key and door a step each, the stairs free, 4 to climb: arriving with 0", 6, 0, "", true },
        { "one strength short of arriving", 5, 0, "", false },
        { "the key taken, its door still shut", 20, 0, "3,2", true },
        { "the key spent on the ruby's door", 20, 0, "3,2;3,4", false },
        { "the ruby taken behind the wrong door", 20, 0, "3,2;3,4;3,5", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_route_is_found_exactly_when_one_exists(string name, int strength, int gold, string taps, bool climbable)
    {
        var state = Play(HeroWith(strength: strength, gold: gold), KeyChoice, Top);
        foreach (var tap in taps.Split(';', StringSplitOptions.RemoveEmptyEntries))
            state = PlayRules.Apply(Rules, state, new TapCell(Cell(int.Parse(tap[..1]), int.Parse(tap[2..])))).State;

        var (route, decided) = ClimbOutlook.Search(Rules, state);

        Assert.True(decided, name);
        Assert.True(climbable == (route != null), name);
        if (route != null) Assert.True(Replays(state, route), $"{name}: the route found does not reach the top when played");
    }

    [Theory]
    [InlineData("#U|#x|@.", 20, false)] // a monster the hero can never hurt bars the stairs
    [InlineData("#U|#1|@.", 20, true)] // a weak one is fought on the way
    [InlineData("#U|#1|@.", 5, false)] // the fight's step is one too many
    [InlineData("@$|E#|U#", 4, true)] // only the merchant's apple, bought with the gold, makes the climb
    [InlineData("@.|E#|U#", 4, false)] // the same walk without the merchant
    public void Monsters_and_the_merchant_count(string rows, int strength, bool climbable)
    {
        var state = Play(HeroWith(strength: strength, gold: 10), rows.Split('|'), Top);
        var route = ClimbOutlook.Search(Rules, state).Goal;
        Assert.Equal(climbable, route != null);
        if (route != null) Assert.True(Replays(state, route));
    }

    [Fact]
    public void Without_a_route_the_undos_count_back_to_the_latest_state_that_has_one()
    {
        var start = Play(HeroWith(strength: 20), KeyChoice, Top);
        var key = Apply(Rules, start, Tap(3, 2)).State;
        var wrongDoor = Apply(Rules, key, Tap(3, 4)).State;
        var ruby = Apply(Rules, wrongDoor, Tap(3, 5)).State;

        Assert.True(ClimbOutlook.Judge(Rules, key, [start]).Climbable);
        var lost = ClimbOutlook.Judge(Rules, ruby, [wrongDoor, key, start]);
        Assert.Equal((false, 2), (lost.Climbable, lost.UndoCount));
        Assert.True(Replays(key, lost.Route!));
        Assert.Equal((null, 0), (ClimbOutlook.Judge(Rules, ruby, [wrongDoor]).Route, ClimbOutlook.Judge(Rules, ruby, [wrongDoor]).UndoCount));
    }

    [Fact]
    public void A_search_past_its_state_limit_decides_nothing()
    {
        var lost = Play(HeroWith(strength: 20), KeyChoice, Top);
        lost = Apply(Rules, lost, Tap(3, 2), Tap(3, 4)).State;
        var narrow = ClimbSolver.Solve(Rules, lost, SolverOptions.Exhaustive(maxStates: 1));
        Assert.Equal((null, true), (narrow.Goal, narrow.Pruned));
        Assert.False(ClimbSolver.Solve(Rules, lost, SolverOptions.Exhaustive()).Pruned);
    }

    [Fact]
    public void A_cancelled_search_stops()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        var open = Play(HeroWith(strength: 2000), [.. Enumerable.Repeat("aaaaaaaaaaa", 10), "@aaaaaaaaaU"], Top);
        Assert.Throws<OperationCanceledException>(() => ClimbOutlook.Search(Rules, open, new SearchWatch(cancel.Token)));
    }

    // The route's taps and purchases, played by the rules from the state, end on the top level.
    private static bool Replays(PlayState from, SearchNode goal)
    {
        var state = from;
        foreach (var node in goal.Chain().Skip(1))
        {
            if (node.Offer >= 0) state = PlayRules.Apply(Rules, state, new BuyOffer(Rules.Offers[node.Offer])).State;
            else if (node.Cell >= 0) state = PlayRules.Apply(Rules, state, new TapCell(node.Cell)).State;
        }
        return state.Level == 2;
    }
}
