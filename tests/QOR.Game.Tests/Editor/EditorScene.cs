using QOR.Data;
using QOR.Engine;

namespace QOR.Game.Tests.Editor;

/// <summary>The level editor scene on a headless host, driven the way a designer uses it: palette, cells, save.</summary>
internal sealed class EditorScene : IDisposable
{
    /// <summary>The editor on the shipped assets; <paramref name="overlay"/> replaces or takes away files of theirs.</summary>
    public EditorScene(string? writableFolder = null, IReadOnlyDictionary<string, string?>? overlay = null)
    {
        Host = new HeadlessHost(new HostOptions
        {
            WritableFolder = writableFolder,
            KeepWritableFolder = writableFolder != null,
            Overlay = overlay ?? new Dictionary<string, string?>(),
        });
        GameSetup.RegisterComponents();
        Host.Start("Editor");
        Host.StepFrames(2);
    }

    public HeadlessHost Host { get; }

    public string SavedPath => SavedPathOf(1);

    public string SavedPathOf(int id) => Path.Combine(Host.WritableFolder, $"{id}.json");

    public CheckpointMap Map => Host.FindNode("Editor")!.GetComponent<CheckpointMap>()!;

    public string Label(string path) => Host.FindNode("Editor/" + path)!.GetComponent<Text>()!.text;

    /// <summary>Clicks a tool of the editor by its path under the editor's node.</summary>
    public void Click(string path) => Host.Click("Editor/" + path);

    /// <summary>Presses Ctrl+Z as a designer does: Ctrl held, Z pressed.</summary>
    public void Undo()
    {
        Host.World.Input.KeyDown(Key.Control);
        Host.World.Input.KeyDown(Key.Z);
        Host.StepFrames(1);
        Host.World.Input.KeyUp(Key.Z);
        Host.World.Input.KeyUp(Key.Control);
        Host.StepFrames(1);
    }

    /// <summary>Level <paramref name="id"/> as the shipped configuration document has it.</summary>
    public Checkpoint ShippedLevel(int id)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json")).TrimStart('\uFEFF');
        using var document = System.Text.Json.JsonDocument.Parse(text);
        var levels = System.Text.Json.JsonSerializer.Deserialize<CheckpointList>(document.RootElement.GetProperty("checkpointInfo"), StoreJson.Options)!;
        return levels.data.Single(level => level.id == id);
    }

    public string Status => Host.FindNode("Editor/Status")!.GetComponent<Text>()!.text;

    /// <summary>The cell view of cell <paramref name="index"/>, the index-th child of "Middle".</summary>
    public Node Cell(int index) => Host.FindNode("Editor/Middle")!.GetChild(index);

    public Image IconOf(int index) => Cell(index).GetNode<Image>("Icon");

    public void ChooseIcon(int id) => Host.Click($"Editor/Bottom/{id}");

    /// <summary>Clicks the centre of the cell on screen, after checking that the cell is what takes the click there.</summary>
    public void ClickCell(int index)
    {
        var cell = Cell(index);
        var centre = Host.World.Ui.ScreenRectOf(cell).center;
        var hit = Host.World.Ui.Raycast(centre);
        Assert.True(hit != null && hit.IsDescendantOf(cell), $"cell {index} is not what takes a click at its centre (hit: {hit?.Path ?? "nothing"})");
        Host.ClickAt(centre);
    }

    public void RightClickCell(int index)
    {
        Host.World.Input.RightClick(Host.World.Ui.ScreenRectOf(Cell(index)).center);
        Host.StepFrames(1);
    }

    public void Save() => Host.Click("Editor/Button");

    public Checkpoint SavedLevel() => StoreJson.Deserialize<Checkpoint>(File.ReadAllBytes(SavedPath));

    public void Dispose() => Host.Dispose();
}
