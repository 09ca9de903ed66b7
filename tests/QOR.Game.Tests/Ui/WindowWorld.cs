using QOR.Engine;

namespace QOR.Game.Tests.Ui;

/// <summary>
/// A headless world on an empty scene whose resources hold the shipped UI root and a view for each probe window
/// (but none for <see cref="ViewlessProbe"/>). A probe view has a button "A" and, switched off, "Off/B".
/// </summary>
internal sealed class WindowWorld : IDisposable
{
    private readonly string _assets;

    public WindowWorld()
    {
        _assets = Directory.CreateTempSubdirectory("qor-windows-").FullName;
        var ui = Directory.CreateDirectory(Path.Combine(_assets, "Resources", "UI", "View")).Parent!.FullName;
        File.CreateSymbolicLink(Path.Combine(ui, "UIRoot.json"), Path.Combine(AppContext.BaseDirectory, "Resources", "UI", "UIRoot.json"));
        foreach (var name in new[] { nameof(ResidentProbe), nameof(PassingProbe), nameof(LateProbe) })
            File.WriteAllText(Path.Combine(ui, "View", name + ".json"), ProbeView(name));
        var scenes = Directory.CreateDirectory(Path.Combine(_assets, "Resources", "Scenes")).FullName;
        File.WriteAllText(Path.Combine(scenes, "Empty.json"), """{ "name": "Empty", "children": [ { "name": "Nothing" } ] }""");
        Host = new HeadlessHost(new HostOptions { AssetsFolder = _assets });
        GameSetup.RegisterComponents();
        Host.Start("Empty");
        ProbeWindow.Journal.Clear();
    }

    public HeadlessHost Host { get; }

    public Node Layer(string name) => Host.FindNode("UIRoot(Clone)/" + name)!;

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    private static string ProbeView(string name) => $$"""
        { "name": "{{name}}", "anchorMin": [0, 0], "anchorMax": [1, 1],
          "children": [
            { "name": "A", "size": [100, 100], "components": [ { "type": "Image" }, { "type": "Button" } ] },
            { "name": "Off", "active": false, "children": [ { "name": "B", "components": [ { "type": "Button" } ] } ] }
          ] }
        """;
}
