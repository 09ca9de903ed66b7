using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

/// <summary>A window whose view template does not load, in a copy of the shipped assets with that one file replaced.</summary>
public sealed class BrokenViewTests : IDisposable
{
    private const string Workstation = "UIRoot(Clone)/Workstation";
    private readonly string _assets = Directory.CreateTempSubdirectory("qor-broken-").FullName;

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Theory]
    [InlineData("""{ "name": "PanelFight", "components": [{"type": "NoSuchComponent"}] }""", "unknown component type \"NoSuchComponent\"")]
    [InlineData(null, "file not found")]
    public void The_error_panel_names_the_file_and_the_reason_and_Esc_goes_back_to_the_start_screen(string? template, string reason)
    {
        Directory.CreateSymbolicLink(Path.Combine(_assets, "StreamingAssets"), Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        var resources = Directory.CreateDirectory(Path.Combine(_assets, "Resources")).FullName;
        LinkShippedAssets(Path.Combine(AppContext.BaseDirectory, "Resources"), resources, "UI/View/PanelFight.json", template);
        using var game = new GameFixture(assetsFolder: _assets).Boot();
        var host = game.Host;
        host.StepFrames(2, 0.02f);

        host.Click(Workstation + "/PanelStart(Clone)/Menu/StartButton");
        host.StepSeconds(3f, 0.02f);

        Assert.Equal("文件：Resources/UI/View/PanelFight.json", Label(host, "Bg/File"));
        Assert.Contains(reason, Label(host, "Bg/Reason"));
        Assert.True(host.FindNode(Workstation + "/PanelError(Clone)")!.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.StepFrames(2, 0.02f);
        Assert.Null(host.FindNode(Workstation + "/PanelError(Clone)"));
        Assert.True(host.FindNode(Workstation + "/PanelStart(Clone)")!.ActiveInHierarchy);
    }

    private static string Label(HeadlessHost host, string path) =>
        host.FindNode(Workstation + "/PanelError(Clone)/" + path)!.GetComponent<Text>()!.text;

    // Mirrors the shipped folder with links, real folders along the way to the one file that is replaced (or left out, for null).
    private static void LinkShippedAssets(string shipped, string copy, string replaced, string? content)
    {
        var first = replaced.Split('/', 2);
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(copy, name);
            if (name != first[0])
            {
                if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
                else File.CreateSymbolicLink(target, entry);
            }
            else if (first.Length == 2) LinkShippedAssets(entry, Directory.CreateDirectory(target).FullName, first[1], content);
            else if (content != null) File.WriteAllText(target, content);
        }
    }
}
