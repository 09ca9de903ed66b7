using Kiv.Util.Desktop;
using Kiv.Util.Vo;
using QOR;
using QOR.Engine;
using QOR.View;

namespace Kiv.Util;

/// <summary>
/// The platform services of the desktop, where the game is its own platform. Every operation writes its log line
/// first, as <see cref="GcDefault"/> does, then serves it on this machine: a local player, the privacy panel,
/// local leaderboards, a picture and a text to share, a challenge on the clipboard. Answers go the way a native
/// layer's would, as messages to the receiver "KivUtilCallback", and a callback given to an operation is stored
/// in the receiver's slot for that answer first.
/// </summary>
public partial class GcDesktop : GcDefault
{
    private const string ReceiverNode = "KivUtilCallback";

    private readonly TimeProvider _clock;
    private readonly string _userName;
    private readonly Func<string, string?> _environment;
    private PlayerStore? _players;
    private RankStore? _ranks;

    /// <param name="clock">The time runs are dated with; the system's by default.</param>
    /// <param name="userName">The player's display name; the system's user name by default.</param>
    /// <param name="environment">Where the pictures folder is looked up ($XDG_PICTURES_DIR, $HOME); the process environment by default.</param>
    public GcDesktop(TimeProvider? clock = null, string? userName = null, Func<string, string?>? environment = null)
    {
        _clock = clock ?? TimeProvider.System;
        var name = userName ?? Environment.UserName;
        _userName = string.IsNullOrWhiteSpace(name) ? GameTexts.UnnamedPlayer : name;
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>The local player, read or made on first use.</summary>
    public PlayerInfo Player => Players.player;

    /// <summary>The local leaderboards, read on first use.</summary>
    public RankStore Ranks => _ranks ??= OpenRanks();

    private PlayerStore Players => _players ??= new PlayerStore();

    private static HostServices Services => World.Current.Services;

    public override void Login(onLoginHandler? callback)
    {
        base.Login(callback);
        if (callback != null && GcCallback.Handler() is { } receiver) receiver.LoginHandler = callback;
        Answer(nameof(GcCallback.OnLogin), VoJson.Write(new LoginVo { openID = Player.openID }));
    }

    public override void QorPrivacy()
    {
        base.QorPrivacy();
        WindowManager.Instance.Open<PanelPrivacy>(false);
    }

    public override void QorResetGame()
    {
        base.QorResetGame();
        Players.StartNewRun();
    }

    private static void Answer(string operation, string json) => World.Current.Messages.Send(ReceiverNode, operation, json);
}
