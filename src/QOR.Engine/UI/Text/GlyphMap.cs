namespace QOR.Engine;

/// <summary>
/// A font's glyphs by code point, in open addressing over plain arrays; a glyph set again for its code point
/// replaces the one before. The engine's own type rather than the framework's dictionary over the glyph struct,
/// whose code would be compiled at run time at every start, while the thousands of the glyph table go in, instead of
/// coming precompiled with the engine. The glyphs lie packed in the order they came, and the table, kept at most half
/// full, holds only where each one is: half the memory of a table of the glyphs themselves.
/// </summary>
internal sealed class GlyphMap
{
    private const int FirstBits = 4;

    // One more than the glyph's place in _glyphs, or 0 for a free slot. Sized, not empty: an empty array of the glyph
    // struct would be the framework's generic one, compiled at run time.
    private int[] _slots = new int[1 << FirstBits];
    private FontGlyph[] _glyphs = new FontGlyph[1 << (FirstBits - 1)];
    private int _shift = 32 - FirstBits;

    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="count"/> glyphs in all, so that adding them does not grow the map again.</summary>
    public void EnsureCapacity(int count)
    {
        if (count > _glyphs.Length)
        {
            var glyphs = new FontGlyph[Math.Max(count, 2 * _glyphs.Length)];
            Array.Copy(_glyphs, glyphs, Count);
            _glyphs = glyphs;
        }
        if (count > _slots.Length / 2) Grow(count);
    }

    public void Set(FontGlyph glyph)
    {
        EnsureCapacity(Count + 1);
        var slot = SlotOf(glyph.c);
        if (_slots[slot] == 0)
        {
            _glyphs[Count] = glyph;
            _slots[slot] = ++Count;
        }
        else _glyphs[_slots[slot] - 1] = glyph;
    }

    public bool TryGet(int codePoint, out FontGlyph glyph)
    {
        if (_slots[SlotOf(codePoint)] is var place and > 0)
        {
            glyph = _glyphs[place - 1];
            return true;
        }
        glyph = default;
        return false;
    }

    public bool Contains(int codePoint) => TryGet(codePoint, out _);

    // The slot holding the code point, or the free slot where it would go; the table is never more than half full.
    private int SlotOf(int codePoint)
    {
        var mask = _slots.Length - 1;
        var slot = (int)((uint)codePoint * 2654435769u >> _shift);
        while (_slots[slot] is var place and > 0 && _glyphs[place - 1].c != codePoint) slot = (slot + 1) & mask;
        return slot;
    }

    private void Grow(int count)
    {
        var bits = FirstBits;
        while (1 << bits < 2 * count) bits++;
        (_slots, _shift) = (new int[1 << bits], 32 - bits);
        for (var i = 0; i < Count; i++) _slots[SlotOf(_glyphs[i].c)] = i + 1;
    }
}
