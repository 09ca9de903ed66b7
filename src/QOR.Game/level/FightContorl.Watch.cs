using QOR.Data;
using QOR.Rules;

namespace QOR.Manager;

/// <summary>
/// A watched record on the level's views: the state shown is the record's, never the saves', and while it is
/// watched no command, undo or retry is taken. Leaving it lets go of the shown state, so the level screen reads
/// the player's own run from the saves again when it next opens.
/// </summary>
public partial class FightContorl
{
    public bool Watching { get; private set; }

    /// <summary>Shows <paramref name="shown"/>: on the same level the cells that differ are drawn again, else the level is set up afresh.</summary>
    public void ShowWatched(PlayState shown)
    {
        var left = Watching ? state : null;
        Watching = true;
        StopAllRoutines();
        LevelScreen.ShowMask(false);
        state = shown;
        (checkpointNum, checkpoint, currentUser) = (shown.Level, LevelOf(shown), HeroOf(shown));
        if (left != null && left.Level == shown.Level && gridProDict.Count == LevelGrid.Cells)
        {
            RedrawChangedCells(left);
            LevelScreen.ShowWatchedHero(currentUser);
            return;
        }
        InitGirdMapArr();
        LevelScreen.ShowWatchedLevel(currentUser, shown.Level, checkpoint.name);
    }

    public void EndWatching()
    {
        if (!Watching) return;
        Watching = false;
        StopAllRoutines();
        state = null;
    }

    private static Checkpoint LevelOf(PlayState shown)
    {
        var layout = shown.Layout;
        var name = UserInfo.Instance.GetAllCheckpointInfo().FirstOrDefault(c => c.id == layout.Id)?.name ?? "";
        return new Checkpoint
        {
            id = layout.Id, name = name, startIndex = layout.StartIndex, endIndex = layout.EndIndex,
            gridInfo = [.. Enumerable.Range(0, LevelGrid.Cells).Select(c => shown.Content(c).ToGridItem())],
        };
    }

    private static User HeroOf(PlayState shown)
    {
        var hero = new User { posX = LevelGrid.Row(shown.Cell), posY = LevelGrid.Column(shown.Cell) };
        shown.Hero.CopyTo(hero);
        return hero;
    }
}
