using QOR.Engine;
using QOR.Manager;

namespace QOR.Replays;

/// <summary>The tower document the game plays, as records are made and checked against it: read once a world.</summary>
public static class ShippedTower
{
    public static TowerText Current => World.Current.Store.Get(_ => Read()).Tower;

    private static Held Read()
    {
        var path = $"{LoadJsonFile.Instance.language}/qor.json";
        var fetch = World.Current.Folders.ReadReadOnly(path);
        return fetch.Succeeded ? new Held(TowerText.Parse(fetch.Text!)) : throw new InvalidOperationException($"the tower document {path} cannot be read: {fetch.Error}");
    }

    private sealed record Held(TowerText Tower);
}
