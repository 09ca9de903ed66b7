using QOR.Engine;

namespace QOR.Game.Tests.Ui;

/// <summary>
/// A headless world on an empty scene, over the shipped resources with a view laid over them for each probe window
/// (but none for <see cref="ViewlessProbe"/>). A probe view has a button "A" and, switched off, "Off/B".
/// </summary>
internal sealed class WindowWorld : IDisposable
{
    public WindowWorld()
    {
        var overlay = new Dictionary<string, string?>
        {
            ["Resources/Scenes/Empty.json"] = """{ "name": "Empty", "children": [ { "name": "Nothing" } ] }""",
        };
        foreach (var name in new[] { nameof(ResidentProbe), nameof(PassingProbe), nameof(LateProbe) })
            overlay[$"Resources/UI/View/{name}.json"] = ProbeView(name);
        Host = new HeadlessHost(new HostOptions { Overlay = overlay });
        GameSetup.RegisterComponents();
        Host.Start("Empty");
        ProbeWindow.Journal.Clear();
    }

    public HeadlessHost Host { get; }

    public Node Layer(string name) => Host.FindNode("UIRoot(Clone)/" + name)!;

    public void Dispose() => Host.Dispose();

    private static string ProbeView(string name) => $$"""
        { "name": "{{name}}", "anchorMin": [0, 0], "anchorMax": [1, 1],
          "children": [
            { "name": "A", "size": [100, 100], "components": [ { "type": "Image" }, { "type": "Button" } ] },
            { "name": "Off", "active": false, "children": [ { "name": "B", "components": [ { "type": "Button" } ] } ] }
          ] }
        """;
}
