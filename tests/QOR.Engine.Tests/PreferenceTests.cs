/*
 * Checks that integer preferences persist in prefs.json and that a damaged file doesn't stop the
 * start. A restart is simulated by disposing one test world and opening another on the same
 * folder, which belongs to the test and outlives both. The file is read only after the world is
 * disposed, when its changes must be on disk.
 */
using System.Text.RegularExpressions;

namespace QOR.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private TestWorld Restart() => new(_folder);

    private string Prefs => Path.Combine(_folder.Path, "data", "prefs.json");

    [Fact]
    public void Preferences_survive_a_restart_as_a_compact_json_object()
    {
        using (var first = Restart())
        {
            Assert.Equal(1, first.World.Prefs.GetInt("CurrentCheckpoint", 1));
            // Reading with a default must not store that default.
            Assert.False(first.World.Prefs.HasKey("CurrentCheckpoint"));
            first.World.Prefs.SetInt("CurrentCheckpoint", 3);
            first.World.Prefs.SetInt("IsNextLevel", -1);
        }
        Assert.Equal("""{"CurrentCheckpoint":3,"IsNextLevel":-1}""", File.ReadAllText(Prefs));

        using var second = Restart();
        Assert.Equal((3, -1), (second.World.Prefs.GetInt("CurrentCheckpoint", 1), second.World.Prefs.GetInt("IsNextLevel")));
        Assert.True(second.World.Prefs.HasKey("IsNextLevel"));
    }

    [Fact]
    public void A_deleted_key_reads_its_default_again_and_leaves_the_file()
    {
        using (var first = Restart())
        {
            first.World.Prefs.SetInt("a", 2);
            first.World.Prefs.SetInt("b", 3);
            first.World.Prefs.DeleteKey("a");
            // Deleting a key that was never set is allowed and changes nothing.
            first.World.Prefs.DeleteKey("never-set");
            Assert.Equal(9, first.World.Prefs.GetInt("a", 9));
        }
        Assert.Equal("""{"b":3}""", File.ReadAllText(Prefs));
    }

    /// <summary>
    /// The cases are a truncated file with a good backup, valid JSON whose value isn't an integer
    /// and no backup, and valid JSON that isn't an object with an unreadable backup. Only the first
    /// recovers a value, 7; the others read 0.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":", """{"a":7}""", 7)]
    [InlineData("{\"a\":1.5}", null, 0)]
    [InlineData("null", "not json either", 0)]
    public void A_corrupt_file_is_moved_aside_with_one_log_line_and_the_backup_is_tried(string corrupt, string? backup, int expectedA)
    {
        _folder.Write("data/prefs.json", corrupt);
        if (backup != null) _folder.Write("data/prefs.json.bak", backup);

        using var world = Restart();
        Assert.Equal(expectedA, world.World.Prefs.GetInt("a"));

        // Single also fails if nothing was moved aside; the next checks require a UTC time stamp
        // in the name and unchanged content, so the damaged data can still be examined.
        var aside = Directory.GetFiles(Path.Combine(_folder.Path, "data"), "prefs.json.corrupt-*").Select(Path.GetFileName).Single()!;
        Assert.Matches(new Regex(@"^prefs\.json\.corrupt-\d{8}T\d{6}Z$"), aside);
        Assert.Equal(corrupt, File.ReadAllText(Path.Combine(_folder.Path, "data", aside)));
        // Still one line when the backup is unreadable as well.
        var line = Assert.Single(world.Log.Lines);
        Assert.Contains(aside, line);
        Assert.Contains(expectedA == 7 ? "using prefs.json.bak" : "starting empty", line);
    }
}
