using QOR.Controls;
using QOR.Engine;
using QOR.View;

namespace QOR;

/// <summary>
/// Every player-facing text the game adds around its levels (notices, panels, aids), in one place so another
/// language can follow. The tip log's message table keeps its own ids.
/// </summary>
public static class GameTexts
{
    // Saving and errors.
    public const string SaveFailed = "存档失败：";
    public const string SaveWorksAgain = "存档已恢复正常";
    public const string SaveDiskFull = "磁盘已满";
    public const string SaveDiskReadOnly = "磁盘只读";
    public const string SaveNoPermission = "没有写入权限";
    public const string SaveBlockedByFolder = "存档位置被同名文件夹占用";
    public const string SaveCannotWrite = "无法写入文件";
    public const string ViewFailedFile = "文件：";
    public const string ViewFailedReason = "原因：";
    public const string ViewFileBroken = "界面文件损坏，读不出来";
    public const string ViewFileMissing = "找不到这个界面文件";
    public const string ViewFailedDetail = "详情：";

    // Platform services: sign-in, privacy, leaderboard, sharing.
    public static readonly string[] HeroNames = ["剑士", "火法师"];
    public const string UnnamedPlayer = "玩家";
    public const string PrivacyFolder = "数据文件夹：";
    public const string PrivacyFolderOpened = "已在文件管理器中打开数据文件夹";
    public const string PrivacyFolderNotOpened = "无法打开数据文件夹：";
    public const string NoFileManager = "没有可用的文件管理器";
    public const string RankTitle = "排行榜";
    public const string RankTitleOf = "排行榜：";
    public const string RankMe = "（我）";
    public const string RankLevelBefore = "第";
    public const string RankLevelAfter = "关";
    public const string SharePictureSaved = "截图存于 ";
    public const string SharePictureFailed = "截图没有保存：";
    public const string NoScreenCapture = "无法截取画面";
    public const string ShareTextCopied = "分享语已复制到剪贴板";
    public const string ShareTextNotCopied = "剪贴板不可用，分享语没有复制";
    public const string ChallengeCopied = "挑战语已复制到剪贴板，发给好友吧";
    public const string ChallengeNotCopied = "剪贴板不可用，挑战语没有复制";
    public const string ChallengeBest = "我在 QOR 已经登上{0}，你能超过我吗？";
    public const string ChallengeNoBest = "我正在挑战 QOR 的六关高塔，来比比谁爬得更高！";

    // Planning aids: map numbers, hover preview, manual thresholds, tap answers.
    public const string MapDamageShown = "伤害数字：显示";
    public const string MapDamageHidden = "伤害数字：隐藏";
    public const string Unreachable = "无法到达";
    public const string NoWay = "走不过去";

    /// <summary>A locked door's answer, by the door's key type (1 yellow, 2 blue, 3 red).</summary>
    public static readonly string[] NoKeyOfType = ["", "<color=purple>缺少黄钥匙</color>", "<color=purple>缺少蓝钥匙</color>", "<color=purple>缺少红钥匙</color>"];

    /// <summary>What stands on the way to a cell out of reach: a door by its key type, or a monster by name.</summary>
    public static readonly string[] BlockedByDoorOfType = ["", "被黄门挡住", "被蓝门挡住", "被红门挡住"];
    public const string BlockedByMonster = "被<color=purple>[{0}]</color>挡住";
    public const string PreviewStrength = "体力 -{0}";
    public const string PreviewLoss = "生命 -{0}";
    public const string ThresholdGain = "+{0} → {1}";
    public const string ThresholdNone = "—";
    public const string ManualHintClassic = "预计损失：按现在的攻防打完这只怪物要失去的生命；??? 表示打不动它";
    public const string BattleWon = "战胜<color=purple>[{0}]</color>：生命 <color=red>−{1}</color>，金币 <color=yellow>+{2}</color>";
    public const string BattleWonUnhurt = "战胜<color=purple>[{0}]</color>：金币 <color=yellow>+{1}</color>";
    public const string StrengthLow = "<color=orange>体力将尽，请及时补充!</color>";
    public const string NotEnoughGold = "金币不足";
    public const string NoStrengthNewRun = "体力已耗尽，重新开始";

    /// <summary>One of these texts with its numbers and names filled in, digits as the game writes them.</summary>
    public static string Format(string text, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, values);

    // Undo, level retry and save slots.
    public const string Undone = "已撤销一步";
    public const string UndoneInLog = "撤销：{0}";
    public const string UndoneStepInLog = "撤销一步";
    public const string NothingToUndo = "没有可以撤销的操作了";
    public const string LevelRetried = "已回到刚进入本关的时候";
    public const string DefeatClassic = "勇者再也迈不动脚步了……\n从第1关重新开始，还是返回主页？";
    public const string SlotName = "存档 {0}";
    public const string SlotEmpty = "空";
    public const string SlotDamaged = "<color=red>存档已损坏</color>";
    public const string SlotLevel = "第{0}关 · {1}";
    public const string SlotStats = "生命 {0}  攻击 {1}  防御 {2}  金币 {3}  体力 {4}\n钥匙  黄 {5}  蓝 {6}  红 {7}";
    public const string SlotSaved = "已存入存档 {0}";
    public const string SlotOverwrite = "再点一次存档 {0}，覆盖里面的进度";
    public const string SlotLoaded = "已读取存档 {0}";
    public const string SlotLoadEmpty = "存档 {0} 是空的";
    public const string SlotLoadDamaged = "存档 {0} 已损坏，无法读取";
    public const string PreviousRunName = "上一局";
    public const string PreviousRunLoaded = "已读取上一局";
    public const string PreviousRunLoadEmpty = "上一局是空的";
    public const string PreviousRunLoadDamaged = "上一局已损坏，无法读取";
    public const string AskNewRun = "放弃当前进度，重新开始？";
    public const string AskLoad = "放弃当前进度，读取这个存档？";

    // Settings, key help and the level editor.
    public const string KeyHelpTitle = "按键说明 · {0}";
    public const string KeyIntro = "<color=yellow>方向键或 WASD 走一步，点格子走过去；Z 撤销；F1 查看全部按键</color>";

    /// <summary>Keys the key help names otherwise than by their letters.</summary>
    public static readonly IReadOnlyDictionary<Key, string> KeyNames = new Dictionary<Key, string>
    {
        [Key.Space] = "空格", [Key.Escape] = "Esc", [Key.Control] = "Ctrl",
    };

    /// <summary>The four arrow keys named together.</summary>
    public const string ArrowKeys = "方向键";

    /// <summary>The keys every screen takes, listed under each screen's own.</summary>
    public static readonly KeyLine[] KeysEverywhere =
    [
        KeyLine.Of("按键说明（再按一次关闭）", GameAction.Help),
        KeyLine.Of("全屏 / 窗口", GameAction.FullScreen),
        KeyLine.Of("静音 / 恢复声音", GameAction.Mute),
    ];

    /// <summary>Each window's name for the key help's title and the keys it takes, by the window's class name.</summary>
    public static readonly IReadOnlyDictionary<string, (string Screen, KeyLine[] Lines)> KeysOfScreen = new Dictionary<string, (string, KeyLine[])>
    {
        ["PanelStart"] = ("主页", [KeyLine.Mouse("鼠标左键", "按按钮，选勇者")]),
        ["PanelFight"] = ("关卡",
        [
            KeyLine.Of("走一步，按住连续走", GameAction.StepUp, GameAction.StepLeft, GameAction.StepDown, GameAction.StepRight),
            KeyLine.Mouse("鼠标左键", "点格子走过去"),
            KeyLine.Of("撤销上一步", GameAction.Undo),
            KeyLine.Of("显示 / 隐藏怪物伤害", GameAction.DamageNumbers),
            KeyLine.Of("存档", GameAction.Save),
            KeyLine.Of("读档", GameAction.Load),
            KeyLine.Of("返回主页（进度已保存）", GameAction.Back),
            KeyLine.Mouse("鼠标滚轮", "翻看提示"),
        ]),
        ["Fight"] = ("战斗", [KeyLine.Of("跳过战斗", GameAction.SkipBattle)]),
        ["PanelStore"] = ("商店", [KeyLine.Mouse("鼠标左键", "购买"), KeyLine.Of("离开商店", GameAction.Back)]),
        ["PanelEnemyIllustrations"] = ("怪物图鉴", [KeyLine.Mouse("鼠标滚轮", "翻看"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelLose"] = ("失败", [KeyLine.Short("撤销最后一步", GameAction.Undo), KeyLine.Of("返回主页", GameAction.Back)]),
        ["PanelSettings"] = ("设置", [KeyLine.Mouse("鼠标左键", "调整"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelPrivacy"] = ("隐私说明", [KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelRank"] = ("排行榜", [KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelSave"] = ("存档", [KeyLine.Mouse("鼠标左键", "选存档位"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelLoad"] = ("读档", [KeyLine.Mouse("鼠标左键", "选存档位"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelFlyer"] = ("飞行器", [KeyLine.Mouse("鼠标左键", "飞往一层"), KeyLine.Mouse("鼠标滚轮", "翻看"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelDifficulty"] = ("选择难度", [KeyLine.Mouse("鼠标左键", "选难度"), KeyLine.Of("取消", GameAction.Back)]),
        ["PanelTowers"] = ("选择高塔", [KeyLine.Mouse("鼠标左键", "选一座塔"), KeyLine.Mouse("鼠标滚轮", "翻看"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelConfirm"] = ("确认", [KeyLine.Of("确定", GameAction.Confirm), KeyLine.Of("取消", GameAction.Back)]),
    };

    public const string SettingOn = "开";
    public const string SettingOff = "关";
    public const string WalkNormal = "正常";
    public const string WalkFast = "两倍";
    public const string DamageShown = "显示";
    public const string DamageHidden = "隐藏";
    public const string Muted = "已静音（按 M 恢复）";
    public const string Unmuted = "声音已恢复";
    public const string EditorTitle = "关卡编辑器 · 第{0}关";
    public const string EditorLevel = "第{0}关";
    public const string EditorSaveAs = "保存为 {0}.json";
    public const string EditorOpenFile = "读取 {0}.json";
    public const string EditorNoneChosen = "未选";
    public const string EditorChosen = "{0} · {1}";
    public const string EditorSaved = "已保存到 {0}";
    public const string EditorSaveFailed = "保存失败：{0} 无法写入";
    public const string EditorOpenedConfig = "已读取配置中的第{0}关";
    public const string EditorOpenedFile = "已读取 {0}";
    public const string EditorNoDocument = "无法读取配置：{0}";
    public const string EditorNoSuchLevel = "配置中没有第{0}关";
    public const string EditorNoFile = "没有这个文件：{0}";
    public const string EditorBadFile = "无法读取 {0}：{1}";
    public const string EditorNot121 = "这一关不是 121 格，没有读取";
    public const string EditorEmptyCell = "gridInfo 的第 {0} 格是空的";
    public const string EditorOutOfRange = "{0} 为 {1}，只能是 {2} 到 {3}";
    public const string EditorPickStart = "点一格作为起点";
    public const string EditorPickEnd = "点一格作为终点";
    public const string EditorStartMark = "起";
    public const string EditorEndMark = "终";
    public const string EditorMarks = "起点 {0} · 终点 {1}";
    public const string EditorUndone = "已撤销上一步";
    public const string EditorNothingToUndo = "没有可以撤销的操作";

    /// <summary>The names of the scenery and stairs codes, which the configuration does not name.</summary>
    public static readonly IReadOnlyDictionary<int, string> EditorSceneryNames = new Dictionary<int, string>
    {
        [0] = "虚空", [5] = "商人", [10] = "上楼楼梯", [11] = "下楼楼梯", [71] = "砖墙", [72] = "石柱", [73] = "岩浆", [74] = "树",
    };

    /// <summary>The monster abilities' names, in the order of <c>MonsterAbilities.Keys</c>.</summary>
    public static readonly string[] AbilityNames = ["先攻", "魔攻", "连击", "坚固"];
    public const string AbilitySolidMark = "{0}（攻击<{1}时只伤1）";

    // Why a tower of the towers folder cannot be played, as its row in the tower list says.
    public const string TowerNoDocument = "缺少 tower.json";
    public const string TowerLink = "tower.json 是一个链接，未读取";
    public const string TowerFolderLink = "这个文件夹是一个链接，未读取";
    public const string TowerUnusable = "tower.json 不是可读的普通文件，或超过 4 MB";
    public const string TowerTooLarge = "tower.json 超过 {0} MB";
    public const string TowerNotUtf8 = "tower.json 不是 UTF-8 文本";
    public const string TowerNotJson = "tower.json 无法解析（第 {0} 行）";
    public const string TowerNotObject = "tower.json 不是一个 JSON 对象";
    public const string TowerKeyMissing = "tower.json 缺少 \"{0}\"";
    public const string TowerKeyWrongShape = "tower.json 的 \"{0}\" 格式不对";
    public const string TowerBadId = "文件夹名只能用小写字母、数字、- 和 _";
    public const string TowerNoName = "塔没有名字";
    public const string TowerFloorsOutOfRange = "楼层数 {0} 不在 1 到 {1} 之间";
    public const string TowerFloorsDiffer = "写明 {0} 层，实有 {1} 层";
    public const string TowerUnknownItem = "没有 \"{0}\" 这种道具";
    public const string TowerNullEntry = "有一项是 null";
    public const string TowerBadMonster = "怪物 {0} 的生命不足 1，或攻击、防御、金币为负";
    public const string TowerUnknownAbility = "怪物 {0} 的能力 \"{1}\" 不存在";
    public const string TowerSolidNoMark = "怪物 {0} 坚固却没有写明攻击界限 solidBelow";
    public const string TowerLevelId = "第 {0} 层的编号是 {1}";
    public const string TowerLevelCells = "第 {0} 层不是 121 格";
    public const string TowerLevelEnds = "第 {0} 层的起点或终点不在格内";
    public const string TowerNoStairs = "第 {0} 层没有{1}";
    public const string TowerStairsUp = "上楼楼梯";
    public const string TowerStairsDown = "下楼楼梯";
    public const string TowerBadCell = "第 {0} 层第 {1} 行第 {2} 列无法使用：{3}";
    public const string TowerHeroOutside = "勇者的起点不在第 1 层格内";
    public const string TowerHeroSpent = "勇者的生命或体力不足 1";
    public const string TowerNoPicture = "怪物 {0} 没有图片";

    // The tower list.
    public const string ShippedTowerName = "六关高塔";
    public const string ShippedTowerAuthor = "QOR";
    public const string TowerRowInfo = "{0} 层 · 作者 {1} · {2}";
    public const string TowerBest = "最高到过第 {0} 层";
    public const string TowerNotClimbed = "还没攀登过";
    public const string TowerRunInProgress = " · 冒险进行中（第 {0} 层）";
    public const string TowerCurrent = "当前";
    public const string TowerDamaged = "已损坏";
    public const string TowerInvalid = "不能开始";
    public const string TowerChosen = "已选择「{0}」";

    // The floor flyer.
    public const string FlyerFloor = "第 {0} 层";
    public const string FlyerLeft = "剩下怪物 {0} 只 · 宝物 {1} 件";
    public const string FlyerHere = "勇者已经在这一层";
    public const string FlyerNotHeld = "还没有得到飞行器";
    public const string FlyerFlown = "乘飞行器来到第 {0} 层";

    // The difficulty of a run, by its number (普通 0, 简单 1, 困难 2).
    public static readonly string[] DifficultyNames = ["普通", "简单", "困难"];
    public const string LevelWithDifficulty = "{0} · {1}";
}
