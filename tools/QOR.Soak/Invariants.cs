using System.Text.Json;
using System.Text.RegularExpressions;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

namespace QOR.Soak;

/// <summary>
/// What must hold at any moment between two frames, however the game was played: both save files parse, pass the
/// stores' own checks and hold exactly what the stores have in memory, or else a save the disk refused is pending with
/// what is in memory (the file keeping the last one written); the hero's values are within what the rules allow;
/// while a level is played, the level on screen has its 121 cells and the saves hold the state of play.
/// </summary>
internal static partial class Invariants
{
    public const string HeroFile = "UserInfo.json";
    public const string LevelFile = "CheckpointInfo.json";

    // A battle is only fought when the hero survives it; nothing takes more keys or gold than there are; a move needs
    // strength above 0, and the dearest one is the stairs up.
    private const int LeastHp = 1;
    private const int LeastStrength = 1 - PlayCosts.ClimbUp;

    /// <summary>A line the engine writes for an exception it caught: "where: TypeException: message".</summary>
    public static bool IsExceptionLine(string line) => ExceptionLine().IsMatch(line);

    /// <summary>Every invariant that does not hold now, one phrase each.</summary>
    public static List<string> Breaks(string dataFolder)
    {
        var breaks = new List<string>();
        // The saves of the tower being played: the shipped tower's in the folder itself, another's in its own folder.
        var (heroFile, levelFile) = (CurrentTower.SavePath(HeroFile), CurrentTower.SavePath(LevelFile));
        var hero = CheckHeroFile(Path.Combine(dataFolder, heroFile), breaks);
        var levels = CheckLevelFile(Path.Combine(dataFolder, levelFile), breaks);
        CheckPrefsFile(Path.Combine(dataFolder, PreferenceStore.FileName), breaks);
        CheckHeroValues(Hero.Of(UserInfo.Instance.GetCurrentUser()), breaks);
        if (WindowManager.Instance.Get<PanelFight>() is not { } screen || !screen.IsVisible()) return breaks;
        CheckLevelOnScreen(screen, breaks);
        // A watched record shows its own state of play, never the saves'.
        if (FightContorl.Instance.Watching) return breaks;
        CheckSavedPlay(ProgressSaves.PendingRecord<User>(heroFile) ?? hero, ProgressSaves.PendingRecord<CheckpointList>(levelFile) ?? levels, breaks);
        return breaks;
    }

    /// <summary>The hero as saved, or null when the file cannot be read.</summary>
    private static User? CheckHeroFile(string path, List<string> breaks)
    {
        var bytes = Read(path, breaks);
        if (bytes == null) return null;
        var saved = Parse<User>(bytes, HeroFile, breaks);
        if (saved == null) return null;
        if (HeroStoreCheck.Check(saved) is { } problem) breaks.Add($"{HeroFile} fails the hero store's check: {problem}");
        CheckHeld(CurrentTower.SavePath(HeroFile), bytes, UserInfo.Instance.GetCurrentUser(), "the hero", breaks);
        return saved;
    }

    /// <summary>The levels as saved when they pass the level store's check, otherwise null.</summary>
    private static CheckpointList? CheckLevelFile(string path, List<string> breaks)
    {
        var bytes = Read(path, breaks);
        if (bytes == null) return null;
        var saved = Parse<CheckpointList>(bytes, LevelFile, breaks);
        if (saved == null) return null;
        var problem = LevelStoreCheck.Check(saved);
        if (problem != null) breaks.Add($"{LevelFile} fails the level store's check: {problem}");
        var inMemory = UserInfo.Instance.checkpointData?.checkpointList;
        if (inMemory == null) breaks.Add($"{LevelFile} differs from the levels in memory");
        else CheckHeld(CurrentTower.SavePath(LevelFile), bytes, inMemory, "the levels", breaks);
        return problem == null ? saved : null;
    }

    // The file holds what is in memory; while its save is pending, the record waiting to be written does instead.
    private static void CheckHeld(string file, byte[] bytes, object inMemory, string what, List<string> breaks)
    {
        var held = StoreJson.Serialize(inMemory);
        if (ProgressSaves.PendingRecord<object>(file) is { } pending)
        {
            if (!StoreJson.Serialize(pending).AsSpan().SequenceEqual(held)) breaks.Add($"the pending save of {file} differs from {what} in memory");
        }
        else if (!bytes.AsSpan().SequenceEqual(held)) breaks.Add($"{file} differs from {what} in memory");
    }

    private static void CheckHeroValues(Hero hero, List<string> breaks)
    {
        (string name, int value, int least)[] values =
        [
            ("hp", hero.Hp, LeastHp), ("attack", hero.Attack, 0), ("defend", hero.Defend, 0), ("money", hero.Gold, 0),
            ("strength", hero.Strength, LeastStrength), ("yellowKey", hero.Yellow, 0), ("blueKey", hero.Blue, 0),
            ("redKey", hero.Red, 0),
        ];
        foreach (var (name, value, least) in values)
            if (value < least) breaks.Add($"hero {name} is {value}, below the least the rules allow ({least})");
    }

    private static void CheckLevelOnScreen(PanelFight screen, List<string> breaks)
    {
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
