namespace QOR.Engine;

/// <summary>Integers by key, persisted in "prefs.json" of the writable folder at every change.</summary>
public sealed class PreferenceStore
{
    internal PreferenceStore(World world) => _ = world;

    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();

    public void SetInt(string key, int value) => throw new NotImplementedException();

    public bool HasKey(string key) => throw new NotImplementedException();
}

/// <summary>The current world's preference store, for game code.</summary>
public static class Prefs
{
    public static int GetInt(string key, int defaultValue = 0) => World.Current.Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => World.Current.Prefs.SetInt(key, value);

    public static bool HasKey(string key) => World.Current.Prefs.HasKey(key);
}
