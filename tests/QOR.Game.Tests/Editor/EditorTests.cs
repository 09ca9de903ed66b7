/*
 * Follows a designer's basic round in the level editor: choose a palette icon, click cells, save,
 * then read the file back. Each test starts from a new EditorScene, whose grid is 121 cells of
 * plain floor, and compares the saved level with the icons on screen. Icon visibility is read from
 * the image's alpha, 0 for hidden and 1 for shown. The host must stay open until the file has been
 * read, because it owns the writable folder unless the test passed one in.
 */
using System.Text;
using System.Text.Json;
using QOR.Engine;

namespace QOR.Game.Tests.Editor;

public sealed class EditorTests
{
    /// <summary>
    /// A floor cell as it is saved: id 0 with type 1. An id of 0 alone doesn't mean floor, since a
    /// cell can also be saved with type 0.
    /// </summary>
    private const string Floor = """{"id":0,"type":1,"hideID":0}""";

    [Fact]
    public void Saving_an_untouched_grid_writes_level_1_of_plain_floor_exactly()
    {
        using var editor = new EditorScene();

        editor.Save();

        var text = $$"""{"id":1,"name":"","baseMap":1,"startIndex":0,"endIndex":0,"gridInfo":[{{string.Join(",", Enumerable.Repeat(Floor, 121))}}]}""";
        // The file starts with the three bytes of the UTF-8 byte order mark, followed by the
        // compact JSON.
        byte[] expected = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)];
        Assert.Equal(expected, File.ReadAllBytes(editor.SavedPath));
        Assert.Equal($"已保存到 {editor.SavedPath}", editor.Status);
        Assert.Contains($"已保存到 {editor.SavedPath}", editor.Host.Log.Lines);
    }

    /// <summary>
    /// Four-digit codes take their thousands digit as type, so 3005 gives 3 and 2022 gives 2;
    /// two-digit codes are their own type, so 74 gives 74.
    /// </summary>
    [Theory]
    [InlineData(3005, 3)]
    [InlineData(74, 74)]
    [InlineData(2022, 2)]
    [InlineData(10, 10)]
    [InlineData(4003, 4)]
    public void Placing_a_palette_code_writes_it_as_the_id_with_its_type(int code, int type)
    {
        using var editor = new EditorScene();

        editor.ChooseIcon(code);
        editor.ClickCell(60);
        editor.Save();

        var cells = editor.SavedLevel().gridInfo;
        Assert.Equal((code, type, 0), (cells[60].id, cells[60].type, cells[60].hideID));
        // One of the 121 cells was changed, so 120 must still be plain floor.
        Assert.Equal(120, cells.Count(c => (c.id, c.type, c.hideID) == (0, 1, 0)));
        Assert.Equal(1f, editor.IconOf(60).color.a);
        Assert.Equal($"Sprite/GirdIcon/{code}", editor.IconOf(60).sprite?.name);
    }

    [Fact]
    public void A_cell_clicked_before_any_icon_is_chosen_becomes_id_0_type_0_and_shows_icon_0()
    {
        using var editor = new EditorScene();
        Assert.Equal(0f, editor.IconOf(0).color.a);

        // With no icon chosen the current code is 0, and placing it yields type 0. Unlike floor,
        // which is type 1, such a cell shows its icon, the sprite named 0.
        editor.ClickCell(0);
        editor.Save();

        var cell = editor.SavedLevel().gridInfo[0];
        Assert.Equal((0, 0, 0), (cell.id, cell.type, cell.hideID));
        Assert.Equal(1f, editor.IconOf(0).color.a);
        Assert.Equal("Sprite/GirdIcon/0", editor.IconOf(0).sprite?.name);
    }

    [Fact]
    public void The_palette_offers_the_29_codes_in_order_then_the_monsters_they_leave_out_each_with_its_icon()
    {
        using var editor = new EditorScene();

        var buttons = editor.Host.FindNode("Editor/Bottom")!.Children;

        // The first three rows hold the 29 listed codes (6 + 12 + 11), and the last adds the seven
        // monsters 3009 to 3015, making 36 buttons. Order matters, as the names are compared in
        // sequence.
        string[] expected =
        [
            "10", "11", "71", "72", "73", "74",
            "2001", "2002", "2003", "2004", "2005", "2007", "2010", "2014", "2015", "2020", "2021", "2022",
            "3001", "3002", "3003", "3004", "3005", "3006", "3007", "3008",
            "4001", "4002", "4003",
            "3009", "3010", "3011", "3012", "3013", "3014", "3015",
        ];
        Assert.Equal(expected, buttons.Select(b => b.name));
        Assert.All(buttons, b => Assert.Equal("Sprite/GirdIcon/" + b.name, b.GetComponent<Image>()?.sprite?.name));
    }

    [Fact]
    public void Choosing_an_icon_shows_it_as_the_current_one_and_marks_its_palette_button()
    {
        using var editor = new EditorScene();
        var marker = editor.Host.FindNode("Editor/Marker")!;
        Assert.False(marker.ActiveInHierarchy);

        // Two choices in a row show that the marker moves on to the latest button instead of
        // staying on the first.
        editor.ChooseIcon(3005);
        editor.ChooseIcon(2014);
        editor.Host.StepFrames(1);

        Assert.Equal("Sprite/GirdIcon/2014", editor.Host.FindNode("Editor/Side/Current/Icon")!.GetComponent<Image>()!.sprite?.name);
        // The marker is one node that gets reparented under the chosen button, so its parent tells
        // which button is marked.
        Assert.Same(editor.Host.FindNode("Editor/Bottom/2014"), marker.Parent);
        Assert.True(marker.ActiveInHierarchy);
        Assert.Equal("小份药品 · 2014", editor.Host.FindNode("Editor/Side/CurrentID")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_second_save_overwrites_the_first_with_the_whole_current_grid()
    {
        using var editor = new EditorScene();
        editor.ChooseIcon(2001);
        editor.ClickCell(3);
        editor.Save();

        editor.ChooseIcon(4001);
        editor.ClickCell(3);
        editor.ClickCell(120);
        editor.Save();

        // Skips the three byte order mark bytes, which JsonDocument.Parse rejects when it is given
        // raw bytes.
        using var document = JsonDocument.Parse(File.ReadAllBytes(editor.SavedPath).AsMemory(3));
        Assert.Equal(["id", "name", "baseMap", "startIndex", "endIndex", "gridInfo"], document.RootElement.EnumerateObject().Select(m => m.Name));
        var cells = editor.SavedLevel().gridInfo;
        Assert.Equal((4001, 4), (cells[3].id, cells[3].type));
        Assert.Equal((4001, 4), (cells[120].id, cells[120].type));
        // Cells 3 and 120 differ from floor, which leaves 121 - 2 = 119. Cell 3 was overwritten,
        // so it counts once.
        Assert.Equal(119, cells.Count(c => c.type == 1));
    }

    [Fact]
    public void A_right_click_clears_a_cell_back_to_floor_and_hides_its_icon()
    {
        using var editor = new EditorScene();
        editor.ChooseIcon(3005);
        editor.ClickCell(3);
        editor.ClickCell(4);

        // Cell 4 holds the same code and isn't clicked, which shows that clearing affects one cell
        // and not every cell with that icon.
        editor.RightClickCell(3);
        editor.Save();

        var cells = editor.SavedLevel().gridInfo;
        Assert.Equal((0, 1, 0), (cells[3].id, cells[3].type, cells[3].hideID));
        Assert.Equal((3005, 3), (cells[4].id, cells[4].type));
        Assert.Equal(0f, editor.IconOf(3).color.a);
        Assert.Equal(1f, editor.IconOf(4).color.a);
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_be_written_says_so_and_keeps_the_grid()
    {
        var root = Directory.CreateTempSubdirectory("qor-editor-").FullName;
        try
        {
            // A folder under a regular file cannot be created, not even by root.
            var blocker = Path.Combine(root, "blocker");
            File.WriteAllText(blocker, "");
            // Given its own folder, the host doesn't delete it on disposal; the finally block
            // removes everything under root.
            using var editor = new EditorScene(Path.Combine(blocker, "data"));
            editor.ChooseIcon(2005);
            editor.ClickCell(7);

            editor.Save();

            var failure = $"保存失败：{editor.SavedPath} 无法写入";
            Assert.Equal(failure, editor.Status);
            Assert.Contains(failure, editor.Host.Log.Lines);
            Assert.Equal(1f, editor.IconOf(7).color.a);

            // Once the blocking file is gone the folder can be created. The second save, with no
            // cell clicked again, must still write 2005 at cell 7, which proves that the failed
            // save lost nothing.
            File.Delete(blocker);
            editor.Save();

            Assert.Equal($"已保存到 {editor.SavedPath}", editor.Status);
            Assert.Equal((2005, 2), (editor.SavedLevel().gridInfo[7].id, editor.SavedLevel().gridInfo[7].type));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
