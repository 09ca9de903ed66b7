/*
 * Supplies the words the game shows, in Chinese and English, as properties that hand both versions
 * to Language.Pick and return the one for the language spoken now. The choice is made at each
 * read, so text already copied to a label keeps its old language until it is read again. Tables
 * are built once in private static fields, one per language, and handed out as the same object
 * each time, so callers must treat them as read-only. Texts with {0}, {1} and so on are patterns
 * that Format fills with the invariant culture; a value too few throws a FormatException. Other
 * texts are pieces that callers join themselves, so their end spaces, colons and lower case
 * matter.
 */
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
    public static string SaveFailed => Language.Pick("存档失败：", "Save failed: ");
    public static string SaveWorksAgain => Language.Pick("存档已恢复正常", "Saving works again");
    /// <summary>
    /// This and the reasons down to SaveCannotWrite are worded to follow SaveFailed, as in "Save
    /// failed: the disk is full". That is why the English starts in lower case and has no full
    /// stop.
    /// </summary>
    public static string SaveDiskFull => Language.Pick("磁盘已满", "the disk is full");
    public static string SaveDiskReadOnly => Language.Pick("磁盘只读", "the disk is read-only");
    public static string SaveNoPermission => Language.Pick("没有写入权限", "no permission to write");
    public static string SaveBlockedByFolder => Language.Pick("存档位置被同名文件夹占用", "a folder of the same name is in the way");
    public static string SaveCannotWrite => Language.Pick("无法写入文件", "the file cannot be written");
    /// <summary>
    /// A label for a value that is joined on behind it. The English ends in a space, while the
    /// Chinese full-width colon brings its own gap; the labels for the reason and the details work
    /// the same way.
    /// </summary>
    public static string ViewFailedFile => Language.Pick("文件：", "File: ");
    public static string ViewFailedReason => Language.Pick("原因：", "Reason: ");
    /// <summary>
    /// A full sentence with a capital, unlike the save reasons above. It tells a file that exists
    /// but cannot be read from one that is absent, which has its own text next.
    /// </summary>
    public static string ViewFileBroken => Language.Pick("界面文件损坏，读不出来", "The window's file is damaged and cannot be read");
    public static string ViewFileMissing => Language.Pick("找不到这个界面文件", "The window's file is missing");
    public static string ViewFailedDetail => Language.Pick("详情：", "Details: ");

    // Platform services: sign-in, privacy, leaderboard, sharing.
    public static string[] HeroNames => Language.Pick(HeroNamesChinese, HeroNamesEnglish);
    /// <summary>
    /// The position is the hero's number: 0 is the swordsman and 1 the fire mage. The English table
    /// must keep the same order and length, because an index chosen in one language is used
    /// unchanged in the other.
    /// </summary>
    private static readonly string[] HeroNamesChinese = ["剑士", "火法师"];
    /// <summary>
    /// Same order as the Chinese table. A third hero needs a name in both tables, or reading index
    /// 2 throws in the language that lacks it.
    /// </summary>
    private static readonly string[] HeroNamesEnglish = ["Knight", "Mage"];
    public static string UnnamedPlayer => Language.Pick("玩家", "Player");
    public static string PrivacyFolder => Language.Pick("数据文件夹：", "Data folder: ");
    public static string PrivacyFolderOpened => Language.Pick("已在文件管理器中打开数据文件夹", "The data folder is open in the file manager");
    /// <summary>
    /// Takes its reason behind the colon, for example NoFileManager: "Cannot open the data folder:
    /// no file manager is available".
    /// </summary>
    public static string PrivacyFolderNotOpened => Language.Pick("无法打开数据文件夹：", "Cannot open the data folder: ");
    public static string NoFileManager => Language.Pick("没有可用的文件管理器", "no file manager is available");
    public static string RankTitle => Language.Pick("排行榜", "Leaderboard");
    /// <summary>
    /// The form of RankTitle for when something follows it, hence the colon; RankTitle stands
    /// alone.
    /// </summary>
    public static string RankTitleOf => Language.Pick("排行榜：", "Leaderboard: ");
    public static string RankMe => Language.Pick("（我）", " (me)");
    /// <summary>
    /// Goes before a level number and RankLevelAfter goes behind it, because Chinese wraps the
    /// number while English puts its word in front: level 3 gives "第3关" or "Level 3". Callers must
    /// join both parts in either language.
    /// </summary>
    public static string RankLevelBefore => Language.Pick("第", "Level ");
    public static string RankLevelAfter => Language.Pick("关", "");
    /// <summary>
    /// Ends in a space in both languages, since a place follows directly with no colon between.
    /// </summary>
    public static string SharePictureSaved => Language.Pick("截图存于 ", "Screenshot saved to ");
    public static string SharePictureFailed => Language.Pick("截图没有保存：", "Screenshot not saved: ");
    /// <summary>
    /// A lower-case reason that reads on from SharePictureFailed: "Screenshot not saved: the screen
    /// cannot be captured".
    /// </summary>
    public static string NoScreenCapture => Language.Pick("无法截取画面", "the screen cannot be captured");
    public static string ShareTextCopied => Language.Pick("分享语已复制到剪贴板", "Share text copied to the clipboard");
    public static string ShareTextNotCopied => Language.Pick("剪贴板不可用，分享语没有复制", "No clipboard; the share text was not copied");
    public static string ChallengeCopied => Language.Pick("挑战语已复制到剪贴板，发给好友吧", "Challenge copied to the clipboard: send it to a friend");
    public static string ChallengeNotCopied => Language.Pick("剪贴板不可用，挑战语没有复制", "No clipboard; the challenge was not copied");
    public static string ChallengeBest => Language.Pick("我在 QOR 已经登上{0}，你能超过我吗？", "I have reached {0} in QOR. Can you climb higher?");
    /// <summary>
    /// The number of levels is written out in words here and again in ShippedTowerName, so a tower
    /// of another height needs both texts changed in both languages.
    /// </summary>
    public static string ChallengeNoBest => Language.Pick("我正在挑战 QOR 的六关高塔，来比比谁爬得更高！", "I am climbing the six-level tower of QOR. Who gets higher?");

    // Planning aids: map numbers, hover preview, manual thresholds, tap answers.
    public static string MapDamageShown => Language.Pick("伤害数字：显示", "Damage numbers: shown");
    /// <summary>
    /// With its partner MapDamageShown this is a whole notice that names the setting. DamageShown
    /// and DamageHidden further down are the bare state words for use beside a name.
    /// </summary>
    public static string MapDamageHidden => Language.Pick("伤害数字：隐藏", "Damage numbers: hidden");
    public static string Unreachable => Language.Pick("无法到达", "Out of reach");
    public static string NoWay => Language.Pick("走不过去", "No way through");

    /// <summary>A locked door's answer, by the door's key type (1 yellow, 2 blue, 3 red).</summary>
    public static string[] NoKeyOfType => Language.Pick(NoKeyOfTypeChinese, NoKeyOfTypeEnglish);
    /// <summary>
    /// The empty first entry keeps the index equal to the key type, so NoKeyOfType[2] is the blue
    /// key's text with no subtraction. Type 0 gives an empty text and type 4 throws.
    /// </summary>
    private static readonly string[] NoKeyOfTypeChinese = ["", "<color=purple>缺少黄钥匙</color>", "<color=purple>缺少蓝钥匙</color>", "<color=purple>缺少红钥匙</color>"];
    /// <summary>
    /// Keep the colour tags in pairs around the whole text, as in the Chinese table; they are
    /// markup for the label, not words to translate.
    /// </summary>
    private static readonly string[] NoKeyOfTypeEnglish = ["", "<color=purple>No yellow key</color>", "<color=purple>No blue key</color>", "<color=purple>No red key</color>"];

    /// <summary>What stands on the way to a cell out of reach: a door by its key type, or a monster by name.</summary>
    public static string[] BlockedByDoorOfType => Language.Pick(BlockedByDoorOfTypeChinese, BlockedByDoorOfTypeEnglish);
    /// <summary>
    /// Indexed by the door's key type with an unused entry 0, like NoKeyOfType: index 3 is the red
    /// door. A monster in the way uses BlockedByMonster instead, which takes a name.
    /// </summary>
    private static readonly string[] BlockedByDoorOfTypeChinese = ["", "被黄门挡住", "被蓝门挡住", "被红门挡住"];
    private static readonly string[] BlockedByDoorOfTypeEnglish = ["", "Blocked by a yellow door", "Blocked by a blue door", "Blocked by a red door"];
    /// <summary>The colour-blind aid's shape of each key type (1 yellow, 2 blue, 3 red), and a line that names it.</summary>
    public static string[] ShapeOfType => Language.Pick(ShapeOfTypeChinese, ShapeOfTypeEnglish);
    /// <summary>
    /// The shapes are a second sign beside colour, so they must differ from one another and match
    /// what is drawn: type 1 circle, type 2 triangle, type 3 square. Entry 0 again just keeps index
    /// and type equal.
    /// </summary>
    private static readonly string[] ShapeOfTypeChinese = ["", "圆形", "三角", "方形"];
    private static readonly string[] ShapeOfTypeEnglish = ["", "circle", "triangle", "square"];
    /// <summary>
    /// {0} is the name of the thing and {1} its entry from ShapeOfType: "Yellow key" and "circle"
    /// give "Yellow key (circle mark)".
    /// </summary>
    public static string WithShape => Language.Pick("{0}（{1}标记）", "{0} ({1} mark)");
    /// <summary>
    /// The percent sign is plain text and does not scale the value, so the caller passes 125 for
    /// "125%"; passing 1.25 would show "1.25%".
    /// </summary>
    public static string TextSizePercent => Language.Pick("{0}%", "{0}%");
    /// <summary>
    /// The square brackets are shown around the name, while the colour tags are markup. {0} is a
    /// monster's name, so a blocked way reads "Blocked by [Slime]" with the bracketed part in
    /// purple.
    /// </summary>
    public static string BlockedByMonster => Language.Pick("被<color=purple>[{0}]</color>挡住", "Blocked by <color=purple>[{0}]</color>");
    /// <summary>
    /// The minus sign is part of the text here and in PreviewLoss, so the amount is passed as a
    /// positive number: 3 shows "Stamina -3", while -3 would show two signs.
    /// </summary>
    public static string PreviewStrength => Language.Pick("体力 -{0}", "Stamina -{0}");
    public static string PreviewLoss => Language.Pick("生命 -{0}", "HP -{0}");
    /// <summary>
    /// {0} is the increase and {1} what it leads to: 2 and 15 show "+2 → 15". The plus sign is
    /// fixed, so the increase is passed without one.
    /// </summary>
    public static string ThresholdGain => Language.Pick("+{0} → {1}", "+{0} → {1}");
    public static string ThresholdNone => Language.Pick("—", "—");
    public static string ManualFloor => Language.Pick("第 {0} 层", "Floor {0}");
    /// <summary>
    /// {0} is the loss that one more point of defence saves and {1} the extra defence at which the
    /// fight costs nothing. Values 12 and 5 show "D+1 −12, D+5 0": one point saves 12 HP, five
    /// points leave no loss.
    /// </summary>
    public static string ThresholdDefence => Language.Pick("1防减{0}，+{1}无伤", "D+1 −{0}, D+{1} 0");
    /// <summary>
    /// Explains two things a reader of the manual meets: the loss is worked out at the hero's
    /// present attack and defence, so it changes as they grow, and ??? stands in place of a number
    /// when the monster cannot be hurt.
    /// </summary>
    public static string ManualHintClassic => Language.Pick("预计损失：按现在的攻防打完这只怪物要失去的生命；??? 表示打不动它", "Loss: the HP this fight costs at your attack and defence now; ??? means you cannot hurt it");
    /// <summary>
    /// Values are the monster's name, the HP lost and the gold won, in that order. Both signs are
    /// in the text, so both amounts are passed as positive numbers.
    /// </summary>
    public static string BattleWon => Language.Pick("战胜<color=purple>[{0}]</color>：生命 <color=red>−{1}</color>，金币 <color=yellow>+{2}</color>", "Beat <color=purple>[{0}]</color>: HP <color=red>−{1}</color>, gold <color=yellow>+{2}</color>");
    /// <summary>
    /// Used when the fight cost no HP, so that "−0" is not shown. Gold moves up from {2} to {1}
    /// here: passing BattleWon's three values would print the HP loss as gold, with no error.
    /// </summary>
    public static string BattleWonUnhurt => Language.Pick("战胜<color=purple>[{0}]</color>：金币 <color=yellow>+{1}</color>", "Beat <color=purple>[{0}]</color>: gold <color=yellow>+{1}</color>");
    public static string StrengthLow => Language.Pick("<color=orange>体力将尽，请及时补充!</color>", "<color=orange>Stamina is running out: restore it soon!</color>");
    public static string NotEnoughGold => Language.Pick("金币不足", "Not enough gold");
    public static string NoStrengthNewRun => Language.Pick("体力已耗尽，重新开始", "Out of stamina: starting again");

    /// <summary>One of these texts with its numbers and names filled in, digits as the game writes them.</summary>
    public static string Format(string text, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, values);

    // Undo, level retry and save slots.
    public static string Undone => Language.Pick("已撤销一步", "One step undone");
    /// <summary>
    /// {0} says what was taken back, for the tip log. UndoneStepInLog is the form without a value,
    /// for a plain step that has nothing to name.
    /// </summary>
    public static string UndoneInLog => Language.Pick("撤销：{0}", "Undone: {0}");
    public static string UndoneStepInLog => Language.Pick("撤销一步", "Undid a step");
    public static string NothingToUndo => Language.Pick("没有可以撤销的操作了", "Nothing left to undo");
    public static string LevelRetried => Language.Pick("已回到刚进入本关的时候", "Back to when you entered this level");
    /// <summary>
    /// The line break separates the event from the question. The two choices it asks about,
    /// starting from level 1 or going home, must stay those that the window offers.
    /// </summary>
    public static string DefeatClassic => Language.Pick("勇者再也迈不动脚步了……\n从第1关重新开始，还是返回主页？", "The hero cannot take another step...\nStart again from level 1, or go home?");
    public static string SlotName => Language.Pick("存档 {0}", "Slot {0}");
    public static string SlotEmpty => Language.Pick("空", "Empty");
    public static string SlotDamaged => Language.Pick("<color=red>存档已损坏</color>", "<color=red>Slot damaged</color>");
    public static string SlotLevel => Language.Pick("第{0}关 · {1}", "Level {0} · {1}");
    /// <summary>
    /// Takes eight values in a fixed order: HP, attack, defence, gold, stamina, then yellow, blue
    /// and red keys, which is the order of key types 1, 2 and 3. The line break after stamina makes
    /// two rows; leaving out one value throws.
    /// </summary>
    public static string SlotStats => Language.Pick("生命 {0}  攻击 {1}  防御 {2}  金币 {3}  体力 {4}\n钥匙  黄 {5}  蓝 {6}  红 {7}", "HP {0}  ATK {1}  DEF {2}  Gold {3}  Stamina {4}\nKeys  yellow {5}  blue {6}  red {7}");
    public static string SlotSaved => Language.Pick("已存入存档 {0}", "Saved to slot {0}");
    /// <summary>
    /// The warning after a first click on a used slot: the second click on the same slot overwrites
    /// it. The number tells the player which slot is waiting.
    /// </summary>
    public static string SlotOverwrite => Language.Pick("再点一次存档 {0}，覆盖里面的进度", "Click slot {0} again to overwrite it");
    public static string SlotLoaded => Language.Pick("已读取存档 {0}", "Loaded slot {0}");
    /// <summary>
    /// Empty and damaged slots have separate answers, since an empty one holds nothing to lose
    /// while a damaged one holds a run that cannot be read.
    /// </summary>
    public static string SlotLoadEmpty => Language.Pick("存档 {0} 是空的", "Slot {0} is empty");
    public static string SlotLoadDamaged => Language.Pick("存档 {0} 已损坏，无法读取", "Slot {0} is damaged and cannot be loaded");
    /// <summary>
    /// The last run is named instead of numbered, so it has its own loaded, empty and damaged texts
    /// below, which take no value where the slots' texts take {0}.
    /// </summary>
    public static string PreviousRunName => Language.Pick("上一局", "Last run");
    public static string PreviousRunLoaded => Language.Pick("已读取上一局", "Loaded the last run");
    public static string PreviousRunLoadEmpty => Language.Pick("上一局是空的", "The last run is empty");
    public static string PreviousRunLoadDamaged => Language.Pick("上一局已损坏，无法读取", "The last run is damaged and cannot be loaded");
    public static string AskNewRun => Language.Pick("放弃当前进度，重新开始？", "Give up this run and start again?");
    public static string AskLoad => Language.Pick("放弃当前进度，读取这个存档？", "Give up this run and load this slot?");
    public static string FirstRunStart => Language.Pick("开始冒险", "Start");
    /// <summary>
    /// Explains two buttons, one per row, and repeats FirstRunStart's words at the start of the
    /// first row. If that label is reworded, this text must follow in the same language.
    /// </summary>
    public static string FirstRunHint => Language.Pick("开始冒险：从第1关出发\n继续冒险：还没有可以接着玩的进度", "Start: set out from level 1\nContinue: no run to go on with yet");

    // Settings, key help and the level editor.
    public static string KeyHelpTitle => Language.Pick("按键说明 · {0}", "Keys · {0}");
    /// <summary>
    /// The keys are written into the sentence, so it is true just while steps, undo and key help
    /// have the bindings it names. For a player with other keys KeyIntroOwnKeys is used, and a
    /// change of the defaults must be made here by hand.
    /// </summary>
    public static string KeyIntro => Language.Pick("<color=yellow>方向键或 WASD 走一步，点格子走过去；Z 撤销；F1 查看全部按键</color>", "<color=yellow>Arrows or WASD step, click a cell to walk there; Z undoes; F1 lists every key</color>");

    /// <summary>The same line, for a player who has keys of their own (改键): the steps', undo's and the key help's keys.</summary>
    public static string KeyIntroOwnKeys => Language.Pick("<color=yellow>{0} 走一步，点格子走过去；{1} 撤销；{2} 查看全部按键</color>", "<color=yellow>{0} step, click a cell to walk there; {1} undoes; {2} lists every key</color>");

    /// <summary>Keys the key help names otherwise than by their letters.</summary>
    public static IReadOnlyDictionary<Key, string> KeyNames => Language.Pick(KeyNamesChinese, KeyNamesEnglish);
    /// <summary>
    /// Holds just the keys whose letter would not do as a name, so a missing key is normal and must
    /// be looked up with TryGetValue; the indexer throws for Key.Z, say. The entries are set by
    /// index, so a key listed twice keeps its last name without an error.
    /// </summary>
    private static readonly IReadOnlyDictionary<Key, string> KeyNamesChinese = new Dictionary<Key, string>
    {
        [Key.Space] = "空格", [Key.Escape] = "Esc", [Key.Control] = "Ctrl",
        [Key.PadA] = "手柄A", [Key.PadB] = "手柄B", [Key.PadX] = "手柄X", [Key.PadY] = "手柄Y",
        [Key.PadStart] = "手柄Start", [Key.PadBack] = "手柄Back",
        [Key.PadLeftShoulder] = "手柄LB", [Key.PadRightShoulder] = "手柄RB",
    };
    /// <summary>
    /// Lists the same keys as the Chinese table. A key added to one alone would be named in one
    /// language and fall back to its letter in the other.
    /// </summary>
    private static readonly IReadOnlyDictionary<Key, string> KeyNamesEnglish = new Dictionary<Key, string>
    {
        [Key.Space] = "Space", [Key.Escape] = "Esc", [Key.Control] = "Ctrl",
        [Key.PadA] = "Pad A", [Key.PadB] = "Pad B", [Key.PadX] = "Pad X", [Key.PadY] = "Pad Y",
        [Key.PadStart] = "Pad Start", [Key.PadBack] = "Pad Back",
        [Key.PadLeftShoulder] = "Pad LB", [Key.PadRightShoulder] = "Pad RB",
    };

    public static string GamepadConnected => Language.Pick("手柄已连接（F1 查看按键）", "Gamepad connected (F1 lists its buttons)");
    public static string GamepadDisconnected => Language.Pick("手柄已断开", "Gamepad disconnected");

    // The key binding panel (改键), opened from the settings.
    public static string BindingsTitle => Language.Pick("改键", "Keys");
    /// <summary>
    /// Reads the same as BindingsTitle at present, but is a text of its own: one opens the panel
    /// and the other heads it, so either can be reworded alone.
    /// </summary>
    public static string BindingsOpen => Language.Pick("改键", "Keys");
    public static string BindingsReset => Language.Pick("恢复默认", "Defaults");
    public static string BindingsHint => Language.Pick("点一个动作，再按新的按键", "Click an action, then press its new key");
    /// <summary>
    /// {0} is an action's name from ActionNames. Esc is fixed in the sentence as the way out, so it
    /// holds just while the panel takes Esc as cancel during this wait.
    /// </summary>
    public static string BindingsWaiting => Language.Pick("按下「{0}」的新按键（Esc 取消）", "Press the new key for “{0}” (Esc cancels)");
    /// <summary>
    /// The key comes first and the action that owns it second: "Z is taken by “Undo”: pick another
    /// key". BindingsDone has them the other way round.
    /// </summary>
    public static string BindingsTaken => Language.Pick("{0} 已用于「{1}」，换一个按键吧", "{0} is taken by “{1}”: pick another key");
    /// <summary>
    /// A refusal about the key itself, not about a clash: it concerns keys that do not work as a
    /// binding alone. {0} is the key's name.
    /// </summary>
    public static string BindingsNotAllowed => Language.Pick("{0} 不能单独使用，换一个按键吧", "{0} cannot be used alone: pick another key");
    /// <summary>
    /// Takes the action first and the key second, the reverse of BindingsTaken: "“Undo” is now X".
    /// Swapped values raise no error and merely read wrongly.
    /// </summary>
    public static string BindingsDone => Language.Pick("「{0}」改为 {1}", "“{0}” is now {1}");
    public static string BindingsWereReset => Language.Pick("全部按键已恢复默认", "Every key is back to its default");
    /// <summary>
    /// Stands where a key's name would be when an action has none, so the row does not look blank.
    /// </summary>
    public static string BindingsNoKey => Language.Pick("（无）", "(none)");

    /// <summary>Each action's name, as the key binding panel and its refusals say it.</summary>
    public static IReadOnlyDictionary<GameAction, string> ActionNames => Language.Pick(ActionNamesChinese, ActionNamesEnglish);
    /// <summary>
    /// Names the actions in the binding panel and inside the messages above, so the words must fit
    /// between quotation marks. A new GameAction that is shown needs an entry here and in the
    /// English table, or the indexer throws in that language.
    /// </summary>
    private static readonly IReadOnlyDictionary<GameAction, string> ActionNamesChinese = new Dictionary<GameAction, string>
    {
        [GameAction.StepUp] = "向上走", [GameAction.StepDown] = "向下走", [GameAction.StepLeft] = "向左走", [GameAction.StepRight] = "向右走",
        [GameAction.SkipBattle] = "跳过战斗", [GameAction.Confirm] = "确定", [GameAction.Back] = "返回 / 关闭",
        [GameAction.Undo] = "撤销", [GameAction.Save] = "存档", [GameAction.Load] = "读档", [GameAction.Help] = "按键说明",
        [GameAction.Mute] = "静音", [GameAction.DamageNumbers] = "怪物伤害", [GameAction.FullScreen] = "全屏",
        [GameAction.EditorUndo] = "编辑器撤销", [GameAction.Manual] = "怪物图鉴", [GameAction.Settings] = "设置",
        [GameAction.FocusNext] = "下一个按钮", [GameAction.FocusPrevious] = "上一个按钮",
        [GameAction.FocusUp] = "焦点向上", [GameAction.FocusDown] = "焦点向下", [GameAction.FocusLeft] = "焦点向左",
        [GameAction.FocusRight] = "焦点向右", [GameAction.PressFocused] = "按下选中的按钮",
        [GameAction.UndoToRoute] = "回到可通关处", [GameAction.Hint] = "提示", [GameAction.Plan] = "计划（按住）",
        [GameAction.Fly] = "飞行器",
    };
    /// <summary>
    /// Has the same actions as the Chinese table. Settings is called "Setup" here and in the
    /// English key help, so change both together; "(held)" tells that the plan key works while it
    /// is down.
    /// </summary>
    private static readonly IReadOnlyDictionary<GameAction, string> ActionNamesEnglish = new Dictionary<GameAction, string>
    {
        [GameAction.StepUp] = "Step up", [GameAction.StepDown] = "Step down", [GameAction.StepLeft] = "Step left", [GameAction.StepRight] = "Step right",
        [GameAction.SkipBattle] = "Skip battle", [GameAction.Confirm] = "Confirm", [GameAction.Back] = "Back / close",
        [GameAction.Undo] = "Undo", [GameAction.Save] = "Save", [GameAction.Load] = "Load", [GameAction.Help] = "Key help",
        [GameAction.Mute] = "Mute", [GameAction.DamageNumbers] = "Monster damage", [GameAction.FullScreen] = "Full screen",
        [GameAction.EditorUndo] = "Editor undo", [GameAction.Manual] = "Bestiary", [GameAction.Settings] = "Setup",
        [GameAction.FocusNext] = "Next button", [GameAction.FocusPrevious] = "Previous button",
        [GameAction.FocusUp] = "Focus up", [GameAction.FocusDown] = "Focus down", [GameAction.FocusLeft] = "Focus left",
        [GameAction.FocusRight] = "Focus right", [GameAction.PressFocused] = "Press the chosen button",
        [GameAction.UndoToRoute] = "Back to a way up", [GameAction.Hint] = "Hint", [GameAction.Plan] = "Plan (held)",
        [GameAction.Fly] = "Flyer",
    };

    /// <summary>A gamepad's four directions named together.</summary>
    public static string PadArrows => Language.Pick("十字键 / 左摇杆", "D-pad / left stick");

    /// <summary>The four arrow keys named together.</summary>
    public static string ArrowKeys => Language.Pick("方向键", "Arrows");

    /// <summary>The keys every screen takes, listed under each screen's own.</summary>
    public static KeyLine[] KeysEverywhere => Language.Pick(KeysEverywhereChinese, KeysEverywhereEnglish);
    /// <summary>
    /// KeyLine.Of is given actions, not key names, so no key is written here that a new binding
    /// would make untrue. The texts name both directions, such as full screen and window, because
    /// one key switches back and forth.
    /// </summary>
    private static readonly KeyLine[] KeysEverywhereChinese =
    [
        KeyLine.Of("按键说明（再按一次关闭）", GameAction.Help),
        KeyLine.Of("全屏 / 窗口", GameAction.FullScreen),
        KeyLine.Of("静音 / 恢复声音", GameAction.Mute),
    ];
    /// <summary>
    /// Keeps the Chinese table's lines in the same order, so the help does not rearrange itself
    /// when the language changes.
    /// </summary>
    private static readonly KeyLine[] KeysEverywhereEnglish =
    [
        KeyLine.Of("Key help (press again to close)", GameAction.Help),
        KeyLine.Of("Full screen / window", GameAction.FullScreen),
        KeyLine.Of("Mute / sound on", GameAction.Mute),
    ];

    /// <summary>The keys of the keyboard focus, one line after the keys every screen takes (not in classic mode).</summary>
    public static KeyLine KeysOfFocus => Language.Pick(KeysOfFocusChinese, KeysOfFocusEnglish);
    /// <summary>
    /// Then joins the second short line to the first, so choosing a button and pressing it are
    /// explained in one row instead of two. Both halves name actions, so no key is written out.
    /// </summary>
    private static readonly KeyLine KeysOfFocusChinese = KeyLine.Short("选按钮", GameAction.FocusNext).Then(KeyLine.Short("按下", GameAction.PressFocused));
    private static readonly KeyLine KeysOfFocusEnglish = KeyLine.Short("pick a button", GameAction.FocusNext).Then(KeyLine.Short("press it", GameAction.PressFocused));

    /// <summary>Each window's name for the key help's title and the keys it takes, by the window's class name.</summary>
    public static IReadOnlyDictionary<string, (string Screen, KeyLine[] Lines)> KeysOfScreen => Language.Pick(KeysOfScreenChinese, KeysOfScreenEnglish);
    /// <summary>
    /// Looked up by a window's class name as a string, so renaming a window class breaks its help
    /// without a compile error. "Fight" is the battle and "PanelFight" the level screen around it.
    /// A class without an entry makes the indexer throw, so look windows up with TryGetValue. Order
    /// matters among the lines of one entry, not among the entries.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (string Screen, KeyLine[] Lines)> KeysOfScreenChinese = new Dictionary<string, (string, KeyLine[])>
    {
        // KeyLine.Of names actions, while KeyLine.Mouse takes the input's name as plain text.
        // Mouse therefore also serves fixed keys, such as PanelReplay's space, arrows and 1–9, and
        // those words must be changed by hand if the keys change. GameAction.Back recurs with
        // different words because it closes, cancels or leaves depending on the window.
        ["PanelStart"] = ("主页", [KeyLine.Mouse("鼠标左键", "按按钮，选勇者"), KeyLine.Of("设置", GameAction.Settings)]),
        ["PanelStats"] = ("统计", [KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelSummit"] = ("登顶", [KeyLine.Mouse("鼠标左键", "观看录像、分享或继续探索"), KeyLine.Of("继续探索", GameAction.Back)]),
        ["PanelRecords"] = ("录像", [KeyLine.Mouse("鼠标左键", "观看一段录像"), KeyLine.Of("关闭", GameAction.Back)]),
        ["PanelReplay"] = ("录像",
        [
            KeyLine.Mouse("空格", "播放 / 暂停"), KeyLine.Mouse("← →", "单步"), KeyLine.Mouse("↑ ↓", "速度：1× 2× 4× 8× 最快"),
            KeyLine.Mouse("1–9", "跳到第几关"), KeyLine.Mouse("鼠标左键", "点或拖动时间轴"), KeyLine.Of("退出录像", GameAction.Back),
        ]),
        ["PanelFight"] = ("关卡",
        [
            KeyLine.Of("走一步，按住连续走", GameAction.StepUp, GameAction.StepLeft, GameAction.StepDown, GameAction.StepRight),
            KeyLine.Mouse("鼠标左键", "点格子走过去"),
            KeyLine.Of("撤销上一步", GameAction.Undo),
            KeyLine.Of("显示 / 隐藏怪物伤害", GameAction.DamageNumbers),
            KeyLine.Of("存档", GameAction.Save),
            KeyLine.Of("读档", GameAction.Load),
            KeyLine.Of("返回主页（进度已保存）", GameAction.Back),
            KeyLine.Mouse("鼠标滚轮", "翻看提示").Then(KeyLine.Of("图鉴 / 设置", GameAction.Manual, GameAction.Settings)),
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
        ["PanelKeyBindings"] = ("改键", [KeyLine.Mouse("鼠标左键", "选一个动作，再按新的按键"), KeyLine.Of("不改了 / 关闭", GameAction.Back)]),
    };
    /// <summary>
    /// The entries stand in another order than in the Chinese table, which does no harm as they are
    /// found by name. The names Screen and Lines come from the field's type; the dictionary built
    /// here has the same tuple type without names.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (string Screen, KeyLine[] Lines)> KeysOfScreenEnglish = new Dictionary<string, (string, KeyLine[])>
    {
        // In PanelFight below, the steps are listed up, left, down, right, which reads W A S D
        // with those keys. Where one line names two actions, as in "bestiary / setup", the actions
        // stand in the order of the words, so the player can match key to word.
        ["PanelStart"] = ("Home", [KeyLine.Mouse("Left click", "press buttons, pick a hero"), KeyLine.Of("setup", GameAction.Settings)]),
        ["PanelFight"] = ("Level",
        [
            KeyLine.Of("step; hold to keep walking", GameAction.StepUp, GameAction.StepLeft, GameAction.StepDown, GameAction.StepRight),
            KeyLine.Mouse("Left click", "walk to a cell"),
            KeyLine.Of("undo the last step", GameAction.Undo),
            KeyLine.Of("show / hide monster damage", GameAction.DamageNumbers),
            KeyLine.Of("save", GameAction.Save),
            KeyLine.Of("load", GameAction.Load),
            KeyLine.Of("go home (progress is saved)", GameAction.Back),
            KeyLine.Mouse("Mouse wheel", "scroll the tips").Then(KeyLine.Of("bestiary / setup", GameAction.Manual, GameAction.Settings)),
        ]),
        ["Fight"] = ("Battle", [KeyLine.Of("skip the battle", GameAction.SkipBattle)]),
        ["PanelStore"] = ("Shop", [KeyLine.Mouse("Left click", "buy"), KeyLine.Of("leave the shop", GameAction.Back)]),
        ["PanelEnemyIllustrations"] = ("Bestiary", [KeyLine.Mouse("Mouse wheel", "scroll"), KeyLine.Of("close", GameAction.Back)]),
        ["PanelLose"] = ("Defeat", [KeyLine.Short("undo the last step", GameAction.Undo), KeyLine.Of("go home", GameAction.Back)]),
        ["PanelSettings"] = ("Setup", [KeyLine.Mouse("Left click", "change"), KeyLine.Of("close", GameAction.Back)]),
        ["PanelPrivacy"] = ("Privacy", [KeyLine.Of("close", GameAction.Back)]),
        ["PanelRank"] = ("Leaderboard", [KeyLine.Of("close", GameAction.Back)]),
        ["PanelSave"] = ("Save", [KeyLine.Mouse("Left click", "pick a slot"), KeyLine.Of("close", GameAction.Back)]),
        ["PanelLoad"] = ("Load", [KeyLine.Mouse("Left click", "pick a slot"), KeyLine.Of("close", GameAction.Back)]),
        ["PanelConfirm"] = ("Confirm", [KeyLine.Of("OK", GameAction.Confirm), KeyLine.Of("cancel", GameAction.Back)]),
        ["PanelStats"] = ("Statistics", [KeyLine.Of("close", GameAction.Back)]),
        ["PanelSummit"] = ("Summit", [KeyLine.Mouse("Left click", "watch the replay, share or explore on"), KeyLine.Of("explore on", GameAction.Back)]),
        ["PanelRecords"] = ("Replays", [KeyLine.Mouse("Left click", "watch a replay"), KeyLine.Of("close", GameAction.Back)]),
        ["PanelReplay"] = ("Replay",
        [
            KeyLine.Mouse("Space", "play / pause"), KeyLine.Mouse("← →", "step"), KeyLine.Mouse("↑ ↓", "speed: 1× 2× 4× 8× fastest"),
            KeyLine.Mouse("1–9", "jump to a level"), KeyLine.Mouse("Left click", "click or drag the timeline"), KeyLine.Of("leave the replay", GameAction.Back),
        ]),
        ["PanelKeyBindings"] = ("Keys", [KeyLine.Mouse("Left click", "pick an action, then press its new key"), KeyLine.Of("keep it / close", GameAction.Back)]),
    };

    public static string SettingOn => Language.Pick("开", "On");
    public static string SettingOff => Language.Pick("关", "Off");
    public static string WalkNormal => Language.Pick("正常", "Normal");
    public static string WalkFast => Language.Pick("两倍", "Double");
    /// <summary>
    /// A bare state word for a settings row, which names the setting itself. The notice that names
    /// it too is MapDamageShown.
    /// </summary>
    public static string DamageShown => Language.Pick("显示", "Shown");
    public static string DamageHidden => Language.Pick("隐藏", "Hidden");
    /// <summary>
    /// Names M outright, so it is for the default binding; MutedOwnKey is the same notice with the
    /// key as {0}. It tells the way back because silence alone would not show how to end it.
    /// </summary>
    public static string Muted => Language.Pick("已静音（按 M 恢复）", "Muted (M brings sound back)");
    public static string MutedOwnKey => Language.Pick("已静音（按 {0} 恢复）", "Muted ({0} brings sound back)");
    public static string Unmuted => Language.Pick("声音已恢复", "Sound is back");
    public static string EditorTitle => Language.Pick("关卡编辑器 · 第{0}关", "Level editor · Level {0}");
    public static string EditorLevel => Language.Pick("第{0}关", "Level {0}");
    /// <summary>
    /// The extension is in the text, so {0} is the file's name without it: "level3" shows "Save as
    /// level3.json", and "level3.json" would show it twice. EditorOpenFile works alike, but
    /// EditorSaved and EditorOpenedFile show {0} as given and need the full name.
    /// </summary>
    public static string EditorSaveAs => Language.Pick("保存为 {0}.json", "Save as {0}.json");
    public static string EditorOpenFile => Language.Pick("读取 {0}.json", "Open {0}.json");
    public static string EditorNoneChosen => Language.Pick("未选", "None");
    /// <summary>
    /// Joins two values with a dot and no words, so both languages have the same pattern.
    /// EditorNoneChosen takes its place when nothing is picked.
    /// </summary>
    public static string EditorChosen => Language.Pick("{0} · {1}", "{0} · {1}");
    public static string EditorSaved => Language.Pick("已保存到 {0}", "Saved to {0}");
    public static string EditorSaveFailed => Language.Pick("保存失败：{0} 无法写入", "Save failed: {0} cannot be written");
    /// <summary>
    /// {0} is a level number here and a file in EditorOpenedFile: the two sources of a level have
    /// different messages, so the author knows which one is being edited.
    /// </summary>
    public static string EditorOpenedConfig => Language.Pick("已读取配置中的第{0}关", "Read level {0} of the configuration");
    public static string EditorOpenedFile => Language.Pick("已读取 {0}", "Read {0}");
    public static string EditorNoDocument => Language.Pick("无法读取配置：{0}", "Cannot read the configuration: {0}");
    public static string EditorNoSuchLevel => Language.Pick("配置中没有第{0}关", "The configuration has no level {0}");
    public static string EditorNoFile => Language.Pick("没有这个文件：{0}", "No such file: {0}");
    /// <summary>
    /// {0} is the file and {1} the reason, which is shown after the colon. A file that does not
    /// exist has EditorNoFile instead, without a reason.
    /// </summary>
    public static string EditorBadFile => Language.Pick("无法读取 {0}：{1}", "Cannot read {0}: {1}");
    /// <summary>
    /// Says that the level was refused whole, so what was open stays the subject of the editor. The
    /// count 121 is written in both languages and in TowerLevelCells too, and must change there
    /// with the grid's size.
    /// </summary>
    public static string EditorNot121 => Language.Pick("这一关不是 121 格，没有读取", "This level is not 121 cells; not read");
    public static string EditorEmptyCell => Language.Pick("gridInfo 的第 {0} 格是空的", "Cell {0} of gridInfo is empty");
    /// <summary>
    /// Takes the field's name, its value, then the lowest and highest allowed value, both of which
    /// are still accepted: "x is 12; it must be 0 to 10".
    /// </summary>
    public static string EditorOutOfRange => Language.Pick("{0} 为 {1}，只能是 {2} 到 {3}", "{0} is {1}; it must be {2} to {3}");
    public static string EditorPickStart => Language.Pick("点一格作为起点", "Click a cell for the start");
    public static string EditorPickEnd => Language.Pick("点一格作为终点", "Click a cell for the end");
    /// <summary>
    /// A one-letter mark that has to fit inside a cell, in Chinese a single character;
    /// EditorEndMark is its counterpart.
    /// </summary>
    public static string EditorStartMark => Language.Pick("起", "S");
    public static string EditorEndMark => Language.Pick("终", "E");
    public static string EditorMarks => Language.Pick("起点 {0} · 终点 {1}", "Start {0} · End {1}");
    public static string EditorUndone => Language.Pick("已撤销上一步", "Last step undone");
    public static string EditorNothingToUndo => Language.Pick("没有可以撤销的操作", "Nothing to undo");

    /// <summary>The names of the scenery and stairs codes, which the configuration does not name.</summary>
    public static IReadOnlyDictionary<int, string> EditorSceneryNames => Language.Pick(EditorSceneryNamesChinese, EditorSceneryNamesEnglish);
    /// <summary>
    /// The index is the code found in a level's grid, not a position, hence the gaps: 10 is stairs
    /// up, 11 stairs down, 71 to 74 the scenery. Other codes get their names from the
    /// configuration, so look here with TryGetValue first.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> EditorSceneryNamesChinese = new Dictionary<int, string>
    {
        [0] = "虚空", [5] = "商人", [10] = "上楼楼梯", [11] = "下楼楼梯", [71] = "砖墙", [72] = "石柱", [73] = "岩浆", [74] = "树",
    };
    /// <summary>
    /// Must list the same codes as the Chinese table, or a code would have a name in one language
    /// and none in the other.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> EditorSceneryNamesEnglish = new Dictionary<int, string>
    {
        [0] = "Void", [5] = "Merchant", [10] = "Stairs up", [11] = "Stairs down", [71] = "Brick wall", [72] = "Pillar", [73] = "Lava", [74] = "Tree",
    };

    // The level screen's level number, the battle's title as it animates, and the loading screen's failure.
    public static string LevelNumber => Language.Pick("第{0}关", "Level {0}");
    public static string[] BattleTitle => Language.Pick(BattleTitleChinese, BattleTitleEnglish);
    /// <summary>
    /// Frames to be shown in order: one, two and three dots, then none, after which the cycle
    /// starts again at index 0. The English table has the same four steps, so a running index stays
    /// valid if the language changes.
    /// </summary>
    private static readonly string[] BattleTitleChinese = ["战斗中.", "战斗中..", "战斗中...", "战斗中"];
    private static readonly string[] BattleTitleEnglish = ["Fighting.", "Fighting..", "Fighting...", "Fighting"];
    /// <summary>
    /// The reason is joined on behind it; both languages end in a colon and a space, so nothing
    /// needs to be added between.
    /// </summary>
    public static string LoadingFailed => Language.Pick("加载失败: ", "Loading failed: ");

    /// <summary>The gap between a key help line's keys and what they do.</summary>
    public static string KeyHelpGap => Language.Pick("　", "   ");

    /// <summary>The settings panel's name of the language spoken now.</summary>
    public static string LanguageName => Language.Pick("中文", "English");

    // The run records and the replay screen.
    public static string RecordsButton => Language.Pick("录像", "Replays");
    /// <summary>
    /// Five values: the step, the number of steps and the level on the first row, then two on the
    /// second, where a state such as ReplayPlaying fits. For 12, 340 and 2 the first row reads
    /// "Step 12 / 340   Level 2".
    /// </summary>
    public static string ReplayStatus => Language.Pick("第 {0} / {1} 步　第{2}关\n{3}　{4}", "Step {0} / {1}   Level {2}\n{3}   {4}");
    public static string ReplayPlaying => Language.Pick("播放中", "Playing");
    public static string ReplayPaused => Language.Pick("已暂停", "Paused");
    /// <summary>
    /// Repeats the keys listed for PanelReplay in KeysOfScreen, in fixed words. A change to the
    /// replay's keys must be made in both places and both languages.
    /// </summary>
    public static string ReplayKeys => Language.Pick("空格 播放/暂停　← → 单步\n↑ ↓ 速度　1–9 跳到该层\n拖动时间轴跳到任一步　Esc 退出", "Space play/pause   ← → step\n↑ ↓ speed   1–9 jump to a level\nDrag the timeline to any step   Esc leaves");
    public static string ReplayNoLevel => Language.Pick("这段录像没有到过第{0}关", "This replay never reaches level {0}");
    public static string ReplayNone => Language.Pick("还没有录像：开始一局后，每一步都会录下来", "No replays yet: start a run and every step is recorded");
    public static string ReplayRefused => Language.Pick("无法观看这段录像：{0}", "Cannot watch this replay: {0}");
    public static string ReplayLeave => Language.Pick("退出", "Leave");
    public static string RecordsHint => Language.Pick("共 {0} 段录像，每一局一段", "{0} replays, one per run");
    /// <summary>
    /// For a list that is cut short: {0} is the count of all replays and {1} how many are listed,
    /// so 57 and 20 show "57 replays; the latest 20 are listed". When none is left out, RecordsHint
    /// with the total is enough.
    /// </summary>
    public static string RecordsHintMore => Language.Pick("共 {0} 段录像，这里列出最近的 {1} 段", "{0} replays; the latest {1} are listed");
    /// <summary>
    /// Values are the level reached, the stamina left and the steps. The word "verified" is a fixed
    /// part of it, so the row may be used just for a replay that passed its check; otherwise
    /// RecordBroken gives the reason.
    /// </summary>
    public static string RecordRow => Language.Pick("到达第{0}关　剩余体力 {1}　{2} 步　已验证", "Reached level {0}   stamina left {1}   {2} steps   verified");
    public static string RecordBroken => Language.Pick("无法验证：{0}", "Not verified: {0}");

    // The statistics panel.
    public static string StatsNone => Language.Pick("这一局还没有走出一步", "No step taken in this run yet");
    public static string StatsSteps => Language.Pick("步数 {0}　　战斗胜利 {1} 场", "Steps {0}     battles won {1}");
    public static string StatsHpLost => Language.Pick("损失生命：", "HP lost:");
    public static string StatsNoBattle => Language.Pick("还没有战斗", "No battle yet");
    /// <summary>
    /// {0} is the monster, {1} how many were beaten and {2} the HP lost, passed without a sign:
    /// "Slime ×3 −45".
    /// </summary>
    public static string StatsMonster => Language.Pick("{0} ×{1} −{2}", "{0} ×{1} −{2}");
    /// <summary>
    /// Replaces StatsMonster when the loss is zero, so the row says "unhurt" instead of "−0". It
    /// takes the name and the count alone.
    /// </summary>
    public static string StatsMonsterNoLoss => Language.Pick("{0} ×{1} 无伤", "{0} ×{1} unhurt");
    public static string StatsGold => Language.Pick("金币：获得 {0}，花费 {1}", "Gold: earned {0}, spent {1}");
    public static string StatsKeys => Language.Pick("钥匙：找到 {0} 把，用掉 {1} 把", "Keys: found {0}, used {1}");
    public static string StatsUndos => Language.Pick("撤销 {0} 次　　重来 {1} 次", "Undos {0}     retries {1}");
    /// <summary>
    /// {0} is ready-made text, not a number: the stamina at the levels reached, pieced together
    /// from StatsArrival. With one arrival it reads "Stamina on arrival: Level 2 80; now 65".
    /// </summary>
    public static string StatsStrength => Language.Pick("到达时的体力：{0}；现在 {1}", "Stamina on arrival: {0}; now {1}");
    /// <summary>
    /// One piece of the list in StatsStrength: the level, then the stamina the hero had on reaching
    /// it.
    /// </summary>
    public static string StatsArrival => Language.Pick("第{0}关 {1}", "Level {0} {1}");
    public static string StatsTime => Language.Pick("游戏时间 {0}", "Time played {0}");

    // The leaderboard of proven runs.
    public static string RankNoRecord => Language.Pick("没有录像", "No replay");
    /// <summary>
    /// The replay must begin at a new run to count, since one starting halfway would not show how
    /// the hero came by what he has.
    /// </summary>
    public static string RankNotNewRun => Language.Pick("录像不是从新的一局开始的", "The replay does not start from a new run");
    /// <summary>
    /// {0} is the last level the replay reaches. It tells of a replay that ends lower than the
    /// result it should prove.
    /// </summary>
    public static string RankRecordShort => Language.Pick("录像只到第{0}关", "The replay only reaches level {0}");
    /// <summary>
    /// Here the reason is joined on behind the colon, whereas RecordBroken has the same English
    /// words with the reason as {0}; the two are not interchangeable.
    /// </summary>
    public static string RankUnproven => Language.Pick("未通过验证：", "Not verified: ");
    /// <summary>
    /// States the ranking to the player, so it must agree with the sorting: level first, then
    /// stamina, both high to low, then steps, low to high. At level 5 with 30 stamina, 400 steps
    /// stand above 450.
    /// </summary>
    public static string RankProvenSubtitle => Language.Pick("经录像验证：层高、体力多、步数少的在前", "Verified by replay: higher level, more stamina, fewer steps first");
    public static string RankWatch => Language.Pick("观看", "Watch");

    // The summit panel.
    public static string SummitPlace => Language.Pick("经录像验证的排行榜：第 {0} 名（共 {1} 次冒险）", "Leaderboard of verified runs: place {0} (of {1} runs)");
    /// <summary>
    /// Replaces the place when the run's replay fails its check, so the player learns why no rank
    /// is shown. SummitNoBoard is the plain congratulation that mentions no ranking.
    /// </summary>
    public static string SummitUnproven => Language.Pick("这一局的录像未通过验证，不参加排名", "This run's replay did not verify; it is not ranked");
    public static string SummitNoBoard => Language.Pick("你登上了塔顶！", "You reached the top of the tower!");
    public static string SummitShare => Language.Pick("我登上了 QOR 的塔顶！", "I reached the top of the QOR tower!");
    public static string ShareRecordSaved => Language.Pick("录像存于 ", "Replay saved to ");

    // The run's outlook under the tip log.
    public static string OutlookClimbable => Language.Pick("可以通关", "Top reachable");
    /// <summary>
    /// The top is out of reach from here but not from an earlier position; {0} is how many steps to
    /// undo. OutlookLostForGood is for when undoing does not bring it back.
    /// </summary>
    public static string OutlookLostBack => Language.Pick("已无法通关：需撤销 {0} 步", "Top lost: undo {0}");
    public static string OutlookLostForGood => Language.Pick("已无法通关，撤销也救不回", "Top lost for good");
    /// <summary>
    /// Neither yes nor no: the search met too many positions to decide, so this must not be treated
    /// as a lost run.
    /// </summary>
    public static string OutlookUndecided => Language.Pick("局面太多，算不出能否通关", "Too many positions");
    public static string OutlookThinking => Language.Pick("计算中…", "Thinking…");
    public static string OutlookThinkingStates => Language.Pick("计算中… {0} 局面", "Thinking… {0}");
    /// <summary>
    /// {0} is the count already divided by 10,000, and the pattern rounds it to one decimal:
    /// 123,456 positions are passed as 12.3456 and shown as "12.3×10k". The undivided count belongs
    /// in OutlookThinkingStates.
    /// </summary>
    public static string OutlookThinkingTenThousands => Language.Pick("计算中… {0:0.0} 万局面", "Thinking… {0:0.0}×10k");
    public static string UndoToRouteButton => Language.Pick("回到可通关 (U)", "Back to a way up (U)");
    public static string UndoingToRoute => Language.Pick("撤销 {0} 步，回到可通关处", "Undoing {0} steps, back to where the top can be reached");

    // The hint: the next tap of a route to the top, and why.
    public static string HintButton => Language.Pick("提示 (H)", "Hint (H)");
    /// <summary>
    /// {0} is one of the hints below, filled in first and then put in here: "Hint: First fight
    /// [Slime], losing 12 HP".
    /// </summary>
    public static string HintShown => Language.Pick("提示：{0}", "Hint: {0}");
    /// <summary>
    /// Names the monster and the HP the fight will cost, passed as a positive number because the
    /// word "losing" carries the sense. The other hints take a name or nothing.
    /// </summary>
    public static string HintFight => Language.Pick("先打[{0}]，损 {1} 生命", "First fight [{0}], losing {1} HP");
    public static string HintPickUp => Language.Pick("先取[{0}]", "First take [{0}]");
    public static string HintDoor => Language.Pick("先开[{0}]", "First open [{0}]");
    public static string HintUp => Language.Pick("上楼", "Go up");
    public static string HintShop => Language.Pick("去商人那里", "Go to the merchant");
    public static string HintBuy => Language.Pick("买{0}", "Buy {0}");
    public static string HintWalk => Language.Pick("先走到这里", "First walk here");
    /// <summary>
    /// Stands alone and does not go into HintShown, as there is no step to name.
    /// </summary>
    public static string HintNone => Language.Pick("现在没有可提示的路", "No way to hint at now");

    // The plan: taps queued with Shift held or the 计划 switch on, run with Enter.
    public static string PlanButton => Language.Pick("计划", "Plan");
    public static string PlanButtonOn => Language.Pick("计划中", "Planning");
    /// <summary>
    /// Shown while the plan holds no steps yet. Enter, Esc and the right click are written into the
    /// text, so it must follow any change in how a plan is run or shortened.
    /// </summary>
    public static string PlanEmpty => Language.Pick("计划：点格子排步骤，Enter 执行，Esc 或右键删最后一步", "Plan: click cells to queue steps, Enter runs them, Esc or right click drops the last");
    /// <summary>
    /// Takes nine values: the number of steps, then HP, attack, defence, gold and stamina, then
    /// three key counts. That is SlotStats's order moved up by one, because the step count is {0}.
    /// </summary>
    public static string PlanForecast => Language.Pick("计划 {0} 步后：生命 {1} 攻击 {2} 防御 {3} 金币 {4} 体力 {5} 钥匙 {6}/{7}/{8}", "After {0} planned steps: HP {1} ATK {2} DEF {3} gold {4} stamina {5} keys {6}/{7}/{8}");
    /// <summary>
    /// Begins with a space and a dot because it is added behind PlanForecast: "… · step 6 is
    /// refused" means that the forecast ends before step 6. {0} is the step that fails.
    /// </summary>
    public static string PlanRefused => Language.Pick(" · 第 {0} 步走不通", " · step {0} is refused");

    // The floor summary: the "本层" panel in place of the tip log, and its line above the level.
    public static string FloorTitle => Language.Pick("本层", "Floor");
    public static string TipTitle => Language.Pick("提示", "Tips");
    public static string FloorMonsters => Language.Pick("怪物 {0}，全打损 {1} 生命", "Monsters {0}, all cost {1} HP");
    /// <summary>
    /// Added behind FloorMonsters, hence the comma at the start: "Monsters 7, all cost 310 HP, 2
    /// cannot be hurt". It counts monsters the hero cannot damage; in BattleWonUnhurt, by contrast,
    /// it is the hero who is unhurt.
    /// </summary>
    public static string FloorUnhurt => Language.Pick("，{0} 只打不动", ", {0} cannot be hurt");
    /// <summary>
    /// The extra space after "Keys" makes it as long as "Doors" in FloorDoors, and the Chinese line
    /// pair is padded likewise, so the colours of the two rows stand roughly under each other.
    /// </summary>
    public static string FloorKeys => Language.Pick("钥匙 黄 {0}　蓝 {1}　红 {2}", "Keys  yellow {0}  blue {1}  red {2}");
    public static string FloorDoors => Language.Pick("门　 黄 {0}　蓝 {1}　红 {2}", "Doors yellow {0}  blue {1}  red {2}");
    public static string FloorTreasures => Language.Pick("宝物 {0} 件 · {1}", "Treasures {0} · {1}");
    /// <summary>
    /// Takes monsters, their total loss, keys, doors, treasures and, as {5}, a finished stairs text
    /// from those below: "Foes 7 (−310) · keys 3/doors 4 · loot 2 · up: 18 stamina". The English is
    /// kept short to fit one line.
    /// </summary>
    public static string FloorLine => Language.Pick("怪物 {0}（损 {1}）· 钥匙 {2} / 门 {3} · 宝物 {4} · {5}", "Foes {0} (−{1}) · keys {2}/doors {3} · loot {4} · {5}");
    /// <summary>
    /// The least stamina the way up costs. This and the four texts after it are the possible ends
    /// of FloorLine, which is why their English is in lower case.
    /// </summary>
    public static string FloorStairs => Language.Pick("上楼最少耗 {0} 体力", "up: {0} stamina");
    /// <summary>
    /// For a way up that picks up more stamina than it uses. The gain is passed as a positive
    /// number: a cost of −5 is shown as "up: +5 stamina".
    /// </summary>
    public static string FloorStairsGain => Language.Pick("上楼还能多 {0} 体力", "up: +{0} stamina");
    public static string FloorStairsThinking => Language.Pick("上楼：计算中…", "up: thinking…");
    /// <summary>
    /// There are stairs but no way to them, as opposed to FloorTop, where there is no floor above
    /// to go to.
    /// </summary>
    public static string FloorNoStairs => Language.Pick("上楼无路", "no way up");
    public static string FloorTop => Language.Pick("这是顶层", "top floor");

    /// <summary>The monster abilities' names, in the order of <c>MonsterAbilities.Keys</c>.</summary>
    public static string[] AbilityNames => Language.Pick(AbilityNamesChinese, AbilityNamesEnglish);
    /// <summary>
    /// Matched to MonsterAbilities.Keys by position alone, so adding or moving an ability there
    /// means the same change here and in the English table. Nothing checks it: a wrong order would
    /// show wrong names.
    /// </summary>
    private static readonly string[] AbilityNamesChinese = ["先攻", "魔攻", "连击", "坚固"];
    private static readonly string[] AbilityNamesEnglish = ["First strike", "Magic", "Double strike", "Solid"];
    /// <summary>
    /// {0} is the ability's name and {1} the attack mark: "Solid (only 1 damage while ATK &lt;
    /// 40)". The sign is strict, so at an attack of exactly 40 the limit no longer holds.
    /// </summary>
    public static string AbilitySolidMark => Language.Pick("{0}（攻击<{1}时只伤1）", "{0} (only 1 damage while ATK < {1})");

    // Why a tower of the towers folder cannot be played, as its row in the tower list says.
    public static string TowerNoDocument => Language.Pick("缺少 tower.json", "tower.json is missing");
    public static string TowerLink => Language.Pick("tower.json 是一个链接，未读取", "tower.json is a link; not read");
    /// <summary>
    /// Concerns the tower's folder, while TowerLink concerns the file inside it. In both cases the
    /// link is not followed, so nothing behind it was looked at.
    /// </summary>
    public static string TowerFolderLink => Language.Pick("这个文件夹是一个链接，未读取", "This folder is a link; not read");
    /// <summary>
    /// Covers several causes in one message and has the 4 MB limit written out, whereas
    /// TowerTooLarge takes the limit as {0}. If the limit changes, this text must be edited in both
    /// languages.
    /// </summary>
    public static string TowerUnusable => Language.Pick("tower.json 不是可读的普通文件，或超过 4 MB", "tower.json is not a readable plain file, or is over 4 MB");
    public static string TowerTooLarge => Language.Pick("tower.json 超过 {0} MB", "tower.json is over {0} MB");
    public static string TowerNotUtf8 => Language.Pick("tower.json 不是 UTF-8 文本", "tower.json is not UTF-8 text");
    public static string TowerNotJson => Language.Pick("tower.json 无法解析（第 {0} 行）", "tower.json does not parse (line {0})");
    public static string TowerNotObject => Language.Pick("tower.json 不是一个 JSON 对象", "tower.json is not a JSON object");
    /// <summary>
    /// The key is absent; TowerKeyWrongShape is for a key that is there with a value of the wrong
    /// form. {0} is the key as written in tower.json, shown in quotation marks and not translated.
    /// </summary>
    public static string TowerKeyMissing => Language.Pick("tower.json 缺少 \"{0}\"", "tower.json lacks \"{0}\"");
    public static string TowerKeyWrongShape => Language.Pick("tower.json 的 \"{0}\" 格式不对", "tower.json's \"{0}\" has the wrong form");
    public static string TowerBadId => Language.Pick("文件夹名只能用小写字母、数字、- 和 _", "A folder name may hold only lower-case letters, digits, - and _");
    public static string TowerNoName => Language.Pick("塔没有名字", "The tower has no name");
    /// <summary>
    /// {0} is the number found and {1} the highest allowed; the lowest, 1, is fixed in the text.
    /// Values 0 and 50 show "0 floors is not between 1 and 50".
    /// </summary>
    public static string TowerFloorsOutOfRange => Language.Pick("楼层数 {0} 不在 1 到 {1} 之间", "{0} floors is not between 1 and {1}");
    /// <summary>
    /// The number the document states comes first and the number of floors actually listed second;
    /// swapped, the message would mislead the tower's author.
    /// </summary>
    public static string TowerFloorsDiffer => Language.Pick("写明 {0} 层，实有 {1} 层", "{0} floors stated, {1} found");
    public static string TowerUnknownItem => Language.Pick("没有 \"{0}\" 这种道具", "There is no item \"{0}\"");
    public static string TowerNullEntry => Language.Pick("有一项是 null", "An entry is null");
    /// <summary>
    /// One message for four conditions: HP must be at least 1, while attack, defence and gold may
    /// be zero but not negative.
    /// </summary>
    public static string TowerBadMonster => Language.Pick("怪物 {0} 的生命不足 1，或攻击、防御、金币为负", "Monster {0} has under 1 HP, or negative attack, defence or gold");
    public static string TowerUnknownAbility => Language.Pick("怪物 {0} 的能力 \"{1}\" 不存在", "Monster {0} has no ability \"{1}\"");
    /// <summary>
    /// A solid monster needs this mark because it is the attack below which a hit does 1 damage;
    /// AbilitySolidMark shows it as {1}. The field's name is kept as it stands in the document.
    /// </summary>
    public static string TowerSolidNoMark => Language.Pick("怪物 {0} 坚固却没有写明攻击界限 solidBelow", "Monster {0} is solid but states no solidBelow mark");
    /// <summary>
    /// {0} is the floor's place in the tower and {1} the id it carries, for floors where the two
    /// disagree.
    /// </summary>
    public static string TowerLevelId => Language.Pick("第 {0} 层的编号是 {1}", "Floor {0} has the id {1}");
    public static string TowerLevelCells => Language.Pick("第 {0} 层不是 121 格", "Floor {0} is not 121 cells");
    public static string TowerLevelEnds => Language.Pick("第 {0} 层的起点或终点不在格内", "Floor {0}'s start or end lies outside its cells");
    /// <summary>
    /// {1} is TowerStairsUp or TowerStairsDown, which are in lower case so that they fit inside:
    /// "Floor 3 has no stairs down".
    /// </summary>
    public static string TowerNoStairs => Language.Pick("第 {0} 层没有{1}", "Floor {0} has no {1}");
    public static string TowerStairsUp => Language.Pick("上楼楼梯", "stairs up");
    public static string TowerStairsDown => Language.Pick("下楼楼梯", "stairs down");
    /// <summary>
    /// Takes the floor, the row, the column and a reason. The position is printed as passed, so the
    /// caller decides where counting starts.
    /// </summary>
    public static string TowerBadCell => Language.Pick("第 {0} 层第 {1} 行第 {2} 列无法使用：{3}", "Floor {0}, row {1}, column {2} cannot be used: {3}");
    public static string TowerHeroOutside => Language.Pick("勇者的起点不在第 1 层格内", "The hero's start lies outside floor 1");
    public static string TowerHeroSpent => Language.Pick("勇者的生命或体力不足 1", "The hero has under 1 HP or stamina");
    public static string TowerNoPicture => Language.Pick("怪物 {0} 没有图片", "Monster {0} has no picture");

    // The tower list.
    public static string ShippedTowerName => Language.Pick("六关高塔", "The Six-Level Tower");
    public static string ShippedTowerAuthor => Language.Pick("QOR", "QOR");
    /// <summary>
    /// {0} is the number of floors, {1} the author and {2} ready-made text on progress, such as
    /// TowerBest or TowerNotClimbed: "6 floors · by QOR · Best: floor 3".
    /// </summary>
    public static string TowerRowInfo => Language.Pick("{0} 层 · 作者 {1} · {2}", "{0} floors · by {1} · {2}");
    public static string TowerBest => Language.Pick("最高到过第 {0} 层", "Best: floor {0}");
    public static string TowerNotClimbed => Language.Pick("还没攀登过", "Not climbed yet");
    /// <summary>
    /// Starts with its own separator because it is added behind other text on the row, and can
    /// simply be left off when no run is under way. {0} is the floor the run stands on, which may
    /// be lower than the best.
    /// </summary>
    public static string TowerRunInProgress => Language.Pick(" · 冒险进行中（第 {0} 层）", " · run in progress (floor {0})");
    public static string TowerCurrent => Language.Pick("当前", "Current");
    public static string TowerDamaged => Language.Pick("已损坏", "Damaged");
    public static string TowerInvalid => Language.Pick("不能开始", "Cannot start");
    public static string TowerChosen => Language.Pick("已选择「{0}」", "Chose “{0}”");

    // The floor flyer.
    public static string FlyerFloor => Language.Pick("第 {0} 层", "Floor {0}");
    /// <summary>
    /// What is still on a floor, monsters first and treasures second, so the player can judge
    /// whether flying there is worth it.
    /// </summary>
    public static string FlyerLeft => Language.Pick("剩下怪物 {0} 只 · 宝物 {1} 件", "{0} monsters · {1} treasures left");
    /// <summary>
    /// A refusal, as is FlyerNotHeld: one for a flight to the floor the hero is on, one for a hero
    /// without the flyer. FlyerFlown reports a flight that took place.
    /// </summary>
    public static string FlyerHere => Language.Pick("勇者已经在这一层", "The hero is on this floor already");
    public static string FlyerNotHeld => Language.Pick("还没有得到飞行器", "No flyer found yet");
    public static string FlyerFlown => Language.Pick("乘飞行器来到第 {0} 层", "Flew to floor {0}");

    // The difficulty of a run, by its number (普通 0, 简单 1, 困难 2).
    public static string[] DifficultyNames => Language.Pick(DifficultyNamesChinese, DifficultyNamesEnglish);
    /// <summary>
    /// The index is the difficulty's number and not a scale of hardness: normal is 0 and easy 1.
    /// Sorting the names by hardness would give runs the wrong label.
    /// </summary>
    private static readonly string[] DifficultyNamesChinese = ["普通", "简单", "困难"];
    private static readonly string[] DifficultyNamesEnglish = ["Normal", "Easy", "Hard"];
    /// <summary>
    /// Joins a level text and a name from DifficultyNames: "Level 3" and "Hard" give "Level 3 ·
    /// Hard". Both come in already translated, so the pattern is the same in both languages.
    /// </summary>
    public static string LevelWithDifficulty => Language.Pick("{0} · {1}", "{0} · {1}");
}
