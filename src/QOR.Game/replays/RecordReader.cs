/*
 * Turns a record's text into a RunRecord in one forward pass, throwing a RecordFormatException at
 * the first line that breaks the format. Read calls the section readers in file order; they share
 * the cursor `at`, which moves on as each line is accepted, so the calls cannot be reordered. Only
 * the form is checked: commands are not played and hashes are not compared. An instance serves one
 * Read, since the cursor is not reset.
 */
using System.Collections.Immutable;
using System.Globalization;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>Reads a record's text line by line, strictly: every line must be what the format puts there.</summary>
internal sealed class RecordReader(string text)
{
    private const int MaxLevels = 99;

    /// <summary>
    /// Text ending in a newline gives an empty last element, which Fields and Read take as the end.
    /// A '\r' would stay on its line and fail the checks.
    /// </summary>
    private readonly string[] lines = text.Split('\n');
    private int at;
    /// <summary>
    /// Index of the line a fault is reported for, kept apart from `at` because Fields has already
    /// moved on when the numbers are parsed.
    /// </summary>
    private int taken;

    public RunRecord Read()
    {
        var magic = Fields(RecordText.Magic, 1);
        if (magic[0] != RunRecord.FormatVersion.ToString(CultureInfo.InvariantCulture))
            throw Fault($"the record has format version {magic[0]}; this game reads version {RunRecord.FormatVersion}");
        var rules = Number(Fields("rules", 1)[0]);
        if (rules != RunRecord.RulesVersion) throw Fault($"the record was played under rules version {rules}; this game has version {RunRecord.RulesVersion}");
        var tower = Fields("tower", 1)[0];
        if (tower.Length != 64 || !tower.All(char.IsAsciiHexDigitLower)) throw Fault("the tower's SHA-256 is not 64 lower-case hexadecimal digits");
        var look = Number(Fields("look", 1)[0]);
        var start = ReadStart();
        var (entries, hashes) = ReadEntries();
        var undos = Number(Fields("undos", 1)[0]);
        var end = ReadEnd();
        // Passes only when the end line closes with a newline and nothing follows: `at` then
        // stands on the empty last element.
        if (at < lines.Length - 1 || lines[^1].Length > 0) throw Fault("there is more after the end line");
        return new RunRecord(tower, look, start, entries, hashes, undos, end);
    }

    private RecordStart? ReadStart()
    {
        if (Peek() == "start new")
        {
            at++;
            return null;
        }
        var state = ReadState("start");
        var levelStart = Peek().StartsWith("levelstart ", StringComparison.Ordinal) ? ReadState("levelstart") : null;
        return new RecordStart(state, levelStart);
    }

    private PlayState ReadState(string name)
    {
        var f = Fields(name, 12);
        var hero = HeroOf(f, 0);
        var (level, cell, shop, count) = (Number(f[8]), Number(f[9]), Number(f[10]), Number(f[11]));
        // Checked before the layouts are read, since count sets both the builder's capacity and
        // how many level lines must follow.
        if (count is < 1 or > MaxLevels || level < 1 || level > count || !LevelGrid.IsCell(cell) || shop is not (0 or 1))
            throw Fault($"the {name} state's level {level} of {count}, cell {cell} or shop {shop} is out of range");
        var layouts = ImmutableArray.CreateBuilder<LevelLayout>(count);
        for (var i = 0; i < count; i++) layouts.Add(ReadLevel());
        // MoveToImmutable throws unless the builder is exactly full, which the loop ensures. The
        // text carries no marks, so each level gets default ones.
        return new PlayState(hero, level, cell, layouts.MoveToImmutable(), ImmutableArray.Create(new LevelMarks[count]), shop == 1);
    }

    private LevelLayout ReadLevel()
    {
        var f = Fields("level", 3 + LevelGrid.Cells);
        var cells = new CellContent[LevelGrid.Cells];
        for (var i = 0; i < cells.Length; i++)
        {
            var parts = f[3 + i].Split('.');
            if (parts.Length != 3) throw Fault($"cell {i} is \"{f[3 + i]}\", not TYPE.ID.HIDE");
            cells[i] = new CellContent(Number(parts[0]), Number(parts[1]), Number(parts[2]));
        }
        return new LevelLayout(Number(f[0]), Number(f[1]), Number(f[2]), cells);
    }

    private (List<PlayCommand>, List<string>) ReadEntries()
    {
        var entries = new List<PlayCommand>();
        var hashes = new List<string>();
        while (at < lines.Length && !lines[at].StartsWith("undos ", StringComparison.Ordinal))
        {
            // A hash is due once a full block of entries has none: at 32 entries and 0 hashes, 0 <
            // 1 demands a hash line; with 1 hash stored, the next line is a command again.
            if (entries.Count > 0 && entries.Count % RunRecord.HashEvery == 0 && hashes.Count < entries.Count / RunRecord.HashEvery)
            {
                var hash = Fields("hash", 1)[0];
                if (hash.Length != 16) throw Fault("a state hash has 16 hexadecimal digits");
                hashes.Add(hash);
                continue;
            }
            taken = at;
            entries.Add(CommandText.Parse(lines[at]) ?? throw Fault($"\"{Clip(lines[at])}\" is no command"));
            at++;
        }
        // The loop stops at the undos line without asking whether a hash was due, so 64 entries
        // with 1 hash are caught here.
        if (entries.Count > 0 && entries.Count % RunRecord.HashEvery == 0 && hashes.Count < entries.Count / RunRecord.HashEvery)
            throw Fault("the state hash after the last commands is missing");
        return (entries, hashes);
    }

    private ClaimedEnd ReadEnd()
    {
        var f = Fields("end", 11);
        return new ClaimedEnd(Number(f[0]), HeroOf(f, 1), Number(f[9]), Number(f[10]));
    }

    private Hero HeroOf(string[] f, int from)
    {
        var v = new int[8];
        for (var i = 0; i < v.Length; i++) v[i] = Signed(f[from + i]);
        return new Hero(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7]);
    }

    private string Peek() => at < lines.Length ? lines[at] : "";

    // The fields after the line's first word, which must be the word given, exactly so many.
    private string[] Fields(string word, int count)
    {
        // Thrown without Fault, as there is no line to number.
        if (at >= lines.Length || (at == lines.Length - 1 && lines[at].Length == 0))
            throw new RecordFormatException($"the record is cut short: it ends before its \"{word}\" line");
        taken = at;
        var parts = lines[at].Split(' ');
        if (parts[0] != word) throw Fault($"\"{Clip(lines[at])}\" stands where the \"{word}\" line belongs");
        // Two spaces in a row give an empty part, so they fail this count.
        if (parts.Length != count + 1) throw Fault($"the \"{word}\" line has {parts.Length - 1} fields, not {count}");
        at++;
        return parts[1..];
    }

    /// <summary>
    /// NumberStyles.None takes digits only: signs, blanks and values beyond int are refused.
    /// </summary>
    private int Number(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw Fault($"\"{Clip(s)}\" is not a whole number");

    /// <summary>
    /// Used for hero values, which may be negative.
    /// </summary>
    private int Signed(string s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : throw Fault($"\"{Clip(s)}\" is not a whole number");

    private RecordFormatException Fault(string why) => new($"line {taken + 1}: {why}");

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
