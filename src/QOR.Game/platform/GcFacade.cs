using QOR.Engine;

namespace Kiv.Util;

/// <summary>
/// The game's one door to the platform services. Each operation goes to <see cref="Proxy"/>; the native side's
/// answers come back as messages to <see cref="GcCallback"/>, whose node the first use of <see cref="Instance"/> makes.
/// </summary>
public sealed class GcFacade : GcInterface
{
    [ThreadStatic]
    private static GcDefault? worldlessProxy;

    /// <summary>The facade of the current world, made with its receiver on first use in it (tests start a fresh world per game).</summary>
    public static GcFacade Instance => World.Current.Store.Get(static _ =>
    {
        GcCallback.Handler();
        return new GcFacade();
    });

    /// <summary>The layer that serves the operations: the one the host chose for this world, else a <see cref="GcAndroid"/>.</summary>
    public static GcDefault Proxy
    {
        get
        {
            if (!World.HasCurrent) return worldlessProxy ??= new GcAndroid();
            return World.Current.Store.Get<GcDefault>(static _ => new GcAndroid());
        }
    }

    /// <summary>Makes <paramref name="proxy"/> the layer of the current world; a host calls it before the game's first facade call.</summary>
    public static void UseProxy(GcDefault proxy)
    {
        if (World.HasCurrent) World.Current.Store.Set(proxy);
        else worldlessProxy = proxy;
    }

    public void QorInit(onInitOver? callback) => Proxy.QorInit(callback);

    public void Login(onLoginHandler? callback) => Proxy.Login(callback);

    public void QorPrivacy() => Proxy.QorPrivacy();

    public void QorStartGame() => Proxy.QorStartGame();

    public void QorResetGame() => Proxy.QorResetGame();

    public void QorIllustrations() => Proxy.QorIllustrations();

    public void QorShowFightPanel() => Proxy.QorShowFightPanel();

    public void QorShowLosePanel() => Proxy.QorShowLosePanel();

    public void QorMoveBtn(int num) => Proxy.QorMoveBtn(num);

    public void Challenge(string message, onChallengeHangdler? callback, string rankName, int Score) =>
        Proxy.Challenge(message, callback, rankName, Score);

    public void Sharp(string text, string filepath) => Proxy.Sharp(text, filepath);

    public void SaveFloatRank(string name, float score, onSaveRankFloathandler? callback) =>
        Proxy.SaveFloatRank(name, score, callback);

    public void SaveRank(string name, int score, onSaveRankHandler? callball) => Proxy.SaveRank(name, score, callball);

    public void ShowRank(string name, onShowRankHandler? callback) => Proxy.ShowRank(name, callback);
}
