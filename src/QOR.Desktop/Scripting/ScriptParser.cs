/*
 * Turns the text of a replay script into the ordered list of timed steps that a player later
 * fires. Parse walks the lines, ParseLine cuts one into time, action and the rest, and a helper
 * for that action checks the rest before the step is built. A bad line is reported by throwing
 * FormatException from wherever it is noticed; Parse turns that into a ScriptException carrying
 * the source and line number, so the first bad line ends the parse and no partial list is
 * returned.
 */
using System.Globalization;
using QOR.Engine;

namespace QOR.Desktop.Scripting;

/// <summary>A script line that cannot be replayed; the message names the source and the line.</summary>
internal sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Reads a replay script: one step a line, "TIME ACTION ARGUMENTS", times in seconds that never go back.
/// Blank lines and lines starting with '#' are skipped. Actions: <c>click X Y</c>, <c>right-click X Y</c>, <c>move X Y</c>,
/// <c>scroll X Y DELTA</c>, <c>click-node PATH</c>, <c>key NAME</c>, <c>screenshot FILE</c>, <c>quit</c>.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// None is left out, so "key None" is refused and the error message does not offer it.
    /// </summary>
    private static readonly string[] KeyNames = Array.FindAll(Enum.GetNames<Key>(), n => n != nameof(Key.None));

    public static IReadOnlyList<ScriptStep> Parse(string text, string source)
    {
        var steps = new List<ScriptStep>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // Skipped lines still advance i, so the numbers in errors and steps match the script
            // as an editor shows it.
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                var step = ParseLine(line, i + 1);
                // Equal times pass and keep their script order. The player looks only at its next
                // step, so 2 followed by 1.5 would fire late; it is refused here.
                if (steps.Count > 0 && step.Time < steps[^1].Time)
                    throw new FormatException($"time {Format(step.Time)} is before the previous line's {Format(steps[^1].Time)}");
                steps.Add(step);
            }
            catch (FormatException ex)
            {
                throw new ScriptException($"{source} line {i + 1}: {ex.Message}");
            }
        }
        return steps;
    }

    private static ScriptStep ParseLine(string line, int number)
    {
        // At most three pieces, so the rest keeps its inner spaces: "1.5 mark two words" gives
        // "1.5", "mark" and "two words".
        var words = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) throw new FormatException($"expected \"TIME ACTION ...\", got \"{line}\"");
        var time = Number(words[0], "time");
        if (time < 0) throw new FormatException($"time {words[0]} is negative");
        var rest = words.Length > 2 ? words[2] : "";
        return words[1] switch
        {
            "click" => Click(time, number, rest),
            "right-click" => RightClick(time, number, rest),
            "move" => Move(time, number, rest),
            "scroll" => Scroll(time, number, rest),
            "click-node" => new ClickNodeStep(time, number, NodePath(rest)),
            "key" => new KeyStep(time, number, KeyNamed(rest)),
            "screenshot" => new ScreenshotStep(time, number, Required(rest, "screenshot FILE")),
            "mark" => new MarkStep(time, number, Required(rest, "mark TEXT")),
            "quit" => rest.Length == 0 ? new QuitStep(time, number) : throw new FormatException("quit takes nothing after it"),
            _ => throw new FormatException($"unknown action \"{words[1]}\" (click, right-click, move, scroll, click-node, key, screenshot, mark, quit)"),
        };
    }

    private static ClickStep Click(double time, int number, string rest)
    {
        var v = Numbers(rest, 2, "click X Y");
        return new ClickStep(time, number, v[0], v[1]);
    }

    private static RightClickStep RightClick(double time, int number, string rest)
    {
        var v = Numbers(rest, 2, "right-click X Y");
        return new RightClickStep(time, number, v[0], v[1]);
    }

    private static MoveStep Move(double time, int number, string rest)
    {
        var v = Numbers(rest, 2, "move X Y");
        return new MoveStep(time, number, v[0], v[1]);
    }

    private static ScrollStep Scroll(double time, int number, string rest)
    {
        var v = Numbers(rest, 3, "scroll X Y DELTA");
        return new ScrollStep(time, number, v[0], v[1], v[2]);
    }

    private static float[] Numbers(string rest, int count, string usage)
    {
        var parts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new FormatException($"expected \"{usage}\"");
        // The count must match exactly: "click 10" and "click 10 20 30" both fail before any
        // number is read.
        return Array.ConvertAll(parts, p => (float)Number(p, "number"));
    }

    // Deeper or longer than any view tree of the game: such a path is a mistake, and looking it up would take seconds.
    public const int MaxPathSegments = 64;
    public const int MaxPathLength = 1024;

    private static string NodePath(string rest)
    {
        var path = Required(rest, "click-node PATH");
        if (path.Length > MaxPathLength) throw new FormatException($"click-node path of {path.Length} characters is longer than {MaxPathLength}");
        // Names are one more than the slashes: "a/b/c" has 3, and 63 slashes are the most that
        // pass.
        var segments = path.Count(c => c == '/') + 1;
        if (segments > MaxPathSegments) throw new FormatException($"click-node path of {segments} names is deeper than {MaxPathSegments}");
        return path;
    }

    private static string Required(string rest, string usage) =>
        rest.Length > 0 ? rest : throw new FormatException($"expected \"{usage}\"");

    private static Key KeyNamed(string name)
    {
        // Matching against the names ignores case but refuses numeric text such as "5", which
        // Enum.Parse alone would accept.
        var known = Array.Find(KeyNames, n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        return known != null
            ? Enum.Parse<Key>(known)
            : throw new FormatException($"unknown key \"{name}\" ({string.Join(", ", KeyNames)})");
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. NaN must be refused here, because
    /// its comparisons are false and it would slip past the negative and order checks.
    /// </summary>
    private static double Number(string text, string what) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"{what} \"{text}\" is not a number");

    private static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
