using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using QOR.Data;

namespace QOR.Game.Tests.Climb;

/// <summary>
/// The route the designers' solver found through the shipped tower: per level the hero it expects on arrival and the
/// cells to tap, with what to buy when a tap opens the shop. Written by
/// <c>dotnet run --project tools/QOR.LevelCheck -- --route tests/QOR.Game.Tests/Climb/route.json</c>.
/// </summary>
internal sealed record ClimbRoute(List<ClimbRoute.Level> levels)
{
    public static ClimbRoute Load(string file = "route.json") =>
        JsonSerializer.Deserialize<ClimbRoute>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Climb", file)), Options)!;

    // The store format's options, reading this file's own record types by reflection.
    private static readonly JsonSerializerOptions Options = new(StoreJson.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    internal sealed record Level(int level, User arrival, List<Tap> taps);

    internal sealed record Tap(int cell, List<string> buy);
}
