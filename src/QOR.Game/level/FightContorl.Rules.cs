using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// The model behind the level: the state of play it holds, and each player action as one call into the rules, then
/// one commit of the hero, the levels and the play's preferences together, then the events played on the views.
/// </summary>
public partial class FightContorl
{
    private TowerRules? rules;
    private int rulesOfTower = -1;
    private PlayState? state;
    private int rankToSubmit;

    /// <summary>The state of play, as committed to the saves.</summary>
    public PlayState State => state ?? throw new InvalidOperationException("FightContorl.Init has not run: no state of play.");

    /// <summary>The catalogue the rules play with, made again when another tower is chosen.</summary>
    public TowerRules Rules
    {
        get
        {
            if (rules != null && rulesOfTower == CurrentTower.Changes) return rules;
            rulesOfTower = CurrentTower.Changes;
            var config = ConfigData.Instance;
            var (enemies, treasures, doors) = (config.GetAllEnemyInfo(), config.GetAllTreasureInfo(), config.GetAllDoorInfo());
            // The flyer's cells are found in the document's levels, as the tower was made, not as play has left them.
            var document = LoadJsonFile.Instance.GetObjectByKey<CheckpointList>("checkpointInfo").data;
            var flyers = FloorFlyer.CellsIn(document, new TowerRules(enemies, treasures, doors).Treasure);
            return rules = new TowerRules(enemies, treasures, doors, CurrentTower.Floors, flyers);
        }
    }

    /// <summary>Applies <paramref name="command"/>; a change is committed (and joins the undo history) before it is played.</summary>
    public PlayOutcome Act(PlayCommand command)
    {
        if (Watching) return new PlayOutcome(State, []);
        var before = FollowHeroStore();
        var outcome = PlayRules.Apply(Rules, before, command);
        var changed = !outcome.State.SamePlay(before);
        if (Recorded(before, outcome)) AddToRecord(before, command, outcome.State, saveNow: !changed);
        if (changed)
        {
            undoHistory.Record(before, PlayPrefs(), LevelScreen.TipLogMark);
            Commit(before, outcome.State);
        }
        state = outcome.State;
        return outcome;
    }

    /// <summary>Changes the hero's values outside the rules (the level screen's stat updates), saved at once.</summary>
    public void ChangeHero(Func<Hero, Hero> change)
    {
        if (Watching) return;
        var before = FollowHeroStore();
        state = before with { Hero = change(before.Hero) };
        Commit(before, state);
    }

    // The hero store owns the hero: values changed there directly are taken into the state before the next command.
    private PlayState FollowHeroStore()
    {
        var stored = Hero.Of(UserInfo.Instance.GetCurrentUser());
        if (stored != State.Hero) state = State with { Hero = stored };
        return State;
    }

    // The play's preferences as they stand, absent ones as null, for undo to put back exactly.
    private static (string Key, int? Value)[] PlayPrefs() =>
        [.. PrefKeys.Play.Select(k => (k, Prefs.HasKey(k) ? Prefs.GetInt(k) : (int?)null))];

    // The saves take the state as one set: the hero with his cell, every level whose cells changed, the level on
    // screen (or the play's preferences put back as given); a new best level is kept and reported when the climb is played.
    private void Commit(PlayState before, PlayState after, (string Key, int? Value)[]? prefs = null)
    {
        using var set = PlaySet.Begin();
        Recording(recorder => recorder.Stage());
        var info = UserInfo.Instance;
        var hero = info.GetCurrentUser();
        after.Hero.CopyTo(hero);
        (hero.posX, hero.posY) = (LevelGrid.Row(after.Cell), LevelGrid.Column(after.Cell));
        info.SaveHeroData();
        for (var level = 1; level <= after.LevelCount; level++)
            if (!after.SameLevel(before, level)) PutLevel(after, level);
        if (prefs != null)
        {
            foreach (var (key, value) in prefs) PlaySet.SetPref(key, value);
            return;
        }
        if (Prefs.GetInt(PrefKeys.CurrentCheckpoint, 1) != after.Level) PlaySet.SetPref(PrefKeys.CurrentCheckpoint, after.Level);
        if (Prefs.GetInt(PrefKeys.IsNextLevel, 0) != 0) PlaySet.SetPref(PrefKeys.IsNextLevel, 0);
        if (after.Level <= Prefs.GetInt(PrefKeys.MaxCheckpoint, 1)) return;
        PlaySet.SetPref(PrefKeys.MaxCheckpoint, after.Level);
        rankToSubmit = after.Level;
    }

    private static void PutLevel(PlayState after, int level)
    {
        var record = UserInfo.Instance.GetOneCheckpointByID(level);
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
        {
            var content = after.Content(level, cell);
            if (CellContent.Of(record.gridInfo[cell]) != content) record.gridInfo[cell] = content.ToGridItem();
        }
        UserInfo.Instance.UpdateCheckpoint(level, record);
    }

    // The state read from the saves, the hero placed as he arrived; the one held is kept while the saves still hold
    // it, with the start of play on its level. A placement on arrival is saved with the arrival flag put back to 0.
    private void ReadState()
    {
        var levels = UserInfo.Instance.checkpointData?.checkpointList.data ?? throw new InvalidOperationException("UserInfo.Init has not run: no level store.");
        var arrival = Prefs.GetInt(PrefKeys.IsNextLevel, 0);
        var read = PlayState.Read(currentUser, levels, checkpointNum, arrival) with { Reached = Prefs.GetInt(PrefKeys.MaxCheckpoint, 1) };
        state = state is { } held && held.Level == checkpointNum && held.SamePlay(read) ? held : read;
        if (arrival == 0 && LevelGrid.IsInside(currentUser.posX, currentUser.posY))
        {
            Prefs.SetInt(PrefKeys.IsNextLevel, 0);
            return;
        }
        using var set = PlaySet.Begin();
        UserInfo.Instance.UpdateUserPoint(LevelGrid.Row(state.Cell), LevelGrid.Column(state.Cell));
        PlaySet.SetPref(PrefKeys.IsNextLevel, 0);
    }

    // The best level reached goes to the leaderboard as the hero arrives there; the board is the shipped tower's.
    private void SubmitRank(int level)
    {
        if (rankToSubmit != level || CurrentTower.Folder != null) return;
        rankToSubmit = 0;
        GcFacade.Instance.SaveRank("RankQOR", level, null);
    }
}
