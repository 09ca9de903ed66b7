/*
 * Declares the social calls that GcFacade forwards to the platform layer in use; they return
 * nothing, so outcomes reach the caller through the optional callbacks, and Sharp, which takes
 * none, reports nothing back.
 */
namespace Kiv.Util;

/// <summary>The social services of the platform: leaderboards, login, sharing and friend challenges.</summary>
#pragma warning disable IDE1006 // The platform interface's name, kept as the platform's services spell it.
public interface GcInterface
#pragma warning restore IDE1006
{
    void ShowRank(string name, onShowRankHandler? callback);

    void SaveRank(string name, int score, onSaveRankHandler? callball);

    void SaveFloatRank(string name, float score, onSaveRankFloathandler? callback);

    void Login(onLoginHandler? callback);

    void Sharp(string text, string filepath);

    void Challenge(string message, onChallengeHangdler? callback, string rankName, int Score);
}
