using System.Text.Encodings.Web;
using System.Text.Json;

namespace QOR.LevelCheck.Solving;

/// <summary>Writes a route for a replay through the game: per level the hero expected on arrival, in the hero
/// save file's member names, and the cell indices to tap in order, with the shop buttons to press after a tap
/// on the merchant. A battle's hit points are applied when its window ends, so a replay lets each battle end
/// (or skips it) before the next tap.</summary>
public static class RouteFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(Route route) => JsonSerializer.Serialize(new
    {
        levels = route.Levels.Select(l => new
        {
            level = l.Level,
            arrival = l.Arrival.ToUser(Rules.Grid.Row(l.ArrivalCell), Rules.Grid.Column(l.ArrivalCell)),
            taps = l.Steps.Select(s => new { cell = s.Cell, buy = s.Buy }),
        }),
    }, Options);

    public static void Write(Route route, string path) => File.WriteAllText(path, ToJson(route) + "\n");
}
