using QOR.Engine;

namespace QOR.Data;

/// <summary>How hard a run of a tower that offers the choice is; stored with the run, under the tower's own key.</summary>
public enum RunDifficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
}

/// <summary>
/// The difficulty of runs: 简单 starts the hero with 12 % more strength, 困难 with 7 % less (rounded down), 普通 as
/// the document says. Only a tower whose header offers it has any; the shipped tower never does.
/// </summary>
public static class Difficulty
{
    /// <summary>The preference key of the run's difficulty, kept per tower (<see cref="CurrentTower.KeyFor"/>).</summary>
    public const string Key = "Difficulty";

    public static bool Offered => CurrentTower.Folder?.Document?.Header.difficulty == true;

    public static RunDifficulty Current => Offered ? Of(Prefs.GetInt(Key, 0)) : RunDifficulty.Normal;

    public static RunDifficulty Of(int stored) => Enum.IsDefined((RunDifficulty)stored) ? (RunDifficulty)stored : RunDifficulty.Normal;

    /// <summary>The start strength of a run at <paramref name="difficulty"/>, from the document's.</summary>
    public static int StartStrength(int normal, RunDifficulty difficulty) => difficulty switch
    {
        RunDifficulty.Easy => (int)Math.Min(int.MaxValue, normal * 112L / 100),
        RunDifficulty.Hard => (int)(normal * 93L / 100),
        _ => normal,
    };

    /// <summary>The name the HUD and the choice show.</summary>
    public static string Name(RunDifficulty difficulty) => GameTexts.DifficultyNames[(int)difficulty];

    /// <summary>The level's name on the HUD, with the run's difficulty after it where the tower offers one.</summary>
    public static string WithLevelName(string levelName) =>
        Offered ? GameTexts.Format(GameTexts.LevelWithDifficulty, levelName, Name(Current)) : levelName;
}
