namespace QOR.Engine;

/// <summary>
/// A font's glyphs by code point, in open addressing over plain arrays; a glyph set again for its code point
/// replaces the one before. The engine's own type rather than the framework's dictionary over the glyph struct,
/// whose code would be compiled at run time at every start, while the thousands of the glyph table go in, instead of
/// coming precompiled with the engine.
/// </summary>
internal sealed class GlyphMap
{
    private const int FirstBits = 4;

    // Sized, not empty: an empty array of the glyph struct would be the framework's generic one, compiled at run time.
    private int[] _keys = new int[1 << FirstBits];
    private FontGlyph[] _glyphs = new FontGlyph[1 << FirstBits];
    private bool[] _used = new bool[1 << FirstBits];
    private int _shift = 32 - FirstBits;

    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="count"/> glyphs in all, so that adding them does not grow the map again.</summary>
    public void EnsureCapacity(int count)
    {
        if (count > _keys.Length / 2) Grow(count);
    }

    public void Set(FontGlyph glyph)
    {
        EnsureCapacity(Count + 1);
        var slot = SlotOf(glyph.c);
        if (!_used[slot]) Count++;
        (_keys[slot], _glyphs[slot], _used[slot]) = (glyph.c, glyph, true);
    }

    public bool TryGet(int codePoint, out FontGlyph glyph)
    {
        if (SlotOf(codePoint) is var slot && _used[slot])
        {
            glyph = _glyphs[slot];
            return true;
        }
        glyph = default;
        return false;
    }

    public bool Contains(int codePoint) => TryGet(codePoint, out _);

    // The slot holding the code point, or the free slot where it would go; the table is never more than half full.
    private int SlotOf(int codePoint)
    {
        var mask = _keys.Length - 1;
        var slot = (int)((uint)codePoint * 2654435769u >> _shift);
        while (_used[slot] && _keys[slot] != codePoint) slot = (slot + 1) & mask;
        return slot;
    }

    private void Grow(int count)
    {
        var (keys, glyphs, used) = (_keys, _glyphs, _used);
        var bits = FirstBits;
        while (1 << bits < 2 * count) bits++;
        (_keys, _glyphs, _used, _shift) = (new int[1 << bits], new FontGlyph[1 << bits], new bool[1 << bits], 32 - bits);
        Count = 0;
        for (var i = 0; i < keys.Length; i++)
            if (used[i]) Set(glyphs[i]);
    }
}
