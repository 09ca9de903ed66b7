/*
 * Checks that preference changes can be staged in memory and saved in one write set with another
 * file. StageForSet returns the new file contents, which the caller must hand to WriteSet under
 * PreferenceStore.FileName; until then the getters answer with the new values while the file keeps
 * the old ones.
 */
namespace QOR.Engine.Tests;

public sealed class StagedPreferenceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Sets finish in the background, so the folder is deleted only when no sync is pending.
        FolderSyncs.WaitForPending();
        _folder.Dispose();
    }

    private string PrefsPath => Path.Combine(_folder.Path, "data", PreferenceStore.FileName);

    [Fact]
    public void Staged_changes_are_read_at_once_and_reach_the_file_only_with_the_set_they_are_written_in()
    {
        using (var first = new TestWorld(_folder))
        {
            var prefs = first.World.Prefs;
            prefs.SetInt("Gone", 1);
            // A null value stages the removal of a key.
            var staged = prefs.StageForSet(("CurrentCheckpoint", 3), ("Gone", null), ("IsNextLevel", -1));

            Assert.Equal((3, false, -1), (prefs.GetInt("CurrentCheckpoint"), prefs.HasKey("Gone"), prefs.GetInt("IsNextLevel")));
            Assert.Equal("""{"Gone":1}""", File.ReadAllText(PrefsPath));
            first.World.Folders.WriteSet(("UserInfo.json", "hero"u8.ToArray()), (PreferenceStore.FileName, staged));
        }
        Assert.Equal(new Dictionary<string, int> { ["CurrentCheckpoint"] = 3, ["IsNextLevel"] = -1 }, PreferenceJson.Read(File.ReadAllBytes(PrefsPath)));

        using var second = new TestWorld(_folder);
        Assert.Equal(3, second.World.Prefs.GetInt("CurrentCheckpoint"));
    }

    [Fact]
    public void After_a_failed_set_the_staged_values_stay_and_the_next_change_writes_them_all()
    {
        using var world = new TestWorld(_folder);
        var prefs = world.World.Prefs;
        prefs.SetInt("Kept", 1);
        var staged = prefs.StageForSet(("Staged", 2));
        // Armed after SetInt, whose own write of the file would otherwise take the fault.
        WriteFaults.FailNextWrite(PrefsPath, WriteFaults.NoSpace());

        Assert.Throws<IOException>(() => world.World.Folders.WriteSet(("UserInfo.json", "hero"u8.ToArray()), (PreferenceStore.FileName, staged)));
        Assert.Equal(("""{"Kept":1}""", 2), (File.ReadAllText(PrefsPath), prefs.GetInt("Staged")));
        // A change writes the whole store, so the staged value goes out along with this one.
        prefs.SetInt("Next", 3);

        Assert.Equal("""{"Kept":1,"Staged":2,"Next":3}""", File.ReadAllText(PrefsPath));
        Assert.Equal("hero", File.ReadAllText(Path.Combine(world.WritableFolder, "UserInfo.json")));
    }
}
