namespace QOR.Engine;

/// <summary>The system clipboard, as the host reaches it.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to take it (no display server).</summary>
    bool TrySetText(string text);
}
