using QOR.Controls;
using QOR.Engine;

namespace QOR.View;

/// <summary>
/// The focus that the keyboard and a gamepad move between the buttons of the view on top
/// (<see cref="TopWindow.Scope"/>): Tab and Shift+Tab in reading order, the arrows (the d-pad) to the nearest button
/// that way, Enter, Space or the pad's A press it. Its ring shows from the first key that moves it until the next
/// click, so play with the mouse alone looks as it always did; while it is hidden Enter, Space and A keep the meanings
/// their screens give them. On the level screen the arrows step the hero, so only Tab moves the focus there
/// (<see cref="FocusStops"/>). Each view keeps the button it was left on, for when it is on top again. Run once a
/// frame before the windows tick, so a press it takes is not seen by the window too.
/// </summary>
public static class KeyboardFocus
{
    private static FocusState State => World.Current.Store.Get(static _ => new FocusState());

    /// <summary>The focused button while its ring is shown, else null.</summary>
    public static Button? Focused => State is { shown: true } state ? state.focused : null;

    /// <summary>Once a frame: by the window manager, and by the level editor, which is a scene without windows.</summary>
    public static void Update()
    {
        var state = State;
        if (state.frame == Time.frameCount) return;
        state.frame = Time.frameCount;
        if (Input.PointerPressedThisFrame) state.shown = false;
        if (KeyCapture.IsOn) return;
        Follow(state, TopWindow.Scope());
        FocusFirstWhenLaidOut(state);
        if (state.focused is { IsActiveAndEnabled: false } or { interactable: false }) state.focused = null;
        if (RequestedMove(state.scope) is { } move) Move(state, Stops(state), move);
        else if (ActionMap.IsPressed(GameAction.PressFocused)) PressOrReveal(state, Stops(state));
        FocusRing.Place(Focused);
    }

    // Gathered only when a key asks, as the level screen's frames must not allocate.
    private static List<Button> Stops(FocusState state)
    {
        var stops = state.scope == null ? [] : FocusStops.Of(state.scope);
        if (state.focused != null && !stops.Contains(state.focused)) state.focused = null;
        return stops;
    }

    // A new view on top starts where it was left; else, while the ring shows, on its first button (the level screen
    // on none, as its arrows are the hero's); else on nothing until a key moves the focus.
    private static void Follow(FocusState state, Node? scope)
    {
        if (scope == state.scope) return;
        if (state.scope != null && state.focused != null) state.kept[state.scope] = state.focused;
        foreach (var dead in state.kept.Keys.Where(view => !view.IsAlive).ToList()) state.kept.Remove(dead);
        state.scope = scope;
        state.focused = scope != null && state.kept.TryGetValue(scope, out var kept) ? kept : null;
        state.sinceFrame = Time.frameCount;
    }

    // The first button is chosen a frame after the view came on top, once its layout has placed the buttons.
    private static void FocusFirstWhenLaidOut(FocusState state)
    {
        if (state.focused != null || !state.shown || state.scope is not { } scope || scope.name == FocusStops.LevelScreen) return;
        if (state.sinceFrame == Time.frameCount - 1) state.focused = FocusStops.Of(scope).FirstOrDefault();
    }

    private static FocusMove? RequestedMove(Node? scope)
    {
        if (ActionMap.IsPressed(GameAction.FocusPrevious)) return FocusMove.Previous;
        if (ActionMap.IsPressed(GameAction.FocusNext)) return FocusMove.Next;
        if (scope?.name == FocusStops.LevelScreen) return null;
        if (ActionMap.IsPressed(GameAction.FocusUp)) return FocusMove.Up;
        if (ActionMap.IsPressed(GameAction.FocusDown)) return FocusMove.Down;
        if (ActionMap.IsPressed(GameAction.FocusLeft)) return FocusMove.Left;
        if (ActionMap.IsPressed(GameAction.FocusRight)) return FocusMove.Right;
        return null;
    }

    // The first key shows the ring where the focus is (the first button when none); the next ones move it.
    private static void Move(FocusState state, List<Button> stops, FocusMove move)
    {
        if (stops.Count == 0) return;
        if (state.shown && state.focused != null) state.focused = FocusStops.Next(stops, state.focused, move);
        state.focused ??= stops[0];
        state.shown = true;
    }

    // While the ring is hidden the pad's A shows it, and is left to the screen too (it skips a battle).
    private static void PressOrReveal(FocusState state, List<Button> stops)
    {
        if (state.shown && state.focused != null)
        {
            ActionMap.TakePress(GameAction.PressFocused);
            state.focused.Press();
        }
        else if (Input.GetKeyDown(Key.PadA) && stops.Count > 0)
        {
            state.focused ??= stops[0];
            state.shown = true;
        }
    }

    private sealed class FocusState
    {
        public Node? scope;
        public Button? focused;
        public bool shown;
        public int frame = -1;
        public int sinceFrame;
        public readonly Dictionary<Node, Button> kept = [];
    }
}
