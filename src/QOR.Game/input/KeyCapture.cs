using QOR.Engine;

namespace QOR.Controls;

/// <summary>
/// On while the key binding panel waits for a new key: the next key pressed is that panel's alone, so the keys that
/// act on every screen (the focus, the key help, mute, the shortcuts) leave it be.
/// </summary>
public static class KeyCapture
{
    public static bool IsOn
    {
        get => World.Current.Store.Find<Waiting>() is { On: true };
        set => World.Current.Store.Get(static _ => new Waiting()).On = value;
    }

    /// <summary>The first key that went down this frame and one may bind, taken from every later reader; null when none did.</summary>
    public static Key? TakeBindableKey()
    {
        foreach (var key in Enum.GetValues<Key>())
            if (KeyRebinding.CanBind(key) && Input.UseKeyDown(key)) return key;
        return null;
    }

    private sealed class Waiting
    {
        public bool On { get; set; }
    }
}
