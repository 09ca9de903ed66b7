using System.Numerics;
using QOR.Engine;

namespace QOR.View;

/// <summary>Where the focus can go: the order of the buttons and the nearest one in a direction.</summary>
public enum FocusMove
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The buttons of a view the focus stops on, in reading order, and how it moves between them.</summary>
public static class FocusStops
{
    /// <summary>The view whose arrows step the hero rather than move the focus.</summary>
    public const string LevelScreen = "PanelFight(Clone)";

    // The level screen's map cells and direction pad, which the step keys reach.
    private static readonly string[] StepKeyParts = ["Center", "Pad"];

    /// <summary>Shown, pressable buttons of <paramref name="view"/>, top row first, left to right.</summary>
    public static List<Button> Of(Node view) =>
    [
        .. view.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled && b.interactable && !(view.name == LevelScreen && UnderStepKeyPart(b.Node, view)))
            .OrderByDescending(b => MathF.Round(Centre(b).Y))
            .ThenBy(b => Centre(b).X),
    ];

    private static bool UnderStepKeyPart(Node node, Node view)
    {
        for (var at = node; at != null && at != view; at = at.Parent)
            if (StepKeyParts.Contains(at.name)) return true;
        return false;
    }

    public static Button Next(List<Button> stops, Button from, FocusMove move)
    {
        var at = stops.IndexOf(from);
        return move switch
        {
            FocusMove.Next => stops[(at + 1) % stops.Count],
            FocusMove.Previous => stops[(at - 1 + stops.Count) % stops.Count],
            _ => Nearest(stops, from, Direction(move)) ?? from,
        };
    }

    // The closest button ahead, a sideways offset counting twice its length, so the focus keeps to its row or column.
    private static Button? Nearest(List<Button> stops, Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var stop in stops)
        {
            var offset = Centre(stop) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (stop == from || ahead <= 1) continue;
            var score = ahead + 2 * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (stop, score);
        }
        return best;
    }

    // Screen space has y up.
    private static Vector2 Direction(FocusMove move) => move switch
    {
        FocusMove.Up => Vector2.UnitY,
        FocusMove.Down => -Vector2.UnitY,
        FocusMove.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private static Vector2 Centre(Button button) => RectLayout.ScreenBounds(button.Node).center;
}
