/*
 * Tests files that are valid JSON but hold values the game cannot play with. Every test first lets
 * a real run write sound files and closes it, then replaces one file and starts a second game on
 * the same folder. Level files go through LevelStoreCheck and preferences through PreferenceCheck,
 * both of which return null when nothing is wrong. A bad level file is set aside, while an
 * off-grid hero or a bad preference is corrected without that.
 */
using System.Text.Json.Nodes;
using QOR.Data;
using QOR.Game.Tests.Level;
using QOR.Game.Tests.Screens;
using QOR.Manager;
using QOR.Tool;

namespace QOR.Game.Tests.Data;

/// <summary>Save files that parse but have the wrong shape, put in the data folder before the game starts.</summary>
public class ShapeCheckTests
{
    private static Tower Tower() => new()
    {
        Levels = [Level.Tower.Open((11, 6, '@'), (10, 6, 'u')), Level.Tower.Open((11, 6, 'e'), (9, 9, 'u'))],
    };

    /// <summary>
    /// The flag says whether a sound backup lies beside the damaged file.
    /// </summary>
    public static TheoryData<string, bool> Damages() => new()
    {
        { "data null", false }, { "data null", true },
        { "120 cells", false }, { "120 cells", true },
        { "gridInfo null", false }, { "cell null", true }, { "level null", false }, { "no level 1", true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_level_file_of_the_wrong_shape_is_kept_aside_and_the_backup_or_a_first_run_plays(string damage, bool withBackup)
    {
        using var folder = new DataFolder();
        // The first game is disposed here, before its files are changed, so it cannot write over
        // the damage.
        using (var first = new ScreenGame(Tower(), folder.Path)) first.EnterTower("AgainButton");
        var sound = File.ReadAllBytes(folder.Of("CheckpointInfo.json"));
        // Removes whatever backup the first run made, so that the flag alone decides whether there
        // is one.
        File.Delete(folder.Of("CheckpointInfo.json.bak"));
        if (withBackup) File.WriteAllBytes(folder.Of("CheckpointInfo.json.bak"), sound);
        // Skips the three-byte UTF-8 mark, which the JSON parser does not accept.
        var damaged = Damage(JsonNode.Parse(sound.AsSpan(3))!, damage);
        File.WriteAllText(folder.Of("CheckpointInfo.json"), damaged);

        using var game = new ScreenGame(Tower(), folder.Path);
        game.EnterTower();
        game.Tap(10, 6);

        Assert.Equal(new Point(10, 6), FightContorl.Instance.userPoint);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "CheckpointInfo.json.corrupt-*"))));
        Assert.Single(game.Host.Log.Lines, l => l.StartsWith("CheckpointInfo.json could not be read (", StringComparison.Ordinal));
        // The level file now in place must pass the check for a tower of two levels, whether it
        // came from the backup or from a first run.
        Assert.Null(LevelStoreCheck.Check(StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(folder.Of("CheckpointInfo.json"))), 2));
        Assert.Equal(withBackup, game.Host.Log.Contains("restored from CheckpointInfo.json.bak"));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes the parsed levels in one way and returns them as text that still parses. A full
    /// level has 121 cells, so removing index 120 takes the last and leaves one too few. "no level
    /// 1" drops the first entry, so that only level 2 remains.
    /// </summary>
    private static string Damage(JsonNode levels, string damage)
    {
        var data = levels["data"]!.AsArray();
        var cells = data[0]!["gridInfo"]!.AsArray();
        switch (damage)
        {
            case "data null": levels["data"] = null; break;
            case "120 cells": cells.RemoveAt(120); break;
            case "gridInfo null": data[0]!["gridInfo"] = null; break;
            case "cell null": cells[7] = null; break;
            case "level null": data[1] = null; break;
            case "no level 1": data.RemoveAt(0); break;
        }
        return levels.ToJsonString();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_off_the_grid_takes_a_sound_backup_or_starts_on_the_level_entry_with_his_values(bool withBackup)
    {
        using var folder = new DataFolder();
        using (var first = new ScreenGame(Tower(), folder.Path)) first.EnterTower("AgainButton");
        File.Delete(folder.Of("UserInfo.json.bak"));
        // A copy of the first run's hero, who stands on (11, 6) with 100 hp and 100 strength.
        if (withBackup) File.Copy(folder.Of("UserInfo.json"), folder.Of("UserInfo.json.bak"));
        // Both coordinates lie outside the 11 by 11 grid, while hp 77 and strength 60 are valid
        // and differ from the backup's, so the result shows which source was used.
        var offGrid = """{"id":1,"name":"勇者","hp":77,"attack":10,"defend":5,"money":9,"strength":60,"posX":50,"posY":-7}""";
        File.WriteAllText(folder.Of("UserInfo.json"), offGrid);

        using var game = new ScreenGame(Tower(), folder.Path);
        game.EnterTower();
        game.Tap(9, 6);

        Assert.Equal(new Point(9, 6), FightContorl.Instance.userPoint);
        Assert.Equal(withBackup ? 100 : 77, game.SavedHero().hp);
        // Each step costs one strength. From the backup's (11, 6) it is two steps to (9, 6), so
        // 100 - 2 = 98; without a backup he starts one step away, so 60 - 1 = 59.
        Assert.Equal(withBackup ? 98 : 59, game.SavedHero().strength);
        // The hero file is readable and his values are still used, so unlike a bad level file it
        // is not set aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "UserInfo.json.corrupt-*"));
        Assert.Single(game.Host.Log.Lines, l => l.StartsWith("UserInfo.json: hero at (50, -7) is outside", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tower has two levels. A current level of 99 or 0 gives way to the highest reached, 2; a
    /// highest of 40 is itself out of range and play stays on 2; -3 with no highest stored gives 1.
    /// Look 7 falls back to 1, while 2 is valid and must be kept.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentCheckpoint":99,"MaxCheckpoint":2}""", 2, 1)]
    [InlineData("""{"CurrentCheckpoint":0,"MaxCheckpoint":2}""", 2, 1)]
    [InlineData("""{"CurrentCheckpoint":2,"MaxCheckpoint":40}""", 2, 1)]
    [InlineData("""{"CurrentCheckpoint":-3}""", 1, 1)]
    [InlineData("""{"CurrentCheckpoint":1,"CurrentUserID":7}""", 1, 1)]
    [InlineData("""{"CurrentCheckpoint":1,"CurrentUserID":2}""", 1, 2)]
    public void Preferences_out_of_range_fall_back_to_the_highest_level_reached_and_the_first_look(string prefs, int level, int look)
    {
        using var folder = new DataFolder();
        using (var first = new ScreenGame(Tower(), folder.Path)) first.EnterTower("AgainButton");
        // Replaces the whole file, so a key missing from the case is really absent and its default
        // applies.
        File.WriteAllText(folder.Of("prefs.json"), prefs);

        using var game = new ScreenGame(Tower(), folder.Path);
        game.EnterTower();

        Assert.Equal($"第{level}关", game.Label(ScreenGame.Level + "/Up/CheckpointID"));
        Assert.Equal(look, Engine.Prefs.GetInt("CurrentUserID", 1));
        // Run after the start, the check finds nothing more to object to, so the corrected values
        // have replaced the bad ones.
        Assert.Null(PreferenceCheck.Check(2));
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
