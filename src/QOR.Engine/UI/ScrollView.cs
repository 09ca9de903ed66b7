using System.Numerics;

namespace QOR.Engine;

/// <summary>
/// Scrolls <see cref="content"/> up and down inside <see cref="viewport"/> (its own node when empty; give the viewport a
/// <see cref="RectMask"/> to clip). The wheel scrolls it when the topmost raycast target under the pointer lies in
/// the view, and so does dragging that starts there. The content never moves past its ends: its top stays at or
/// above the viewport's top and, once taller than the viewport, its bottom at or below the viewport's bottom.
/// A view at its bottom (or whose content fits) stays at the bottom when the content grows, so the newest line
/// added to a log stays in sight.
/// </summary>
public sealed class ScrollView : Component
{
    private const float Epsilon = 0.5f;
    private bool? _atBottom;

    public Node? viewport;

    public Node? content;

    public bool vertical = true;

    /// <summary>Layout pixels moved by one notch of the wheel.</summary>
    public float scrollSensitivity = 40;

    /// <summary>0 at the bottom, 1 at the top; 0 when the content fits in the viewport.</summary>
    public float verticalNormalizedPosition
    {
        get => Measure(out var scrolled, out var hidden) && hidden > Epsilon ? 1 - Math.Clamp(scrolled / hidden, 0, 1) : 0;
        set
        {
            if (!Measure(out _, out var hidden)) return;
            MoveTo((1 - Math.Clamp(value, 0, 1)) * Math.Max(0, hidden));
            _atBottom = value <= 0;
        }
    }

    /// <summary>Shows the end of the content now and keeps it in sight as the content grows.</summary>
    public void ScrollToBottom()
    {
        if (Measure(out _, out var hidden)) MoveTo(Math.Max(0, hidden));
        _atBottom = true;
    }

    /// <summary>Wheel notches: positive scrolls toward the top.</summary>
    internal void ScrollBy(float notches)
    {
        if (!vertical || content == null || !Measure(out var scrolled, out _)) return;
        var screenPerLayout = Vector2.TransformNormal(Vector2.UnitY, ParentWorld(content)).Length();
        MoveTo(scrolled - notches * scrollSensitivity * screenPerLayout);
    }

    /// <summary>A drag of the pointer by <paramref name="screenDeltaY"/> pixels, up positive: the content follows it.</summary>
    internal void DragBy(float screenDeltaY)
    {
        if (vertical && Measure(out var scrolled, out _)) MoveTo(scrolled + screenDeltaY);
    }

    /// <summary>After the content has been sized: keeps a view at its bottom there, and the content within its ends.</summary>
    internal void AfterLayout()
    {
        if (!Measure(out var scrolled, out var hidden)) return;
        if (_atBottom == null)
        {
            _atBottom = IsAtBottom(scrolled, hidden);
            return;
        }
        MoveTo(_atBottom.Value ? Math.Max(0, hidden) : scrolled);
    }

    protected internal override void OnCloned() => _atBottom = null;

    private static bool IsAtBottom(float scrolled, float hidden) => hidden <= Epsilon || scrolled >= hidden - Epsilon;

    // In screen pixels: how far the content's top is above the viewport's top, and how much of the content is hidden.
    private bool Measure(out float scrolled, out float hidden)
    {
        scrolled = hidden = 0;
        if (content == null || node == null) return false;
        var view = RectLayout.ScreenBounds(viewport ?? Node);
        var inner = RectLayout.ScreenBounds(content);
        scrolled = inner.yMax - view.yMax;
        hidden = inner.height - view.height;
        return true;
    }

    private void MoveTo(float target)
    {
        if (!Measure(out var scrolled, out var hidden) || content == null) return;
        var clamped = Math.Clamp(target, 0, Math.Max(0, hidden));
        var delta = clamped - scrolled;
        if (Math.Abs(delta) > 0.001f && Matrix3x2.Invert(ParentWorld(content), out var toParent))
        {
            var local = Vector2.TransformNormal(new Vector2(0, delta), toParent);
            content.LocalPosition += new Vector3(local, 0);
        }
        _atBottom = IsAtBottom(clamped, hidden);
    }

    private static Matrix3x2 ParentWorld(Node node) => node.Parent == null ? Matrix3x2.Identity : RectLayout.WorldMatrix(node.Parent);
}
