using System.Diagnostics;
using QOR.Game.Tests.Level;
using QOR.Solving;

namespace QOR.Game.Tests.Outlook;

/// <summary>The outlook searches on a thread of its own: a test steps frames until its answer is on the level screen.</summary>
internal static class OutlookWait
{
    public static OutlookAnswer Answer(LevelPlay play)
    {
        var clock = Stopwatch.StartNew();
        while (play.Screen.Outlook == null)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the outlook gave no answer in 30 s");
            play.Step(LevelPlay.Frame);
        }
        // One more frame writes what the answer says.
        play.Step(LevelPlay.Frame);
        return play.Screen.Outlook!;
    }
}
