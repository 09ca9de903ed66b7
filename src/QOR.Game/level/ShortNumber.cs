using System.Globalization;

namespace QOR.Manager;

/// <summary>
/// A number short enough for a map cell: as it is up to five digits (and below 0), beyond that in 万, 亿, 万亿 or 亿亿 with one
/// decimal, rounded up so a forecast loss is never shown smaller than it is.
/// </summary>
public static class ShortNumber
{
    private const long Widest = 99_999;

    private static readonly (long unit, string name)[] Units =
    [
        (10_000_000_000_000_000, "亿亿"),
        (1_000_000_000_000, "万亿"),
        (100_000_000, "亿"),
        (10_000, "万"),
    ];

    public static string Of(long value)
    {
        if (value <= Widest) return value.ToString(CultureInfo.InvariantCulture);
        var (unit, name) = Units.First(u => value >= u.unit);
        var tenths = (Int128)value * 10;
        var shown = (long)(tenths / unit + (tenths % unit > 0 ? 1 : 0));
        var decimals = shown % 10 == 0 ? "" : "." + (shown % 10).ToString(CultureInfo.InvariantCulture);
        return (shown / 10).ToString(CultureInfo.InvariantCulture) + decimals + name;
    }
}
