using QOR.Rules;
using QOR.Solving;

namespace QOR.Manager;

/// <summary>
/// The outlook's search for one state of play, on a thread of its own (not the thread pool, whose threads the saves'
/// syncs need; and not the main thread where the world runs its own background work, as headless hosts do: a search
/// of seconds would hold up their frames). A run that must play the same each time (a script, a screenshot) has it
/// worked out in the frame that asks instead. The level screen reads the answer on the main thread once the task has
/// finished; nothing of the scene is touched off it. Asking for another state cancels the search before.
/// </summary>
public sealed class OutlookWork
{
    private CancellationTokenSource? cancel;
    private Task<OutlookAnswer>? task;

    /// <summary>The state the search on hand is for, or null when none was asked for.</summary>
    public PlayState? For { get; private set; }

    /// <summary>The search on hand, for its progress.</summary>
    public SearchWatch? Watch { get; private set; }

    /// <summary>The answer, once the search has finished; null while it runs or after a cancel.</summary>
    public OutlookAnswer? Answer => task is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Cancels the search on hand and starts one for <paramref name="now"/>.</summary>
    public void Start(TowerRules rules, PlayState now, IReadOnlyList<PlayState> putBack)
    {
        Cancel();
        cancel = new CancellationTokenSource();
        var watch = Watch = new SearchWatch(cancel.Token);
        For = now;
        task = QOR.Engine.World.Current.Store.Find<InFrame>() != null
            ? Task.FromResult(ClimbOutlook.Judge(rules, now, putBack, watch))
            : Task.Factory.StartNew(() => ClimbOutlook.Judge(rules, now, putBack, watch), cancel.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Has every search of <paramref name="world"/> worked out in the frame that asks for it.</summary>
    public static void RunInFrame(QOR.Engine.World world) => world.Store.Set(new InFrame());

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

    private sealed class InFrame;
}
