using System.Numerics;
using QOR.Engine;

namespace QOR.Soak;

/// <summary>
/// Plays one seeded random input at a time, as a restless player would: clicks anywhere and on buttons that are
/// shown, keys (Ctrl held now and then), right clicks, wheel turns and window resizes, each followed by a few frames.
/// </summary>
internal sealed class RandomPlayer(HeadlessHost host, Random random)
{
    private const float Frame = 1f / 60f;
    private const int MaxFramesAfter = 9;
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];

    private readonly List<Button> _buttons = new();

    private World World => host.World;

    /// <summary>Plays one input and the frames after it; returns what it did, in a few words.</summary>
    public string PlayOne()
    {
        var roll = random.Next(100);
        var done = roll switch
        {
            < 40 => ClickButton(),
            < 65 => ClickPoint(),
            < 83 => PressKey(),
            < 90 => RightClick(),
            < 97 => Scroll(),
            _ => Resize(),
        };
        host.StepFrames(random.Next(MaxFramesAfter + 1), Frame);
        return done;
    }

    private string ClickButton()
    {
        CollectShownButtons();
        if (_buttons.Count == 0) return ClickPoint();
        var button = _buttons[random.Next(_buttons.Count)];
        var centre = World.Ui.ScreenRectOf(button.Node).center;
        host.ClickAt(centre);
        return $"click on button {button.Node.name} at {Show(centre)}";
    }

    private string ClickPoint()
    {
        var at = RandomPoint();
        host.ClickAt(at);
        return $"click at {Show(at)}";
    }

    private string PressKey()
    {
        var key = Keys[random.Next(Keys.Length)];
        var withControl = key != Key.Control && random.Next(10) == 0;
        if (withControl) World.Input.KeyDown(Key.Control);
        host.PressKey(key);
        if (withControl) World.Input.KeyUp(Key.Control);
        return withControl ? $"key Ctrl+{key}" : $"key {key}";
    }

    private string RightClick()
    {
        var at = RandomPoint();
        World.Input.RightClick(at);
        host.Step(Frame);
        return $"right click at {Show(at)}";
    }

    private string Scroll()
    {
        var at = RandomPoint();
        var notches = random.Next(1, 4) * (random.Next(2) == 0 ? -1 : 1);
        World.Input.Scroll(at, notches);
        host.Step(Frame);
        return $"scroll {notches} at {Show(at)}";
    }

    private string Resize()
    {
        var (width, height) = (random.Next(320, 2561), random.Next(240, 1441));
        host.Resize(width, height);
        host.Step(Frame);
        return $"resize to {width}x{height}";
    }

    private Vector2 RandomPoint() => new(random.Next(World.Screen.width), random.Next(World.Screen.height));

    // Every button on a shown, living node of the loaded scenes; whatever lies over one takes the click instead.
    private void CollectShownButtons()
    {
        _buttons.Clear();
        Collect(World.Scenes.ActiveScene.Roots);
        Collect(World.Scenes.Persistent.Roots);
    }

    private void Collect(IReadOnlyList<Node> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveInHierarchy || !node.IsAlive) continue;
            for (var c = 0; c < node.Components.Count; c++)
                if (node.Components[c] is Button { Enabled: true } button) _buttons.Add(button);
            Collect(node.Children);
        }
    }

    private static string Show(Vector2 at) => $"({at.X:0}, {at.Y:0})";
}
