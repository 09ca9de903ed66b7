using System.Numerics;

namespace QOR.Engine;

/// <summary>Where a scripted click on a node lands, and why it cannot when the node is missing, hidden or covered.</summary>
public static class ClickTargets
{
    /// <summary>
    /// The centre of the node's screen rect, laid out for the current screen; an <see cref="InvalidOperationException"/>
    /// says why a click there would miss it.
    /// </summary>
    public static Vector2 CentreOf(World world, string path)
    {
        var node = NodePaths.Find(world, path) ?? throw Fail(path, NodePaths.DescribeMissing(world, path));
        if (!node.IsAlive) throw Fail(path, "the node is destroyed");
        if (!node.ActiveInHierarchy)
            throw Fail(path, NodePaths.FirstSwitchedOff(node) is { } off ? $"the node is not active (\"{off.Path}\" is switched off)" : "the node is not active");
        world.Ui.Layout();
        var centre = world.Ui.ScreenRectOf(node).center;
        var hit = world.Ui.Raycast(centre);
        if (hit == null) throw Fail(path, $"nothing takes clicks at its centre ({centre.X:0.#}, {centre.Y:0.#})");
        if (hit != node && !hit.IsDescendantOf(node))
            throw Fail(path, $"it is covered at its centre ({centre.X:0.#}, {centre.Y:0.#}) by \"{hit.Path}\"");
        return centre;
    }

    private static InvalidOperationException Fail(string path, string why) => new($"Cannot click \"{path}\": {why}.");
}
