using System.Text.Json;
using QOR.Data;

namespace QOR.Game.Tests.Climb;

/// <summary>
/// The route the designers' solver found through the shipped tower: per level the hero it expects on arrival and the
/// cells to tap, with what to buy when a tap opens the shop. Written by
/// <c>dotnet run --project tools/QOR.LevelCheck -- --route tests/QOR.Game.Tests/Climb/route.json</c>.
/// </summary>
internal sealed record ClimbRoute(List<ClimbRoute.Level> levels)
{
    public static ClimbRoute Load() =>
        JsonSerializer.Deserialize<ClimbRoute>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Climb", "route.json")), StoreJson.Options)!;

    internal sealed record Level(int level, User arrival, List<Tap> taps);

    internal sealed record Tap(int cell, List<string> buy);
}
