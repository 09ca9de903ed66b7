using QOR.Engine;

namespace QOR.Data;

/// <summary>Both stores put back or begun afresh at once, for the save slots and a new run.</summary>
public partial class UserInfo
{
    /// <summary>
    /// Resets both stores to the configuration's hero and levels, reopens them and names level 1 the level on screen,
    /// saved as one set with the hero's look when <paramref name="look"/> is given.
    /// </summary>
    public void StartNewRun(int? look = null)
    {
        using var set = PlaySet.Begin();
        ClearHeroData();
        ClearCheckpointData();
        Init();
        if (Difficulty.Current != RunDifficulty.Normal) StartAtDifficulty();
        PlaySet.SetPref(PrefKeys.CurrentCheckpoint, 1);
        if (Prefs.HasKey(PrefKeys.HintsUsed)) PlaySet.SetPref(PrefKeys.HintsUsed, 0);
        if (look is { } chosen) PlaySet.SetPref(PrefKeys.CurrentUserID, chosen);
    }

    // The document's hero with the strength the run's difficulty gives him.
    private void StartAtDifficulty()
    {
        var hero = GetCurrentUser();
        hero.strength = Difficulty.StartStrength(hero.strength, Difficulty.Current);
        SaveHeroData();
    }

    /// <summary>Makes <paramref name="hero"/> and <paramref name="levels"/> the stores' records and writes both files, the hero first.</summary>
    public void Restore(User hero, CheckpointList levels)
    {
        Hero.Restore(hero);
        Levels.Restore(levels);
    }
}
