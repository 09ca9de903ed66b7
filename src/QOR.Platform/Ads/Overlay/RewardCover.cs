using System.Globalization;
using System.Numerics;
using QOR.Engine;

namespace QOR.Platform.Ads;

/// <summary>A rewarded ad on screen: its cover and the countdown, shown in whole seconds, that earns the reward.</summary>
internal sealed class RewardCover
{
    private readonly Node _cover;
    private readonly Text _countdown;
    private readonly Routine _counting;

    public RewardCover(AdOverlay overlay, Node cover, float seconds, Action onEarned)
    {
        _cover = cover;
        var corner = new Vector2(0, 1);
        var box = AdWidgets.Panel(cover, "Countdown", corner, corner, new Vector2(160, 96));
        box.Pivot = corner;
        box.AnchoredPosition = new Vector2(32, -32);
        _countdown = AdWidgets.Label(box, "Text", "", 56);
        _counting = overlay.StartRoutine(CountDown(seconds, onEarned));
    }

    /// <summary>Takes the ad off the screen; a countdown still running earns nothing.</summary>
    public void Remove()
    {
        _counting.Stop();
        Node.Destroy(_cover);
    }

    private IEnumerator<Wait> CountDown(float seconds, Action onEarned)
    {
        for (var left = seconds; left > 0; left -= 1)
        {
            _countdown.text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(MathF.Min(1, left));
        }
        _countdown.text = "";
        onEarned();
    }
}
