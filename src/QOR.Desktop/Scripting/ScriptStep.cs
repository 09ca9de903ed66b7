using QOR.Engine;

namespace QOR.Desktop.Scripting;

/// <summary>One timed line of a replay script. <see cref="Time"/> is seconds of frame time from the start.</summary>
internal abstract record ScriptStep(double Time, int Line);

/// <summary>A left click at a window pixel, y down from the top-left as the user sees the window.</summary>
internal sealed record ClickStep(double Time, int Line, float X, float Y) : ScriptStep(Time, Line);

/// <summary>A right click at a window pixel, y down.</summary>
internal sealed record RightClickStep(double Time, int Line, float X, float Y) : ScriptStep(Time, Line);

/// <summary>The pointer moved to a window pixel, y down, with no button pressed.</summary>
internal sealed record MoveStep(double Time, int Line, float X, float Y) : ScriptStep(Time, Line);

/// <summary>A wheel turn at a window pixel; positive is away from the user (scrolls up).</summary>
internal sealed record ScrollStep(double Time, int Line, float X, float Y, float Delta) : ScriptStep(Time, Line);

/// <summary>A click at the centre of the node at a name path from a scene root.</summary>
internal sealed record ClickNodeStep(double Time, int Line, string Path) : ScriptStep(Time, Line);

internal sealed record KeyStep(double Time, int Line, Key Key) : ScriptStep(Time, Line);

/// <summary>Saves the picture of the frame that starts at this time.</summary>
internal sealed record ScreenshotStep(double Time, int Line, string File) : ScriptStep(Time, Line);

/// <summary>
/// Writes "mark TEXT" on standard output as the frame that starts at this time begins: a cheap sign for a
/// measurement watching the run from outside.
/// </summary>
internal sealed record MarkStep(double Time, int Line, string Text) : ScriptStep(Time, Line);

/// <summary>Ends the run after the frame that starts at this time.</summary>
internal sealed record QuitStep(double Time, int Line) : ScriptStep(Time, Line);
