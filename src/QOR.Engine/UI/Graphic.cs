using System.Numerics;

namespace QOR.Engine;

/// <summary>Something drawn in its node's rect: a picture or a text label. It can take clicks as a raycast target.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint multiplied into the drawing; its alpha is the opacity.</summary>
    public Color color = Color.White;

    /// <summary>Whether clicks under the pointer hit this graphic (and stop there).</summary>
    public bool raycastTarget = true;

    /// <summary>The look a <see cref="Button"/> gives its target, multiplied with <see cref="color"/>.</summary>
    internal Color stateTint = Color.White;

    internal Color DrawColor => color * stateTint;

    /// <summary>Adds this graphic's quads for its node's <paramref name="rect"/>, placed by <paramref name="world"/>.</summary>
    internal abstract void Draw(DrawList list, in Matrix3x2 world, in Rect rect, in Rect clip);
}
