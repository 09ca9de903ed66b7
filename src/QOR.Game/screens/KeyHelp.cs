using QOR.Controls;
using QOR.Engine;

namespace QOR.View;

/// <summary>The help key (F1) on any screen opens the key help for the window on top, and closes it again.</summary>
public sealed class KeyHelp : Component
{
    public override double SecondsUntilDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (!KeyCapture.IsOn && ActionMap.TakePress(GameAction.Help)) PanelKeys.Toggle();
    }
}
