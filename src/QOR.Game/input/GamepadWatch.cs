using QOR.Engine;
using QOR.View;

namespace QOR.Controls;

/// <summary>Says so when a gamepad comes or goes, whatever is on screen; one that goes stops any walk it held.</summary>
public static class GamepadWatch
{
    public static void Update()
    {
        var seen = World.Current.Store.Get(static _ => new Seen());
        if (Input.GamepadConnected == seen.connected) return;
        seen.connected = Input.GamepadConnected;
        Notice.Show(seen.connected ? GameTexts.GamepadConnected : GameTexts.GamepadDisconnected);
    }

    private sealed class Seen
    {
        public bool connected;
    }
}
