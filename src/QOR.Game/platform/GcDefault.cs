/*
 * Writes one debug log line per operation and, apart from start-up, leaves the callbacks it is
 * given uninvoked. GcFacade holds its proxy as this type and forwards each call to it, so a
 * platform layer derives from this class and overrides what it can serve. GcDesktop's overrides
 * call the base method first, which puts the log line ahead of their own work.
 */
using System.Globalization;
using QOR.Engine;

namespace Kiv.Util;

/// <summary>
/// The platform services where no native layer serves them: every request is written to the debug log and answered
/// by nothing, except start-up, which answers at once with no language.
/// </summary>
public class GcDefault : GcInterface
{
    public virtual void QorInit(onInitOver? callback)
    {
        Debug.Log("编辑器：Gc初始化成功");
        // Runs before QorInit returns, so the caller must have ready whatever the callback uses; a
        // null callback is skipped.
        callback?.Invoke("");
    }

    public virtual void Login(onLoginHandler? callback) => Debug.Log("编辑器：Gc登陆成功");

    public virtual void QorPrivacy() => Debug.Log("编辑器：隐私协议");

    public virtual void QorStartGame() => Debug.Log("编辑器：开始游戏");

    public virtual void QorResetGame() => Debug.Log("编辑器：重置游戏");

    public virtual void QorIllustrations() => Debug.Log("编辑器：图鉴");

    public virtual void QorShowFightPanel() => Debug.Log("编辑器：显示战斗面板");

    public virtual void QorShowLosePanel() => Debug.Log("编辑器：显示失败面板");

    public virtual void QorMoveBtn(int num) => Debug.Log("编辑器：方向键点击：" + Decimal(num));

    public virtual void Challenge(string message, onChallengeHangdler? callback, string rankName, int Score) =>
        Debug.Log("编辑器：好友挑战：" + message);

    public virtual void Sharp(string text, string filepath) => Debug.Log("编辑器：Gc分享:" + text);

    /// <summary>
    /// The invariant culture keeps the point in the log: 1.5 is written "1.5" even where the system
    /// writes a comma.
    /// </summary>
    public virtual void SaveFloatRank(string name, float score, onSaveRankFloathandler? callback) =>
        Debug.Log("编辑器：浮点数保存：" + name + ":" + score.ToString(CultureInfo.InvariantCulture));

    public virtual void SaveRank(string name, int score, onSaveRankHandler? callball) =>
        Debug.Log("编辑器：整数保存：" + name + ":" + Decimal(score));

    public virtual void ShowRank(string name, onShowRankHandler? callback) => Debug.Log("编辑器：显示排行榜：" + name);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
