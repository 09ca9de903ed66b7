/*
 * Feeds the same glyphs to a GlyphMap and a Dictionary and compares count, hits and misses, then
 * tries a map with nothing in it.
 */
namespace QOR.Engine.Tests;

/// <summary>The font's glyph map answers as a dictionary by code point would, through growth and replacement.</summary>
public sealed class GlyphMapTests
{
    [Fact]
    public void It_holds_what_a_dictionary_holds_for_any_code_points_in_any_order()
    {
        var random = new Random(3);
        var map = new GlyphMap();
        var expected = new Dictionary<int, FontGlyph>();
        // Zero, negatives, both ends of int, and multiples of 65536 that share their low 16 bits
        // with 0.
        int[] edges = [0, -1, 1, ' ', int.MinValue, int.MaxValue, 0x4E00, 0x10FFFF, 1 << 16, 2 << 16];
        var keys = edges.Concat(Enumerable.Range(0, 9000).Select(_ => random.Next(-50, 70000))).ToArray();
        foreach (var (key, i) in keys.Select((k, i) => (k, i)))
        {
            // The running index goes into the glyph, so when a key repeats, a stale earlier glyph
            // would not equal the latest one.
            var glyph = new FontGlyph(key, i % 4, i, 0, 1, 1, 0, 0, i);
            map.Set(glyph);
            expected[key] = glyph;
        }

        Assert.Equal(expected.Count, map.Count);
        // The added keys are mostly absent ones; 70001, for one, lies above the random range.
        foreach (var key in keys.Concat([2, -2, 70001, int.MaxValue - 1]))
        {
            Assert.Equal(expected.TryGetValue(key, out var want), map.TryGet(key, out var got));
            Assert.Equal(want, got);
        }
    }

    [Fact]
    public void An_empty_map_finds_nothing()
    {
        var map = new GlyphMap();
        map.EnsureCapacity(0);

        Assert.False(map.TryGet(0, out var glyph));
        Assert.Equal(default, glyph);
        Assert.False(map.Contains(' '));
        Assert.Equal(0, map.Count);
    }
}
