namespace QOR.Engine;

/// <summary>
/// Serves the resources folder by resource path without extension: "Sprite/Floor/3" is "Sprite/Floor/3.png",
/// "UI/View/PanelFight" is "UI/View/PanelFight.json", "Audio/bgm" is "Audio/bgm.wav". What it loads is cached by path.
/// A missing resource, or a path that is rooted or climbs out with "..", is an empty result, never an exception;
/// only a malformed template throws (<see cref="TemplateException"/>).
/// </summary>
public sealed class ResourceLoader : ITemplateAssets
{
    private readonly World _world;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    internal ResourceLoader(World world, string folder)
    {
        _world = world;
        Folder = folder;
    }

    public string Folder { get; }

    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        if (SafePath.Resolve(Folder, path + ".png") is not { } file || !File.Exists(file)) return null;
        var slice = SafePath.Resolve(Folder, path + ".slice.json") is { } s && File.Exists(s) ? File.ReadAllText(s) : null;
        try
        {
            return _sprites[path] = SpriteDecoder.Decode(path, file, File.ReadAllBytes(file), slice, _world.Log.Write);
        }
        catch (InvalidDataException ex)
        {
            _world.Log.Write($"Sprite \"{path}\": {ex.Message}");
            return null;
        }
    }

    /// <summary>Every picture in the folder at <paramref name="path"/>, in natural numeric order of file names (1, 2, ..., 10).</summary>
    public Sprite[] LoadSprites(string path)
    {
        if (SafePath.Resolve(Folder, path) is not { } folder || !Directory.Exists(folder)) return [];
        var names = Directory.GetFiles(folder, "*.png").Select(f => Path.GetFileNameWithoutExtension(f)).OrderBy(n => n, NaturalOrder.Instance);
        var sprites = new List<Sprite>();
        foreach (var name in names)
            if (LoadSprite(path.TrimEnd('/') + "/" + name) is { } sprite) sprites.Add(sprite);
        return sprites.ToArray();
    }

    /// <summary>A view template as an asset node tree (not in any scene); clone it with <see cref="Node.Instantiate"/>.</summary>
    public Node? LoadTemplate(string path) => LoadTree(path, _templates, TemplateReader.Read);

    /// <summary>The scene file "Scenes/&lt;name&gt;" as an asset node tree whose children are the scene's roots.</summary>
    public Node? LoadScene(string name) => LoadTree("Scenes/" + name, _scenes, TemplateReader.ReadScene);

    public AudioClip? LoadAudio(string path)
    {
        if (_clips.TryGetValue(path, out var cached)) return cached;
        if (ReadFile(path, ".wav") is not { } wav) return null;
        try
        {
            return _clips[path] = WavReader.Read(path, wav);
        }
        catch (InvalidDataException ex)
        {
            _world.Log.Write($"Audio \"{path}\": {ex.Message}");
            return null;
        }
    }

    void ITemplateAssets.ReportMissing(string line) => _world.Log.Write(line);

    private Node? LoadTree(string path, Dictionary<string, Node> cache, Func<string, string, ITemplateAssets?, Node> read)
    {
        if (cache.TryGetValue(path, out var cached)) return cached;
        if (SafePath.Resolve(Folder, path + ".json") is not { } file || !File.Exists(file)) return null;
        var tree = read(path + ".json", File.ReadAllText(file), this);
        tree.Template = path;
        return cache[path] = tree;
    }

    private byte[]? ReadFile(string path, string extension) =>
        SafePath.Resolve(Folder, path + extension) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null;
}

/// <summary>The current world's resource loader, for game code.</summary>
public static class Resources
{
    public static Sprite? LoadSprite(string path) => World.Current.Resources.LoadSprite(path);

    public static Sprite[] LoadSprites(string path) => World.Current.Resources.LoadSprites(path);

    public static Node? LoadTemplate(string path) => World.Current.Resources.LoadTemplate(path);

    public static AudioClip? LoadAudio(string path) => World.Current.Resources.LoadAudio(path);
}
