using QOR.Engine;

namespace QOR.Game.Tests.Screens;

/// <summary>
/// What a player sees of a layout, read from the real node tree: every shown label drawn at 14 screen pixels or
/// more with none of its lines lost, and every shown control, label and dialog inside the window.
/// </summary>
internal static class LayoutCheck
{
    public const float SmallestText = 14;

    /// <summary>The faults of what <paramref name="host"/> shows now, each named with <paramref name="screen"/> and the node's path.</summary>
    public static List<string> Faults(HeadlessHost host, string screen)
    {
        var faults = new List<string>();
        var window = new Rect(0, 0, host.World.Screen.width, host.World.Screen.height);
        foreach (var root in host.World.Scenes.ActiveScene.Roots.Concat(host.World.Scenes.Persistent.Roots))
            if (root.ActiveInHierarchy) Visit(root, root.name, window, clipped: false, screen, faults);
        return faults;
    }

    private static void Visit(Node node, string path, Rect window, bool clipped, string screen, List<string> faults)
    {
        if (node.GetComponent<Text>() is { IsActiveAndEnabled: true } text && !string.IsNullOrWhiteSpace(text.text) && text.color.a > 0)
        {
            if (text.pixelSize < SmallestText - 0.01f) faults.Add($"{screen}: {path} is drawn {text.pixelSize:0.0} px high");
            if (text.drawnLineCount < text.lineCount) faults.Add($"{screen}: {path} shows {text.drawnLineCount} of its {text.lineCount} lines");
        }
        var shown = node.GetComponent<Button>() != null || node.GetComponent<ScaleToFit>() != null || node.GetComponent<TallPlacement>() != null
            || node.GetComponent<Text>() is { text.Length: > 0 };
        if (shown && !clipped && !Inside(node.Scene!.World.Ui.ScreenRectOf(node), window))
            faults.Add($"{screen}: {path} at {node.Scene!.World.Ui.ScreenRectOf(node)} leaves the window {window.width} x {window.height}");
        // What a scroll view's viewport clips is scrolled into sight, not laid out off-screen.
        var clips = clipped || node.GetComponent<RectMask>() != null;
        foreach (var child in node.Children)
            if (child.ActiveInHierarchy && child.IsAlive) Visit(child, path + "/" + child.name, window, clips, screen, faults);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
