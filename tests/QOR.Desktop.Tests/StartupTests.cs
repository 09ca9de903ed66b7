/*
 * Checks what start-up settles before the game runs: the first scene, the data folder and the
 * keyboard table. CommandLine.Parse makes the options, and StartupPaths.Resolve turns them into
 * paths and a scene name. The asset folder is a temporary one that starts empty, so a scene exists
 * in it only after WriteScene.
 */
using QOR.Desktop.Devices;
using QOR.Desktop.Hosting;
using QOR.Engine;

namespace QOR.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("qor-assets-").FullName;

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    /// <summary>
    /// Boot is the answer with or without its scene file, and --scene or --editor takes its place.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0], "Boot")]
    [InlineData(true, new string[0], "Boot")]
    [InlineData(true, new[] { "--scene", "Demo" }, "Demo")]
    [InlineData(true, new[] { "--editor" }, "Editor")]
    public void The_first_scene_is_the_game_s_when_it_ships(bool bootShips, string[] args, string expected)
    {
        if (bootShips) WriteScene("Boot");
        var options = CommandLine.Parse([.. args, "--assets", _assets]);
        Assert.Equal(expected, StartupPaths.Resolve(options).FirstScene);
    }

    [Fact]
    public void The_data_folder_comes_from_the_command_line_then_QOR_DATA_DIR()
    {
        var fromEnvironment = Path.Combine(_assets, "env");
        // Stands in for the process's environment, so the test neither reads nor changes real
        // variables.
        string? Environment(string name) => name == "QOR_DATA_DIR" ? fromEnvironment : null;
        var given = StartupPaths.Resolve(CommandLine.Parse(["--data-dir", "saves/"]), Environment);
        // The relative "saves/" becomes a full path without its trailing slash, and wins although
        // QOR_DATA_DIR is set too.
        Assert.Equal(Path.GetFullPath("saves"), given.DataFolder);
        Assert.Equal(fromEnvironment, StartupPaths.Resolve(new LaunchOptions(), Environment).DataFolder);
    }

    [Fact]
    public void Every_engine_key_has_a_physical_key_and_only_Control_and_Shift_have_two()
    {
        var pairs = KeyMap.Pairs.ToArray();
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), pairs.Select(p => p.Engine).Distinct().Order());
        // No physical key may appear twice, or one press would mean two engine keys.
        Assert.Equal(pairs.Length, pairs.Select(p => p.Physical).Distinct().Count());
        // GroupBy keeps the order of first appearance, so Control has to come before Shift in
        // KeyMap.Pairs.
        Assert.Equal([Key.Control, Key.Shift], pairs.GroupBy(p => p.Engine).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    private void WriteScene(string name)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Resources", "Scenes"));
        File.WriteAllText(Path.Combine(_assets, "Resources", "Scenes", name + ".json"), $"{{ \"name\": \"{name}\" }}");
    }
}
