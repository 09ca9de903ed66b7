/*
 * Turns queued pointer events into presses, clicks, scrolling and hover. For each event Handle
 * raycasts to the node hit, and the helpers climb from there to the nearest button, scroll view or
 * right-click handler. The fields carry a gesture across events and frames: Down remembers the
 * button and scroll view, Drag drops the press once the pointer has moved far enough, and Up
 * clicks whatever press is left.
 */
using System.Numerics;

namespace QOR.Engine;

public sealed partial class UiSystem
{
    private readonly ValueList<PointerEvent> _events = new();
    private Button? _hovered;
    private Button? _pressed;
    private ScrollView? _dragView;
    private Vector2 _downAt;
    private Vector2 _dragAt;
    private bool _dragging;
    private bool _pointerSeen;
    private Vector2 _pointerAt;

    /// <summary>Delivers the pointer events queued since the last frame, in order; see the type's rules.</summary>
    internal void DispatchInput()
    {
        _events.Clear();
        _world.Input.BeginFrame(_events);
        if (_events.Count > 0) Layout();
        foreach (var e in _events) Handle(e);
        // Repeated without any event too, because nodes can move or vanish under a resting
        // pointer; until the first event there is no position to test.
        if (_pointerSeen) Hover(Raycast(_pointerAt));
    }

    private void Handle(PointerEvent e)
    {
        _pointerSeen = true;
        _pointerAt = e.Position;
        var hit = Raycast(e.Position);
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                Down(hit, e.Position);
                break;
            case PointerEventKind.Up:
                Up(hit);
                break;
            case PointerEventKind.Move:
                Drag(e.Position);
                break;
            case PointerEventKind.Scroll:
                ScrollViewAbove(hit)?.ScrollBy(e.ScrollDelta);
                break;
            case PointerEventKind.RightClick:
                RightClick(hit);
                break;
        }
        Hover(hit);
    }

    private void Down(Node? hit, Vector2 at)
    {
        var button = ButtonAbove(hit);
        // The nearest active button decides alone: if it is not interactable nothing is pressed,
        // not even a button further up.
        SetPressed(button is { interactable: true } ? button : null);
        _dragView = ScrollViewAbove(hit);
        _downAt = _dragAt = at;
        _dragging = false;
    }

    private void Up(Node? hit)
    {
        var clicked = _pressed != null && ButtonAbove(hit) == _pressed && !_dragging ? _pressed : null;
        SetPressed(null);
        _dragView = null;
        _dragging = false;
        // Comes last, when the gesture is already cleared, so code run by the click meets no
        // leftover press.
        clicked?.Press();
    }

    private void RightClick(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is not IRightClickHandler handler || !c.IsActiveAndEnabled) continue;
                try
                {
                    handler.OnRightClick();
                }
                catch (Exception ex)
                {
                    _world.Log.Exception($"{c.GetType().Name}.OnRightClick", ex);
                }
                // The first active handler ends the climb even when it threw; the exception is
                // logged and later events still get their turn.
                return;
            }
        }
    }

    private void Drag(Vector2 at)
    {
        if (_dragView == null) return;
        // Distance counts both axes, so a sideways move also starts a drag and cancels the press,
        // though only Y scrolls.
        if (!_dragging && Vector2.Distance(at, _downAt) <= DragThreshold) return;
        if (!_dragging)
        {
            _dragging = true;
            SetPressed(null);
        }
        if (_dragView.IsActiveAndEnabled) _dragView.DragBy(at.Y - _dragAt.Y);
        // Not reached below the threshold, so the first step covers the whole way from the press:
        // down at Y 100 and first past the threshold at 130 drags by 30, then 135 by 5.
        _dragAt = at;
    }

    private void Hover(Node? hit)
    {
        var button = ButtonAbove(hit);
        if (button == _hovered)
        {
            Refresh(button);
            return;
        }
        var old = _hovered;
        // Set before the refreshes, which compare against this field: the old button then learns
        // that it is no longer hovered.
        _hovered = button;
        Refresh(old);
        Refresh(button);
    }

    private void SetPressed(Button? button)
    {
        var old = _pressed;
        _pressed = button;
        Refresh(old);
        Refresh(button);
    }

    private void Refresh(Button? button)
    {
        if (button is { IsActiveAndEnabled: true }) button.SetPointer(button == _hovered, button == _pressed);
    }

    /// <summary>
    /// An inactive button does not stop the climb; one further up can still be found.
    /// </summary>
    private static Button? ButtonAbove(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        return null;
    }

    private static ScrollView? ScrollViewAbove(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, vertical: true } view) return view;
        return null;
    }
}
