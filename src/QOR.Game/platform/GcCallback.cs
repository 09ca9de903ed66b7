using System.Text.Json;
using Kiv.Util.Vo;
using QOR.Engine;

namespace Kiv.Util;

/// <summary>
/// Receives the native side's answers, sent as messages to the node "KivUtilCallback" with one JSON object each, and
/// hands their values to the callback stored for that kind of answer. An empty slot drops the message; an argument
/// that is not a JSON object is logged and changes nothing.
/// </summary>
public sealed class GcCallback : Component
{
    private static readonly string _callBack = "KivUtilCallback";

    public onLoginHandler? LoginHandler;
    public onSaveRankHandler? SaveRankHandler;
    public onShowRankHandler? ShowRankHandler;
    public onChallengeHangdler? ChallengeHangdler;
    public onSaveRankFloathandler? SaveRankFloathandler;
    public onInitOver? initOver;

    public static GcCallback? Instance => Handler();

    /// <summary>
    /// The receiver of the current world, kept in its store: the one on an active node "KivUtilCallback", or
    /// a new one on its own persistent node.
    /// </summary>
    public static GcCallback? Handler()
    {
        var store = World.Current.Store;
        var receiver = store.Find<GcCallback>();
        if (!IsAbsent(receiver)) return receiver;
        receiver = FindOrCreate();
        if (receiver != null) store.Set(receiver);
        return receiver;
    }

    public void OnInitOver(string json) => Receive<InitOverVo>(nameof(OnInitOver), json, vo => initOver?.Invoke(vo.language));

    public void OnLogin(string json) => Receive<LoginVo>(nameof(OnLogin), json, vo => LoginHandler?.Invoke(vo));

    public void OnRankShow(string json) => Receive<RankShowVo>(nameof(OnRankShow), json, vo => ShowRankHandler?.Invoke(vo.name));

    public void OnSaveScore(string json) =>
        Receive<SaveScoreVo>(nameof(OnSaveScore), json, vo => SaveRankHandler?.Invoke(vo.status, vo.info));

    public void OnSaveScoreFloat(string json) =>
        Receive<SaveScoreFloatVo>(nameof(OnSaveScoreFloat), json, vo => SaveRankFloathandler?.Invoke(vo.status, vo.info));

    /// <summary>A challenge was sent; the message's argument, if any, carries nothing.</summary>
    public void OnChallenge(string? _ = null) => ChallengeHangdler?.Invoke();

    private static void Receive<T>(string operation, string json, Action<T> deliver) where T : class, new()
    {
        T vo;
        try
        {
            vo = VoJson.Parse<T>(json);
        }
        catch (JsonException ex)
        {
            Debug.Log($"{nameof(GcCallback)}.{operation}: {ex.Message}");
            return;
        }
        deliver(vo);
    }

    private static GcCallback? FindOrCreate()
    {
        var found = Node.FindActive(_callBack);
        if (found != null) return found.GetComponent<GcCallback>();
        var node = new Node(_callBack);
        Node.DontDestroyOnLoad(node);
        return node.AddComponent<GcCallback>();
    }

    private static bool IsAbsent(GcCallback? receiver) => receiver == null || receiver.IsDestroyed;
}
