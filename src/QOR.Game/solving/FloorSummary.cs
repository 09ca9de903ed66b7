using QOR.Data;
using QOR.Rules;

namespace QOR.Solving;

/// <summary>Keys or doors of each colour.</summary>
public readonly record struct ColourCount(int Yellow, int Blue, int Red)
{
    public int Total => Yellow + Blue + Red;

    public ColourCount Add(int keyType) => keyType switch
    {
        1 => this with { Yellow = Yellow + 1 },
        2 => this with { Blue = Blue + 1 },
        _ => this with { Red = Red + 1 },
    };
}

/// <summary>What is left on the hero's level, as it shows: the monsters, what fighting all those he can hurt would
/// cost him at his values now, those he cannot hurt, the keys lying there against the doors, and the treasures
/// (keys among them).</summary>
public sealed record FloorSummary(int Monsters, long Loss, int Unhurt, ColourCount Keys, ColourCount Doors, int Treasures)
{
    public static FloorSummary Of(TowerRules rules, PlayState state)
    {
        var (monsters, loss, unhurt, treasures) = (0, 0L, 0, 0);
        var (keys, doors) = (default(ColourCount), default(ColourCount));
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
        {
            var c = state.Content(cell);
            if (c.Type == CellType.Monster && rules.Enemy(c.Id) is { } enemy)
            {
                monsters++;
                if (BattleOdds.Loss(state.Hero.Attack, state.Hero.Defend, enemy) is { } l) loss += l;
                else unhurt++;
            }
            else if (c.Type == CellType.Door && rules.Door(c.Id) is { } door) doors = doors.Add(door.type);
            else if (c.Type == CellType.Treasure && rules.Treasure(c.Id) is { } t)
            {
                treasures++;
                var gain = TreasureEffect.GainOf(t.type);
                if (gain is TreasureGain.YellowKey or TreasureGain.BlueKey or TreasureGain.RedKey) keys = keys.Add((int)gain);
            }
        }
        return new(monsters, loss, unhurt, keys, doors, treasures);
    }
}
