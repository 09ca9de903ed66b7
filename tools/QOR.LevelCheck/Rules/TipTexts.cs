using System.Text.RegularExpressions;

namespace QOR.LevelCheck.Rules;

/// <summary>
/// What the level screen's tip texts (<see cref="TipMessages"/>) promise: the monster names and each treasure's
/// effect, read from the texts themselves. The catalogue must agree with them, because the player reads the tip,
/// not the record.
/// </summary>
public static partial class TipTexts
{
    // The keys are named by a word of colour: gold, jade and flame.
    private static readonly Dictionary<string, string> KeyColours = new() { ["黄金"] = "yellow key", ["翡翠"] = "blue key", ["赤焰"] = "red key" };

    private static readonly Dictionary<string, string> StatWords = new() { ["防御"] = "defence", ["攻击"] = "attack", ["血量"] = "hp", ["力量"] = "strength" };

    /// <summary>Monster id to the name its battle tip ("对战 [name]") gives.</summary>
    public static readonly IReadOnlyDictionary<int, string> MonsterNames = PlainTexts()
        .Select(tip => (tip.Id, Match: Battle().Match(tip.Text))).Where(tip => tip.Match.Success)
        .ToDictionary(tip => tip.Id, tip => tip.Match.Groups[1].Value);

    /// <summary>Treasure id to the stat its tip names (as <see cref="GainNames.OfEffect"/> names it) and the amount.</summary>
    public static readonly IReadOnlyDictionary<int, (string Kind, int Amount)> TreasureEffects = PlainTexts()
        .Select(tip => (tip.Id, Promise: Promise(tip.Text))).Where(tip => tip.Promise.HasValue)
        .ToDictionary(tip => tip.Id, tip => tip.Promise.GetValueOrDefault());

    private static (string, int)? Promise(string text)
    {
        if (Key().Match(text) is { Success: true } key && KeyColours.TryGetValue(key.Groups[1].Value, out var colour))
            return (colour, int.Parse(key.Groups[2].Value));
        if (Gain().Match(text) is { Success: true } gain && StatWords.TryGetValue(gain.Groups[1].Value, out var stat))
            return (stat, int.Parse(gain.Groups[2].Value));
        return null;
    }

    // The tips without their colour markup.
    private static IEnumerable<(int Id, string Text)> PlainTexts() => TipMessages.All.Select(tip => (tip.Key, Markup().Replace(tip.Value, "")));

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"^对战 ?\[(.+)\]$")]
    private static partial Regex Battle();

    [GeneratedRegex(@"^\[(\S+) 钥匙\] \+(\d+)$")]
    private static partial Regex Key();

    [GeneratedRegex(@"^获得 \[.+\] (\S+) \+(\d+)$")]
    private static partial Regex Gain();
}
