namespace QOR.Engine;

public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}

/// <summary>
/// An orthographic view. The UI draws its canvases in screen space whatever the camera says; the camera with the
/// lowest <see cref="depth"/> that clears to a colour gives the colour the host clears the screen to
/// (<see cref="UiSystem.BackgroundColor"/>). <see cref="orthographicSize"/> is half the visible height in scene units
/// (100 layout pixels each).
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic = true;

    public float orthographicSize = 5;

    public Color backgroundColor = Color.Black;

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Layers drawn, one bit each; kept for the game, the UI does not filter by it.</summary>
    public int cullingMask = -1;

    public float depth;

    /// <summary>The camera on the active node "Main Camera", else the active camera of lowest depth; null when there is none.</summary>
    public static Camera? main => World.Current.Ui.MainCamera;

    protected internal override void OnEnable() => UiSystem.Of(this).cameras.Add(this);

    protected internal override void OnDisable() => UiSystem.Of(this).cameras.Remove(this);
}
