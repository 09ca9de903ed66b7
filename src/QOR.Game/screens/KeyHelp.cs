using QOR.Engine;

namespace QOR.View;

/// <summary>F1 on any screen opens the key help for the window on top, and closes it again.</summary>
public sealed class KeyHelp : Component
{
    protected override void Update()
    {
        if (Input.UseKeyDown(Key.F1)) PanelKeys.Toggle();
    }
}
