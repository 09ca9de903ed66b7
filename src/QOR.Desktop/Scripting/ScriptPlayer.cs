using System.Numerics;
using QOR.Engine;

namespace QOR.Desktop.Scripting;

/// <summary>What a replay script can do to the running game.</summary>
internal interface IScriptTarget
{
    /// <summary>A left click at a window pixel, y down.</summary>
    void Click(Vector2 windowPixel);

    void RightClick(Vector2 windowPixel);

    /// <summary>The pointer moves to a window pixel, y down, with no button pressed.</summary>
    void Move(Vector2 windowPixel);

    void Scroll(Vector2 windowPixel, float delta);

    void ClickNode(string path, int line);

    void Press(Key key);

    void Screenshot(string file);

    void Mark(string text);

    void Quit();
}

/// <summary>Plays a script's steps in order as frame time reaches them.</summary>
internal sealed class ScriptPlayer(IReadOnlyList<ScriptStep> steps)
{
    // Frame times are summed in floating point; a step at 0.5 s must still fire on frame 30 of 1/60 s.
    private const double Tolerance = 1e-6;

    private int _next;

    public bool Finished => _next == steps.Count;

    /// <summary>Plays every step due by <paramref name="time"/>, the frame time at the start of the coming frame.</summary>
    public void PlayDue(double time, IScriptTarget target)
    {
        while (_next < steps.Count && steps[_next].Time <= time + Tolerance)
            Play(steps[_next++], target);
    }

    private static void Play(ScriptStep step, IScriptTarget target)
    {
        switch (step)
        {
            case ClickStep c: target.Click(new Vector2(c.X, c.Y)); break;
            case RightClickStep r: target.RightClick(new Vector2(r.X, r.Y)); break;
            case MoveStep m: target.Move(new Vector2(m.X, m.Y)); break;
            case ScrollStep s: target.Scroll(new Vector2(s.X, s.Y), s.Delta); break;
            case ClickNodeStep n: target.ClickNode(n.Path, n.Line); break;
            case KeyStep k: target.Press(k.Key); break;
            case ScreenshotStep s: target.Screenshot(s.File); break;
            case MarkStep m: target.Mark(m.Text); break;
            case QuitStep: target.Quit(); break;
        }
    }
}
