/*
 * Runs the built game as a child process with no DISPLAY and checks its exit code and the text it
 * wrote to its two output streams. AppRun.Start returns only once the process has ended, so each
 * test reads a finished result. xUnit builds the class anew for each case, so each has its own
 * temporary folder for scripts, assets and data, and Dispose deletes it. The rows expect 2 for a
 * bad option or script and 1 for a missing scene.
 */
using QOR.Desktop.Hosting;
using QOR.Desktop.Tests.Window;

namespace QOR.Desktop.Tests;

/// <summary>
/// The built program's answers to what it cannot run: they come before any window opens. In the window tests'
/// collection only so as not to run beside the start-up measurement.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qor-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so the rows write {folder} and {data} where the
    /// temporary paths belong, and Fill puts them in at run time.
    /// </summary>
    [Theory]
    [InlineData(0, "Usage: QOR.Desktop [options]", "--help")]
    [InlineData(2, "unknown option \"--bogus\"\nTry --help.", "--bogus")]
    [InlineData(2, "--frames needs --screenshot FILE", "--frames", "2")]
    [InlineData(2, "--language wants zh-cn or en, not \"klingon\"\nTry --help.", "--language", "klingon")]
    [InlineData(1, "no scene \"Nowhere\"", "--scene", "Nowhere", "--data-dir", "{data}")]
    [InlineData(1, "no scene \"Boot\" in {folder}/demo-only/Resources", "--assets", "{folder}/demo-only", "--data-dir", "{data}")]
    [InlineData(2, "cannot replay the script: {folder}/bad.txt line 2: unknown action \"jump\"", "--script", "{folder}/bad.txt")]
    [InlineData(2, "cannot replay the script: Could not find file", "--script", "{folder}/none.txt")]
    public void Exits_with_a_code_and_a_message(int exitCode, string message, params string[] args)
    {
        File.WriteAllText(Path.Combine(_folder, "bad.txt"), "0.5 click 1 2\n1 jump\n");
        // An asset folder holding Demo but no Boot, so a run with no --scene fails on the Boot
        // scene it looks for.
        var demoOnly = Directory.CreateDirectory(Path.Combine(_folder, "demo-only", "Resources", "Scenes")).FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "Scenes", "Demo.json"), Path.Combine(demoOnly, "Demo.json"));
        string Fill(string s) => s.Replace("{folder}", _folder).Replace("{data}", Path.Combine(_folder, "data"));

        var run = AppRun.Start(AppRun.Game, display: null, Array.ConvertAll(args, Fill));

        Assert.Equal(exitCode, run.ExitCode);
        // A row does not say which stream carries its message, so both are searched, with line
        // endings made \n to match the expected text.
        Assert.Contains(Fill(message), (run.Output + run.Errors).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_without_starting_the_window_system()
    {
        // With XDG_RUNTIME_DIR gone as well, a complaint from the window system would show up in
        // Errors, which must be empty.
        var run = AppRun.Start(AppRun.Game, display: null, ["--help"], unset: ["XDG_RUNTIME_DIR"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        Assert.Equal(CommandLine.Usage(), run.Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_instead_of_running_unseen()
    {
        // Removing DISPLAY alone would still leave Wayland or a driver named for SDL as a way to
        // open a window.
        var run = AppRun.Start(AppRun.Game, display: null, ["--data-dir", Path.Combine(_folder, "data")], unset: ["WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "XDG_RUNTIME_DIR"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(DisplayCheck.NoDisplay, run.Errors.Trim());
    }

    [Fact]
    public void A_click_node_path_of_absurd_length_is_a_script_error_at_once()
    {
        var script = Path.Combine(_folder, "deep.txt");
        // 100,000 one-letter names and the 99,999 slashes between them make the 199,999 characters
        // the message reports.
        File.WriteAllText(script, "0.1 click-node " + string.Join("/", Enumerable.Repeat("a", 100_000)) + "\n1 quit\n");

        var run = AppRun.Start(AppRun.Game, display: null, ["--script", script, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"cannot replay the script: {script} line 1: click-node path of 199999 characters is longer than 1024", run.Errors);
    }
}
