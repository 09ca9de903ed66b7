namespace QOR.Engine;

/// <summary>
/// A set of keys, one bit a key for the values the enum names (a set of the framework over the key enum would be
/// compiled at run time on the thread that first reads input); any other value goes to a set made when first needed.
/// </summary>
internal sealed class KeySet
{
    private ulong _bits;
    private HashSet<Key>? _others;

    public bool Add(Key key)
    {
        if (!IsBit(key)) return (_others ??= new()).Add(key);
        var had = Contains(key);
        _bits |= Bit(key);
        return !had;
    }

    public bool Remove(Key key)
    {
        if (!IsBit(key)) return _others?.Remove(key) ?? false;
        var had = Contains(key);
        _bits &= ~Bit(key);
        return had;
    }

    public bool IsEmpty => _bits == 0 && (_others == null || _others.Count == 0);

    public bool Contains(Key key) => IsBit(key) ? (_bits & Bit(key)) != 0 : _others?.Contains(key) ?? false;

    public void Clear()
    {
        _bits = 0;
        _others?.Clear();
    }

    /// <summary>Makes this set hold exactly the keys of <paramref name="other"/>.</summary>
    public void CopyFrom(KeySet other)
    {
        _bits = other._bits;
        _others?.Clear();
        if (other._others is { Count: > 0 } more) (_others ??= new()).UnionWith(more);
    }

    private static bool IsBit(Key key) => (uint)key < 64;

    private static ulong Bit(Key key) => 1UL << (int)key;
}
