/*
 * Puts links, a pipe, an empty file, a folder and an oversized file into a temporary data folder,
 * then checks what DataFolders reports for them and what it leaves on disk. The constructor makes
 * the data folder first, because the tests place entries in it directly. The link's target lies
 * outside that folder, so its unchanged text shows that no write went through the link.
 */
using System.Runtime.InteropServices;

namespace QOR.Engine.Tests;

/// <summary>Entries of the writable folder that are not regular files: never opened, never followed, never kept as a backup.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DataFolders _folders;

    public RegularFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "data"));
        _folders = new DataFolders(_folder.Path, Path.Combine(_folder.Path, "data"), new BackgroundWork(BackgroundMode.Synchronous));
    }

    public void Dispose() => _folder.Dispose();

    private string Outside => Path.Combine(_folder.Path, "outside.json");

    [Fact]
    public void A_link_is_removed_unread_and_what_it_points_to_stays()
    {
        File.WriteAllText(Outside, "not the game's");
        File.CreateSymbolicLink(_folders.PathOf("UserInfo.json"), Outside);

        var reading = _folders.Read("UserInfo.json");

        Assert.Equal((EntryKind.Link, null), (reading.Kind, reading.Bytes));
        Assert.StartsWith("is a link to " + Outside, reading.Problem);
        // LinkTarget is read from the entry itself without following it, so a link still in place
        // fails the check.
        Assert.False(Path.Exists(_folders.PathOf("UserInfo.json")) || new FileInfo(_folders.PathOf("UserInfo.json")).LinkTarget != null);
        Assert.Equal("not the game's", File.ReadAllText(Outside));
    }

    [Fact]
    public void A_file_written_over_a_link_replaces_the_link_and_keeps_no_backup_of_it()
    {
        File.WriteAllText(Outside, "not the game's");
        File.CreateSymbolicLink(_folders.PathOf("UserInfo.json"), Outside);

        _folders.WriteText("UserInfo.json", "hero");

        Assert.Equal("hero", _folders.ReadText("UserInfo.json"));
        Assert.False(Path.Exists(_folders.PathOf("UserInfo.json.bak")));
        Assert.Equal("not the game's", File.ReadAllText(Outside));
    }

    [Fact]
    public void A_pipe_an_empty_file_and_a_folder_are_reported_without_being_opened()
    {
        // The mode is rw-r--r-- (octal 644), and mkfifo returns 0 on success. Opening a pipe to
        // read normally blocks until a writer comes, so a Read that opened it would hang here.
        Assert.Equal(0, MakeFifo(_folders.PathOf("pipe.json"), 0b110_100_100));
        File.WriteAllBytes(_folders.PathOf("empty.json"), []);
        Directory.CreateDirectory(_folders.PathOf("folder.json"));
        // SetLength gives the size without writing contents; MaxLength + 1 is the smallest length
        // over the limit.
        using (var huge = File.Create(_folders.PathOf("huge.json"))) huge.SetLength(RegularFile.MaxLength + 1);

        Assert.Equal(
            [EntryKind.Unusable, EntryKind.Unusable, EntryKind.Folder, EntryKind.Unusable, EntryKind.Missing],
            new[] { "pipe.json", "empty.json", "folder.json", "huge.json", "none.json" }.Select(f => _folders.Read(f).Kind));
        // ReadBytes returns no kind, so an unusable entry surfaces as an exception.
        Assert.Throws<IOException>(() => _folders.ReadBytes("pipe.json"));
        Assert.True(File.Exists(_folders.PathOf("pipe.json")));
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
