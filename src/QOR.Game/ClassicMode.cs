using QOR.Data;
using QOR.Engine;

namespace QOR;

/// <summary>
/// Classic mode: the game as first made, with none of the aids added since that change what it says or shows (see
/// docs/classic.md). It is on when the "ClassicMode" preference is 1, or for one run when the host turned it on;
/// every aid asks here.
/// </summary>
public static class ClassicMode
{
    public static bool IsOn => Prefs.GetInt(PrefKeys.ClassicMode, 0) == 1 || World.Current.Store.Find<ThisRun>() is { On: true };

    /// <summary>Stores the switch; turning it off also ends a run's own classic mode.</summary>
    public static void Set(bool on)
    {
        Prefs.SetInt(PrefKeys.ClassicMode, on ? 1 : 0);
        if (!on && World.Current.Store.Find<ThisRun>() is { } run) run.On = false;
    }

    /// <summary>Turns classic mode on for the run of <paramref name="world"/> alone, leaving the preference as it is.</summary>
    public static void TurnOnForThisRun(World world) => world.Store.Set(new ThisRun { On = true });

    private sealed class ThisRun
    {
        public bool On { get; set; }
    }
}
