/*
 * Checks the script language from text to action. ScriptParser.Parse turns each line into a step
 * carrying its time and line number, or throws a ScriptException naming the line.
 * ScriptPlayer.PlayDue, called once a frame with the current time, passes the steps that have come
 * due to an IScriptTarget. Here that is RecordingTarget, which keeps each call as text so that the
 * order and frame can be compared. Another test holds the key tables against the Key enum.
 */
using System.Numerics;
using QOR.Desktop.Scripting;
using QOR.Engine;

namespace QOR.Desktop.Tests;

public class ScriptTests
{
    [Fact]
    public void Parses_every_action_skipping_blanks_and_comments()
    {
        // The raw string drops the indentation of its closing quotes, so the blank line stays and
        // "1.0   key space" keeps two leading spaces and its inner run of spaces.
        const string script = """
            # open the shop, then look
            0.50 click 640 360

              1.0   key space
            1.0 key Enter
            2 click-node UIRoot(Clone)/Workstation/PanelStart(Clone)/StartButton
            2.5 scroll 10.5 20 -1
            2.5 right-click 7 8
            2.6 move 100 200.5
            2.7 key v
            3.0 screenshot shots/after click.png
            3.5 mark level open
            4.0 quit
            """;
        ScriptStep[] expected =
        [
            new ClickStep(0.5, 2, 640, 360),
            new KeyStep(1.0, 4, Key.Space),
            new KeyStep(1.0, 5, Key.Enter),
            new ClickNodeStep(2, 6, "UIRoot(Clone)/Workstation/PanelStart(Clone)/StartButton"),
            new ScrollStep(2.5, 7, 10.5f, 20, -1),
            new RightClickStep(2.5, 8, 7, 8),
            new MoveStep(2.6, 9, 100, 200.5f),
            new KeyStep(2.7, 10, Key.V),
            new ScreenshotStep(3.0, 11, "shots/after click.png"),
            new MarkStep(3.5, 12, "level open"),
            new QuitStep(4.0, 13),
        ];
        Assert.Equal(expected, ScriptParser.Parse(script, "run.txt"));
    }

    /// <summary>
    /// Key names match whatever their case: "z" gives Key.Z and "f5" gives Key.F5.
    /// </summary>
    [Theory]
    [InlineData("z", Key.Z)]
    [InlineData("Backspace", Key.Backspace)]
    [InlineData("f5", Key.F5)]
    [InlineData("F9", Key.F9)]
    public void Takes_the_undo_and_save_slot_keys(string name, Key key) =>
        Assert.Equal([new KeyStep(1, 1, key)], ScriptParser.Parse("1 key " + name, "run.txt"));

    [Fact]
    public void Every_key_the_game_reads_has_a_physical_key()
    {
        // A set, because several physical keys or pad buttons may give the same engine key.
        var mapped = new HashSet<Key>();
        foreach (var (_, key) in QOR.Desktop.Devices.KeyMap.Pairs) mapped.Add(key);
        foreach (var (_, key) in QOR.Desktop.Devices.PadInput.ButtonPairs) mapped.Add(key);
        // Equality works both ways: a Key value that neither table maps fails the test, and so
        // does a table entry that maps to Key.None.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), mapped.Order());
    }

    [Theory]
    [InlineData("0 click 1 2\nsoon click 1 2", "run.txt line 2: time \"soon\" is not a number")]
    [InlineData("-1 quit", "run.txt line 1: time -1 is negative")]
    [InlineData("1 quit\n\n0.5 quit", "run.txt line 3: time 0.5 is before the previous line's 1")]
    [InlineData("1", "run.txt line 1: expected \"TIME ACTION ...\"")]
    [InlineData("1 tap 3 4", "run.txt line 1: unknown action \"tap\"")]
    [InlineData("1 click 3", "run.txt line 1: expected \"click X Y\"")]
    [InlineData("1 click 3 4 5", "run.txt line 1: expected \"click X Y\"")]
    [InlineData("1 click 3 y", "run.txt line 1: number \"y\" is not a number")]
    [InlineData("1 scroll 3 4", "run.txt line 1: expected \"scroll X Y DELTA\"")]
    [InlineData("1 right-click 3", "run.txt line 1: expected \"right-click X Y\"")]
    [InlineData("1 move 3", "run.txt line 1: expected \"move X Y\"")]
    [InlineData("1 key F13", "run.txt line 1: unknown key \"F13\"")]
    [InlineData("1 key None", "run.txt line 1: unknown key \"None\"")]
    [InlineData("1 key 3", "run.txt line 1: unknown key \"3\"")]
    [InlineData("1 key Up,Down", "run.txt line 1: unknown key \"Up,Down\"")]
    [InlineData("1 click-node", "run.txt line 1: expected \"click-node PATH\"")]
    [InlineData("1 click-node a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a/a",
        "run.txt line 1: click-node path of 65 names is deeper than 64")]
    [InlineData("1 screenshot", "run.txt line 1: expected \"screenshot FILE\"")]
    [InlineData("1 mark", "run.txt line 1: expected \"mark TEXT\"")]
    [InlineData("1 quit now", "run.txt line 1: quit takes nothing after it")]
    [InlineData("NaN quit", "run.txt line 1: time \"NaN\" is not a number")]
    public void Rejects_a_bad_line_naming_it(string script, string message)
    {
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script, "run.txt"));
        // Only the start is compared, so a message may go on with further help after the expected
        // text.
        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void Steps_fire_on_the_first_frame_starting_at_or_after_their_time()
    {
        // Four steps share the time 0.5 and must fire in the same frame in the order written,
        // while 0.51 falls between two frames and waits for the later one.
        var steps = ScriptParser.Parse("0 key W\n0.5 click 1 2\n0.5 move 3 4\n0.5 screenshot a.png\n0.5 mark here\n0.51 quit", "s");
        var player = new ScriptPlayer(steps);
        var target = new RecordingTarget();
        var firedAt = new List<(int Frame, string Step)>();
        double time = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            player.PlayDue(time, target);
            // Emptying the target after each PlayDue is what ties a call to the frame that made
            // it.
            firedAt.AddRange(target.TakeCalls().Select(c => (frame, c)));
            // 1f / 60f is a float slightly above a sixtieth, so thirty of them add up to just over
            // 0.5 and the steps at 0.5 fire on frame 30. Frame 31 starts at about 0.517, the first
            // at or after 0.51.
            time += 1f / 60f;
        }
        Assert.Equal([(0, "press W"), (30, "click 1 2"), (30, "move 3 4"), (30, "screenshot a.png"), (30, "mark here"), (31, "quit")], firedAt);
        Assert.True(player.Finished);
    }

    /// <summary>
    /// Turns each call into one line of text, in the order received, in place of a real window.
    /// </summary>
    private sealed class RecordingTarget : IScriptTarget
    {
        private readonly List<string> _calls = new();

        public List<string> TakeCalls()
        {
            // The copy is needed because Clear would otherwise empty the list being returned.
            var calls = _calls.ToList();
            _calls.Clear();
            return calls;
        }

        public void Click(Vector2 windowPixel) => _calls.Add($"click {windowPixel.X} {windowPixel.Y}");

        public void RightClick(Vector2 windowPixel) => _calls.Add($"right-click {windowPixel.X} {windowPixel.Y}");

        public void Move(Vector2 windowPixel) => _calls.Add($"move {windowPixel.X} {windowPixel.Y}");

        public void Scroll(Vector2 windowPixel, float delta) => _calls.Add($"scroll {windowPixel} {delta}");

        public void ClickNode(string path, int line) => _calls.Add($"click-node {path}");

        public void Press(Key key) => _calls.Add($"press {key}");

        public void Screenshot(string file) => _calls.Add($"screenshot {file}");

        public void Mark(string text) => _calls.Add($"mark {text}");

        public void Quit() => _calls.Add("quit");
    }
}
