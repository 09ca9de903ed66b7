using System.Text.Encodings.Web;
using System.Text.Json;
using QOR.Data;
using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>A route for a replay through the game: per level the hero expected on arrival, in the hero save
/// file's member names, and the cell indices to tap in order, with the shop buttons to press after a tap on the
/// merchant. A battle's hit points are applied when its window ends, so a replay lets each battle end (or skips
/// it) before the next tap.</summary>
public static class RouteFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(Route route) => JsonSerializer.Serialize(new FileRoute([.. route.Levels.Select(l =>
        new FileLevel(l.Level, Placed(l.Arrival, l.ArrivalCell), [.. l.Steps.Select(s => new FileTap(s.Cell, s.Buy))]))]), Options);

    public static Route Parse(string json)
    {
        var file = JsonSerializer.Deserialize<FileRoute>(json, Options) ?? throw new JsonException("the route is null");
        return new Route([.. file.levels.Select(l => new RouteLevel(l.level, Hero.Of(l.arrival),
            LevelGrid.Index(l.arrival.posX, l.arrival.posY), [.. l.taps.Select(t => new RouteStep(t.cell, t.buy))]))]);
    }

    public static void Write(Route route, string path) => File.WriteAllText(path, ToJson(route) + "\n");

    public static Route Read(string path) => Parse(File.ReadAllText(path));

    private static User Placed(Hero hero, int cell)
    {
        var user = new User { posX = LevelGrid.Row(cell), posY = LevelGrid.Column(cell) };
        hero.CopyTo(user);
        return user;
    }

    private sealed record FileRoute(List<FileLevel> levels);

    private sealed record FileLevel(int level, User arrival, List<FileTap> taps);

    private sealed record FileTap(int cell, IReadOnlyList<string> buy);
}
