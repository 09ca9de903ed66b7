namespace QOR.Engine;

/// <summary>
/// The components the UI looks up on a node in every frame's layout, hit test and drawing, found once and kept on the
/// node: the first live one of each kind, as <see cref="Node.GetComponent{T}"/> finds it, and the live graphics in
/// order. A node's components are only ever added to, so the parts stay right until their count grows, when they are
/// found again. Components are destroyed only with their node, which the UI then no longer visits.
/// </summary>
internal sealed class UiParts
{
    private static readonly UiParts None = new(0);

    private readonly int _componentCount;

    private UiParts(int componentCount) => _componentCount = componentCount;

    public Canvas? Canvas { get; private set; }
    public TallPlacement? Placement { get; private set; }
    public ScaleToFit? Fit { get; private set; }
    public LayoutGroup? Group { get; private set; }
    public ContentSizeFitter? Fitter { get; private set; }
    public ScrollView? Scroll { get; private set; }
    public RectMask? Mask { get; private set; }
    public Graphic[] Graphics { get; private set; } = [];

    public static UiParts Of(Node node)
    {
        var components = node.components;
        if (node.uiParts is { } kept && kept._componentCount == components.Count) return kept;
        if (components.Count == 0) return None;
        var parts = new UiParts(components.Count);
        foreach (var component in components)
            if (!component.IsDestroyed) parts.Take(component);
        node.uiParts = parts;
        return parts;
    }

    private void Take(Component component)
    {
        switch (component)
        {
            case Graphic graphic:
                Graphics = [.. Graphics, graphic];
                break;
            case Canvas canvas:
                Canvas ??= canvas;
                break;
            case TallPlacement placement:
                Placement ??= placement;
                break;
            case ScaleToFit fit:
                Fit ??= fit;
                break;
            case LayoutGroup group:
                Group ??= group;
                break;
            case ContentSizeFitter fitter:
                Fitter ??= fitter;
                break;
            case ScrollView scroll:
                Scroll ??= scroll;
                break;
            case RectMask mask:
                Mask ??= mask;
                break;
        }
    }
}
