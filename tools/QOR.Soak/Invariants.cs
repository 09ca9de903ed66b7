using System.Text.Json;
using System.Text.RegularExpressions;
using QOR.Data;
using QOR.Manager;
using QOR.View;

namespace QOR.Soak;

/// <summary>
/// What must hold at any moment between two frames, however the game was played: both save files parse, pass the
/// stores' own checks and hold exactly what the stores have in memory; the hero's values are within what the rules
/// allow; the level on screen has its 121 cells.
/// </summary>
internal static partial class Invariants
{
    public const string HeroFile = "UserInfo.json";
    public const string LevelFile = "CheckpointInfo.json";

    // A battle is only fought when the hero survives it; nothing takes more keys or gold than there are; a step needs
    // strength above 0, and the dearest one, the stairs up, costs 4.
    private const int LeastHp = 1;
    private const int LeastStrength = -3;

    /// <summary>A line the engine writes for an exception it caught: "where: TypeException: message".</summary>
    public static bool IsExceptionLine(string line) => ExceptionLine().IsMatch(line);

    /// <summary>Every invariant that does not hold now, one phrase each.</summary>
    public static List<string> Breaks(string dataFolder)
    {
        var breaks = new List<string>();
        CheckHeroFile(Path.Combine(dataFolder, HeroFile), breaks);
        CheckLevelFile(Path.Combine(dataFolder, LevelFile), breaks);
        CheckHeroValues(UserInfo.Instance.GetCurrentUser(), breaks);
        CheckLevelOnScreen(breaks);
        return breaks;
    }

    private static void CheckHeroFile(string path, List<string> breaks)
    {
        var bytes = Read(path, breaks);
        if (bytes == null) return;
        var saved = Parse<User>(bytes, HeroFile, breaks);
        if (saved == null) return;
        if (HeroStoreCheck.Check(saved) is { } problem) breaks.Add($"{HeroFile} fails the hero store's check: {problem}");
        if (!bytes.AsSpan().SequenceEqual(StoreJson.Serialize(UserInfo.Instance.GetCurrentUser())))
            breaks.Add($"{HeroFile} differs from the hero in memory");
    }

    private static void CheckLevelFile(string path, List<string> breaks)
    {
        var bytes = Read(path, breaks);
        if (bytes == null) return;
        var saved = Parse<CheckpointList>(bytes, LevelFile, breaks);
        if (saved == null) return;
        if (LevelStoreCheck.Check(saved) is { } problem) breaks.Add($"{LevelFile} fails the level store's check: {problem}");
        var inMemory = UserInfo.Instance.checkpointData?.checkpointList;
        if (inMemory == null || !bytes.AsSpan().SequenceEqual(StoreJson.Serialize(inMemory)))
            breaks.Add($"{LevelFile} differs from the levels in memory");
    }

    private static void CheckHeroValues(User hero, List<string> breaks)
    {
        (string name, int value, int least)[] values =
        [
            ("hp", hero.hp, LeastHp), ("attack", hero.attack, 0), ("defend", hero.defend, 0), ("money", hero.money, 0),
            ("strength", hero.strength, LeastStrength), ("yellowKey", hero.yellowKey, 0), ("blueKey", hero.blueKey, 0),
            ("redKey", hero.redKey, 0),
        ];
        foreach (var (name, value, least) in values)
            if (value < least) breaks.Add($"hero {name} is {value}, below the least the rules allow ({least})");
    }

    private static void CheckLevelOnScreen(List<string> breaks)
    {
        if (WindowManager.Instance.Get<PanelFight>() is not { } screen || !screen.IsVisible()) return;
        var cells = screen.GetRoot()?.Find("Center/Middle")?.Children.Count(c => c.IsAlive) ?? 0;
        var level = FightContorl.Instance.checkpoint.gridInfo.Count;
        if (cells != LevelStoreCheck.CellCount || level != LevelStoreCheck.CellCount)
            breaks.Add($"the level on screen has {cells} cell views and {level} cells instead of {LevelStoreCheck.CellCount}");
    }

    private static byte[]? Read(string path, List<string> breaks)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            breaks.Add($"{Path.GetFileName(path)} cannot be read: {ex.Message}");
            return null;
        }
    }

    private static T? Parse<T>(byte[] bytes, string file, List<string> breaks) where T : class
    {
        try
        {
            return StoreJson.Deserialize<T>(bytes);
        }
        catch (JsonException ex)
        {
            breaks.Add($"{file} does not parse: {ex.Message}");
            return null;
        }
    }

    [GeneratedRegex(@": [A-Za-z_][A-Za-z0-9_.]*Exception: ")]
    private static partial Regex ExceptionLine();
}
