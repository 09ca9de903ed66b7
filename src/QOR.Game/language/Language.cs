using QOR.Data;
using QOR.Engine;

namespace QOR;

/// <summary>
/// The language the game speaks to the player: Chinese (the default) or English. It is the "Language" preference
/// (0 Chinese, 1 English), or for one run the language the host was asked for; every player-facing text asks here.
/// The debug log speaks as it always has, whatever the language.
/// </summary>
public static class Language
{
    /// <summary>The command line's names of the languages, as the configuration's folders are named.</summary>
    public const string ChineseCode = "zh-cn";

    public const string EnglishCode = "en";

    // Code run outside any world (a pure forecast in a test, say) speaks the default, Chinese.
    public static bool IsEnglish => World.HasCurrent && (World.Current.Store.Find<ThisRun>() is { English: { } english } ? english : Prefs.GetInt(PrefKeys.Language, 0) == 1);

    /// <summary>The configuration folder of the language spoken now.</summary>
    public static string Code => IsEnglish ? EnglishCode : ChineseCode;

    /// <summary>The text of the language spoken now.</summary>
    public static string Pick(string chinese, string english) => IsEnglish ? english : chinese;

    /// <summary>The item of the language spoken now.</summary>
    public static T Pick<T>(T chinese, T english) => IsEnglish ? english : chinese;

    /// <summary>Stores the choice; it also ends a run's own language, so the choice is what the player sees.</summary>
    public static void Set(bool english)
    {
        Prefs.SetInt(PrefKeys.Language, english ? 1 : 0);
        if (World.Current.Store.Find<ThisRun>() is { } run) run.English = null;
    }

    /// <summary>
    /// The language of <paramref name="code"/> ("zh-cn" or "en", in any case) for the run of <paramref name="world"/>
    /// alone, leaving the preference as it is; false for any other code, which changes nothing.
    /// </summary>
    public static bool UseForThisRun(World world, string code)
    {
        if (!IsKnown(code)) return false;
        world.Store.Set(new ThisRun { English = string.Equals(code, EnglishCode, StringComparison.OrdinalIgnoreCase) });
        return true;
    }

    /// <summary>Whether <paramref name="code"/> names a language the game speaks.</summary>
    public static bool IsKnown(string code) =>
        string.Equals(code, ChineseCode, StringComparison.OrdinalIgnoreCase) || string.Equals(code, EnglishCode, StringComparison.OrdinalIgnoreCase);

    private sealed class ThisRun
    {
        public bool? English { get; set; }
    }
}
