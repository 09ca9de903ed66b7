using System.Globalization;
using QOR.Rules;

namespace QOR.Replays;

/// <summary>
/// An entry of a record as one line: "tap CELL", "step up|down|left|right", "buy BUTTON" (the shop button's name),
/// "retry", and "reread" for the level read again from the saves.
/// </summary>
public static class CommandText
{
    public static string Of(PlayCommand entry) => entry switch
    {
        TapCell t => "tap " + t.Cell.ToString(CultureInfo.InvariantCulture),
        Step s => "step " + s.Direction.ToString().ToLowerInvariant(),
        BuyOffer b => "buy " + b.Offer.Button,
        RetryLevel => "retry",
        LevelReadAgain => "reread",
        _ => throw new ArgumentException($"no record line for {entry}", nameof(entry)),
    };

    /// <summary>The entry a line holds; null when the line is none.</summary>
    public static PlayCommand? Parse(string line)
    {
        var space = line.IndexOf(' ');
        var (word, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
        return word switch
        {
            "tap" when int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var cell) => new TapCell(cell),
            "step" when DirectionsByName.TryGetValue(rest, out var direction) => new Step(direction),
            "buy" => ShopOffer.All.FirstOrDefault(o => o.Button == rest) is { } offer ? new BuyOffer(offer) : null,
            "retry" when space < 0 => new RetryLevel(),
            "reread" when space < 0 => LevelReadAgain.Mark,
            _ => null,
        };
    }

    private static readonly Dictionary<string, Direction> DirectionsByName =
        Enum.GetValues<Direction>().ToDictionary(d => d.ToString().ToLowerInvariant(), StringComparer.Ordinal);
}
