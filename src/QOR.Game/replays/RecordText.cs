using System.Globalization;
using System.Text;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>A record file that cannot be read as one; the message says where and why, in one line.</summary>
public sealed class RecordFormatException(string message) : Exception(message);

/// <summary>
/// The record file: UTF-8 text, one item a line, fields split by single spaces (docs/replays.md). The header, the
/// start, the entries with a hash line after every <see cref="RunRecord.HashEvery"/> of them, the undo count and the
/// claimed end, which is the last line: a file cut short has none.
/// </summary>
public static class RecordText
{
    public const string Magic = "QOR-RECORD";

    /// <summary>The largest record read; a longer file is refused unread.</summary>
    public const int MaxBytes = 10 * 1024 * 1024;

    public static string Write(RunRecord record)
    {
        var text = new StringBuilder(Head(record.TowerHash, record.Look, record.Start));
        for (var i = 0; i < record.Entries.Count; i++)
        {
            text.Append(EntryLine(record.Entries[i]));
            if ((i + 1) % RunRecord.HashEvery == 0) text.Append(HashLine(record.Hashes[(i + 1) / RunRecord.HashEvery - 1]));
        }
        return text.Append(Tail(record.Undos, record.End)).ToString();
    }

    /// <summary>The lines before the entries: the header and the start.</summary>
    public static string Head(string towerHash, int look, RecordStart? start)
    {
        var text = new StringBuilder();
        Put(text, $"{Magic} {RunRecord.FormatVersion}");
        Put(text, $"rules {RunRecord.RulesVersion}");
        Put(text, $"tower {towerHash}");
        Put(text, $"look {look}");
        WriteStart(text, start);
        return text.ToString();
    }

    public static string EntryLine(PlayCommand entry) => CommandText.Of(entry) + "\n";

    public static string HashLine(string hash) => $"hash {hash}\n";

    /// <summary>The lines after the entries: the undo count and the claimed end.</summary>
    public static string Tail(int undos, ClaimedEnd end) =>
        Invariant($"undos {undos}\nend {end.Level} {HeroText(end.Hero)} {end.Commands} {end.PlaySeconds}\n");

    /// <summary>Reads a record file's bytes.</summary>
    /// <exception cref="RecordFormatException">Too long, not UTF-8, or not a record of this version.</exception>
    public static RunRecord Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw new RecordFormatException($"the record is {bytes.Length / (1024 * 1024)} MB, more than the {MaxBytes / (1024 * 1024)} MB a record may have");
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new RecordFormatException("the record is not UTF-8 text");
        }
        return new RecordReader(text).Read();
    }

    internal static string HeroText(Hero h) => Invariant($"{h.Hp} {h.Attack} {h.Defend} {h.Gold} {h.Strength} {h.Yellow} {h.Blue} {h.Red}");

    private static void WriteStart(StringBuilder text, RecordStart? start)
    {
        if (start == null)
        {
            Line(text, "start new");
            return;
        }
        WriteState(text, "start", start.State);
        if (start.LevelStart != null) WriteState(text, "levelstart", start.LevelStart);
    }

    private static void WriteState(StringBuilder text, string name, PlayState s)
    {
        Put(text, $"{name} {HeroText(s.Hero)} {s.Level} {s.Cell} {(s.ShopOpen ? 1 : 0)} {s.LevelCount}");
        for (var level = 1; level <= s.LevelCount; level++)
        {
            var layout = s.Layouts[level - 1];
            text.Append(CultureInfo.InvariantCulture, $"level {layout.Id} {layout.StartIndex} {layout.EndIndex}");
            for (var cell = 0; cell < LevelGrid.Cells; cell++)
            {
                var c = s.Content(level, cell);
                text.Append(CultureInfo.InvariantCulture, $" {c.Type}.{c.Id}.{c.Hide}");
            }
            text.Append('\n');
        }
    }

    private static void Put(StringBuilder text, FormattableString line) => Line(text, Invariant(line));

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
