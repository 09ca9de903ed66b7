using QOR.Engine;

/// <summary>Writes once whether the application runs full screen.</summary>
public class Ssss : Component
{
    protected override void Start() => Debug.Log(Screen.fullScreen.ToString());
}
