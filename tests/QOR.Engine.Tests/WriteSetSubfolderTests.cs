/*
 * Checks that a write set can name files in "towers/<id>/", making the folders it needs, and that
 * it refuses a path leading through a symbolic link. The link's target is a second temporary
 * folder, so a file appearing there would betray a write through the link.
 */
using System.Text;

namespace QOR.Engine.Tests;

/// <summary>A write set over files of "towers/&lt;id&gt;/" under the writable folder, where a tower's saves are kept; never through a link.</summary>
public sealed class WriteSetSubfolderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();
    private readonly DataFolders _folders;

    public WriteSetSubfolderTests() => _folders = new(_folder.Path, Path.Combine(_folder.Path, "data"), new BackgroundWork(BackgroundMode.Synchronous));

    public void Dispose()
    {
        FolderSyncs.WaitForPending();
        _folder.Dispose();
        _outside.Dispose();
    }

    private string Data(string name) => Path.Combine(_folder.Path, "data", name);

    [Fact]
    public void Files_of_a_folder_under_it_are_written_together_with_its_own_and_the_folder_is_made()
    {
        _folders.WriteSet(("towers/second/UserInfo.json", Encoding.UTF8.GetBytes("hero")), ("prefs.json", Encoding.UTF8.GetBytes("{}")));
        // The journal goes only when the set has completed in the background, so its absence can
        // be checked only after this wait.
        FolderSyncs.WaitForPending();

        Assert.Equal(("hero", "{}"), (File.ReadAllText(Data("towers/second/UserInfo.json")), File.ReadAllText(Data("prefs.json"))));
        Assert.False(File.Exists(Data(WriteSetJournal.FileName)));
    }

    [Fact]
    public void A_folder_reached_through_a_link_is_refused_and_nothing_is_written_outside()
    {
        Directory.CreateDirectory(Data("towers"));
        Directory.CreateSymbolicLink(Data("towers/out"), _outside.Path);

        var refused = Assert.Throws<ArgumentException>(() =>
            _folders.WriteSet(("towers/out/UserInfo.json", Encoding.UTF8.GetBytes("hero")), ("prefs.json", Encoding.UTF8.GetBytes("{}"))));

        Assert.Contains("reached without a link", refused.Message);
        // This name is acceptable by itself; its absence shows that one refused name stops the
        // whole set before any file is written.
        Assert.False(File.Exists(Data("prefs.json")));
        Assert.Empty(Directory.GetFiles(_outside.Path));
    }
}
