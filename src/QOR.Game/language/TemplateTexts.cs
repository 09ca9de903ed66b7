/*
 * Turns the Chinese labels of view templates and scenes into English while they are loaded. UseIn
 * hands Translate to a world's resource loader as its text table, and from then on each label
 * passes through three steps: the language and script test, an exact lookup in one table shared by
 * all worlds, and a report to MissingTexts when the lookup fails. The language is asked anew at
 * each call, so a label gets the language spoken when its tree is read. LanguageSwitch therefore
 * stores the choice and makes the loader forget its trees before it opens the windows again.
 */
using QOR.Engine;

namespace QOR;

/// <summary>
/// The English of the texts written in the view templates and scene files, by their Chinese text. The resource
/// loader reads every label through <see cref="Translate"/>; a text without a Chinese character (a number, a file
/// name, "QOR") needs no entry. A Chinese text the table lacks stays Chinese, and the debug log names all of them
/// once a run.
/// </summary>
public static class TemplateTexts
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        // The loading screen, the start screen and the editor.
        ["正在加载……"] = "Loading...",
        ["步步为营的六关高塔"] = "A six-level tower, step by step",
        ["选择勇者"] = "Choose your hero",
        ["剑士"] = "Knight",
        ["火法师"] = "Mage",
        ["外观不同，属性相同"] = "Different looks, same strength",
        ["继续冒险"] = "Continue",
        ["重新开始"] = "New run",
        ["隐私协议"] = "Privacy",
        ["分享"] = "Share",
        ["统计"] = "Stats",
        ["简单"] = "Easy",
        ["普通"] = "Normal",
        ["困难"] = "Hard",
        ["选择难度（Esc 取消）\n简单多给体力，困难少给"] = "Choose a difficulty (Esc cancels)\nEasy gives more stamina, Hard less",
        ["飞行 G"] = "Fly G",
        ["点一层飞过去，落在它的下楼楼梯旁；不耗体力，可以撤销（Esc 关闭）"] = "Click a floor to fly there, landing by its stairs down; no stamina, and undo takes it back (Esc closes)",
        ["飞行器"] = "Flyer",
        ["选择高塔"] = "Towers",
        ["点一座塔去攀登；每座塔的进度各自保存（Esc 关闭）"] = "Click a tower to climb it; each keeps its own progress (Esc closes)",
        ["上一层"] = "Prev",
        ["下一层"] = "Next",
        ["回到可通关 (U)"] = "Back to a way up (U)",
        ["提示 (H)"] = "Hint (H)",
        ["本层"] = "Floor",
        ["计划"] = "Plan",
        ["预计损失：按现在的攻防打完这只怪物要失去的生命；??? 表示打不动它；临界：再加多少攻击能少受伤害，及那时的损失；其下：多 1 点防御少受的伤害，再加多少防御就不掉血"] = "Loss: the HP this fight costs now; ???: you cannot hurt it; threshold: more ATK for less loss; below it: what 1 DEF saves, and the DEF for no loss",
        ["观看"] = "Watch",
        ["录像"] = "Replays",
        ["退出"] = "Leave",
        ["登顶"] = "Summit",
        ["继续探索"] = "Explore on",
        ["观看录像"] = "Watch replay",
        ["好友挑战"] = "Challenge",
        ["继续冒险：接着上次的进度\n重新开始：从第1关的新勇者开始"] = "Continue: go on where you left off\nNew run: a new hero from level 1",
        ["关卡编辑器 · 第1关"] = "Level editor · Level 1",
        ["已选图块"] = "Chosen tile",
        ["未选"] = "None",
        ["左键放置 · 右键清除 · Ctrl+Z 撤销"] = "Left: place · Right: clear · Ctrl+Z",
        ["第1关"] = "Level 1",
        ["读取配置关卡"] = "From config",
        ["读取 1.json"] = "Open 1.json",
        ["设起点"] = "Set start",
        ["设终点"] = "Set end",
        ["起点 — · 终点 —"] = "Start — · End —",
        ["图块：楼梯与景物、宝物、怪物、门"] = "Tiles: scenery, treasures, monsters, doors",
        ["保存为 1.json"] = "Save as 1.json",
        ["尚未保存"] = "Not saved yet",

        // The level screen, the battle and the manual.
        ["战斗中"] = "Fighting",
        ["生命"] = "HP",
        ["攻击"] = "ATK",
        ["防御"] = "DEF",
        ["金币"] = "Gold",
        ["体力"] = "Stamina",
        ["勇者"] = "Hero",
        ["跳过（空格）"] = "Skip (Space)",
        ["怪物图鉴"] = "Bestiary",
        ["怪物"] = "Monster",
        ["预计损失"] = "Loss",
        ["临界"] = "Threshold",
        ["预计损失：按现在的攻防打完这只怪物要失去的生命；??? 表示打不动它；临界：再加多少攻击能少受伤害，及那时的损失"] = "Loss: HP this fight costs now; ??? = cannot hurt it. Threshold: attack to add → the loss then",
        ["黄钥匙"] = "Yellow",
        ["蓝钥匙"] = "Blue",
        ["红钥匙"] = "Red",
        ["返回主页"] = "Home",
        ["存档 (F5)"] = "Save (F5)",
        ["读档 (F9)"] = "Load (F9)",
        ["提示"] = "Tips",
        ["设置"] = "Setup",
        ["撤销 (Z)"] = "Undo (Z)",
        ["重来本关"] = "Retry level",

        // Panels.
        ["确定 (Enter)"] = "OK (Enter)",
        ["取消 (Esc)"] = "Cancel (Esc)",
        ["界面加载失败"] = "Window failed to open",
        ["返回（Esc）"] = "Back (Esc)",
        ["按键说明"] = "Keys",
        ["读取进度"] = "Load",
        ["点一个存档位，回到存下它时的那一刻（Esc 关闭）"] = "Click a slot to go back to the moment it was saved (Esc closes)",
        ["保存进度"] = "Save",
        ["点一个存档位，把现在的进度存进去（Esc 关闭）"] = "Click a slot to save your progress in it (Esc closes)",
        ["体力耗尽"] = "Out of stamina",
        ["勇者再也迈不动脚步了……\n撤销一步、重来本关，还是从第1关重新开始？"] =
            "The hero cannot take another step...\nUndo a step, retry the level, or start over?",
        ["撤销一步 (Z)"] = "Undo a step (Z)",
        ["从头再来"] = "Start over",
        ["返回主页（Esc）"] = "Home (Esc)",
        ["隐私说明"] = "Privacy",
        ["QOR 只在这台电脑上保存下面这些文件，不会把任何数据发送到网络。"] = "These files stay on this computer; QOR sends nothing online.",
        ["数据文件夹："] = "Data folder: ",
        ["勇者：属性、钥匙和所在位置"] = "The hero: stats, keys and position",
        ["六层地图现在的样子"] = "The six levels as they are now",
        ["设置：当前层、最高层、所选勇者等"] = "Settings: current level, highest level, chosen hero...",
        ["本机玩家编号（随机生成）和冒险次数"] = "This computer's player number (random) and run count",
        ["本机排行榜：玩家名（系统用户名）、成绩、勇者和日期"] = "Leaderboard: player (system name), score, hero, date",
        ["本次和上次运行的日志；没写完的一组存档"] = "Logs of this run and the last; an unfinished set of saves",
        ["上次保存的备份；读不出的旧文件，留着以便恢复"] = "Last save's backups; unreadable files kept to recover",
        ["存档位和上一局的勇者、地图和设置；每一局的录像"] = "Slots, last run: hero, map, settings; replays",
        ["slots/*/、replays/"] = "slots/*/, replays/",
        ["qor*.log、qor.journal"] = "qor*.log, qor.journal",
        ["*.bak、*.corrupt-*"] = "*.bak, *.corrupt-*",
        ["关卡编辑器保存的关卡"] = "Levels saved by the level editor",
        ["游戏里的广告都是游戏自带的本地广告：不联网，也不收集任何信息。"] = "The game's ads are its own, built in: offline, and they collect nothing.",
        ["打开数据文件夹"] = "Open data folder",
        ["排行榜"] = "Leaderboard",
        ["这台电脑上每次冒险到达的最高层，高的在前"] = "The highest level of each run on this computer, highest first",
        ["名次"] = "Rank",
        ["玩家"] = "Player",
        ["成绩"] = "Score",
        ["日期"] = "Date",
        ["还没有成绩。登上新的一层，就会记入排行榜。"] = "No scores yet. Reach a new level to get on the board.",
        ["成绩只保存在这台电脑上；登上更高的一层就会更新。按 Esc 关闭"] = "Scores stay on this computer and rise as you climb. Esc closes",
        ["音乐音量"] = "Music volume",
        ["音效音量"] = "Sound volume",
        ["静音（M）"] = "Mute (M)",
        ["开"] = "On",
        ["关"] = "Off",
        ["全屏（F11）"] = "Full screen (F11)",
        ["行走速度"] = "Walk speed",
        ["地图伤害数字（V）"] = "Map damage numbers (V)",
        ["广告"] = "Ads",
        ["经典模式"] = "Classic mode",
        ["语言"] = "Language",
        ["色盲辅助"] = "Colour-blind aid",
        ["文字大小"] = "Text size",
        ["改键"] = "Keys",
        ["恢复默认"] = "Defaults",
        ["中文"] = "中文", // a language's own name is the same in every language
        ["神秘商人"] = "The Merchant",
        ["用金币换取力量，每件商品都可以重复购买"] = "Trade gold for power; buy each item as often as you like",
        ["蓝宝石"] = "Sapphire",
        ["防御 +3"] = "DEF +3",
        ["15 金币"] = "15 gold",
        ["购买"] = "Buy",
        ["红宝石"] = "Ruby",
        ["攻击 +3"] = "ATK +3",
        ["龙吟心"] = "Dragon's Roar",
        ["体力 +25"] = "Stamina +25",
        ["10 金币"] = "10 gold",
        ["小份药品"] = "Small Potion",
        ["生命 +100"] = "HP +100",
        ["离开（Esc）"] = "Leave (Esc)",
    };

    /// <summary>Every entry, Chinese to English, for checks of the table against the templates.</summary>
    public static IReadOnlyDictionary<string, string> All => English;

    /// <summary>Has <paramref name="world"/>'s loader read every template and scene label through <see cref="Translate"/>.</summary>
    public static void UseIn(World world) => world.Resources.TextTable = Translate;

    /// <summary>The text to show for a template's <paramref name="text"/> in the language spoken now.</summary>
    public static string Translate(string text)
    {
        // The language is tested first, so in Chinese no label is scanned or looked up. Outside
        // any world IsEnglish is false, so the call also ends here, before MissingTexts asks for
        // the current world. In English, "QOR" or an empty label comes back unchanged and is not
        // reported, while "15 金币" goes on to the lookup because of its last two characters. An
        // entry whose key HasChinese rejects would never be reached.
        if (!Language.IsEnglish || !HasChinese(text)) return text;
        // Only a complete label matches, with no patterns for numbers: "防御 +3" gives "DEF +3", but
        // "防御 +4" would miss and need its own entry.
        if (English.TryGetValue(text, out var english)) return english;
        // The first miss in a world makes Note read the templates and scenes through the current
        // world's loader, so with UseIn applied to that world this method is entered again from
        // inside this call. Those inner misses only add their text to a set and return, because
        // Note has already marked itself as reading; without that mark the reading would start
        // over at each miss. The set counts a label used in several templates once. After the line
        // is logged, later misses return from Note at once.
        MissingTexts.Note(text);
        // The label is returned whole, never partly translated. Inner calls made during Note's
        // reading end here too, so a missing entry does not stop a tree from loading.
        return text;
    }

    /// <summary>Whether <paramref name="text"/> holds a CJK character or full-width sign, which only a translation can replace.</summary>
    public static bool HasChinese(string text) => text.Any(c => c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF');
}
