using QOR.Engine;

/// <summary>
/// Fits the main camera and the UI root's canvas scaler to the screen's shape so that the reference layout is never
/// cropped: a wider screen than the reference matches its height, any other its width. A desktop window can be
/// resized, so the fit runs again on every change of size.
/// </summary>
public class CameraAdaptation : Component
{
    private const float PixelsPerUnit = 100f;

    public float scaleSize;
    public float width;
    public float height;
    public Camera cameras = null!;
    public CanvasScaler cs = null!;

    private ScreenInfo? _screen;

    // Binds before the first frame rather than on creation: the UI root is built by the start screen, which
    // UIRootTest, standing earlier in the scene, opens in its own first-frame call.
    protected override void Start()
    {
        cs = Node.FindActive("UIRoot(Clone)")?.GetComponent<CanvasScaler>()
            ?? throw new InvalidOperationException("CameraAdaptation needs the UI root \"UIRoot(Clone)\" with its canvas scaler.");
        cameras = Camera.main ?? throw new InvalidOperationException("CameraAdaptation needs a main camera.");
        width = cs.referenceResolution.X;
        height = cs.referenceResolution.Y;
        scaleSize = cameras.orthographicSize / (height / PixelsPerUnit * 0.5f);
        CameraCast();
        _screen = World.Current.Screen;
        _screen.Resized += OnResized;
    }

    protected override void OnDestroy()
    {
        if (_screen != null) _screen.Resized -= OnResized;
    }

    /// <summary>Sets the match factor and the camera's half-height for the screen as it is now.</summary>
    public void CameraCast()
    {
        var aspect = (float)Screen.width / Screen.height;
        if (aspect > width / height)
        {
            cs.matchWidthOrHeight = 1;
            cameras.orthographicSize = scaleSize * (height / PixelsPerUnit * 0.5f);
        }
        else
        {
            cs.matchWidthOrHeight = 0;
            cameras.orthographicSize = scaleSize * (width / aspect / PixelsPerUnit * 0.5f);
        }
    }

    private void OnResized(int newWidth, int newHeight) => CameraCast();
}
