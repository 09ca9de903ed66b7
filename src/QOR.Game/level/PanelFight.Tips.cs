using QOR.Engine;

/// <summary>The tip log: one line per pick-up, battle and refusal, kept until cleared, newest line in sight.</summary>
public partial class PanelFight
{
    private ScrollView tipScroll = null!;

    /// <summary>Appends the message for <paramref name="id"/> and a line break; an id without a message adds an empty line.</summary>
    public void UpdateTipText(int id)
    {
        tipText.text = tipText.text + TipMessages.For(id) + "\n";
        ScrollTipsToBottom();
    }

    public void ClearTipText()
    {
        tipText.text = "";
        ScrollTipsToBottom();
    }

    /// <summary>Puts the lines of a log this screen replaced (built again in another language) before its own.</summary>
    public void KeepTipLog(string earlier)
    {
        tipText.text = earlier + tipText.text;
        ScrollTipsToBottom();
    }

    private void ScrollTipsToBottom() => tipScroll.ScrollToBottom();
}
