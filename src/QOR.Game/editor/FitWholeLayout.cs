using QOR.Engine;

/// <summary>
/// Keeps the whole reference layout on screen whatever the window's shape: the canvas scaler beside it fits the
/// reference width on screens narrower than the reference and the reference height on wider ones.
/// </summary>
public class FitWholeLayout : Component
{
    private CanvasScaler scaler = null!;

    protected override void Start() => scaler = Node.GetRequiredComponent<CanvasScaler>();

    protected override void Update()
    {
        var reference = scaler.referenceResolution;
        var wider = (float)Screen.width / Screen.height > reference.X / reference.Y;
        scaler.matchWidthOrHeight = wider ? 1 : 0;
    }
}
