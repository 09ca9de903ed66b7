namespace QOR.Engine;

public sealed partial class UiSystem
{
    /// <summary>
    /// Fits the canvases to the screen, places the nodes with a tall placement for the screen's shape, shrinks those
    /// that scale to fit, and runs the layout groups, content size fitters and scroll views.
    /// </summary>
    internal void Layout()
    {
        LayoutScene(_world.Scenes.ActiveScene);
        LayoutScene(_world.Scenes.Persistent);
    }

    private void LayoutScene(Scene scene)
    {
        var screen = ScreenRect;
        var tall = _world.Screen.isTall;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!IsShown(root)) continue;
            if (UiParts.Of(root).Canvas is { IsActiveAndEnabled: true } canvas) canvas.FitToScreen(screen.size);
            LayOut(root, screen, tall);
        }
    }

    private static void LayOut(Node node, in Rect parentRect, bool tall)
    {
        var parts = UiParts.Of(node);
        if (parts.Placement is { IsActiveAndEnabled: true } placement) placement.Apply(tall);
        if (parts.Fit is { IsActiveAndEnabled: true } fit) fit.Fit(parentRect);
        var rect = RectLayout.LocalRect(node, parentRect);
        var group = parts.Group is { IsActiveAndEnabled: true } g ? g : null;
        group?.PlaceBeforeChildren(rect);
        var children = node.children;
        for (var i = 0; i < children.Count; i++)
            if (IsShown(children[i])) LayOut(children[i], rect, tall);
        if (parts.Fitter is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Fit(rect, parentRect);
            rect = RectLayout.LocalRect(node, parentRect);
        }
        group?.PlaceAfterChildren(rect);
        if (parts.Scroll is { IsActiveAndEnabled: true } scroll) scroll.AfterLayout();
    }
}
