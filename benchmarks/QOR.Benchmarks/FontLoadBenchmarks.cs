using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using QOR.Engine;

namespace QOR.Benchmarks;

/// <summary>
/// Reading the shipped font's description and glyph table, as every start-up does: from the binary table it ships
/// with, and from the same glyphs written inline in the JSON description, the form it had before.
/// </summary>
[MemoryDiagnoser]
public class FontLoadBenchmarks
{
    private byte[] _description = [];
    private byte[] _table = [];
    private byte[] _inline = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Font");
        _description = File.ReadAllBytes(Path.Combine(folder, "qor.json"));
        _table = File.ReadAllBytes(Path.Combine(folder, "qor_glyphs.bin"));
        _inline = InlineDescription(Font.Parse(_description, _ => null, _ => _table));
    }

    [Benchmark(Baseline = true)]
    public int GlyphsInlineInJson() => Font.Parse(_inline, _ => null).GlyphCount;

    [Benchmark]
    public int BinaryGlyphTable() => Font.Parse(_description, _ => null, _ => _table).GlyphCount;

    private static byte[] InlineDescription(Font font)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$"""{"face":"{{font.face}}","size":{{font.size}},"lineHeight":{{font.lineHeight}},"ascent":{{font.ascent}},"pages":[],"glyphs":[""");
        json.Append('\n');
        var first = true;
        for (var c = 0; c <= 0x10FFFF; c++)
        {
            if (!font.TryGetGlyph(c, out var g)) continue;
            if (!first) json.Append(",\n");
            first = false;
            json.Append(CultureInfo.InvariantCulture, $$"""{"c":{{g.c}},"p":{{g.p}},"x":{{g.x}},"y":{{g.y}},"w":{{g.w}},"h":{{g.h}},"ox":{{g.ox}},"oy":{{g.oy}},"adv":{{g.adv}}}""");
        }
        json.Append("\n]}\n");
        return Encoding.UTF8.GetBytes(json.ToString());
    }
}
