/*
 * Drives the start screen in a headless game to choose towers and checks what the choice changes:
 * the list rows, the rules in force, where saves and replays go, and what the next start plays.
 * Tests place a tower.json under the game's data path before OpenList, then click a row or call
 * CurrentTower.Choose, where null means the shipped tower. CurrentTower.Folder is the state they
 * share with the game: null on the shipped tower, otherwise the folder tower being played. Most
 * folder towers here come from FolderTowerTests.Sound().
 */
using System.Text.Json.Nodes;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Screens;

namespace QOR.Game.Tests.Towers;

/// <summary>The start screen's tower list, and a folder tower played with its saves apart from the shipped tower's.</summary>
public sealed class TowerChoiceTests : IDisposable
{
    private const string Towers = ScreenGame.Workstation + "/PanelTowers(Clone)";
    private const string Rows = Towers + "/Bg/ScrollView/Viewport/Content";

    /// <summary>
    /// Starts the hero at (11, 6), as Sound() does, so a test has to move him before his position
    /// can tell the towers apart.
    /// </summary>
    private readonly ScreenGame game = new(new Level.Tower { Levels = [Level.Tower.Open((11, 6, '@'), (1, 1, '^'))] });

    private void Place(string id, JsonObject document) =>
        File.WriteAllText(Directory.CreateDirectory(game.DataPath($"towers/{id}")).FullName + "/tower.json", document.ToJsonString());

    private string Row(string id, string part) => game.Label($"{Rows}/{id}/{part}");

    private void OpenList()
    {
        game.Click(ScreenGame.Start + "/Menu/TowerButton");
        game.Step(0.1f);
    }

    [Fact]
    public void The_list_shows_the_shipped_tower_first_then_the_folder_towers_with_their_state()
    {
        Place("small", FolderTowerTests.Sound());
        var broken = FolderTowerTests.Sound();
        broken["tower"]!["floors"] = 5;
        Place("broken", broken);
        Directory.CreateDirectory(game.DataPath("towers/empty"));

        OpenList();

        // The two built-in towers lead, and the folder towers follow in order of id, not in the
        // order they were placed. A folder without a tower.json still gets a row, named by its id.
        Assert.Equal(["Shipped", "second", "broken", "empty", "small"], game.Find(Rows)!.Children.Select(r => r.name));
        Assert.Equal(("第二座塔", "15 层 · 作者 QOR · 还没攀登过"), (Row("second", "Name"), Row("second", "Info")));
        Assert.Equal(("六关高塔", "当前"), (Row("Shipped", "Name"), Row("Shipped", "Mark")));
        Assert.Equal("6 层 · 作者 QOR · 还没攀登过", Row("Shipped", "Info"));
        Assert.Equal(("小塔", "", "2 层 · 作者 测试者 · 还没攀登过"), (Row("small", "Name"), Row("small", "Mark"), Row("small", "Info")));
        Assert.Equal(("不能开始", "写明 5 层，实有 2 层"), (Row("broken", "Mark"), Row("broken", "Info")));
        Assert.Equal(("empty", "已损坏", "缺少 tower.json"), (Row("empty", "Name"), Row("empty", "Mark"), Row("empty", "Info")));

        game.Click($"{Rows}/broken");
        game.Step(0.1f);
        // Clicking a tower that cannot start changes nothing: the shipped tower stays current and
        // the list stays open.
        Assert.Null(CurrentTower.Folder);
        Assert.True(game.Shows(Towers));
    }

    [Fact]
    public void A_folder_tower_is_played_with_its_own_saves_and_the_shipped_tower_s_stay_as_they_were()
    {
        Place("small", FolderTowerTests.Sound());
        // Read before the folder tower is chosen, so that the comparison further down covers the
        // switch as well as the play.
        var shippedHero = File.ReadAllBytes(game.DataPath("UserInfo.json"));
        var shippedLevels = File.ReadAllBytes(game.DataPath("CheckpointInfo.json"));
        OpenList();

        game.Click($"{Rows}/small");
        game.Step(0.1f);

        Assert.False(game.Shows(Towers));
        Assert.Equal(("small", 2), (CurrentTower.Folder!.Id, FightContorlRules().TopLevel));
        game.EnterTower();
        game.Tap(10, 6);
        game.Step(1);
        Assert.True(File.Exists(game.DataPath("towers/small/UserInfo.json")));
        Assert.True(File.Exists(game.DataPath("towers/small/CheckpointInfo.json")));
        // Pending writes have to reach the disk before prefs.json is read back.
        World.Current.Folders.WaitForSyncs();
        var prefs = File.ReadAllText(game.DataPath("prefs.json"));
        Assert.Contains("\"towers/small/IsNextLevel\":0", prefs);
        // The opening quote matters: the folder tower's key ends in /IsNextLevel, with a slash
        // before the name, so this matches nothing but a key without the folder prefix.
        Assert.DoesNotContain("\"IsNextLevel\"", prefs);
        Assert.Equal(shippedHero, File.ReadAllBytes(game.DataPath("UserInfo.json")));
        Assert.Equal(shippedLevels, File.ReadAllBytes(game.DataPath("CheckpointInfo.json")));
        Assert.Equal((10, 6), (game.Hero.posX, game.Hero.posY));

        Assert.Null(CurrentTower.Choose(null));
        // The hero stood at (10, 6) in the folder tower; (11, 6) and a top level of 6 show that
        // the shipped tower's own state is back.
        Assert.Equal((11, 6, 6), (game.Hero.posX, game.Hero.posY, FightContorlRules().TopLevel));
    }

    [Fact]
    public void Runs_are_recorded_for_the_shipped_tower_only_and_its_records_are_watched_on_it()
    {
        Place("small", FolderTowerTests.Sound());
        OpenList();
        game.Click($"{Rows}/small");
        game.Step(0.1f);
        game.EnterTower();
        game.Tap(10, 6);
        game.Step(1);
        // Checked before the shipped tower is played, since that run creates the folder. The same
        // steps are then repeated there and must leave exactly one record.
        Assert.False(Directory.Exists(game.DataPath("replays")), "a folder tower's run was recorded against the shipped tower");

        Assert.Null(CurrentTower.Choose(null));
        game.Host.PressKey(Key.Escape);
        game.Host.RunUntil(() => game.Shows(ScreenGame.Start), "the start screen", 100, ScreenGame.Frame);
        game.EnterTower();
        game.Tap(10, 6);
        game.Step(1);
        var record = Assert.Single(Directory.GetFiles(game.DataPath("replays"), "*.qorrec"));

        // Puts the folder tower back in force, so that watching the record has to switch to the
        // shipped tower by itself, as the null folder below shows.
        Assert.Null(CurrentTower.Choose("small"));
        QOR.Replays.ReplayWatch.Watch("replays/" + Path.GetFileName(record));
        game.Step(0.5f);
        Assert.Null(CurrentTower.Folder);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tower_chosen_is_played_again_at_the_next_start_until_the_shipped_one_is_chosen()
    {
        // The three games share this folder, and each is disposed before the next starts, so the
        // choice can pass between them only through the files. Declared first, the folder is
        // disposed last.
        using var folder = new QOR.TestSupport.TempFolder();
        var tower = new Level.Tower { Levels = [Level.Tower.Open((11, 6, '@'), (1, 1, '^'))] };
        using (var first = new ScreenGame(tower, folder.Path))
        {
            File.WriteAllText(Directory.CreateDirectory(first.DataPath("towers/small")).FullName + "/tower.json", FolderTowerTests.Sound().ToJsonString());
            Assert.Null(CurrentTower.Choose("small"));
        }
        using (var second = new ScreenGame(tower, folder.Path))
        {
            Assert.Equal("small", CurrentTower.Folder?.Id);
            Assert.Null(CurrentTower.Choose(null));
        }
        using var third = new ScreenGame(tower, folder.Path);
        Assert.Null(CurrentTower.Folder);
        Assert.False(File.Exists(third.DataPath(CurrentTower.ChoiceFile)));
    }

    [Fact]
    public void A_monster_without_a_picture_keeps_its_tower_from_starting()
    {
        var document = FolderTowerTests.Sound();
        // The monster is catalogued but stands on no level, and its record passes the document
        // checks. The missing picture alone keeps the tower from starting.
        document["enemyInfo"]!.AsArray().Add(new JsonObject { ["id"] = 3099, ["name"] = "无形", ["hp"] = 5 });
        Place("ghost", document);
        OpenList();
        Assert.Equal(("不能开始", "怪物 3099 没有图片"), (Row("ghost", "Mark"), Row("ghost", "Info")));
    }

    [Fact]
    public void Classic_mode_hides_the_tower_choice_and_plays_the_shipped_tower()
    {
        Place("small", FolderTowerTests.Sound());
        OpenList();
        game.Click($"{Rows}/small");
        game.Step(0.1f);
        Assert.NotNull(CurrentTower.Folder);
        QOR.ClassicMode.Set(true);
        game.Step(0.1f);
        Assert.False(game.Shows(ScreenGame.Start + "/Menu/TowerButton"));
        Assert.True(game.Shows(ScreenGame.Start + "/Menu/StartButton"));
        // Both towers start the hero at (11, 6), so the null folder is what proves the switch.
        Assert.Equal((null, 11, 6), (CurrentTower.Folder, game.Hero.posX, game.Hero.posY));
    }

    private static QOR.Rules.TowerRules FightContorlRules() => QOR.Manager.FightContorl.Instance.Rules;

    public void Dispose() => game.Dispose();
}
