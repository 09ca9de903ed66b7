using QOR.Engine;

namespace QOR.View;

/// <summary>
/// A window's buttons by name, and what a click on each does. An entry names a button node of the view by its name,
/// or by the end of its path ("MusicVolume/Minus") where the name alone is not unique. A null handler marks a button
/// the table leaves without one on purpose: a decoration, or a hidden row whose clones are bound as they are made.
/// A button no entry names, or an entry that names no button, is written to the debug log, so a renamed template
/// node does not lose its handler in silence.
/// </summary>
public sealed class ButtonTable((string Button, Action? Handler)[] entries)
{
    public static readonly ButtonTable Empty = new([]);

    public IReadOnlyList<(string Button, Action? Handler)> Entries => entries;

    /// <summary>Gives each of <paramref name="buttons"/> the handler of the first entry that names it.</summary>
    public void BindTo(string window, IReadOnlyList<Button> buttons)
    {
        foreach (var button in buttons)
        {
            var path = button.Node.Path;
            var entry = Array.FindIndex(entries, e => Names(e.Button, path));
            if (entry < 0) Debug.Log($"{window}: no entry of its button table for the button \"{path}\"");
            else if (entries[entry].Handler is { } handler) button.onClick.AddListener(handler);
        }
        foreach (var (name, _) in entries)
        {
            if (!buttons.Any(b => Names(name, b.Node.Path)))
                Debug.Log($"{window}: its button table names \"{name}\", not a button of the view");
        }
    }

    private static bool Names(string entry, string path) =>
        path == entry || path.EndsWith("/" + entry, StringComparison.Ordinal);
}
