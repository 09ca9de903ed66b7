/*
 * Makes one write fail while a new run is being stored, then starts the game again on the same
 * folder and reads what is on disk. The first game picks up a treasure so that old and new saves
 * differ in both hero and level; the second must finish the reset that the first could not.
 */
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Progress;

/// <summary>A new run resets the hero and the levels as one set of saves: a disk that refuses half of it loses neither half.</summary>
public class NewRunSetTests
{
    [Fact]
    public void A_new_run_whose_level_file_is_refused_is_completed_whole_at_the_next_start()
    {
        var tower = new Tower { Levels = [Tower.Open((11, 6, '@'), (11, 5, 'a'))] };
        var folder = Directory.CreateTempSubdirectory("qor-newrun-").FullName;
        try
        {
            using (var game = new ScreenGame(tower, folder))
            {
                game.EnterTower();
                game.Tap(11, 5);
                game.Click(ScreenGame.Level + "/ReturnButton");
                game.Step(0.3f);
                // Armed after the return to the start screen, so the write it hits belongs to the
                // new run and not to the pick-up.
                WriteFaults.FailNextWrite(game.DataPath("CheckpointInfo.json"), WriteFaults.NoSpace());
                game.EnterTower("AgainButton");
                Assert.Contains(game.Host.Log.Lines, l => l.StartsWith("Save of ", StringComparison.Ordinal) && l.Contains("CheckpointInfo.json") && l.Contains("failed"));
            }

            using var restarted = new ScreenGame(tower, folder);
            var levels = StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(restarted.DataPath("CheckpointInfo.json")));
            Assert.Equal((10, 11, 6), (restarted.SavedHero().attack, restarted.SavedHero().posX, restarted.SavedHero().posY));
            // Cells are stored row by row, 11 to a row: (11 - 1) * 11 + 4 = 114 is row 11, column
            // 5, the treasure taken earlier, which must be back.
            Assert.Equal(CellType.Treasure, levels.data[0].gridInfo[(11 - 1) * 11 + 4].type);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
