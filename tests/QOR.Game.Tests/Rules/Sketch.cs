using QOR.Data;
using QOR.Rules;

namespace QOR.Game.Tests.Rules;

/// <summary>
/// Small towers drawn as text for the rules, one character a cell; rows and columns left out are void. '#' void,
/// '.' floor, '@' floor where the hero stands (level 1), 'S' floor at the entry, 'E' floor at the exit, 'U' stairs
/// up, 'D' stairs down, '$' merchant, '~' scenery 71, 'y' 'b' 'r' keys, 'Y' 'B' 'R' doors, 'a' ruby (attack +3),
/// 'd' sapphire (defence +3), 'p' potion (hp +100), 's' strength +25, 'c' coins (nothing), '1' to '9' monsters 3001 to
/// 3009 (hp 20n, attack 10 + 5n, defence 3n, gold n), 'h' monster 3001 hiding a ruby, 'x' monster 3015.
/// </summary>
internal static class Sketch
{
    private static readonly Dictionary<char, int> Codes = new()
    {
        ['#'] = 0, ['.'] = 1, ['@'] = 1, ['S'] = 1, ['E'] = 1, ['U'] = 10, ['D'] = 11, ['$'] = 5, ['~'] = 71,
        ['y'] = 2001, ['b'] = 2002, ['r'] = 2003, ['Y'] = 4001, ['B'] = 4002, ['R'] = 4003,
        ['d'] = 2004, ['a'] = 2005, ['p'] = 2014, ['c'] = 2019, ['s'] = 2020, ['h'] = 3001, ['x'] = 3015,
    };

    /// <summary>The rules of the sketches; <paramref name="first"/> treasures take the place of those of the same id.</summary>
    public static TowerRules Catalogue(int top = TowerRules.ShippedTop, params Treasure[] first) =>
        new(Monsters(), [.. first, .. Treasures()], Doors(), top);

    /// <summary>The rules of the sketches with the floor flyer placed on <paramref name="flyerCells"/>.</summary>
    public static TowerRules Catalogue(int top, IReadOnlyList<(int Level, int Cell)> flyerCells, params Treasure[] first) =>
        new(Monsters(), [.. first, .. Treasures()], Doors(), top, flyerCells);

    public static Hero HeroWith(int hp = 500, int attack = 10, int defend = 10, int gold = 0, int strength = 100, int yellow = 0) =>
        new(hp, attack, defend, gold, strength, yellow, 0, 0);

    /// <summary>The state of play with <paramref name="hero"/> on the '@' of level 1.</summary>
    public static PlayState Play(Hero hero, params string[][] levels)
    {
        var user = new User();
        hero.CopyTo(user);
        var records = levels.Select((rows, i) => LevelRecord(i + 1, rows, user)).ToList();
        return PlayState.Read(user, records, 1, 0);
    }

    public static Checkpoint LevelRecord(int id, string[] rows, User? hero = null)
    {
        var level = new Checkpoint { id = id, name = $"L{id}", baseMap = 1 };
        for (var r = 1; r <= LevelGrid.Side; r++)
            for (var c = 1; c <= LevelGrid.Side; c++)
            {
                var ch = r <= rows.Length && c <= rows[r - 1].Length ? rows[r - 1][c - 1] : '#';
                var code = char.IsAsciiDigit(ch) && ch != '0' ? 3000 + (ch - '0') : Codes[ch];
                level.gridInfo.Add(new GridItem { id = code == 1 ? 0 : code, type = CellType.OfCode(code), hideID = ch == 'h' ? 2005 : 0 });
                var index = LevelGrid.Index(r, c);
                if (ch is 'S' or '@') level.startIndex = index;
                if (ch == 'E') level.endIndex = index;
                if (ch == '@' && hero != null) (hero.posX, hero.posY) = (r, c);
            }
        return level;
    }

    public static int Cell(int row, int column) => LevelGrid.Index(row, column);

    /// <summary>Applies the commands in turn, returning the last outcome.</summary>
    public static PlayOutcome Apply(TowerRules rules, PlayState state, params PlayCommand[] commands)
    {
        var outcome = new PlayOutcome(state, []);
        foreach (var command in commands) outcome = PlayRules.Apply(rules, outcome.State, command);
        return outcome;
    }

    public static TapCell Tap(int row, int column) => new(Cell(row, column));

    private static List<Enemy> Monsters() =>
    [
        .. Enumerable.Range(1, 9).Select(n => new Enemy { id = 3000 + n, name = $"m{n}", hp = 20 * n, attack = 10 + 5 * n, defend = 3 * n, gold = n }),
        new() { id = 3015, name = "m15", hp = 300, attack = 85, defend = 45, gold = 15 },
    ];

    private static List<Treasure> Treasures() =>
    [
        new() { id = 2001, name = "yellow key", type = EffectType.YellowKey },
        new() { id = 2002, name = "blue key", type = EffectType.BlueKey },
        new() { id = 2003, name = "red key", type = EffectType.RedKey },
        new() { id = 2004, name = "sapphire", type = EffectType.DefenceGem, defend = 3 },
        new() { id = 2005, name = "ruby", type = EffectType.AttackGem, attack = 3 },
        new() { id = 2014, name = "potion", type = EffectType.Potion, hp = 100 },
        new() { id = 2019, name = "coins", type = 10 },
        new() { id = 2020, name = "apple", type = EffectType.Strength, strength = 25 },
    ];

    private static List<Door> Doors() =>
    [
        new() { id = 4001, name = "yellow door", type = 1 },
        new() { id = 4002, name = "blue door", type = 2 },
        new() { id = 4003, name = "red door", type = 3 },
    ];
}
