/*
 * Drives the level editor through clicks and Ctrl+Z, then checks the outcome in the map's data,
 * the labels, the cell icons and the saved file. A test opens its own EditorScene, which starts at
 * level 1 with an empty grid and both marks on cell 0. The chosen level id decides which file is
 * saved or opened and which configured level is loaded. Refused files must leave the map, its
 * icons and its undo history as they were.
 */
using System.Text.Json.Nodes;
using QOR.Data;
using QOR.Engine;

namespace QOR.Game.Tests.Editor;

/// <summary>Opening levels, the id to save as, start and end cells, and taking edits back.</summary>
public sealed class EditorLevelTests
{
    [Fact]
    public void A_level_of_the_configuration_opens_whole_and_saves_back_under_its_id_unchanged()
    {
        using var editor = new EditorScene();

        // The id starts at 1, so one step selects level 2 before it is opened.
        editor.Click("Side/LevelRow/NextLevel");
        editor.Click("Side/LevelRow/OpenConfig");
        editor.Save();

        var shipped = editor.ShippedLevel(2);
        // Comparing bytes rather than fields also catches changes in formatting or member order.
        Assert.Equal(StoreJson.Serialize(shipped), File.ReadAllBytes(editor.SavedPathOf(2)));
        Assert.Equal("关卡编辑器 · 第2关 " + shipped.name, editor.Label("Side/Title"));
        Assert.Equal($"起点 (2,6) · 终点 (10,7)", editor.Label("Side/MarkRow/Marks"));
        Assert.Equal("起", editor.Cell(shipped.startIndex).GetNode<Text>("Mark/Text").text);
        var monster = shipped.gridInfo.FindIndex(c => c.type == 3);
        Assert.Equal($"Sprite/GirdIcon/{shipped.gridInfo[monster].id}", editor.IconOf(monster).sprite?.name);
        // A cell of type 1 has nothing to draw, so its icon is fully transparent instead of being
        // removed.
        Assert.Equal(0f, editor.IconOf(shipped.gridInfo.FindIndex(c => c.type == 1)).color.a);
    }

    [Fact]
    public void An_earlier_saved_file_opens_for_editing_and_a_missing_or_broken_one_says_so_and_changes_nothing()
    {
        using var editor = new EditorScene();
        editor.ChooseIcon(3012);
        editor.ClickCell(5);
        editor.Save();
        // The start moves to cell 5 and that cell is cleared after the save, so finding 3012 and
        // start 0 again proves that the file was read.
        editor.Host.Click("Editor/Side/MarkRow/SetStart");
        editor.ClickCell(5);
        editor.RightClickCell(5);

        editor.Click("Side/LevelRow/OpenFile");
        Assert.Equal($"已读取 {editor.SavedPath}", editor.Status);
        Assert.Equal((3012, 3), (editor.Map.CellAt(5).id, editor.Map.CellAt(5).type));
        Assert.Equal(1f, editor.IconOf(5).color.a);
        Assert.Equal(0, editor.Map.StartIndex);

        // Level 2 has no file yet, which gives the missing case first; the file written next has 0
        // cells instead of 121.
        editor.Click("Side/LevelRow/NextLevel");
        editor.Click("Side/LevelRow/OpenFile");
        Assert.StartsWith("没有这个文件：", editor.Status);
        File.WriteAllText(editor.SavedPathOf(2), "{\"id\":2,\"gridInfo\":[]}");
        editor.Click("Side/LevelRow/OpenFile");
        Assert.Equal("这一关不是 121 格，没有读取", editor.Status);
        Assert.Equal(3012, editor.Map.CellAt(5).id);
    }

    [Theory]
    [InlineData("startIndex", "-5", "startIndex 为 -5，只能是 0 到 120")]
    [InlineData("endIndex", "121", "endIndex 为 121，只能是 0 到 120")]
    [InlineData("baseMap", "0", "baseMap 为 0，只能是 1 到 3")]
    [InlineData("baseMap", "4", "baseMap 为 4，只能是 1 到 3")]
    [InlineData("id", "0", "id 为 0，只能是 1 到 999")]
    [InlineData("id", "1000", "id 为 1000，只能是 1 到 999")]
    [InlineData("cell 7", "null", "gridInfo 的第 7 格是空的")]
    public void A_saved_file_the_editor_could_not_have_written_is_refused_naming_the_field_and_changes_nothing(string field, string value, string reason)
    {
        using var editor = new EditorScene();
        editor.ChooseIcon(3012);
        editor.ClickCell(5);
        editor.Save();
        editor.RightClickCell(5);
        // The saver puts a three-byte mark before the JSON, and the parser rejects it in raw
        // bytes, hence the span from 3.
        var level = JsonNode.Parse(File.ReadAllBytes(editor.SavedPath).AsSpan(3))!;
        // "cell 7" is no member name but marks the case where one grid entry becomes null; the
        // other cases overwrite a top-level member.
        if (field == "cell 7") level["gridInfo"]![7] = null;
        else level[field] = JsonNode.Parse(value);
        File.WriteAllText(editor.SavedPath, level.ToJsonString());
        // Taken after the placing and the clearing, so a refused file that still pushed an undo
        // step would show up as a higher count.
        var undoable = editor.Map.UndoCount;

        editor.Click("Side/LevelRow/OpenFile");

        Assert.Equal($"无法读取 {editor.SavedPath}：{reason}", editor.Status);
        // The file still holds 3012 in cell 5 while the map has it cleared, so an id of 0 shows
        // that no cell was taken over before the refusal.
        Assert.Equal((0, 0, 0), (editor.Map.CellAt(5).id, editor.Map.StartIndex, editor.Map.EndIndex));
        Assert.Equal(undoable, editor.Map.UndoCount);
        Assert.Equal(0f, editor.IconOf(5).color.a);
    }

    [Fact]
    public void The_chosen_id_names_the_file_and_the_level_and_stays_between_1_and_999()
    {
        using var editor = new EditorScene();
        editor.Click("Side/LevelRow/PrevLevel");
        // Stepping down from 1 stays at 1 and neither wraps around nor reaches 0.
        Assert.Equal(1, editor.Map.LevelID);

        // Six steps up from 1 give 7.
        for (var i = 0; i < 6; i++) editor.Click("Side/LevelRow/NextLevel");
        editor.Save();

        Assert.Equal("保存为 7.json", editor.Label("Button/Text"));
        Assert.Equal(7, StoreJson.Deserialize<Checkpoint>(File.ReadAllBytes(editor.SavedPathOf(7))).id);
        Assert.False(File.Exists(editor.SavedPath));
        editor.Map.ChooseLevelID(5000);
        Assert.Equal(CheckpointMap.MAXLEVELID, editor.Map.LevelID);
    }

    [Fact]
    public void Start_and_end_cells_are_set_by_a_cell_click_after_their_button_and_saved_without_touching_the_cell()
    {
        using var editor = new EditorScene();
        editor.ChooseIcon(2001);
        editor.ClickCell(10);

        editor.Click("Side/MarkRow/SetStart");
        editor.ClickCell(115);
        editor.Click("Side/MarkRow/SetEnd");
        editor.ClickCell(10);
        // The mark button holds for one cell click only, so this second click places the chosen
        // icon again, as the 2001 saved in cell 11 shows.
        editor.ClickCell(11);
        editor.Save();

        var saved = editor.SavedLevel();
        Assert.Equal((115, 10), (saved.startIndex, saved.endIndex));
        Assert.Equal((2001, 2001, 0), (saved.gridInfo[10].id, saved.gridInfo[11].id, saved.gridInfo[115].id));
        // The indices are read in the order 10, 115, so the end mark comes first.
        Assert.Equal(["终", "起"], new[] { 10, 115 }.Select(i => editor.Cell(i).GetNode<Text>("Mark/Text").text));
        Assert.False(editor.Cell(11).GetNode("Mark").ActiveSelf);
    }

    [Fact]
    public void A_cell_that_is_both_start_and_end_shows_both_marks()
    {
        using var editor = new EditorScene();

        // A new map has start and end on cell 0, so both marks share one text until the end is
        // moved.
        Assert.Equal((0, 0, "起终"), (editor.Map.StartIndex, editor.Map.EndIndex, editor.Cell(0).GetNode<Text>("Mark/Text").text));
        editor.Click("Side/MarkRow/SetEnd");
        editor.ClickCell(5);
        Assert.Equal(["起", "终"], new[] { 0, 5 }.Select(i => editor.Cell(i).GetNode<Text>("Mark/Text").text));
    }

    [Fact]
    public void Ctrl_Z_takes_back_placing_clearing_marks_and_opening_one_edit_at_a_time()
    {
        // Five edits follow: place in 0, place in 1, clear 0, move the end to 60, open the
        // configured level. Undo takes them back in reverse, and the sixth undo finds nothing
        // left.
        using var editor = new EditorScene();
        editor.ChooseIcon(3015);
        editor.ClickCell(0);
        editor.ClickCell(1);
        editor.RightClickCell(0);
        editor.Click("Side/MarkRow/SetEnd");
        editor.ClickCell(60);
        editor.Click("Side/LevelRow/OpenConfig");

        editor.Undo();
        Assert.Equal(60, editor.Map.EndIndex);
        Assert.Equal("关卡编辑器 · 第1关", editor.Label("Side/Title"));
        editor.Undo();
        Assert.Equal(0, editor.Map.EndIndex);
        editor.Undo();
        // Undoing the clear must bring back the icon on screen as well as the id in the map.
        Assert.Equal((3015, 1f), (editor.Map.CellAt(0).id, editor.IconOf(0).color.a));
        editor.Undo();
        editor.Undo();
        editor.Undo();
        Assert.Equal("没有可以撤销的操作", editor.Status);
        editor.Save();
        // Id 0 with type 1 is how an empty cell is saved.
        Assert.All(editor.SavedLevel().gridInfo, c => Assert.Equal((0, 1), (c.id, c.type)));
        Assert.All(Enumerable.Range(0, 121), i => Assert.Equal(0f, editor.IconOf(i).color.a));
    }

    [Theory]
    [InlineData(null, "无法读取配置：File not found")]
    [InlineData("{\"checkpointInfo\": 5}", "无法读取配置：zh-cn/qor.json")]
    public void Without_a_readable_configuration_opening_a_level_says_why_and_codes_go_unnamed(string? document, string status)
    {
        // A null overlay takes the configuration away, while the other case gives valid JSON whose
        // checkpointInfo is a number instead of an object.
        using var editor = new EditorScene(overlay: new Dictionary<string, string?> { [GameFixture.ConfigPath] = document });

        editor.Click("Side/LevelRow/OpenConfig");
        editor.ChooseIcon(3009);
        editor.Host.StepFrames(1);

        Assert.StartsWith(status, editor.Status, StringComparison.Ordinal);
        // The label reads name, then code; with no names loaded, the code fills both places.
        Assert.Equal("3009 · 3009", editor.Label("Side/CurrentID"));
        Assert.All(Enumerable.Range(0, 121), i => Assert.Equal(0f, editor.IconOf(i).color.a));
    }
}
