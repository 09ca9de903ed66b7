using System.Text;

namespace QOR.ArtGen.Font;

/// <summary>
/// The characters the atlas covers: ASCII, CJK punctuation, full-width forms, general punctuation, the GB2312
/// symbol rows and every GB2312 hanzi (level 1, 3755 common characters, and level 2, 3008 more), which holds
/// nearly all of the 3500 characters of the common-use list; plus every character the game's texts use
/// (Data/text-chars.txt), so that any text the game ships is covered.
/// </summary>
public static class CharSet
{
    public static SortedSet<int> Build(string dataDir)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        AddRange(set, 0x3000, 0x303F);   // CJK symbols and punctuation
        AddRange(set, 0xFF00, 0xFFEF);   // half-width and full-width forms
        AddRange(set, 0x2010, 0x2027);   // dashes, quotes, ellipsis
        AddRange(set, 0x2030, 0x203B);   // per mille, primes, reference mark
        AddRange(set, 0x2190, 0x2193);   // arrows
        foreach (int c in "°±×÷·¥©®™★☆○●◎◇◆□■△▲▽▼※♪♥♦♣♠①②③④⑤⑥⑦⑧⑨⑩") set.Add(c);

        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding("GB2312");
        // GB2312 rows: A1-A3 symbols and full-width ASCII, A6 Greek, A8 pinyin; B0-D7 level 1 hanzi; D8-F7 level 2.
        foreach (int row in new[] { 0xA1, 0xA2, 0xA3, 0xA6, 0xA8 }.Concat(Enumerable.Range(0xB0, 0xF7 - 0xB0 + 1)))
            for (int col = 0xA1; col <= 0xFE; col++)
            {
                if (row == 0xD7 && col > 0xF9) continue; // D7FA-D7FE are unassigned
                var s = gb.GetString([(byte)row, (byte)col]);
                if (s.Length == 1 && s[0] != '?' && s[0] != '\uFFFD' && !char.IsControl(s[0])) set.Add(s[0]);
            }

        foreach (var line in File.ReadAllLines(Path.Combine(dataDir, "text-chars.txt"), Encoding.UTF8))
        {
            if (line.StartsWith('#')) continue;
            foreach (var rune in line.EnumerateRunes()) if (rune.Value > 32) set.Add(rune.Value);
        }
        return set;
    }

    /// <summary>The GB2312 level-1 hanzi alone (3755), for the coverage report.</summary>
    public static int CountLevel1(IReadOnlySet<int> covered)
    {
        var gb = Encoding.GetEncoding("GB2312");
        int n = 0;
        for (int row = 0xB0; row <= 0xD7; row++)
            for (int col = 0xA1; col <= 0xFE; col++)
            {
                if (row == 0xD7 && col > 0xF9) continue;
                if (covered.Contains(gb.GetString([(byte)row, (byte)col])[0])) n++;
            }
        return n;
    }

    private static void AddRange(SortedSet<int> set, int from, int to)
    {
        for (int c = from; c <= to; c++) set.Add(c);
    }
}
