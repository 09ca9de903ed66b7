namespace QOR.Data;

/// <summary>
/// Every key of the preference store, in one place; docs/preferences.md says what each one holds. The first group is
/// the play's own, written together with the hero and the levels at the end of each player action.
/// </summary>
public static class PrefKeys
{
    /// <summary>The level on screen, 1 up.</summary>
    public const string CurrentCheckpoint = "CurrentCheckpoint";

    /// <summary>How the hero came onto that level: 1 by the stairs up, −1 by the stairs down, 0 once he is placed.</summary>
    public const string IsNextLevel = "IsNextLevel";

    /// <summary>The highest level reached; never lowered by undo.</summary>
    public const string MaxCheckpoint = "MaxCheckpoint";

    /// <summary>1 (the default): a tap walks to the cell; anything else: one step to an offered neighbour.</summary>
    public const string IsHaveAStarShoes = "IsHaveAStarShoes";

    /// <summary>The hero's look, 1 or 2.</summary>
    public const string CurrentUserID = "CurrentUserID";

    /// <summary>The play keys that undo puts back (the best level reached is never lowered).</summary>
    public static readonly string[] Play = [CurrentCheckpoint, IsNextLevel];

    /// <summary>1 while the next level screen of level 1 is to name the main keys in the tip log.</summary>
    public const string KeyIntroPending = "KeyIntroPending";

    /// <summary>How many hints the run has shown; a new run puts it back to 0.</summary>
    public const string HintsUsed = "HintsUsed";

    /// <summary>1 (the default) shows the damage numbers on the map's monsters, 0 hides them.</summary>
    public const string ShowMapDamage = "ShowMapDamage";

    // The settings panel's.
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Mute = "Mute";
    public const string FullScreen = "FullScreen";

    /// <summary>1: a step of the walk at normal speed; 2: twice as fast.</summary>
    public const string WalkSpeed = "WalkSpeed";

    /// <summary>1 plays the game as first made, without the aids added since; 0 (the default) with them.</summary>
    public const string ClassicMode = "ClassicMode";

    /// <summary>1 draws the colour-blind aid's shapes on doors, keys and the map's dangerous monsters; 0 (the default) does not.</summary>
    public const string ColourMarks = "ColourMarks";

    /// <summary>The size of the texts, in percent: 100 (the default), 125 or 150.</summary>
    public const string TextSize = "TextSize";

    /// <summary>0 (the default): the game speaks Chinese; 1: English.</summary>
    public const string Language = "Language";

    // The ad switches: 1 turns that kind of advertisement off, or every kind.
    public const string IsClearAdBanner = "isClearAdBanner";
    public const string IsClearAdReward = "isClearAdReward";
    public const string IsClearAdInterstitial = "isClearAdInterstitial";
    public const string IsClearAllAd = "isClearAllAd";
}
