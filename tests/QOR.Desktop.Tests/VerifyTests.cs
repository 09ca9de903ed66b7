/*
 * Checks --verify by writing a record of a whole climb and giving it to the built game as a child
 * process. Climb reads the list of commands from route.json, and Written replays them on the
 * shipped tower into a record file, whose path goes on the command line. The same climb is then
 * tried with one command replaced, to see that the refusal names that command. The remaining rows
 * cover missing files and bad command lines.
 */
using System.Text;
using System.Text.Json;
using QOR.Desktop.Tests.Window;
using QOR.Replays;
using QOR.Rules;

namespace QOR.Desktop.Tests;

/// <summary><c>--verify FILE</c> from the built program: one line, and the exit code of the check, with no window.</summary>
public sealed class VerifyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qor-verify-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The solver's climb of the shipped tower, each tap followed by what it buys.
    private static List<PlayCommand> Climb()
    {
        using var route = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "tests", "QOR.Game.Tests", "Climb", "route.json")));
        // The spread builds the whole list before the method returns, which it must, as the JSON
        // document is disposed then. For each tap, Prepend puts the TapCell ahead of its
        // purchases, and Single throws if a button name matches no offer or more than one.
        return [.. route.RootElement.GetProperty("levels").EnumerateArray().SelectMany(l => l.GetProperty("taps").EnumerateArray())
            .SelectMany(t => t.GetProperty("buy").EnumerateArray()
                .Select(b => (PlayCommand)new BuyOffer(ShopOffer.All.Single(o => o.Button == b.GetString())))
                .Prepend(new TapCell(t.GetProperty("cell").GetInt32())))];
    }

    private string Written(IEnumerable<PlayCommand> commands)
    {
        var tower = TowerText.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json")));
        // Each call writes the same file, so a second record replaces the first. That works
        // because AppRun.Start has waited for the earlier run to end.
        var path = Path.Combine(_folder, "climb.qorrec");
        // UTF8Encoding(false) leaves out the byte order mark.
        File.WriteAllText(path, RecordText.Write(RecordReplay.Make(tower, null, commands)), new UTF8Encoding(false));
        return path;
    }

    [Fact]
    public void The_shipped_climb_verifies_with_exit_0_and_with_one_command_changed_is_refused_at_it_with_exit_1()
    {
        var good = AppRun.Start(AppRun.Game, display: null, ["--verify", Written(Climb())]);
        Assert.Equal((0, ""), (good.ExitCode, good.Errors));
        Assert.StartsWith("verified: level 6, ", good.Output);
        Assert.Single(good.Output.TrimEnd('\n').Split('\n'));

        var commands = Climb();
        // Index 20 is the twenty-first command, and the program counts from 1, hence "command 21
        // (tap 0)" below.
        commands[20] = new TapCell(0);
        var bad = AppRun.Start(AppRun.Game, display: null, ["--verify", Written(commands)]);
        Assert.Equal(1, bad.ExitCode);
        Assert.StartsWith("refused: command 21 (tap 0) is not allowed: ", bad.Output);
    }

    /// <summary>
    /// A path that cannot be read as a record gives 1 and a misused option gives 2. No test here
    /// creates a.qorrec, so its rows also show that the options are judged before the file is
    /// looked for.
    /// </summary>
    [Theory]
    [InlineData(1, "refused: there is no file {folder}/none.qorrec", "--verify", "{folder}/none.qorrec")]
    [InlineData(1, "refused: {folder} is a folder, not a record", "--verify", "{folder}")]
    [InlineData(2, "--verify opens no window; give it alone", "--verify", "a.qorrec", "--scene", "Start")]
    [InlineData(2, "--verify needs a value FILE", "--verify")]
    [InlineData(2, "--verify opens no window", "--verify", "a.qorrec", "--replay", "a.qorrec")]
    public void A_missing_file_or_a_bad_command_line_exits_with_its_code_and_one_line(int exitCode, string message, params string[] args)
    {
        string Fill(string s) => s.Replace("{folder}", _folder);
        var run = AppRun.Start(AppRun.Game, display: null, Array.ConvertAll(args, Fill));

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(Fill(message), run.Output + run.Errors);
    }
}
