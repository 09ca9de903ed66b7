/*
 * Checks records as files: a known climb is written to bytes, spoiled in one way or left whole,
 * and handed to RecordFiles.Check, whose result must hold or name the fault in a single line.
 * ClimbFile makes the bytes, the Lines helpers change chosen lines of the text, and Check keeps
 * only the result. The last test covers the step before that, where RecordFiles.ReadOutside must
 * turn down paths that are not plain files.
 */
using System.Runtime.InteropServices;
using System.Text;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Game.Tests.Replays;

/// <summary>The check of a record on the rules: the shipped climb holds, and every kind of fault is named in one line.</summary>
public class RecordCheckTests
{
    /// <summary>
    /// The record starts without a saved state (null) and claims 754 seconds, which the result line
    /// must show as 0:12:34. Commands are not judged here: a spoiled list is written as given, and
    /// only the check refuses it.
    /// </summary>
    private static byte[] ClimbFile(IEnumerable<PlayCommand>? commands = null) =>
        Encoding.UTF8.GetBytes(RecordText.Write(RecordReplay.Make(ShippedClimb.Tower, null, commands ?? ShippedClimb.Commands(), playSeconds: 754)));

    private static CheckResult Check(byte[] bytes) => RecordFiles.Check(bytes, ShippedClimb.Tower).Result;

    [Fact]
    public void The_shipped_climb_as_a_record_verifies_at_the_top_and_reads_back_as_written()
    {
        var file = ClimbFile();
        var result = Check(file);

        Assert.True(result.Holds, result.Line);
        Assert.Equal(6, result.End!.Level);
        Assert.StartsWith("verified: level 6, ", result.Line);
        Assert.Contains($"{ShippedClimb.Commands().Count} commands, 0 undos, 0:12:34 played", result.Line);
        // Parsing and writing again must give the same text, so reading loses nothing that the
        // record holds.
        Assert.Equal(Encoding.UTF8.GetString(file), RecordText.Write(RecordText.Parse(file)));
    }

    [Fact]
    public void The_climb_with_one_command_changed_is_refused_at_that_command()
    {
        var commands = ShippedClimb.Commands();
        // Ten places after the first tap, so the fault lies inside the climb and the commands
        // before it have to be accepted. The index counts from 0 while the result counts from 1,
        // hence at + 1 below.
        var at = commands.FindIndex(c => c is TapCell) + 10;
        // A tap on the far corner of level 1 from where the hero stands: walls or a guard are in the way.
        commands[at] = new TapCell(0);
        var result = Check(ClimbFile(commands));

        Assert.False(result.Holds);
        Assert.Equal(at + 1, result.FailedCommand);
        Assert.StartsWith($"refused: command {at + 1} (tap 0) is not allowed: ", result.Line);
    }

    /// <summary>
    /// Each row pairs a fault, built by name in the test below, with a part of the line it must
    /// give. A new row needs its own case in that switch, or the test throws.
    /// </summary>
    public static TheoryData<string, string> BadRecords => new()
    {
        { "truncated", "the record is cut short: it ends before its \"undos\" line" },
        { "hash tampered", "the state is not the one the record's hash names" },
        { "end tampered", "the record claims level 5 with hp" },
        { "command tampered", "refused: command 2 (buy SapphireButton) is not allowed: the shop is not open" },
        { "wrong version", "the record has format version 2; this game reads version 1" },
        { "newer rules", "the record was played under rules version 9" },
        { "not UTF-8", "refused: the record is not UTF-8 text" },
        { "another tower", "refused: the record was played on another tower" },
        { "over 10 MB", "more than the 10 MB a record may have" },
        { "junk line", "\"jump 12\" is no command" },
        { "empty", "the record is cut short" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_bad_record_is_refused_with_one_line_naming_the_fault(string fault, string said)
    {
        var text = Encoding.UTF8.GetString(ClimbFile());
        var lines = text.Split('\n').ToList();
        // Each case spoils one thing in an otherwise good record. Positions count from 0: index 6
        // is the second command, as the expected text says, and index 7 the one after it. The
        // bytes 0xC3 0x28 are not UTF-8, because 0xC3 opens a two-byte character and 0x28 cannot
        // continue one. The oversized file is one byte over the limit, so it tests the exact
        // border.
        var bytes = fault switch
        {
            "truncated" => Encoding.UTF8.GetBytes(string.Join('\n', lines.Take(lines.Count / 2))),
            "hash tampered" => Lines(lines, l => l.StartsWith("hash ") ? "hash 0000000000000000" : l, first: true),
            "end tampered" => Lines(lines, l => l.StartsWith("end ") ? l.Replace("end 6 ", "end 5 ") : l),
            "command tampered" => Lines(lines, (l, i) => i == 6 ? "buy SapphireButton" : l),
            "wrong version" => Lines(lines, l => l == "QOR-RECORD 1" ? "QOR-RECORD 2" : l),
            "newer rules" => Lines(lines, l => l == "rules 1" ? "rules 9" : l),
            "not UTF-8" => [.. Encoding.UTF8.GetBytes(text), 0xC3, 0x28],
            "another tower" => Lines(lines, l => l.StartsWith("tower ") ? "tower " + new string('a', 64) : l),
            "over 10 MB" => new byte[RecordText.MaxBytes + 1],
            "junk line" => Lines(lines, (l, i) => i == 7 ? "jump 12" : l),
            "empty" => [],
            _ => throw new ArgumentException(fault),
        };

        var result = Check(bytes);

        Assert.False(result.Holds);
        Assert.Contains(said, result.Line);
        // The line is meant to be shown as it is, so text taken from a bad record must not break
        // it in two.
        Assert.DoesNotContain('\n', result.Line);
    }

    [Fact]
    public void A_record_file_from_outside_that_is_a_folder_a_pipe_or_missing_is_refused_unread()
    {
        using var folder = new TempFolder();
        var pipe = Path.Combine(folder.Path, "pipe.qorrec");
        // Mode 0x180 is octal 600, read and write for the owner; C# has no octal literals. Nobody
        // writes to this pipe, so opening it to read would block the test, and the refusal has to
        // come from looking at the file's kind first.
        Assert.Equal(0, MakeFifo(pipe, 0x180));

        Assert.Contains("is a folder", Assert.Throws<RecordFormatException>(() => RecordFiles.ReadOutside(folder.Path)).Message);
        Assert.Contains("empty or not a regular file", Assert.Throws<RecordFormatException>(() => RecordFiles.ReadOutside(pipe)).Message);
        Assert.Contains("there is no file", Assert.Throws<RecordFormatException>(() => RecordFiles.ReadOutside(pipe + "x")).Message);
    }

    /// <summary>
    /// Returns 0 on success. It calls the C library directly, so the test needs a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    /// <summary>
    /// With first set, only the first line that really changes is replaced and later matches stay
    /// as they are. The flag is carried from line to line, which works because the lines are
    /// visited once and in order.
    /// </summary>
    private static byte[] Lines(List<string> lines, Func<string, string> change, bool first = false)
    {
        var done = false;
        return Lines(lines, (l, _) =>
        {
            if (done && first) return l;
            var changed = change(l);
            done |= changed != l;
            return changed;
        });
    }

    /// <summary>
    /// The index counts from 0 over the whole file, header lines included, not over the commands.
    /// </summary>
    private static byte[] Lines(List<string> lines, Func<string, int, string> change) =>
        Encoding.UTF8.GetBytes(string.Join('\n', lines.Select(change)));
}
