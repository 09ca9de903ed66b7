/*
 * Turns the argument list into a LaunchOptions by way of one table, Options, which both Parse and
 * Usage read, so that an entry added there is accepted and listed in the help at once. Parse
 * splits each argument, finds its entry, fetches its value and lets the entry's Apply return a
 * changed copy of the options. Validate then checks the combinations. Every refusal is a
 * CommandLineException whose message is worded for whoever typed the command.
 */
using System.Globalization;
using System.Text;

namespace QOR.Desktop;

/// <summary>A command line that cannot be run; the message says why.</summary>
internal sealed class CommandLineException(string message) : Exception(message);

/// <summary>Parses the desktop host's options. Values follow their option (<c>--scene Demo</c> or <c>--scene=Demo</c>).</summary>
internal static class CommandLine
{
    /// <summary>
    /// Value is both the placeholder shown in the help and the switch between two kinds of option:
    /// null marks a flag, which takes no value and whose Apply receives an empty string.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Help, Func<LaunchOptions, string, LaunchOptions> Apply);

    /// <summary>
    /// The order here is the order of the help text. Names must be unique, since the lookup stops
    /// at the first match.
    /// </summary>
    private static readonly Option[] Options =
    [
        new("--assets", "DIR", "folder holding Resources/ and StreamingAssets/ (default: next to the executable)",
            (o, v) => o with { AssetsFolder = v }),
        new("--data-dir", "DIR", "writable folder for saves, preferences and qor.log (default: $QOR_DATA_DIR, else the user's data folder)",
            (o, v) => o with { DataFolder = v }),
        new("--scene", "NAME", "first scene (default: Boot)",
            (o, v) => o with { Scene = v }),
        new("--editor", null, "open the level editor (the scene Editor)", (o, _) => o with { Editor = true }),
        new("--size", "WxH", $"window size in pixels (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})", ApplySize),
        new("--screenshot", "FILE", "after --frames frames, save the picture as PNG and exit",
            (o, v) => o with { ScreenshotFile = v }),
        new("--frames", "N", "frames to render before --screenshot (default 1)",
            (o, v) => o with { Frames = ParseInt("--frames", v, min: 1) }),
        new("--script", "FILE", "replay the timed clicks and keys of FILE", (o, v) => o with { ScriptFile = v }),
        new("--seed", "N", "seed of the random source, for a repeatable run",
            (o, v) => o with { Seed = ParseInt("--seed", v, min: int.MinValue) }),
        new("--classic", null, "play in classic mode (the game as first made) for this run; prefs.json is left as it is",
            (o, _) => o with { Classic = true }),
        new("--language", "LANG", "speak zh-cn (Chinese) or en (English) for this run; prefs.json is left as it is", ApplyLanguage),
        new("--replay", "FILE", "watch the run record FILE on the replay screen once the start screen shows",
            (o, v) => o with { ReplayFile = v }),
        new("--verify", "FILE", "check the run record FILE on the rules, print one line and exit (0 it holds, 1 refused); no window",
            (o, v) => o with { VerifyFile = v }),
        new("--verbose", null, "echo the debug log to the console", (o, _) => o with { Verbose = true }),
        new("--frame-counts", null, "print \"drawn N\" on standard output as each frame is drawn (for measuring)",
            (o, _) => o with { FrameCounts = true }),
        new("--full-redraw", null, "draw every frame whole, not only what changed (for comparing)",
            (o, _) => o with { FullRedraw = true }),
        new("--help", null, "show this help and exit", (o, _) => o with { Help = true }),
    ];

    /// <summary>
    /// --help is only recorded, not acted on: the arguments after it are still parsed and checked,
    /// so "--help --bogus" throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = SplitInline(args[i]);
            var option = Array.Find(Options, o => o.Name == name)
                ?? throw new CommandLineException($"unknown option \"{args[i]}\"");
            // Compares the split name, not the raw argument, so "--scene=A --scene B" is caught as
            // a repeat too.
            if (!seen.Add(name)) throw new CommandLineException($"{name} is given twice");
            // ValueOf moves i forward when it takes the next argument as the value; otherwise the
            // loop would read that value as an option.
            options = option.Apply(options, ValueOf(option, inlineValue, args, ref i));
        }
        // Runs after the loop because the rules concern pairs of options, which may come in either
        // order.
        return Validate(options);
    }

    public static string Usage()
    {
        var text = new StringBuilder("Usage: QOR.Desktop [options]\n\nOptions:\n");
        foreach (var o in Options)
        {
            // The left column is padded to 20 characters; a longer name and placeholder would push
            // its help text out of line.
            var left = o.Value == null ? o.Name : $"{o.Name} {o.Value}";
            text.Append(CultureInfo.InvariantCulture, $"  {left,-20} {o.Help}\n");
        }
        text.Append("\nWith --screenshot or --script every frame lasts exactly 1/60 s.\n");
        return text.ToString();
    }

    private static (string Name, string? Value) SplitInline(string arg)
    {
        // Splits at the first equals sign, so the value may hold more of them: "--data-dir=/a=b"
        // gives "--data-dir" and "/a=b". "--scene=" gives an empty value rather than null, which
        // ValueOf accepts as given.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static string ValueOf(Option option, string? inlineValue, IReadOnlyList<string> args, ref int i)
    {
        if (option.Value == null)
            return inlineValue == null ? "" : throw new CommandLineException($"{option.Name} takes no value");
        if (inlineValue != null) return inlineValue;
        // A following argument that starts with two dashes is taken as the next option, so
        // "--scene --editor" is refused; such a value has to be written with an equals sign. One
        // dash is let through, which keeps "--seed -5" working.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{option.Name} needs a value {option.Value}");
        return args[++i];
    }

    private static LaunchOptions Validate(LaunchOptions o)
    {
        if (o.Editor && o.Scene != null) throw new CommandLineException("--editor and --scene both choose the first scene; give one");
        // Null means the option was not given, so the default frame count must not be filled in
        // before this check, or every run without a screenshot would be refused.
        if (o.Frames != null && o.ScreenshotFile == null) throw new CommandLineException("--frames needs --screenshot FILE");
        if (o.VerifyFile != null && (o.ScriptFile != null || o.ScreenshotFile != null || o.Scene != null || o.Editor || o.ReplayFile != null))
            throw new CommandLineException("--verify opens no window; give it alone, with --assets at most");
        return o;
    }

    /// <summary>
    /// The code is stored in lower case, whatever casing Language.IsKnown lets through.
    /// </summary>
    private static LaunchOptions ApplyLanguage(LaunchOptions o, string value) => Language.IsKnown(value)
        ? o with { Language = value.ToLowerInvariant() }
        : throw new CommandLineException($"--language wants {Language.ChineseCode} or {Language.EnglishCode}, not \"{value}\"");

    private static LaunchOptions ApplySize(LaunchOptions o, string value)
    {
        // Lower-casing first lets "1280X720" through. "1280x720x2" makes three parts and is
        // refused here, while "x720" makes two and fails in ParseInt on the empty width.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2) throw new CommandLineException($"--size wants WxH, such as 1280x720, not \"{value}\"");
        return o with { Width = ParseInt("--size", parts[0], min: 1), Height = ParseInt("--size", parts[1], min: 1) };
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, but no spaces, separators or decimals; a
    /// number too large for an int fails like any other bad text. The message names a bound only
    /// when min is 1, so a caller with another lower bound needs its own wording; --seed passes
    /// int.MinValue, which rules nothing out.
    /// </summary>
    private static int ParseInt(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new CommandLineException(min == 1
                ? $"{option} wants a whole number of at least 1, not \"{value}\""
                : $"{option} wants a whole number, not \"{value}\"");
        return n;
    }
}
