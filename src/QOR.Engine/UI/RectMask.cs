namespace QOR.Engine;

/// <summary>
/// Clips the drawing of its node's descendants to the node's rect (its screen-aligned bounds when rotated), and stops
/// clicks outside that rect from reaching them. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Component
{
}
