/*
 * Checks that documents given in HostOptions.Overlay take the place of files in the assets folder
 * for one host. The constructor writes the shipped files to a temporary folder; the tests then
 * read through the host's folders, resources and scene loading, where text in the overlay wins and
 * null makes a file look absent.
 */
namespace QOR.Engine.Tests;

public sealed class FileOverlayTests : IDisposable
{
    private readonly TempFolder _assets = new();

    public FileOverlayTests()
    {
        _assets.Write("Resources/Scenes/Shipped.json", """{ "name": "Shipped", "children": [ { "name": "FromDisk" } ] }""");
        _assets.Write("StreamingAssets/a.json", "shipped a");
        _assets.Write("StreamingAssets/b.json", "shipped b");
    }

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Overlaid_documents_replace_add_to_or_take_away_shipped_files_and_leave_the_rest()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            AssetsFolder = _assets.Path,
            Overlay = new Dictionary<string, string?>
            {
                ["StreamingAssets/a.json"] = "given a",
                ["StreamingAssets/b.json"] = null,
                ["Resources/Scenes/Given.json"] = """{ "name": "Given", "children": [ { "name": "FromOverlay" } ] }""",
                ["Resources/Scenes/Shipped.json"] = null,
            },
        });
        var folders = host.World.Folders;

        Assert.Equal("given a", folders.ReadReadOnly("a.json").Text);
        // The null entry gives the same error as a file that was never there.
        Assert.Equal("File not found: \"b.json\".", folders.ReadReadOnly("b.json").Error);
        Assert.Null(host.World.Resources.LoadScene("Shipped"));
        host.Start("Given");
        Assert.NotNull(host.FindNode("FromOverlay"));
        // The hidden file must still exist, as the overlay changes only what the host sees.
        Assert.True(File.Exists(Path.Combine(_assets.Path, "StreamingAssets", "b.json")), "the overlay touched the disk");
    }

    [Theory]
    [InlineData("Resources/Sprite/hero.png", "Only JSON documents can be overlaid")]
    [InlineData("../elsewhere.json", "is not a path inside the assets folder")]
    public void Only_json_documents_inside_the_assets_folder_can_be_overlaid(string path, string message)
    {
        // Each path breaks one rule only: the picture lies inside the folder, and the path that
        // climbs out does end in .json. The host's constructor already refuses them.
        var options = new HostOptions { AssetsFolder = _assets.Path, Overlay = new Dictionary<string, string?> { [path] = "{}" } };
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => new HeadlessHost(options)).Message);
    }
}
