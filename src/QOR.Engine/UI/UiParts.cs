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

    // Few nodes lay out, mask or hold a canvas: those parts sit apart, so that most nodes keep only their pictures.
    private Layout? _layout;

    private UiParts(int componentCount) => _componentCount = componentCount;

    public Graphic[] Graphics { get; private set; } = [];
    public Canvas? Canvas => _layout?.Canvas;
    public TallPlacement? Placement => _layout?.Placement;
    public ScaleToFit? Fit => _layout?.Fit;
    public LayoutGroup? Group => _layout?.Group;
    public ContentSizeFitter? Fitter => _layout?.Fitter;
    public ScrollView? Scroll => _layout?.Scroll;
    public RectMask? Mask => _layout?.Mask;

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

    // The first live one of each kind is kept; the layout parts get their object only when a node has one.
    private void Take(Component component)
    {
        switch (component)
        {
            case Graphic graphic:
                Graphics = [.. Graphics, graphic];
                break;
            case Canvas canvas:
                LayoutParts.Canvas ??= canvas;
                break;
            case TallPlacement placement:
                LayoutParts.Placement ??= placement;
                break;
            case ScaleToFit fit:
                LayoutParts.Fit ??= fit;
                break;
            case LayoutGroup group:
                LayoutParts.Group ??= group;
                break;
            case ContentSizeFitter fitter:
                LayoutParts.Fitter ??= fitter;
                break;
            case ScrollView scroll:
                LayoutParts.Scroll ??= scroll;
                break;
            case RectMask mask:
                LayoutParts.Mask ??= mask;
                break;
        }
    }

    private Layout LayoutParts => _layout ??= new Layout();

    private sealed class Layout
    {
        public Canvas? Canvas;
        public TallPlacement? Placement;
        public ScaleToFit? Fit;
        public LayoutGroup? Group;
        public ContentSizeFitter? Fitter;
        public ScrollView? Scroll;
        public RectMask? Mask;
    }
}
