using QOR.Data;
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>The floor flyer: held once its cell is used up, it flies the hero to a level he has reached, at no cost.</summary>
public class FloorFlyerTests
{
    // The coins (2019) made the flyer: on level 1 at (1, 2); level 2 has its entry at (1, 2), level 3 at (1, 2).
    private static readonly Treasure Flyer = new() { id = 2019, name = "flyer", type = EffectType.Flyer };

    private static readonly string[][] Levels = [["@cEU", "S..."], ["DS.U", "#E.."], ["DS.U", "#E.."]];

    private static TowerRules Rules()
    {
        var records = Levels.Select((rows, i) => LevelRecord(i + 1, rows)).ToList();
        return Catalogue(3, FloorFlyer.CellsIn(records, Catalogue(3, Flyer).Treasure), Flyer);
    }

    // Up to level 3 by the stairs, taking the flyer on the way or not.
    private static PlayState OnLevel3(TowerRules rules, bool takeFlyer)
    {
        PlayCommand[] climb = takeFlyer ? [Tap(1, 2), Tap(1, 4), Tap(1, 4), Tap(1, 4)] : [Tap(2, 2), Tap(1, 4), Tap(1, 4), Tap(1, 4)];
        var state = Apply(rules, Play(HeroWith(strength: 100), Levels), climb).State;
        Assert.Equal((3, 3), (state.Level, state.Reached));
        return state;
    }

    [Theory]
    [InlineData(true, 1, null, 1)] // down to level 1, on its entry, as the stairs would set him
    [InlineData(true, 2, null, 2)]
    [InlineData(true, 3, Refusal.NotVisited, 3)] // the level he is on
    [InlineData(true, 4, Refusal.NotVisited, 3)] // beyond the tower
    [InlineData(true, 0, Refusal.NotVisited, 3)]
    [InlineData(false, 1, Refusal.NoFlyer, 3)] // the flyer left on level 1
    public void A_flight_lands_on_a_reached_level_s_entry_and_costs_nothing(bool takeFlyer, int to, Refusal? refusal, int level)
    {
        var rules = Rules();
        var before = OnLevel3(rules, takeFlyer);

        var after = PlayRules.Apply(rules, before, new FlyTo(to));

        Assert.Equal(level, after.State.Level);
        Assert.Equal(before.Hero, after.State.Hero);
        if (refusal is { } why) Assert.Equal([new Refused(0, why, before.Cell)], after.Events);
        else Assert.Equal((new ChangedLevel(0, 3, to), Cell(to == 1 ? 2 : 1, to == 1 ? 1 : 2), 3), (after.Events.Single(), after.State.Cell, after.State.Reached));
    }

    [Fact]
    public void A_flight_is_undone_as_a_state_and_the_flyer_is_held_from_the_saved_levels_alone()
    {
        var rules = Rules();
        var on3 = OnLevel3(rules, takeFlyer: true);
        var flown = PlayRules.Apply(rules, on3, new FlyTo(1)).State;
        Assert.True(flown.LevelStart.SamePlay(flown));

        // Read again from records as the saves hold them: the used-up flyer cell is floor there.
        var saved = Enumerable.Range(1, 3).Select(level => Saved(flown, level)).ToList();
        var user = new User();
        flown.Hero.CopyTo(user);
        (user.posX, user.posY) = (LevelGrid.Row(flown.Cell), LevelGrid.Column(flown.Cell));
        var read = PlayState.Read(user, saved, 1, 0) with { Reached = 3 };
        Assert.Equal(2, PlayRules.Apply(rules, read, new FlyTo(2)).State.Level);
    }

    private static Checkpoint Saved(PlayState state, int level)
    {
        var record = LevelRecord(level, Levels[level - 1]);
        for (var cell = 0; cell < LevelGrid.Cells; cell++) record.gridInfo[cell] = state.Content(level, cell).ToGridItem();
        return record;
    }
}
