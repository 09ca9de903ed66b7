namespace QOR.Engine;

/// <summary>Orders names with their runs of digits compared as numbers: "2" before "10", "a9" before "a10".</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null) return string.CompareOrdinal(x, y);
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            int order = char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]) ? CompareNumbers(x, ref i, y, ref j) : x[i++].CompareTo(y[j++]);
            if (order != 0) return order;
        }
        return (x.Length - i).CompareTo(y.Length - j);
    }

    // Compares the digit runs at i and j by value (leading zeros ignored), then by length so "01" follows "1".
    private static int CompareNumbers(string x, ref int i, string y, ref int j)
    {
        var xs = Run(x, ref i);
        var ys = Run(y, ref j);
        var xv = xs.TrimStart('0');
        var yv = ys.TrimStart('0');
        if (xv.Length != yv.Length) return xv.Length.CompareTo(yv.Length);
        var order = xv.SequenceCompareTo(yv);
        return order != 0 ? order : xs.Length.CompareTo(ys.Length);
    }

    private static ReadOnlySpan<char> Run(string s, ref int index)
    {
        var start = index;
        while (index < s.Length && char.IsAsciiDigit(s[index])) index++;
        return s.AsSpan(start, index - start);
    }
}
