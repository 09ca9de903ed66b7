using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;

namespace QOR.Soak;

/// <summary>
/// The level controller's state of play is the committed truth: whenever a level is played, the saves hold exactly
/// it (the hero's values, his cell and level, every level's cells), and every cell is one the rules can play.
/// </summary>
internal static partial class Invariants
{
    private static void CheckSavedPlay(User? hero, CheckpointList? levels, List<string> breaks)
    {
        var state = FightContorl.Instance.State;
        if (hero != null) CheckSavedHero(hero, state, breaks);
        if (levels != null) CheckSavedLevels(levels.data, state, FightContorl.Instance.Rules, breaks);
    }

    private static void CheckSavedHero(User saved, PlayState state, List<string> breaks)
    {
        if (Hero.Of(saved) != state.Hero) breaks.Add($"{HeroFile} holds {Hero.Of(saved)}, the state of play {state.Hero}");
        var (row, column) = (LevelGrid.Row(state.Cell), LevelGrid.Column(state.Cell));
        if ((saved.posX, saved.posY) != (row, column))
            breaks.Add($"{HeroFile} places the hero at ({saved.posX}, {saved.posY}), the state of play at ({row}, {column})");
        var level = Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1);
        if (level != state.Level) breaks.Add($"the saved level is {level}, the state of play's {state.Level}");
    }

    // Level k is the k-th record, as a state is read from the saves.
    private static void CheckSavedLevels(List<Checkpoint> saved, PlayState state, TowerRules rules, List<string> breaks)
    {
        if (saved.Count != state.LevelCount)
        {
            breaks.Add($"{LevelFile} holds {saved.Count} levels, the state of play {state.LevelCount}");
            return;
        }
        for (var level = 1; level <= state.LevelCount; level++)
        {
            var cells = saved[level - 1].gridInfo;
            var differ = Enumerable.Range(0, LevelGrid.Cells).Where(c => CellContent.Of(cells[c]) != state.Content(level, c)).ToList();
            if (differ.Count > 0)
                breaks.Add($"{LevelFile} level {level} differs from the state of play in {differ.Count} cell(s), the first {differ[0]}");
            var unplayable = Enumerable.Range(0, LevelGrid.Cells).Select(c => rules.Problem(state.Content(level, c))).FirstOrDefault(p => p != null);
            if (unplayable != null) breaks.Add($"level {level} holds a cell the rules cannot play: {unplayable}");
        }
    }
}
