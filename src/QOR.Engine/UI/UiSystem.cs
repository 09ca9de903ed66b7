using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// The UI of one world: layout, hit testing, pointer input and the draw list the host renders.
/// <para>What is drawn: the subtrees of root nodes carrying an enabled <see cref="Canvas"/>, canvases in ascending
/// sorting order (ties: the active scene's roots, then the persistent ones, each in root order), each subtree depth
/// first, a node before its children, children in child order, so later siblings are on top. Inactive nodes and
/// disabled graphics are skipped; a <see cref="RectMask"/> clips its descendants.</para>
/// <para>Hit testing (<see cref="Raycast"/>): the topmost enabled graphic with <see cref="Graphic.raycastTarget"/> on
/// an active node whose rect holds the point, in drawing order, and not clipped away by a mask above it. Its
/// transparency does not matter, so a clear full-screen image takes every click under it.</para>
/// <para>Pointer input (<see cref="DispatchInput"/>, once a frame, before the updates): a click reaches the nearest
/// <see cref="Button"/> at or above the hit node when the pointer went down and up over the same button, with no drag
/// between; a click whose hit has no button above it, or which hits nothing, is swallowed. The button under the
/// pointer shows its highlighted look, a held one its pressed look. The wheel, and a drag of more than
/// <see cref="DragThreshold"/> pixels begun over it, scroll the nearest <see cref="ScrollView"/> at or above the hit
/// node; a drag cancels the click. Keys are read by game code through <see cref="Input.GetKeyDown"/>.</para>
/// <para>Layout (<see cref="Layout"/>, at the end of every frame, and before input when pointer events wait): canvases
/// are fitted to the screen, then every active tree is walked, children before parents, for layout groups, content
/// size fitters and scroll views.</para>
/// </summary>
public sealed partial class UiSystem
{
    public const float DragThreshold = 10;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    internal readonly List<Camera> cameras = new();
    private Font? _defaultFont;
    private bool _defaultFontTried;

    internal UiSystem(World world) => _world = world;

    /// <summary>The font of texts that name none: "Font/qor" from the resources, loaded on first use.</summary>
    public Font? DefaultFont
    {
        get
        {
            if (_defaultFont == null && !_defaultFontTried) LoadDefaultFont();
            return _defaultFont;
        }
        set => _defaultFont = value;
    }

    /// <summary>The camera on the active node "Main Camera", else the active camera of lowest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in cameras)
            {
                if (camera.Node.name == "Main Camera") return camera;
                if (lowest == null || camera.depth < lowest.depth) lowest = camera;
            }
            return lowest;
        }
    }

    /// <summary>What the host clears the screen to: the colour of the lowest-depth active camera that clears to one, else black.</summary>
    public Color BackgroundColor
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in cameras)
                if (camera.clearFlags == CameraClearFlags.SolidColor && (lowest == null || camera.depth < lowest.depth)) lowest = camera;
            return lowest?.backgroundColor ?? Color.Black;
        }
    }

    /// <summary>
    /// How much larger texts are drawn, 1 (as made) or more: each label grows by it as far as it still fits its rect
    /// (see <see cref="Text.drawnFontSize"/>), so a larger text never runs out of its place.
    /// </summary>
    public float TextScale { get; set; } = 1;

    /// <summary>The screen-aligned bounds of the node's rect on the screen, pixels, y up.</summary>
    public Rect ScreenRectOf(Node node) => RectLayout.ScreenBounds(node);

    internal static UiSystem Of(Component component) => component.node?.Scene?.World.Ui ?? World.Current.Ui;

    private Rect ScreenRect => new(0, 0, _world.Screen.width, _world.Screen.height);

    private void LoadDefaultFont()
    {
        _defaultFontTried = true;
        try
        {
            _defaultFont = Font.Load(_world.Resources, "Font/qor");
            if (_defaultFont == null) _world.Log.Write("Font \"Font/qor\" not found: texts are not drawn.");
        }
        catch (FormatException ex)
        {
            _world.Log.Exception("Font \"Font/qor\"", ex);
        }
    }

    /// <summary>The enabled canvases on active roots, in drawing order.</summary>
    private List<Canvas> SortedCanvases()
    {
        _canvases.Clear();
        AddCanvases(_world.Scenes.ActiveScene);
        AddCanvases(_world.Scenes.Persistent);
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            for (; j >= 0 && _canvases[j].sortingOrder > canvas.sortingOrder; j--) _canvases[j + 1] = _canvases[j];
            _canvases[j + 1] = canvas;
        }
        return _canvases;
    }

    private void AddCanvases(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (IsShown(roots[i]) && UiParts.Of(roots[i]).Canvas is { IsActiveAndEnabled: true } canvas) _canvases.Add(canvas);
    }

    private static bool IsShown(Node node) => node.ActiveInHierarchy && node.IsAlive;

    private static bool Contains(in Rect rect, in Matrix3x2 world, Vector2 point) =>
        world.TryInverse(point, out var local) && rect.Contains(local);
}
