/*
 * Checks where GridLayout and VerticalLayout place their children and how a ContentSizeFitter
 * takes its height from them. Each test builds a container on a canvas, runs a frame or Layout
 * alone, and compares screen rectangles from ScreenRectOf. Screen y points upwards, so rows are
 * filled from yMax down and a rectangle's y is its lower edge.
 */
using System.Numerics;
using static QOR.Engine.Tests.UI.UiKit;

namespace QOR.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The cells are made with no size, so any extent they show afterwards was given to them by the
    /// grid.
    /// </summary>
    private static (Node middle, GridLayout grid) Grid(Node parent, int cells, Vector2 size)
    {
        var middle = Box(parent, "Middle", size);
        var grid = middle.AddComponent<GridLayout>();
        grid.cellSize = new Vector2(100, 100);
        grid.constraintCount = 11;
        for (var i = 0; i < cells; i++) Box(middle, "Cell" + i, Vector2.Zero).WithImage();
        return (middle, grid);
    }

    private Rect ScreenOf(Node node) => _t.World.Ui.ScreenRectOf(node);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void An_eleven_column_grid_puts_child_12_first_in_row_2(int width, int height)
    {
        _t.World.Screen.SetSize(width, height);
        var (middle, _) = Grid(Canvas(match: 0.5f), 121, new Vector2(1100, 1100));
        _t.Frames(1);

        // Both screens are 16:9, so width and height give the same factor at any match: 720 / 1080
        // = 2/3. The block is 1100 wide and centred, which puts its corner 550 layout pixels left
        // of and above the middle.
        var scale = height / 1080f;
        var topLeft = new Vector2(width / 2f - 550 * scale, height / 2f + 550 * scale);
        var cell = 100 * scale;
        Assert.Equal(topLeft.X, ScreenOf(middle.GetChild(0)).x, 2);
        Assert.Equal(topLeft.Y, ScreenOf(middle.GetChild(0)).yMax, 2);
        Assert.Equal(topLeft.X + 10 * cell, ScreenOf(middle.GetChild(10)).x, 2);
        Assert.Equal(topLeft.Y, ScreenOf(middle.GetChild(10)).yMax, 2);
        Assert.Equal(topLeft.X, ScreenOf(middle.GetChild(11)).x, 2);
        Assert.Equal(topLeft.Y - cell, ScreenOf(middle.GetChild(11)).yMax, 2);
        Assert.Equal(cell, ScreenOf(middle.GetChild(11)).width, 2);
        // Child 120 is the last of 121: 120 = 10 × 11 + 10, so row 11, column 11. Its lower edge
        // is 11 cells below the top.
        Assert.Equal(topLeft.Y - 11 * cell, ScreenOf(middle.GetChild(120)).y, 2);
    }

    [Fact]
    public void Inactive_children_and_children_being_destroyed_take_no_cell()
    {
        var (middle, _) = Grid(Canvas(), 4, new Vector2(1100, 1100));
        _t.Frames(1);
        middle.GetChild(0).SetActive(false);
        Node.Destroy(middle.GetChild(1));
        // Layout is run alone, without a whole frame, so the destroyed child is still in the child
        // list. That is why the two remaining cells are found at indexes 2 and 3, though they take
        // the first and second places.
        _t.World.Ui.Layout();

        Assert.Equal(ScreenOf(middle).x, ScreenOf(middle.GetChild(2)).x, 2);
        Assert.Equal(ScreenOf(middle).x + 100, ScreenOf(middle.GetChild(3)).x, 2);
    }

    [Fact]
    public void A_grid_added_to_a_node_already_laid_out_places_its_children_from_the_next_layout()
    {
        var middle = Box(Canvas(), "Middle", new Vector2(1100, 1100));
        middle.WithImage();
        for (var i = 0; i < 3; i++) Box(middle, "Cell" + i, Vector2.Zero).WithImage();
        _t.Frames(1);
        // Without a layout the cell keeps its width of zero, which shows that the width of 100
        // below comes from the grid added later.
        Assert.Equal(0, ScreenOf(middle.GetChild(2)).width, 2);

        var grid = middle.AddComponent<GridLayout>();
        grid.cellSize = new Vector2(100, 100);
        grid.constraintCount = 11;
        // The node has been laid out once without a grid, so this pass must notice the new
        // component and not rely on what it found before.
        _t.World.Ui.Layout();

        Assert.Equal(100, ScreenOf(middle.GetChild(2)).width, 2);
        Assert.Equal(ScreenOf(middle).x + 200, ScreenOf(middle.GetChild(2)).x, 2);
    }

    [Fact]
    public void Padding_spacing_and_alignment_place_the_block_of_cells()
    {
        var (middle, grid) = Grid(Canvas(), 5, new Vector2(1000, 600));
        // With a count of 0 the number of columns follows from the width instead of being set.
        grid.constraintCount = 0;
        grid.spacing = new Vector2(10, 20);
        grid.paddingLeft = 40;
        grid.paddingTop = 30;
        grid.childAlignment = TextAnchor.UpperCenter;
        _t.Frames(1);

        // Width 1000 - 40 fits 8 columns of 110, but only 5 children: one row of 540 centred in 960 after the padding.
        var frame = ScreenOf(middle);
        var first = ScreenOf(middle.GetChild(0));
        // Five cells and four gaps make 5 × 100 + 4 × 10 = 540, so the row starts 40 + 210 = 250
        // from the left edge.
        Assert.Equal(frame.x + 40 + (960 - 540) / 2f, first.x, 2);
        Assert.Equal(frame.yMax - 30, first.yMax, 2);
        Assert.Equal(first.x + 4 * 110, ScreenOf(middle.GetChild(4)).x, 2);
        // Top padding of 30 and one row of 100; spacing counts only between rows.
        Assert.Equal(130, grid.PreferredHeight(1000), 2);
    }

    [Fact]
    public void A_vertical_layout_stacks_rows_of_their_text_height_and_its_fitter_takes_the_sum()
    {
        _t.World.Ui.DefaultFont = FixtureFont.Create();
        var content = Box(Canvas(), "Content", new Vector2(100, 0));
        var layout = content.AddComponent<VerticalLayout>();
        layout.childControlHeight = true;
        layout.spacing = 4;
        layout.paddingTop = 6;
        layout.paddingBottom = 2;
        content.AddComponent<ContentSizeFitter>();
        Box(content, "One", Vector2.Zero).WithText("abc");
        // A word of eight glyphs is 80 wide, and a space and a second word would make 165. In a
        // width of 100 each word thus gets its own line: 3 × 12 = 36.
        Box(content, "Three", Vector2.Zero).WithText("abcdefgh abcdefgh abcdefgh");
        Box(content, "Off", Vector2.Zero).WithText("abc").Node.SetActive(false);
        _t.Frames(1);

        var frame = ScreenOf(content);
        // Top padding, first text, one gap, second text, bottom padding: 60 in all. The inactive
        // child adds neither a height nor a gap.
        Assert.Equal(6 + 12 + 4 + 36 + 2, frame.height, 2);
        // The lower edge is 6 + 12 = 18 below the top, and the next child's is 18 + 4 + 36 = 58
        // below. Both were made with no width and get the full 100 from the layout.
        Assert.Equal(new Rect(frame.x, frame.yMax - 18, 100, 12), ScreenOf(content.GetChild(0)));
        Assert.Equal(new Rect(frame.x, frame.yMax - 58, 100, 36), ScreenOf(content.GetChild(1)));
    }
}
