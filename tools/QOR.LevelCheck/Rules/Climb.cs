using QOR.Manager;

namespace QOR.LevelCheck.Rules;

/// <summary>A whole run through the tower, tap by tap: the current level, what was used up on every level
/// (kept while the hero is elsewhere) and the stairs, which set the other level up and then cost strength.</summary>
public sealed class Climb
{
    public const int UpCost = 4;
    public const int DownCost = 2;

    private readonly LevelPlay[] plays;
    private readonly (UInt128 Used1, UInt128 Used2)[] used;
    private Visit visit;

    public Climb(Tower tower)
    {
        plays = tower.Levels.Select(l => new LevelPlay(tower, new LevelMap(l))).ToArray();
        used = new (UInt128, UInt128)[plays.Length];
        Level = 1;
        visit = new Visit { Pos = tower.InitialCell, Hero = tower.InitialStats };
    }

    public int Level { get; private set; }

    public Visit Visit => visit;

    public Stats Hero => visit.Hero;

    public LevelMap Map => plays[Level - 1].Map;

    /// <summary>True from a tap that reached the merchant until the next tap.</summary>
    public bool ShopOpen { get; private set; }

    public TapOutcome Tap(int cell, List<FightEvent>? fights = null)
    {
        ShopOpen = false;
        var outcome = plays[Level - 1].Tap(ref visit, cell, fights);
        if (outcome == TapOutcome.ShopOpened) ShopOpen = true;
        else if (outcome == TapOutcome.StairsUp) ChangeLevel(Level + 1, up: true);
        else if (outcome == TapOutcome.StairsDown) ChangeLevel(Level - 1, up: false);
        return outcome;
    }

    public bool Buy(ShopOffer offer) => ShopOpen && LevelPlay.Buy(ref visit, offer);

    private void ChangeLevel(int level, bool up)
    {
        if (level < 1 || level > plays.Length)
            throw new InvalidOperationException($"the tower holds no level {level}");
        used[Level - 1] = (visit.Used1, visit.Used2);
        Level = level;
        var (u1, u2) = used[level - 1];
        visit = new Visit
        {
            Used1 = u1, Used2 = u2, Pos = up ? Map.StartIndex : Map.EndIndex,
            Hero = visit.Hero with { Strength = visit.Hero.Strength - (up ? UpCost : DownCost) },
        };
    }
}
