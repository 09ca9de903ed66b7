/*
 * Checks the platform facade as it behaves without a desktop layer, when its proxy is GcAndroid
 * and an operation just writes a line to the log. The first test runs a table of operations
 * against their expected lines. The others check that the callback receiver node is created once
 * and reused, and which callbacks get an answer. Each test makes its own HeadlessHost first,
 * because the facade writes to that host's log and places the receiver in its scenes.
 */
using Kiv.Util;
using QOR.Engine;

namespace QOR.Game.Tests.Platform;

public class GcFacadeTests
{
    /// <summary>
    /// Each entry holds a name, the call and the exact line it must log. The name is needed in the
    /// failure message, as the three QorMoveBtn entries differ only in their argument.
    /// </summary>
    public static TheoryData<string, Action<GcFacade>, string> Operations() => new()
    {
        { "QorInit", f => f.QorInit(null), "编辑器：Gc初始化成功" },
        { "Login", f => f.Login(null), "编辑器：Gc登陆成功" },
        { "QorPrivacy", f => f.QorPrivacy(), "编辑器：隐私协议" },
        { "QorStartGame", f => f.QorStartGame(), "编辑器：开始游戏" },
        { "QorResetGame", f => f.QorResetGame(), "编辑器：重置游戏" },
        { "QorIllustrations", f => f.QorIllustrations(), "编辑器：图鉴" },
        { "QorShowFightPanel", f => f.QorShowFightPanel(), "编辑器：显示战斗面板" },
        { "QorShowLosePanel", f => f.QorShowLosePanel(), "编辑器：显示失败面板" },
        { "QorMoveBtn up", f => f.QorMoveBtn(-1), "编辑器：方向键点击：-1" },
        { "QorMoveBtn down", f => f.QorMoveBtn(1), "编辑器：方向键点击：1" },
        { "QorMoveBtn cell", f => f.QorMoveBtn(60), "编辑器：方向键点击：60" },
        { "Challenge", f => f.Challenge("Come on, join the challenge", null, "RankQOR", 0), "编辑器：好友挑战：Come on, join the challenge" },
        { "Sharp", f => f.Sharp("Found an interesting game, come join our team!", "/tmp/shot.png"), "编辑器：Gc分享:Found an interesting game, come join our team!" },
        { "SaveFloatRank", f => f.SaveFloatRank("RankQOR", 2.5f, null), "编辑器：浮点数保存：RankQOR:2.5" },
        { "SaveRank", f => f.SaveRank("RankQOR", 5, null), "编辑器：整数保存：RankQOR:5" },
        { "ShowRank", f => f.ShowRank("RankQOR", null), "编辑器：显示排行榜：RankQOR" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_writes_its_one_line(string name, Action<GcFacade> call, string line)
    {
        using var host = new HeadlessHost();

        call(GcFacade.Instance);

        // Compares the whole log with a single line, so an extra line fails as well, including one
        // written while the receiver is being created.
        Assert.True(host.Log.Lines.SequenceEqual([line]), $"{name}: {string.Join(" | ", host.Log.Lines)}");
    }

    [Fact]
    public void The_first_use_creates_one_persistent_receiver_node_and_later_uses_reuse_it()
    {
        using var host = new HeadlessHost();

        GcFacade.Instance.QorPrivacy();
        GcFacade.Instance.QorStartGame();

        // Two calls have gone through the facade by now; Assert.Single fails if the second one
        // made another node.
        var persistent = host.World.Scenes.Persistent.Roots.Where(r => r.name == "KivUtilCallback").ToList();
        Assert.NotNull(Assert.Single(persistent).GetComponent<GcCallback>());
        Assert.Equal(["编辑器：隐私协议", "编辑器：开始游戏"], host.Log.Lines);
        Assert.IsType<GcAndroid>(GcFacade.Proxy);
    }

    [Fact]
    public void QorInit_answers_its_callback_once_at_once_with_no_language_and_other_callbacks_are_never_called()
    {
        using var host = new HeadlessHost();
        var answers = new List<string?>();
        var others = 0;

        GcFacade.Instance.QorInit(answers.Add);
        GcFacade.Instance.Login(_ => others++);
        GcFacade.Instance.ShowRank("RankQOR", _ => others++);
        GcFacade.Instance.SaveRank("RankQOR", 3, (_, _) => others++);
        GcFacade.Instance.Challenge("hi", () => others++, "RankQOR", 0);
        // Gives late answers two frames to arrive, so the zero below also rules out callbacks that
        // would come with a later frame.
        host.StepFrames(2);

        Assert.Equal([""], answers);
        Assert.Equal(0, others);
        var receiver = GcCallback.Instance!;
        // The callbacks passed to Login and QorInit were not left in the receiver's slots, so a
        // later message could not reach them.
        Assert.Null(receiver.LoginHandler);
        Assert.Null(receiver.initOver);
    }
}
