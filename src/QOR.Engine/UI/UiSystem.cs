namespace QOR.Engine;

/// <summary>The UI of one world: input dispatch to raycast targets, layout, and the draw list the host renders.</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => _ = world;

    internal void DispatchInput() { }

    internal void Layout() { }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing, in painter's order.</summary>
    public void BuildDrawList(DrawList list) => list.Clear();
}
