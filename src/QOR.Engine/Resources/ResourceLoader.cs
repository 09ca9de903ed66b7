namespace QOR.Engine;

/// <summary>
/// Serves the resources folder by resource path without extension: "Sprite/Floor/3" is "Sprite/Floor/3.png",
/// "UI/View/PanelFight" is "UI/View/PanelFight.json", "Audio/bgm" is "Audio/bgm.wav". What it loads is cached by path.
/// A missing resource, a damaged one (logged as such), or a path that is rooted or climbs out with "..", is an empty
/// result, never an exception; only a malformed template throws (<see cref="TemplateException"/>). Templates and scenes
/// are read through the world's <see cref="FileOverlay"/>.
/// </summary>
public sealed class ResourceLoader : ITemplateAssets
{
    private readonly World _world;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _damaged = new(StringComparer.Ordinal);

    private readonly FileOverlay _overlay;

    internal ResourceLoader(World world, string folder, FileOverlay overlay)
    {
        _world = world;
        Folder = folder;
        _overlay = overlay;
    }

    public string Folder { get; }

    /// <summary>
    /// A text table for the labels of templates and scenes: as a tree is read, every <see cref="Text"/>'s text is
    /// replaced by what the table gives for it. Null (the default) keeps the texts as written. After changing what
    /// the table gives, <see cref="ForgetTrees"/> has the trees read again.
    /// </summary>
    public Func<string, string>? TextTable { get; set; }

    /// <summary>Drops the cached templates and scenes, so the next load reads them (and their texts) afresh.</summary>
    public void ForgetTrees()
    {
        _templates.Clear();
        _scenes.Clear();
    }

    /// <summary>Whether the loader serves <paramref name="path"/> at all: false for an empty, rooted or climbing ("..") path.</summary>
    public static bool IsResourcePath(string? path) => SafePath.IsSafe(path);

    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        if (_damaged.Contains(path + ".png")) return null;
        if (SafePath.Resolve(Folder, path + ".png") is not { } file || !File.Exists(file)) return null;
        try
        {
            var slice = SafePath.Resolve(Folder, path + ".slice.json") is { } s && File.Exists(s) ? File.ReadAllText(s) : null;
            return _sprites[path] = SpriteDecoder.Decode(path, file, File.ReadAllBytes(file), slice, _world.Log.Write);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Damaged<Sprite>("Sprite", path, ".png", ex);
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
        if (_damaged.Contains(path + ".wav")) return null;
        if (SafePath.Resolve(Folder, path + ".wav") is not { } file || !File.Exists(file)) return null;
        try
        {
            return _clips[path] = WavReader.Read(path, file);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Damaged<AudioClip>("Audio", path, ".wav", ex);
        }
    }

    // A file that is there but cannot be read or decoded: one line with the reason, and templates naming it say it is damaged.
    private T? Damaged<T>(string kind, string path, string extension, Exception ex) where T : class
    {
        _damaged.Add(path + extension);
        _world.Log.Write($"{kind} \"{path}\": {ex.Message}");
        return null;
    }

    void ITemplateAssets.ReportMissing(string kind, string path)
    {
        var extension = kind == "sound" ? ".wav" : ".png";
        _world.Log.Write(_damaged.Contains(path + extension) ? $"{kind} \"{path}\" is damaged" : $"{kind} \"{path}\" not found");
    }

    private Node? LoadTree(string path, Dictionary<string, Node> cache, Func<string, string, ITemplateAssets?, Node> read)
    {
        if (cache.TryGetValue(path, out var cached)) return cached;
        if (SafePath.Resolve(Folder, path + ".json") is not { } file || !_overlay.Exists(file)) return null;
        var tree = read(path + ".json", _overlay.ReadAllText(file), this);
        tree.Template = path;
        if (TextTable is { } table) ApplyTextTable(tree, table);
        return cache[path] = tree;
    }

    private static void ApplyTextTable(Node tree, Func<string, string> table)
    {
        foreach (var label in tree.GetComponentsInChildren<Text>(includeInactive: true)) label.text = table(label.text);
    }
}

/// <summary>The current world's resource loader, for game code.</summary>
public static class Resources
{
    public static Sprite? LoadSprite(string path) => World.Current.Resources.LoadSprite(path);

    public static Sprite[] LoadSprites(string path) => World.Current.Resources.LoadSprites(path);

    public static Node? LoadTemplate(string path) => World.Current.Resources.LoadTemplate(path);

    public static AudioClip? LoadAudio(string path) => World.Current.Resources.LoadAudio(path);
}
