using System.Collections;
using System.Diagnostics.CodeAnalysis;
using QOR.Engine;

namespace QOR.Manager;

/// <summary>
/// Sprite sets by key, each holding every picture of one resource folder in the loader's order. A set is read from
/// its folder the first time it is asked for, so starting the game opens none of the monsters' and effects' pictures
/// that the first screen does not draw; what a set holds is what loading it at once would have held. Keys enumerate in
/// the order they were added.
/// </summary>
public sealed class SpriteCatalogue : IReadOnlyDictionary<int, Sprite[]>
{
    private readonly ResourceLoader _resources;
    private readonly Dictionary<int, string> _folders = new();
    private readonly Dictionary<int, Sprite[]> _loaded = new();

    public SpriteCatalogue(ResourceLoader resources) => _resources = resources;

    /// <summary>Adds (or replaces) the set under <paramref name="key"/>: all sprites under the resource path <paramref name="folder"/>.</summary>
    public void Add(int key, string folder)
    {
        _folders[key] = folder;
        _loaded.Remove(key);
    }

    public Sprite[] this[int key] =>
        TryGetValue(key, out var sprites) ? sprites : throw new KeyNotFoundException($"Sprite set {key} not found.");

    public bool TryGetValue(int key, [MaybeNullWhen(false)] out Sprite[] value)
    {
        if (_loaded.TryGetValue(key, out value)) return true;
        if (!_folders.TryGetValue(key, out var folder)) return false;
        _loaded[key] = value = _resources.LoadSprites(folder);
        return true;
    }

    public bool ContainsKey(int key) => _folders.ContainsKey(key);

    public int Count => _folders.Count;

    public IEnumerable<int> Keys => _folders.Keys;

    public IEnumerable<Sprite[]> Values => _folders.Keys.Select(key => this[key]);

    public IEnumerator<KeyValuePair<int, Sprite[]>> GetEnumerator() =>
        _folders.Keys.Select(key => KeyValuePair.Create(key, this[key])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
