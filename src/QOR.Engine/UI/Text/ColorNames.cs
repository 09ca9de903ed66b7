/*
 * Turns the value of a colour tag into a colour: text that begins with '#' goes to the hex parser,
 * and anything else is looked up in a fixed table of names. Both paths take spans, so RichText can
 * pass a slice of a label without cutting a string out of it.
 */
namespace QOR.Engine;

/// <summary>The colour names understood by colour tags, matched case-insensitively.</summary>
public static class ColorNames
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
    };

    /// <summary>
    /// Lets the string-keyed table be searched with a span. Static fields are initialised in the
    /// order they are written, so this one has to stay below Named, which would still be null above
    /// it.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> BySpan =
        Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// An unknown or empty name returns false with color left at its default.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color) => BySpan.TryGetValue(name, out color);

    /// <summary>A colour name, or "#RRGGBB" / "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color) =>
        value.Length > 0 && value[0] == '#' ? Color.TryParseHex(value, out color) : TryGet(value, out color);
}
