using QOR.Engine;
using QOR.Rules;
using QOR.Solving;

namespace QOR.Manager;

/// <summary>
/// The outlook's search for one state of play, off the main thread: the world's background work runs it and hands
/// the answer back at the start of a frame, on the main thread. Asking for another state cancels the search before.
/// </summary>
public sealed class OutlookWork
{
    private CancellationTokenSource? cancel;
    private Task<OutlookAnswer>? task;

    /// <summary>The state the search on hand is for, or null when none was asked for.</summary>
    public PlayState? For { get; private set; }

    /// <summary>The search on hand, for its progress.</summary>
    public SearchWatch? Watch { get; private set; }

    /// <summary>The answer, once the search has finished into the world; null while it runs or after a cancel.</summary>
    public OutlookAnswer? Answer => task is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Cancels the search on hand and starts one for <paramref name="now"/>.</summary>
    public void Start(TowerRules rules, PlayState now, IReadOnlyList<PlayState> putBack)
    {
        Cancel();
        cancel = new CancellationTokenSource();
        var watch = Watch = new SearchWatch(cancel.Token);
        For = now;
        task = World.Current.Background.Run(() => ClimbOutlook.Judge(rules, now, putBack, watch));
    }

    /// <summary>Stops the search on hand; its answer, if it comes, is not shown.</summary>
    public void Cancel()
    {
        cancel?.Cancel();
        cancel?.Dispose();
        cancel = null;
        task = null;
        Watch = null;
        For = null;
    }
}
