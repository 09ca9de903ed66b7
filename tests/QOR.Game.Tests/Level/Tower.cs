using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using QOR.Data;

namespace QOR.Game.Tests.Level;

/// <summary>
/// A configuration document whose levels are drawn as 11 lines of 11 characters. Legend: '.' floor, '@' the hero's
/// saved cell, 'u' / 'e' the floor cells where the hero arrives from below / above, '_' void, '#' wall,
/// '^' / 'v' stairs up / down, '$' merchant, keys 'y' 'b' 'r', doors 'Y' 'B' 'R', 'd' defence +3, 'a' attack +3,
/// 'h' hit points +100, 's' strength +25, 'z' a treasure of no effect, monsters 'm' (weak), 't' (fair), 'M' (too strong).
/// Extra characters come from <see cref="Cells"/> as (cell code, hidden code).
/// </summary>
internal sealed class Tower
{
    private static readonly Dictionary<char, int> Codes = new()
    {
        ['.'] = 0, ['@'] = 0, ['u'] = 0, ['e'] = 0, ['_'] = -1, ['#'] = 71, ['^'] = 10, ['v'] = 11, ['$'] = 5001,
        ['y'] = 2001, ['b'] = 2002, ['r'] = 2003, ['Y'] = 4001, ['B'] = 4002, ['R'] = 4003,
        ['d'] = 2004, ['a'] = 2005, ['h'] = 2014, ['s'] = 2020, ['z'] = 2013, ['m'] = 3001, ['t'] = 3003, ['M'] = 3002,
    };

    public User Hero { get; init; } = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 100 };

    public List<string[]> Levels { get; init; } = [];

    public Dictionary<char, (int code, int hide)> Cells { get; init; } = [];

    public List<Enemy> Enemies { get; init; } =
    [
        new() { id = 3001, name = "金牛", hp = 20, attack = 8, defend = 1, gold = 5 },
        new() { id = 3002, name = "青龙", hp = 1000, attack = 100, defend = 100, gold = 50 },
        new() { id = 3003, name = "火龙", hp = 100, attack = 12, defend = 5, gold = 9 },
    ];

    public List<Treasure> Treasures { get; init; } =
    [
        new() { id = 2001, type = 1 }, new() { id = 2002, type = 2 }, new() { id = 2003, type = 3 },
        new() { id = 2004, type = 4, defend = 3 }, new() { id = 2005, type = 5, attack = 3 },
        new() { id = 2014, type = 6, hp = 100 }, new() { id = 2020, type = 9, strength = 25 }, new() { id = 2013, type = 12 },
    ];

    public static Door[] Doors => [new() { id = 4001, type = 1 }, new() { id = 4002, type = 2 }, new() { id = 4003, type = 3 }];

    /// <summary>An open level of floor with the marks given as (row, column, character).</summary>
    public static string[] Open(params (int row, int column, char mark)[] marks)
    {
        var rows = Enumerable.Range(0, 11).Select(_ => new string('.', 11).ToCharArray()).ToArray();
        foreach (var (row, column, mark) in marks) rows[row - 1][column - 1] = mark;
        return [.. rows.Select(r => new string(r))];
    }

    public string Document()
    {
        var levels = Levels.Select((art, i) => Level(i + 1, art)).ToList();
        var hero = Hero;
        if (Levels.Select(art => Find(art, '@')).FirstOrDefault(at => at != null) is { } at) (hero.posX, hero.posY) = (at / 11 + 1, at % 11 + 1);
        var document = new Dictionary<string, object>
        {
            ["userInfo"] = hero,
            ["checkpointInfo"] = new CheckpointList { data = levels },
            ["enemyInfo"] = Enemies,
            ["treasureInfo"] = Treasures,
            ["doorInfo"] = Doors,
        };
        // A document of mixed records: the store format's options, with the serializer finding each value's type by reflection.
        return JsonSerializer.Serialize(document, new JsonSerializerOptions(StoreJson.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
    }

    private Checkpoint Level(int id, string[] art)
    {
        var cells = string.Concat(art);
        if (art.Length != 11 || cells.Length != 121) throw new ArgumentException($"level {id} is not 11 lines of 11 cells");
        return new Checkpoint
        {
            id = id,
            name = $"测试层{id}",
            baseMap = 1,
            startIndex = Find(art, 'u') ?? 0,
            endIndex = Find(art, 'e') ?? 120,
            gridInfo = [.. cells.Select(Cell)],
        };
    }

    private GridItem Cell(char mark)
    {
        var (code, hide) = Cells.TryGetValue(mark, out var extra) ? extra : (Codes[mark], 0);
        return code switch
        {
            0 => new GridItem { type = 1, id = 0, hideID = hide },
            -1 => new GridItem { type = 0, id = 0, hideID = hide },
            _ => new GridItem { type = code < 1000 ? code : code / 1000, id = code, hideID = hide },
        };
    }

    private static int? Find(string[] art, char mark)
    {
        var at = string.Concat(art).IndexOf(mark);
        return at < 0 ? null : at;
    }
}
