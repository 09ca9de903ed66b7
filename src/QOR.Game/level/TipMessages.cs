/// <summary>The lines of the tip log by id: refusals, the top level, pick-ups by treasure id and battles by monster id.</summary>
public static class TipMessages
{
    /// <summary>
    /// The four named ids share one key space with the treasure ids (2001 to 2022) and monster ids
    /// (3001 to 3015) in both tables below. A new constant must stay clear of those numbers: the
    /// tables are filled by index, where a repeated key silently replaces the earlier text instead
    /// of throwing.
    /// </summary>
    public const int NotStrongEnough = 666;
    /// <summary>
    /// As a public const, the number is copied into each assembly that uses it when that assembly
    /// is compiled, so after a change the callers must be rebuilt too.
    /// </summary>
    public const int NotEnoughHp = 777;
    /// <summary>
    /// The name serves as the key in both tables, so changing the number here moves the Chinese and
    /// the English line together.
    /// </summary>
    public const int NotEnoughKeys = 888;
    /// <summary>
    /// Lies above the monster entries, which end at 3015; a value such as 3005 would collide with a
    /// battle line.
    /// </summary>
    public const int KeepExploring = 4000;

    /// <summary>
    /// The Chinese lines. Amounts are plain text, not read from the rules: 2004 says +3 whatever
    /// the treasure really gives, so a changed gain needs its line edited here and in the English
    /// table. Ids may have gaps: 2006, 2013 and 2016 to 2019 have no entry, and For answers those
    /// with an empty string, which PanelFight.UpdateTipText still logs as a blank line. Keep each
    /// text free of line breaks, since UpdateTipText adds the one that ends it and
    /// PanelFight.SayUndone splits the log at them to name an action by its last line.
    /// </summary>
    private static readonly Dictionary<int, string> Messages = new()
    {
        [NotStrongEnough] = "<color=red>战力不足!!!</color>",
        [NotEnoughHp] = "<color=red>血量不足!!!</color>",
        [NotEnoughKeys] = "<color=purple>钥匙不足</color>",
        [KeepExploring] = "继续探索!",
        [2001] = "<color=yellow>[黄金 钥匙] +1</color>",
        [2002] = "<color=green>[翡翠 钥匙] +1</color>",
        [2003] = "<color=red>[赤焰 钥匙]</color> +1",
        [2004] = "获得 <color=blue>[蓝宝石]</color> 防御 <color=blue>+3</color>",
        [2005] = "获得 <color=red>[红宝石]</color> 攻击 <color=red>+3</color>",
        [2007] = "获得 <color=red>[紫色的邪恶的剑]</color> 攻击 <color=red>+10</color>",
        [2008] = "获得 <color=green>[屠龙刀]</color> 攻击 <color=green>+15</color>",
        [2009] = "获得 <color=yellow>[太平斧]</color> 攻击 <color=yellow>+30</color>",
        [2010] = "获得 <color=red>[龙血树]</color> 防御 <color=red>+10</color>",
        [2011] = "获得 <color=green>[对角镜]</color> 防御 <color=green>+15</color>",
        [2012] = "获得 <color=yellow>[龙吟心]</color> 防御 <color=yellow>+30</color>",
        [2014] = "获得 <color=red>[小份药品]</color> 血量 <color=red>+100</color>",
        [2015] = "获得 <color=Blue>[大份药品]</color> 血量 <color=Blue>+500</color>",
        [2020] = "获得 <color=yellow>[龙吟心]</color> 力量 <color=yellow>+25</color>",
        [2021] = "获得 <color=green>[神奇的地宫]</color> 力量 <color=green>+30</color>",
        [2022] = "获得 <color=red>[星形轮]</color> 力量 <color=red>+100</color>",
        [3001] = "对战<color=purple>[金牛]</color>",
        [3002] = "对战 <color=purple>[青龙]</color>",
        [3003] = "对战 <color=purple>[火龙]</color>",
        [3004] = "对战 <color=purple>[蓝翼龙]</color>",
        [3005] = "对战 <color=purple>[火焰龟]</color>",
        [3006] = "对战 <color=purple>[凤求凰]</color>",
        [3007] = "对战 <color=purple>[紫猿]</color>",
        [3008] = "对战 <color=purple>[独角兽之王]</color>",
        [3009] = "对战 <color=purple>[大灰狼]</color>",
        [3010] = "对战 <color=purple>[机械狗]</color>",
        [3011] = "对战 <color=purple>[焰燕]</color>",
        [3012] = "对战 <color=purple>[冰焰马]</color>",
        [3013] = "对战 <color=purple>[震虎]</color>",
        [3014] = "对战 <color=purple>[地狱三头犬]</color>",
        [3015] = "对战 <color=purple>[冰焰猛犸象]</color>",
    };

    /// <summary>
    /// The English lines, which must hold the same ids as Messages. For picks the table first and
    /// looks the id up afterwards, so an id missing here gives an empty line in English and does
    /// not fall back to the Chinese text; the compiler does not notice the gap. The text is fixed
    /// when a line is logged: UpdateTipText stores the finished string, so a later change of
    /// language leaves earlier lines as they were.
    /// </summary>
    private static readonly Dictionary<int, string> EnglishMessages = new()
    {
        [NotStrongEnough] = "<color=red>Too weak to win!!!</color>",
        [NotEnoughHp] = "<color=red>Not enough HP!!!</color>",
        [NotEnoughKeys] = "<color=purple>Not enough keys</color>",
        [KeepExploring] = "Keep exploring!",
        [2001] = "<color=yellow>[Yellow Key] +1</color>",
        [2002] = "<color=green>[Blue Key] +1</color>",
        [2003] = "<color=red>[Red Key]</color> +1",
        [2004] = "Got <color=blue>[Sapphire]</color> DEF <color=blue>+3</color>",
        [2005] = "Got <color=red>[Ruby]</color> ATK <color=red>+3</color>",
        [2007] = "Got <color=red>[Wicked Purple Sword]</color> ATK <color=red>+10</color>",
        [2008] = "Got <color=green>[Dragonslayer]</color> ATK <color=green>+15</color>",
        [2009] = "Got <color=yellow>[Axe of Peace]</color> ATK <color=yellow>+30</color>",
        [2010] = "Got <color=red>[Dragon Blood Tree]</color> DEF <color=red>+10</color>",
        [2011] = "Got <color=green>[Mirror Shield]</color> DEF <color=green>+15</color>",
        [2012] = "Got <color=yellow>[Dragon Heart Crystal]</color> DEF <color=yellow>+30</color>",
        [2014] = "Got <color=red>[Small Potion]</color> HP <color=red>+100</color>",
        [2015] = "Got <color=Blue>[Large Potion]</color> HP <color=Blue>+500</color>",
        [2020] = "Got <color=yellow>[Dragon's Roar]</color> Stamina <color=yellow>+25</color>",
        [2021] = "Got <color=green>[Wondrous Crypt]</color> Stamina <color=green>+30</color>",
        [2022] = "Got <color=red>[Star Wheel]</color> Stamina <color=red>+100</color>",
        [3001] = "Fight <color=purple>[Golden Bull]</color>",
        [3002] = "Fight <color=purple>[Azure Dragon]</color>",
        [3003] = "Fight <color=purple>[Fire Dragon]</color>",
        [3004] = "Fight <color=purple>[Blue Wyvern]</color>",
        [3005] = "Fight <color=purple>[Flame Turtle]</color>",
        [3006] = "Fight <color=purple>[Twin Phoenix]</color>",
        [3007] = "Fight <color=purple>[Purple Ape]</color>",
        [3008] = "Fight <color=purple>[Unicorn King]</color>",
        [3009] = "Fight <color=purple>[Grey Wolf]</color>",
        [3010] = "Fight <color=purple>[Iron Hound]</color>",
        [3011] = "Fight <color=purple>[Flame Swallow]</color>",
        [3012] = "Fight <color=purple>[Frostfire Horse]</color>",
        [3013] = "Fight <color=purple>[Thunder Tiger]</color>",
        [3014] = "Fight <color=purple>[Cerberus]</color>",
        [3015] = "Fight <color=purple>[Frostfire Mammoth]</color>",
    };

    /// <summary>Every message by id, for tools that check the catalogue against what the player reads.</summary>
    public static IReadOnlyDictionary<int, string> All => Messages;

    /// <summary>Every English message by id: the same ids as <see cref="All"/>.</summary>
    public static IReadOnlyDictionary<int, string> AllEnglish => EnglishMessages;

    /// <summary>The message for <paramref name="id"/> in the language spoken now; empty for an id without one.</summary>
    public static string For(int id) => QOR.Language.Pick(Messages, EnglishMessages).GetValueOrDefault(id, "");
}
