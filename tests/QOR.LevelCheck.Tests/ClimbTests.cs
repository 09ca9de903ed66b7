/*
 * Plays short tap sequences on small towers and checks what each tap returns and what it leaves
 * behind. Each test draws its levels as text through Sketch, wraps the tower in a Climb and drives
 * it with Tap and Buy, then reads the hero's stats, his cell and the level's contents. The taps of
 * a test build on one another, since the Climb carries hero, level and emptied cells from tap to
 * tap. Rows and columns count from 1, and edits to the tower are made before the Climb is created.
 */
using QOR.Data;
using QOR.LevelCheck.Rules;
using static QOR.LevelCheck.Tests.Support.Sketch;

namespace QOR.LevelCheck.Tests;

/// <summary>The rules of play on small sketched levels: steps, pick-ups, doors, secrets, the merchant, stairs.</summary>
public class ClimbTests
{
    [Theory]
    [InlineData(5, 7, 0, 0, 0)]
    [InlineData(7, 7, 0, 0, 0)] // 7 raises attack like 5
    [InlineData(4, 0, 7, 0, 0)]
    [InlineData(8, 0, 7, 0, 0)] // 8 raises defence like 4
    [InlineData(6, 0, 0, 7, 0)]
    [InlineData(9, 0, 0, 0, 7)]
    [InlineData(12, 0, 0, 0, 0)] // no effect, yet taken off the cell
    public void A_treasure_gives_what_its_effect_type_says_and_costs_a_step(int type, int attack, int defend, int hp, int strength)
    {
        var tower = Tower(Hero(), ["@a.", "EU."]);
        // All four amounts are set to 7, so the effect type alone decides which stat moves. The
        // ruby's own +3 is overwritten and cannot be mistaken for the result.
        var ruby = tower.Treasures[2005];
        (ruby.type, ruby.attack, ruby.defend, ruby.hp, ruby.strength) = (type, 7, 7, 7, 7);
        var climb = new Climb(tower);
        var before = climb.Hero;

        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 2)));

        var h = climb.Hero;
        // The walk of one step costs 1 strength on top of the effect: type 9 gives 7 - 1 = 6, the
        // other types give -1.
        Assert.Equal((attack, defend, hp, strength - 1),
            (h.Attack - before.Attack, h.Defend - before.Defend, h.Hp - before.Hp, h.Strength - before.Strength));
        Assert.Equal(CellType.Floor, climb.Map.Content(climb.Visit, Cell(1, 2)).Type);
    }

    [Fact]
    public void The_last_strength_is_spent_and_the_next_step_is_a_defeat()
    {
        var climb = new Climb(Tower(Hero(strength: 1), ["@..", "EU$"]));
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 2)));
        Assert.Equal(0, climb.Hero.Strength);
        Assert.Equal(TapOutcome.Defeated, climb.Tap(Cell(2, 3))); // even the merchant, who costs nothing
        // The defeated tap does not move him: he stays on the cell where his strength ran out.
        Assert.Equal(Cell(1, 2), climb.Visit.Pos);
    }

    [Fact]
    public void A_door_takes_a_key_of_its_colour_and_refuses_without_one()
    {
        var climb = new Climb(Tower(Hero(), ["@yYB.", "EU..."]));
        // The missing key is what gets reported, even though the key still lies on the cell
        // between the hero and the door.
        Assert.Equal(TapOutcome.NoKey, climb.Tap(Cell(1, 3)));
        climb.Tap(Cell(1, 2));
        Assert.Equal(1, climb.Hero.Yellow);
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 3)));
        // Opening uses up the key, 1 to 0, and the same tap carries the hero onto the door's cell.
        Assert.Equal((0, Cell(1, 3)), (climb.Hero.Yellow, climb.Visit.Pos));
        Assert.Equal(TapOutcome.NoKey, climb.Tap(Cell(1, 4)));
    }

    [Fact]
    public void A_battle_costs_hp_and_pays_gold_and_a_monster_too_strong_is_refused()
    {
        var climb = new Climb(Tower(Hero(hp: 100, attack: 13, defend: 10), ["@1x", "EU."]));
        var fights = new List<FightEvent>();
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 2), fights));
        // 3001: hp 20, attack 15, defence 3: two blows of 10, one answer of 5
        Assert.Equal((95, 1, 99), (climb.Hero.Hp, climb.Hero.Gold, climb.Hero.Strength));
        Assert.Equal(new FightEvent(Cell(1, 2), 3001, 5), Assert.Single(fights));
        // Monster 3015 has defence 3 * 15 = 45 against an attack of 13, so no blow could hurt it
        // and the battle is refused.
        Assert.Equal(TapOutcome.NoDamage, climb.Tap(Cell(1, 3)));
    }

    [Fact]
    public void A_secret_under_a_monster_blocks_walks_until_it_is_taken_by_stepping_off_and_back()
    {
        // The void under (1, 3) and (1, 4) leaves row 1 as the only way back, so whatever stands
        // on (1, 2) cuts the hero off from (1, 1).
        var tower = Tower(Hero(attack: 30), ["@1.p", "EU##"]);
        tower.Levels[0].gridInfo[Cell(1, 2)].hideID = 2005;
        var climb = new Climb(tower);
        // Winning puts the hero on the monster's cell and uncovers the ruby beneath him without
        // giving it to him. Only entering the cell again picks it up.
        climb.Tap(Cell(1, 2));
        climb.Tap(Cell(1, 4));
        Assert.Equal(TapOutcome.NoPath, climb.Tap(Cell(1, 1))); // the revealed ruby stands in the way
        climb.Tap(Cell(1, 3));
        int attack = climb.Hero.Attack;
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 2)));
        Assert.Equal(attack + 3, climb.Hero.Attack);
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 1)));
    }

    [Fact]
    public void The_hero_tapping_his_own_cell_walks_nowhere()
    {
        var tower = Tower(Hero(attack: 30), ["@1.", "EU."]);
        tower.Levels[0].gridInfo[Cell(1, 2)].hideID = 2005;
        var climb = new Climb(tower);
        // After this fight the hero stands on the uncovered ruby, which makes his own cell one
        // that still holds something to take.
        climb.Tap(Cell(1, 2));
        var before = climb.Visit;
        Assert.Equal(TapOutcome.Walked, climb.Tap(Cell(1, 2)));
        // Equal stats show that the tap cost no strength and that the ruby underfoot was not
        // taken, although the outcome is Walked.
        Assert.Equal((before.Hero, before.Used1), (climb.Hero, climb.Visit.Used1));
    }

    [Fact]
    public void The_merchant_opens_the_shop_from_the_cell_before_him_and_sells_while_the_gold_lasts()
    {
        var climb = new Climb(Tower(Hero(gold: 35, strength: 10), ["@..$", "EU##"]));
        // The 35 gold would cover this offer at 10; it is refused because no merchant has been
        // tapped yet.
        Assert.False(climb.Buy(Shop.Offers[2]));
        Assert.Equal(TapOutcome.ShopOpened, climb.Tap(Cell(1, 4)));
        // He stops on the cell before the merchant, so the walk is two steps and strength goes
        // from 10 to 8.
        Assert.Equal((Cell(1, 3), 8), (climb.Visit.Pos, climb.Hero.Strength));
        Assert.True(climb.Buy(Shop.Offers[1])); // attack +3 for 15
        Assert.True(climb.Buy(Shop.Offers[2])); // strength +25 for 10
        Assert.False(climb.Buy(Shop.Offers[0])); // 10 left, defence costs 15
        // Gold 35 - 15 - 10 = 10, attack 10 + 3 = 13, strength 8 + 25 = 33. The refused purchase
        // changed nothing.
        Assert.Equal((10, 13, 33), (climb.Hero.Gold, climb.Hero.Attack, climb.Hero.Strength));
        climb.Tap(Cell(1, 2));
        Assert.False(climb.Buy(Shop.Offers[3])); // affordable, but the shop closed with the next tap
    }

    [Fact]
    public void Stairs_set_the_other_level_up_then_cost_four_up_and_two_down_and_levels_remember()
    {
        string[] upper = ["DS.", "#EU"];
        var climb = new Climb(Tower(Hero(strength: 20), ["@aE", "##U"], upper, upper, upper, upper, upper));
        climb.Tap(Cell(1, 2));
        Assert.Equal(TapOutcome.StairsUp, climb.Tap(Cell(2, 3)));
        // One step to the ruby, one to the cell beside the stairs, then 4 for the climb. He
        // arrives at startIndex of level 2.
        Assert.Equal((2, Cell(1, 2), 20 - 1 - 1 - 4), (climb.Level, climb.Visit.Pos, climb.Hero.Strength));
        Assert.Equal(TapOutcome.StairsDown, climb.Tap(Cell(1, 1)));
        // He already stands beside the stairs down, so only the 2 for the descent are paid, and he
        // comes out at endIndex of level 1.
        Assert.Equal((1, Cell(1, 3), 14 - 2), (climb.Level, climb.Visit.Pos, climb.Hero.Strength));
        // The ruby taken before the climb is still gone after coming back.
        Assert.Equal(CellType.Floor, climb.Map.Content(climb.Visit, Cell(1, 2)).Type);
    }

    [Fact]
    public void The_stairs_up_on_the_top_level_lead_nowhere()
    {
        string[] upper = ["DSEU"];
        var climb = new Climb(Tower(Hero(), ["@EU"], upper, upper, upper, upper, upper));
        // One tap a level is enough to climb. The stairs are in column 3 on level 1 and in column
        // 4 above it.
        for (int n = 1; n < LevelPlay.TopLevel; n++) climb.Tap(climb.Level == 1 ? Cell(1, 3) : Cell(1, 4));
        var before = climb.Hero;
        Assert.Equal(TapOutcome.Top, climb.Tap(Cell(1, 4)));
        Assert.Equal((6, before.Strength - 1), (climb.Level, climb.Hero.Strength)); // the step beside them only
    }
}
