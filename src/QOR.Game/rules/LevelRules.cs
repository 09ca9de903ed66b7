using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The rules of one level: the check a tap's target must pass before a walk starts, and the step rule of every kind
/// of cell. Events are added to the list when one is given; a search over many states passes none.
/// </summary>
public static class LevelRules
{
    /// <summary>Why a tap on <paramref name="target"/> starts no walk (a monster the hero cannot beat, a door without its key, a void), or null.</summary>
    public static Refusal? TapRefusal(TowerRules tower, LevelLayout layout, in LevelVisit v, int target)
    {
        var c = layout.Content(v.Marks, target);
        return c.Type switch
        {
            CellType.Monster => tower.Enemy(c.Id) is { } e ? RefusalOf(BattleOdds.Judge(v.Hero, e)) : Refusal.BadData,
            CellType.Door => tower.Door(c.Id) is { } d ? (v.Hero.Keys(d.type) > 0 ? null : Refusal.NoKey) : Refusal.BadData,
            CellType.Void => Refusal.NoCell,
            _ => null,
        };
    }

    /// <summary>
    /// One step onto <paramref name="cell"/> (no defeat check: the caller makes it): floor is walked onto; a treasure
    /// is picked up, a monster the hero can beat is fought and a door with its key is opened, each leaving its hidden
    /// content or floor, the hero then moving there; the merchant opens his shop; the stairs are left to the caller.
    /// </summary>
    public static StepResult Enter(TowerRules tower, LevelLayout layout, ref LevelVisit v, int cell, int step, List<PlayEvent>? events)
    {
        var c = layout.Content(v.Marks, cell);
        switch (c.Type)
        {
            case CellType.Floor:
                break;
            case CellType.Treasure:
                if (!PickUp(tower.Treasure(c.Id), ref v, cell, step, events)) return Refuse(Refusal.BadData, cell, step, events);
                break;
            case CellType.Monster:
                if (tower.Enemy(c.Id) is not { } enemy) return Refuse(Refusal.BadData, cell, step, events);
                if (RefusalOf(BattleOdds.Judge(v.Hero, enemy)) is { } refusal) return Refuse(refusal, cell, step, events);
                Fight(enemy, ref v, cell, step, events);
                break;
            case CellType.Door:
                if (tower.Door(c.Id) is not { } door) return Refuse(Refusal.BadData, cell, step, events);
                if (v.Hero.Keys(door.type) <= 0) return Refuse(Refusal.NoKey, cell, step, events);
                v.Hero = v.Hero.AddKeys(door.type, -1);
                events?.Add(new DoorOpened(step, cell, door));
                break;
            case CellType.Merchant:
                events?.Add(new ShopOpened(step));
                return StepResult.Shop;
            case CellType.StairsUp:
                return StepResult.StairsUp;
            case CellType.StairsDown:
                return StepResult.StairsDown;
            default:
                return StepResult.Stayed;
        }
        if (c.Type != CellType.Floor) UseUp(layout, ref v, cell, step, events);
        events?.Add(new Moved(step, v.Cell, cell));
        v.Cell = cell;
        v.Hero = v.Hero.Spend(PlayCosts.Step);
        return StepResult.Moved;
    }

    /// <summary>
    /// Whether a step onto <paramref name="cell"/> would change anything, asked on a copy of the visit: false where
    /// the step rule refuses it or the hero would stay with nothing happening (scenery, a void).
    /// </summary>
    public static bool StepChanges(TowerRules tower, LevelLayout layout, LevelVisit v, int cell) =>
        Enter(tower, layout, ref v, cell, 0, null) is not (StepResult.Refused or StepResult.Stayed);

    public static Refusal? RefusalOf(Admission admission) => admission switch
    {
        Admission.NoDamage => Refusal.NoDamage,
        Admission.NotEnoughHp => Refusal.NotEnoughHp,
        _ => null,
    };

    private static bool PickUp(Treasure? t, ref LevelVisit v, int cell, int step, List<PlayEvent>? events)
    {
        if (t == null || TreasureEffect.GainOf(t.type) is var gain && gain == TreasureGain.Broken) return false;
        var amount = TreasureEffect.Amount(t);
        v.Hero = v.Hero.Give(gain, amount);
        events?.Add(new PickedUp(step, cell, t, gain, amount));
        return true;
    }

    // An admitted battle always leaves the hero at least one hit point, so the loss fits his value.
    private static void Fight(Enemy enemy, ref LevelVisit v, int cell, int step, List<PlayEvent>? events)
    {
        var before = v.Hero;
        var loss = (int)BattleOdds.Loss(before.Attack, before.Defend, enemy)!.Value;
        v.Hero = before.Give(TreasureGain.Hp, -loss).AddGold(enemy.gold);
        events?.Add(new Fought(step, cell, enemy, before, loss));
    }

    private static void UseUp(LevelLayout layout, ref LevelVisit v, int cell, int step, List<PlayEvent>? events)
    {
        v.Marks = v.Marks.UseUp(cell);
        events?.Add(new CellUsedUp(step, cell, layout.Content(v.Marks, cell)));
    }

    private static StepResult Refuse(Refusal reason, int cell, int step, List<PlayEvent>? events)
    {
        events?.Add(new Refused(step, reason, cell));
        return StepResult.Refused;
    }
}
