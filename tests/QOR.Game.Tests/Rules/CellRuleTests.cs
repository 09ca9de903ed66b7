/*
 * Checks what entering a cell does to the hero, the cell and the events. Some tests call
 * LevelRules.Enter directly on a LevelVisit, which it updates by reference; others send a tap
 * through PlayRules.Apply, which returns a new state. Sketch supplies the one-row levels and the
 * catalogue, where a test can replace a treasure by its id.
 */
using QOR.Data;
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

/// <summary>The step rule of every kind of cell: one step from (1, 1) onto (1, 2).</summary>
public class CellRuleTests
{
    private static readonly int Target = Cell(1, 2);

    /// <summary>
    /// A row gives the cell's character, the yellow keys held, the result, the hero afterwards and
    /// the event names in order. The monster 'x' is refused because its defence of 45 is above the
    /// hero's attack of 10.
    /// </summary>
    public static TheoryData<char, int, StepResult, Func<Hero, Hero>, string> Steps => new()
    {
        { '.', 0, StepResult.Moved, h => h with { Strength = 99 }, "Moved" },
        { 'a', 0, StepResult.Moved, h => h with { Attack = 13, Strength = 99 }, "PickedUp CellUsedUp Moved" },
        // Blows of 7 take 3 to kill 3001 (hp 20), so it answers twice with 5.
        { '1', 0, StepResult.Moved, h => h with { Hp = 490, Gold = 1, Strength = 99 }, "Fought CellUsedUp Moved" },
        { 'Y', 1, StepResult.Moved, h => h with { Yellow = 0, Strength = 99 }, "DoorOpened CellUsedUp Moved" },
        { 'Y', 0, StepResult.Refused, h => h, "Refused" },
        { 'x', 0, StepResult.Refused, h => h, "Refused" },
        { '$', 0, StepResult.Shop, h => h, "ShopOpened" },
        { 'U', 0, StepResult.StairsUp, h => h, "" },
        { 'D', 0, StepResult.StairsDown, h => h, "" },
        { '#', 0, StepResult.Stayed, h => h, "" },
        { '~', 0, StepResult.Stayed, h => h, "" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_does_what_its_cell_does_and_only_a_move_uses_the_cell_up(char cell, int yellow, StepResult result, Func<Hero, Hero> after, string events)
    {
        var state = Play(HeroWith(yellow: yellow), [$"@{cell}"]);
        var v = new LevelVisit(state.Hero, state.Cell, state.Here);
        var happened = new List<PlayEvent>();

        Assert.Equal(result, LevelRules.Enter(Catalogue(), state.Layout, ref v, Target, 0, happened));

        var moved = result == StepResult.Moved;
        Assert.Equal((after(state.Hero), moved ? Target : state.Cell), (v.Hero, v.Cell));
        // The layout itself stays as it was: a used-up cell is recorded in the visit's marks, so
        // its content has to be read through both.
        Assert.Equal(moved ? CellContent.Floor : state.Content(Target), state.Layout.Content(v.Marks, Target));
        Assert.Equal(events, string.Join(" ", happened.Select(e => e.GetType().Name)));
    }

    /// <summary>
    /// Expected heroes start from attack 10, defence 10, hp 500 and strength 100, and null stands
    /// for a refusal. A key adds one whatever the treasure's values are, and type 12 is taken but
    /// gives nothing.
    /// </summary>
    public static TheoryData<int, Func<Hero, Hero>?> EffectTypes => new()
    {
        { EffectType.AttackGem, h => h with { Attack = 17 } },
        { EffectType.Weapon, h => h with { Attack = 17 } },
        { EffectType.DefenceGem, h => h with { Defend = 17 } },
        { EffectType.Armour, h => h with { Defend = 17 } },
        { EffectType.Potion, h => h with { Hp = 507 } },
        { EffectType.Strength, h => h with { Strength = 107 } },
        { EffectType.YellowKey, h => h with { Yellow = 1 } },
        { EffectType.RedKey, h => h with { Red = 1 } },
        { 12, h => h },
        { 0, null },
        { -3, null },
    };

    [Theory]
    [MemberData(nameof(EffectTypes))]
    public void A_treasure_gives_what_its_effect_type_says_and_a_broken_one_is_refused(int effectType, Func<Hero, Hero>? gives)
    {
        // With 7 in each value, the hero's changed field shows which one the effect type selects.
        // The id 2005 puts this treasure in place of the ruby that 'a' draws.
        var treasure = new Treasure { id = 2005, type = effectType, attack = 7, defend = 7, hp = 7, strength = 7 };
        var state = Play(HeroWith(), ["@a"]);

        var after = PlayRules.Apply(Catalogue(first: treasure), state, Tap(1, 2));

        if (gives == null)
        {
            Assert.True(after.State.SamePlay(state));
            Assert.Equal(Refusal.BadData, Assert.IsType<Refused>(after.Events[^1]).Reason);
            return;
        }
        // The step is paid on top of the gain, so the strength treasure leaves 100 + 7 - 1 = 106.
        Assert.Equal(gives(state.Hero) with { Strength = gives(state.Hero).Strength - PlayCosts.Step }, after.State.Hero);
        Assert.Equal(CellContent.Floor, after.State.Content(Target));
    }

    /// <summary>
    /// The last value is the refusal known before walking. It is null for the missing treasure,
    /// which is refused only when its cell is entered.
    /// </summary>
    [Theory]
    [InlineData(CellType.Treasure, 2099, null)]
    [InlineData(CellType.Monster, 3012, Refusal.BadData)]
    [InlineData(CellType.Door, 4009, Refusal.BadData)]
    public void A_record_the_catalogue_lacks_is_named_and_its_cell_refused(int type, int id, Refusal? atTheTap)
    {
        var rules = Catalogue();
        var content = new CellContent(type, id, 0);
        // The hero stands on cell 0 and the unknown record on cell 1; floor fills the rest of the
        // grid.
        var layout = new LevelLayout(1, 0, 0, [CellContent.Floor, content, .. Enumerable.Repeat(CellContent.Floor, LevelGrid.Cells - 2)]);
        var v = new LevelVisit(HeroWith(yellow: 1), 0, default);
        var before = v;

        Assert.Contains(id.ToString(), rules.Problem(content));
        Assert.Equal(atTheTap, LevelRules.TapRefusal(rules, layout, v, 1));
        Assert.Equal(StepResult.Refused, LevelRules.Enter(rules, layout, ref v, 1, 0, null));
        Assert.Equal(before, v);
    }

    [Fact]
    public void A_gain_past_the_range_of_a_value_stops_at_its_end()
    {
        // The potion's 100 hp would pass the top of the range by 50, so the sum has to stop there
        // instead of wrapping to a negative value.
        var state = Play(HeroWith(hp: int.MaxValue - 50), ["@p"]);
        Assert.Equal(int.MaxValue, PlayRules.Apply(Catalogue(), state, Tap(1, 2)).State.Hero.Hp);
        Assert.Equal(int.MinValue, new Hero(1, 1, 1, 1, int.MinValue + 1, 0, 0, 0).Spend(PlayCosts.ClimbUp).Strength);
    }
}
