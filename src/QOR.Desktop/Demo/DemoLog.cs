using QOR.Engine;

namespace QOR.Desktop.Demo;

/// <summary>
/// The demo scene's button: each click appends a line, in the next colour of a short cycle, to the log text
/// inside a scroll view, which keeps the newest line in sight, and plays a click.
/// </summary>
public sealed class DemoLog : Component
{
    /// <summary>Line colours in turn: green, then gold, sky blue and pink.</summary>
    public static readonly string[] LineColors = ["#5CE65C", "#FFC933", "#4FC3F7", "#FF6FB5"];

    /// <summary>The text the lines are appended to.</summary>
    public Text? log;

    public AudioSource? sound;

    private int _lines;

    protected override void Awake() => Node.GetComponent<Button>()?.onClick.AddListener(AddLine);

    public void AddLine()
    {
        if (log == null) return;
        var color = LineColors[_lines % LineColors.Length];
        _lines++;
        var line = $"<color={color}>Line {_lines}: the button was clicked.</color>";
        log.text = log.text.Length == 0 ? line : log.text + "\n" + line;
        sound?.Play();
    }
}
