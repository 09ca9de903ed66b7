using QOR.Data;
using QOR.Manager;

namespace QOR.LevelCheck.Rules;

/// <summary>How a tap ends. The refusals are the walk-target check's messages 666, 777 and 888.</summary>
public enum TapOutcome
{
    Walked,
    NoDamage,
    NotEnoughHp,
    NoKey,
    /// <summary>A void target: nothing happens and nothing is said.</summary>
    Ignored,
    /// <summary>No route to the target; nothing changes.</summary>
    NoPath,
    /// <summary>A step was attempted with no strength left.</summary>
    Defeated,
    ShopOpened,
    StairsUp,
    StairsDown,
    /// <summary>The stairs up on the top level: "继续探索!" and nothing else.</summary>
    Top,
}

/// <summary>A battle fought on a walk: where, with which monster, and the hit points it cost.</summary>
public readonly record struct FightEvent(int Cell, int Id, int HpLoss);

/// <summary>The level controller's rules for one level: the walk-target check, the walk over floor cells and
/// the step rule of every cell type. Level changes end the walk; the caller sets up the other level.</summary>
public sealed class LevelPlay(Tower tower, LevelMap map)
{
    public const int TopLevel = 6;

    public LevelMap Map => map;

    public TapOutcome Tap(ref Visit v, int target, List<FightEvent>? fights = null)
    {
        var refusal = Check(v, target);
        if (refusal != TapOutcome.Walked) return refusal;
        var path = PathFinder.Route(map.FloorNow(v) | Grid.Bit(target), v.Pos, target);
        return path == null ? TapOutcome.NoPath : Walk(ref v, path, fights);
    }

    public static bool Buy(ref Visit v, ShopOffer offer)
    {
        if (v.Hero.Gold < offer.Price) return false;
        v.Hero = Shop.Apply(v.Hero, offer);
        return true;
    }

    /// <summary>The walk-target check: a monster the hero cannot beat, a door without its key, a void cell.</summary>
    private TapOutcome Check(in Visit v, int target)
    {
        var (type, id) = map.Content(v, target);
        return type switch
        {
            CellType.Monster => Refusal(Battle.Judge(v.Hero, tower.Enemies[id])),
            CellType.Door when v.Hero.Keys(tower.Doors[id].type) <= 0 => TapOutcome.NoKey,
            CellType.Void => TapOutcome.Ignored,
            _ => TapOutcome.Walked,
        };
    }

    private static TapOutcome Refusal(BattleOutcome b) => b.Admission switch
    {
        Admission.NoDamage => TapOutcome.NoDamage,
        Admission.NotEnoughHp => TapOutcome.NotEnoughHp,
        _ => TapOutcome.Walked,
    };

    /// <summary>Every point of the route is stepped in order, even after a step that did not move the hero.</summary>
    private TapOutcome Walk(ref Visit v, List<int> path, List<FightEvent>? fights)
    {
        var outcome = TapOutcome.Walked;
        foreach (int p in path)
        {
            if (v.Hero.Strength <= 0) return TapOutcome.Defeated;
            var step = Step(ref v, p, fights);
            if (step is TapOutcome.StairsUp or TapOutcome.StairsDown) return step;
            if (step != TapOutcome.Walked) outcome = step;
        }
        return outcome;
    }

    private TapOutcome Step(ref Visit v, int p, List<FightEvent>? fights)
    {
        var (type, id) = map.Content(v, p);
        switch (type)
        {
            case CellType.Floor:
                break;
            case CellType.Treasure:
                v.Hero = TreasurePickUp.Apply(v.Hero, tower.Treasures[id]);
                break;
            case CellType.Monster:
                var enemy = tower.Enemies[id];
                var battle = Battle.Judge(v.Hero, enemy);
                if (!battle.Fought) return Refusal(battle);
                v.Hero = Battle.After(v.Hero, enemy, battle);
                fights?.Add(new(p, id, battle.HpLoss));
                break;
            case CellType.Door:
                int keyType = tower.Doors[id].type;
                if (v.Hero.Keys(keyType) <= 0) return TapOutcome.Walked;
                v.Hero = v.Hero.AddKeys(keyType, -1);
                break;
            case CellType.Merchant:
                return TapOutcome.ShopOpened;
            case CellType.StairsUp:
                return map.Id == TopLevel ? TapOutcome.Top : TapOutcome.StairsUp;
            case CellType.StairsDown:
                return TapOutcome.StairsDown;
            default:
                return TapOutcome.Walked;
        }
        if (type != CellType.Floor) v.UseUp(p);
        v.Pos = p;
        v.Hero = v.Hero with { Strength = v.Hero.Strength - 1 };
        return TapOutcome.Walked;
    }
}
