using System.Runtime.CompilerServices;
using QOR.Engine;

namespace QOR.Controls;

/// <summary>
/// Keeps the labels that name a key in brackets ("存档 (F5)", "静音（M）") true to the player's own keys: when a view
/// is shown, a label naming an action's default key names the key the player gave it instead. Each label names the
/// action it stands beside on its screen, which is the table below; a label too small for the new name names no key.
/// With the default keys nothing is touched.
/// </summary>
public static class KeyHints
{
    private static readonly (Key Default, GameAction Action)[] Named =
    [
        (Key.Z, GameAction.Undo), (Key.F5, GameAction.Save), (Key.F9, GameAction.Load), (Key.Enter, GameAction.Confirm),
        (Key.Escape, GameAction.Back), (Key.M, GameAction.Mute), (Key.F11, GameAction.FullScreen), (Key.V, GameAction.DamageNumbers),
    ];

    // A rewritten label's text before and after, so a second change of keys starts from the first again; a label the
    // code has written since starts from what the code wrote.
    private static readonly ConditionalWeakTable<Text, Rewrite> Rewritten = [];

    /// <summary>Rewrites the bracketed keys of every label under <paramref name="view"/>.</summary>
    public static void Apply(Node view)
    {
        foreach (var label in view.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var written = Rewritten.TryGetValue(label, out var kept) && kept.Shown == label.text ? kept.Written : label.text;
            var now = Replace(written);
            if (now == label.text) continue;
            label.text = now;
            if (label.drawnLineCount < label.lineCount) label.text = now = Unbracketed(written);
            Rewritten.AddOrUpdate(label, new Rewrite(written, now));
        }
    }

    // A label too small for the player's key names none ("撤销"): the key help still lists it.
    private static string Unbracketed(string written)
    {
        foreach (var (key, _) in Named)
        {
            var name = KeyNames.Of(key);
            written = written.Replace($" ({name})", "", StringComparison.Ordinal).Replace($"（{name}）", "", StringComparison.Ordinal);
        }
        return written;
    }

    /// <summary>The tip log's first line of a new run: as written, unless the player has their own keys for what it names.</summary>
    public static string KeyIntro()
    {
        GameAction[] steps = [GameAction.StepUp, GameAction.StepLeft, GameAction.StepDown, GameAction.StepRight];
        if (!steps.Append(GameAction.Undo).Append(GameAction.Help).Any(a => KeyRebinding.Own(a) != null) || ClassicMode.IsOn) return GameTexts.KeyIntro;
        return string.Format(GameTexts.KeyIntroOwnKeys, KeyNames.Of(steps, false), First(GameAction.Undo), First(GameAction.Help));
    }

    /// <summary>The notice of a mute: as written, unless the player has their own mute key.</summary>
    public static string Muted() =>
        KeyRebinding.Own(GameAction.Mute) is { } own && !ClassicMode.IsOn ? string.Format(GameTexts.MutedOwnKey, KeyNames.Of(own)) : GameTexts.Muted;

    private static string First(GameAction action) => KeyNames.Of(ActionMap.BindingsOf(action).First(row => !Input.IsPadKey(row.Key)));

    private sealed record Rewrite(string Written, string Shown);

    /// <summary><paramref name="text"/> with each bracketed default key of <see cref="Named"/> as the player has it now.</summary>
    public static string Replace(string text)
    {
        foreach (var (key, action) in Named)
        {
            if (KeyRebinding.Own(action) is not { } own || ClassicMode.IsOn) continue;
            var (from, to) = (KeyNames.Of(key), KeyNames.Of(own));
            text = text.Replace($"({from})", $"({to})", StringComparison.Ordinal).Replace($"（{from}）", $"（{to}）", StringComparison.Ordinal);
        }
        return text;
    }
}
