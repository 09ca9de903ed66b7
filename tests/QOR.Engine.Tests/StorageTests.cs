/*
 * Exercises DataFolders over a temporary folder: reads from the read-only tree, writes to a
 * separate writable tree that does not exist at first, and the choice of the default writable
 * folder. Background work runs in synchronous mode. Some tests arm WriteFaults to make one coming
 * write of a given path fail, or listen to FolderSyncs to count folder syncs, which arrive on
 * other threads and have to be waited for.
 */
using System.Text;

namespace QOR.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DataFolders _folders;

    public StorageTests()
    {
        // Starts with a byte order mark, so the read test also shows that the mark is stripped
        // from the returned text.
        _folder.Write("readonly/zh-cn/qor.json", "\uFEFF{\"userInfo\":{}}");
        _folders = new DataFolders(Path.Combine(_folder.Path, "readonly"), Path.Combine(_folder.Path, "data", "new"),
            new BackgroundWork(BackgroundMode.Synchronous));
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_read_returns_the_text_or_an_error_text()
    {
        var found = _folders.ReadReadOnly("zh-cn/qor.json");
        var missing = _folders.ReadReadOnly("zh-cn/none.json");
        // The path leads back to the file that exists, yet it is refused because it steps out of
        // the read-only folder on the way.
        var escaping = _folders.ReadReadOnly("../readonly/zh-cn/qor.json");

        Assert.Equal((true, "{\"userInfo\":{}}"), (found.Succeeded, found.Text));
        Assert.Equal((false, null, "File not found: \"zh-cn/none.json\"."), (missing.Succeeded, missing.Text, missing.Error));
        Assert.False(escaping.Succeeded);
        Assert.Contains("Invalid path", escaping.Error);
    }

    [Fact]
    public void Files_written_together_are_each_replaced_as_written_even_when_one_of_them_fails()
    {
        _folders.WriteText("UserInfo.json", "old hero");
        using (_folders.WriteTogether())
        {
            _folders.WriteText("UserInfo.json", "new hero");
            // A nested group: closing the inner one must leave the outer one usable, as the
            // following read and writes show.
            using (_folders.WriteTogether()) _folders.WriteText("CheckpointInfo.json", "levels");
            Assert.Equal("new hero", _folders.ReadText("UserInfo.json"));
            // The fault hits the next write of this path alone. The exception comes out of
            // WriteText itself, not at the end of the group, and the files already written keep
            // their new text.
            WriteFaults.FailNextWrite(_folders.PathOf("PlayerInfo.json"), WriteFaults.NoSpace());
            Assert.Throws<IOException>(() => _folders.WriteText("PlayerInfo.json", "rank"));
        }
        // The fault is used up, so the same write now succeeds.
        _folders.WriteText("PlayerInfo.json", "rank");

        Assert.Equal(("new hero", "old hero", "levels", "rank"), (_folders.ReadText("UserInfo.json"), _folders.ReadText("UserInfo.json.bak"),
            _folders.ReadText("CheckpointInfo.json"), _folders.ReadText("PlayerInfo.json")));
    }

    [Fact]
    public void Files_written_together_sync_their_folder_once_off_the_writing_thread()
    {
        var folder = _folders.WritableFolder;
        var synced = new List<int>();
        void Record(string path)
        {
            // The event is static and can report other folders, hence the path check; the lock is
            // needed because handlers run on the syncing threads.
            if (path == folder) lock (synced) synced.Add(Environment.CurrentManagedThreadId);
        }
        FolderSyncs.Synced += Record;
        try
        {
            using (_folders.WriteTogether())
            {
                _folders.WriteText("UserInfo.json", "hero");
                _folders.WriteText("CheckpointInfo.json", "levels");
            }
            // Lets the group's sync be recorded before the next write begins, so that the two are
            // counted apart.
            FolderSyncs.WaitForPending();
            _folders.WriteText("UserInfo.json", "hero again");
            FolderSyncs.WaitForPending();
        }
        finally
        {
            FolderSyncs.Synced -= Record;
        }

        // One sync for the group of two files and one for the single write after it.
        Assert.Equal(2, synced.Count);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, synced);
    }

    [Fact]
    public void Writes_create_the_folder_replace_the_file_and_keep_the_old_one_as_bak()
    {
        Assert.False(_folders.Exists("UserInfo.json"));
        _folders.WriteText("UserInfo.json", "one", byteOrderMark: true);
        _folders.WriteText("UserInfo.json", "two");

        Assert.True(_folders.Exists("UserInfo.json"));
        Assert.Equal("two", _folders.ReadText("UserInfo.json"));
        // The backup is the previous file byte for byte: the three bytes of the mark followed by
        // "one", although the second write had no mark.
        Assert.Equal(Encoding.UTF8.GetPreamble().Concat("one"u8.ToArray()), _folders.ReadBytes("UserInfo.json.bak"));
        // The exact listing also shows that no temporary file stays behind.
        Assert.Equal(["UserInfo.json", "UserInfo.json.bak"], Directory.GetFiles(_folders.WritableFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_failed_write_throws_IOException_and_leaves_the_old_file_whole()
    {
        _folders.WriteText("save.json", "old");
        WriteFaults.FailNextWrite(_folders.PathOf("save.json"), WriteFaults.NoSpace());

        Assert.ThrowsAny<IOException>(() => _folders.WriteText("save.json", "new"));
        Assert.Equal("old", _folders.ReadText("save.json"));
        Assert.Empty(Directory.GetFiles(_folders.WritableFolder, "*.tmp"));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("")]
    public void Names_that_leave_the_writable_folder_are_refused(string name)
    {
        // Exists answers false for a refused name, while reading and writing throw.
        Assert.False(_folders.Exists(name));
        Assert.Throws<ArgumentException>(() => _folders.WriteBytes(name, [1]));
        Assert.Throws<ArgumentException>(() => _folders.ReadBytes(name));
    }

    [Theory]
    [InlineData("/data/qor", null, "/data/qor")]
    [InlineData(null, "/xdg", "/xdg/qor")]
    [InlineData("", "relative/xdg", "~/.local/share/qor")]
    [InlineData(null, null, "~/.local/share/qor")]
    public void The_default_writable_folder_follows_the_override_then_the_XDG_rules_on_Linux(string? dataDir, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["QOR_DATA_DIR"] = dataDir, ["XDG_DATA_HOME"] = xdg };
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The XDG rows hold on Linux; elsewhere, without an override, the expected place is the
        // platform's application data folder.
        if (!OperatingSystem.IsLinux() && string.IsNullOrEmpty(dataDir))
            expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "qor");
        Assert.Equal(expected.Replace("~", home), DataFolders.DefaultWritableFolder(name => env.GetValueOrDefault(name)));
    }
}
