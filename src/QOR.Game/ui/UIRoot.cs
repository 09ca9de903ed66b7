using System.Numerics;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// The one UI root every window view hangs under: a canvas with its own camera and three layers, "RecyclePool" for
/// views that exist but are not shown, "Workstation" for shown windows and "Noticestation" for notices.
/// The first window of a world builds it; it lives until the world ends. Its parts are kept per world, so each game
/// world (a test builds a fresh one per game) gets its own UI root.
/// </summary>
public static class UIRoot
{
    public const string UIROOTPATH = "UI/UIRoot";
    public const string RECYCLEPOOL = "RecyclePool";
    public const string WORKSTATION = "Workstation";
    public const string NOTICESTATION = "Noticestation";
    public const string UICAMERAPATH = "UICamera";

    public static int scrreenWidth = 1920;
    public static int screenHeight = 1080;
    public static Node? goUIRoot { get => Parts.goUIRoot; private set => Parts.goUIRoot = value; }
    public static Canvas? canvas { get => Parts.canvas; private set => Parts.canvas = value; }
    public static CanvasScaler? canvasScaler { get => Parts.canvasScaler; private set => Parts.canvasScaler = value; }
    public static Node? recyclePool { get => Parts.recyclePool; private set => Parts.recyclePool = value; }
    public static Node? workstation { get => Parts.workstation; private set => Parts.workstation = value; }
    public static Node? noticestation { get => Parts.noticestation; private set => Parts.noticestation = value; }
    public static Camera? uiCamera { get => Parts.uiCamera; private set => Parts.uiCamera = value; }
    public static bool isInit { get => Parts.isInit; private set => Parts.isInit = value; }

    private static RootParts Parts => World.Current.Store.Get(static _ => new RootParts());

    /// <summary>Builds what is still missing of the UI root; a missing template, node or component is an error.</summary>
    public static void Init()
    {
        ForgetDestroyedRoot();
        if (goUIRoot == null)
        {
            var template = Resources.LoadTemplate(UIROOTPATH) ?? throw new InvalidOperationException($"No UI root template \"{UIROOTPATH}\".");
            goUIRoot = Node.Instantiate(template);
            Node.DontDestroyOnLoad(goUIRoot);
        }
        if (uiCamera == null) SetUpCamera(goUIRoot);
        recyclePool ??= Layer(RECYCLEPOOL);
        workstation ??= Layer(WORKSTATION);
        noticestation ??= Layer(NOTICESTATION);
        isInit = true;
    }

    /// <summary>Moves a view under "RecyclePool" (not open), "Noticestation" (a notice) or "Workstation", as its last child.</summary>
    public static void SetParent(Node window, bool isOpen, bool isTipsWindow)
    {
        if (!isInit || IsDestroyed()) Init();
        var layer = !isOpen ? recyclePool : isTipsWindow ? noticestation : workstation;
        window.SetParent(layer);
        window.SetAsLastSibling();
    }

    // The camera draws the UI layer (layer 5) only: its bit in the culling mask.
    private const int UILayerMask = 1 << 5;

    private static void SetUpCamera(Node root)
    {
        canvas = Required(root.GetComponent<Canvas>(), "a Canvas");
        uiCamera = Required(canvas.Node.Find(UICAMERAPATH)?.GetComponent<Camera>(), $"a Camera on \"{UICAMERAPATH}\"");
        uiCamera.orthographic = true;
        uiCamera.clearFlags = CameraClearFlags.SolidColor;
        uiCamera.backgroundColor = new Color(0, 0, 0, 0);
        uiCamera.cullingMask = UILayerMask;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvasScaler = Required(root.GetComponent<CanvasScaler>(), "a CanvasScaler");
        canvasScaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        canvasScaler.referenceResolution = new Vector2(scrreenWidth, screenHeight);
        canvas.worldCamera = uiCamera;
    }

    private static Node Layer(string layerName) => Required(canvas!.Node.Find(layerName), $"the layer \"{layerName}\"");

    private static T Required<T>(T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"The UI root template \"{UIROOTPATH}\" has no {what}.");

    private static bool IsDestroyed() => goUIRoot is { IsDestroyed: true };

    private static void ForgetDestroyedRoot()
    {
        if (IsDestroyed()) World.Current.Store.Set(new RootParts());
    }

    /// <summary>The parts of one world's UI root.</summary>
    private sealed class RootParts
    {
        public Node? goUIRoot;
        public Canvas? canvas;
        public CanvasScaler? canvasScaler;
        public Node? recyclePool;
        public Node? workstation;
        public Node? noticestation;
        public Camera? uiCamera;
        public bool isInit;
    }
}
