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
            if (root.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) canvas.FitToScreen(screen.size);
            LayOut(root, screen, tall);
        }
    }

    private static void LayOut(Node node, in Rect parentRect, bool tall)
    {
        if (node.GetComponent<TallPlacement>() is { IsActiveAndEnabled: true } placement) placement.Apply(tall);
        if (node.GetComponent<ScaleToFit>() is { IsActiveAndEnabled: true } fit) fit.Fit(parentRect);
        var rect = RectLayout.LocalRect(node, parentRect, out _);
        var group = node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;
        group?.PlaceBeforeChildren(rect);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (IsShown(children[i])) LayOut(children[i], rect, tall);
        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Fit(rect, parentRect);
            rect = RectLayout.LocalRect(node, parentRect, out _);
        }
        group?.PlaceAfterChildren(rect);
        if (node.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll) scroll.AfterLayout();
    }
}
