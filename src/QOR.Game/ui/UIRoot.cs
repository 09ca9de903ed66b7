using System.Numerics;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// The one UI root every window view hangs under: a canvas with its own camera and three layers, "RecyclePool" for
/// views that exist but are not shown, "Workstation" for shown windows and "Noticestation" for notices.
/// The first window ever created builds it; it lives until the application ends.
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
    public static Node? goUIRoot;
    public static Canvas? canvas;
    public static CanvasScaler? canvasScaler;
    public static Node? recyclePool;
    public static Node? workstation;
    public static Node? noticestation;
    public static Camera? uiCamera;
    public static bool isInit;

    /// <summary>Builds what is still missing of the UI root; a missing template, node or component is an error.</summary>
    public static void Init()
    {
        ForgetRootOfEndedWorld();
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
        if (!isInit || IsFromEndedWorld()) Init();
        var layer = !isOpen ? recyclePool : isTipsWindow ? noticestation : workstation;
        window.SetParent(layer);
        window.SetAsLastSibling();
    }

    private static void SetUpCamera(Node root)
    {
        canvas = Required(root.GetComponent<Canvas>(), "a Canvas");
        uiCamera = Required(canvas.Node.Find(UICAMERAPATH)?.GetComponent<Camera>(), $"a Camera on \"{UICAMERAPATH}\"");
        uiCamera.orthographic = true;
        uiCamera.clearFlags = CameraClearFlags.SolidColor;
        uiCamera.backgroundColor = new Color(0, 0, 0, 0);
        uiCamera.cullingMask = 32;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvasScaler = Required(root.GetComponent<CanvasScaler>(), "a CanvasScaler");
        canvasScaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        canvasScaler.referenceResolution = new Vector2(scrreenWidth, screenHeight);
        canvas.worldCamera = uiCamera;
    }

    private static Node Layer(string layerName) => Required(canvas!.Node.Find(layerName), $"the layer \"{layerName}\"");

    private static T Required<T>(T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"The UI root template \"{UIROOTPATH}\" has no {what}.");

    // Each game world (a test builds a fresh one per game) gets its own UI root.
    private static bool IsFromEndedWorld() => goUIRoot != null && (goUIRoot.IsDestroyed || goUIRoot.Scene?.World != World.Current);

    private static void ForgetRootOfEndedWorld()
    {
        if (!IsFromEndedWorld()) return;
        goUIRoot = null;
        canvas = null;
        canvasScaler = null;
        recyclePool = workstation = noticestation = null;
        uiCamera = null;
        isInit = false;
    }
}
