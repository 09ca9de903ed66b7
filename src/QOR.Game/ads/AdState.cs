namespace Ad.Tool;

/// <summary>Where one ad is in its life.</summary>
public enum AdState
{
    Null = -1,

    /// <summary>A request was made: the ad is loading, or a banner is on screen.</summary>
    AdEnter = 0,

    /// <summary>The ad opened: it covers the screen, or the banner was clicked.</summary>
    AdStay = 1,

    /// <summary>The ad did its job: watched to the end, or the user left the game through it.</summary>
    AdSucceed = 2,

    /// <summary>The ad failed to load or to show.</summary>
    AdDefeated = 3,

    /// <summary>The ad is over (closed, hidden or failed); a new request may replace it.</summary>
    AdExit = 4,

    Count = 5,
}
