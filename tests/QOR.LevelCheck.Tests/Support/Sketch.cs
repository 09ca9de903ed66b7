using QOR.Data;
using QOR.LevelCheck.Rules;
using QOR.Rules;

namespace QOR.LevelCheck.Tests.Support;

/// <summary>Small towers drawn as text, one character a cell; rows and columns left out are void.
/// '#' void, '.' floor, '@' floor where the hero starts (level 1), 'S' floor at startIndex, 'E' floor at
/// endIndex, 'U' stairs up, 'D' stairs down, '$' merchant, '~' scenery 71, 'y' 'b' 'r' keys, 'Y' 'B' 'R' doors,
/// 'a' ruby (attack +3), 'd' sapphire (defence +3), 'p' potion (hp +100), 's' strength +25,
/// '1' to '9' monsters 3001 to 3009, 'x' monster 3015.</summary>
public static class Sketch
{
    private static readonly Dictionary<char, int> Codes = new()
    {
        ['#'] = 0, ['.'] = 1, ['@'] = 1, ['S'] = 1, ['E'] = 1, ['U'] = 10, ['D'] = 11, ['$'] = 5, ['~'] = 71,
        ['y'] = 2001, ['b'] = 2002, ['r'] = 2003, ['Y'] = 4001, ['B'] = 4002, ['R'] = 4003,
        ['a'] = 2005, ['d'] = 2004, ['p'] = 2014, ['s'] = 2020, ['x'] = 3015,
    };

    public static Tower Tower(User hero, params string[][] levels) =>
        new(hero, levels.Select((rows, i) => Level(i + 1, rows, hero)).ToList(), Monsters(), Treasures(), Doors());

    public static User Hero(int hp = 500, int attack = 10, int defend = 10, int strength = 100, int gold = 0) =>
        new() { id = 1, name = "勇者", hp = hp, attack = attack, defend = defend, money = gold, strength = strength };

    /// <summary>Every monster named as its tip says, with hp, attack and defence rising by id.</summary>
    public static List<Enemy> Monsters() => TipTexts.MonsterNames.Select(kv => new Enemy
    {
        id = kv.Key, name = kv.Value, hp = 20 * (kv.Key - 3000), attack = 10 + 5 * (kv.Key - 3000),
        defend = 3 * (kv.Key - 3000), gold = kv.Key - 3000,
    }).ToList();

    /// <summary>Treasures 2001 to 2022 giving what their tips say; those without a tip do nothing.</summary>
    public static List<Treasure> Treasures() => Enumerable.Range(2001, 22).Select(id =>
    {
        var t = new Treasure { id = id, name = $"t{id}", type = 10 };
        if (!TipTexts.TreasureEffects.TryGetValue(id, out var tip)) return t;
        (t.type, t.attack, t.defend, t.hp, t.strength) = tip.Kind switch
        {
            "yellow key" => (1, 0, 0, 0, 0),
            "blue key" => (2, 0, 0, 0, 0),
            "red key" => (3, 0, 0, 0, 0),
            "attack" => (tip.Amount > 3 ? 7 : 5, tip.Amount, 0, 0, 0),
            "defence" => (tip.Amount > 3 ? 8 : 4, 0, tip.Amount, 0, 0),
            "hp" => (6, 0, 0, tip.Amount, 0),
            _ => (9, 0, 0, 0, tip.Amount),
        };
        return t;
    }).ToList();

    public static List<Door> Doors() =>
    [
        new() { id = 4001, name = "黄色的门", type = 1 },
        new() { id = 4002, name = "蓝色的门", type = 2 },
        new() { id = 4003, name = "红色的门", type = 3 },
    ];

    public static int Cell(int row, int column) => LevelGrid.Index(row, column);

    /// <summary>One level; an '@' in it places <paramref name="hero"/>.</summary>
    public static Checkpoint Level(int id, string[] rows, User? hero = null)
    {
        var level = new Checkpoint { id = id, name = $"L{id}", baseMap = 1 };
        for (int r = 1; r <= LevelGrid.Side; r++)
            for (int c = 1; c <= LevelGrid.Side; c++)
            {
                char ch = r <= rows.Length && c <= rows[r - 1].Length ? rows[r - 1][c - 1] : '#';
                int code = char.IsAsciiDigit(ch) && ch != '0' ? 3000 + (ch - '0') : Codes[ch];
                level.gridInfo.Add(new GridItem { id = code == 1 ? 0 : code, type = CellType.OfCode(code) });
                int index = LevelGrid.Index(r, c);
                if (ch is 'S' or '@') level.startIndex = index;
                if (ch == 'E') level.endIndex = index;
                if (ch == '@' && hero != null) (hero.posX, hero.posY) = (r, c);
            }
        return level;
    }
}
