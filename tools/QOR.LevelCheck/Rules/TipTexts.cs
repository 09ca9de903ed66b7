namespace QOR.LevelCheck.Rules;

/// <summary>What the level screen's tip texts promise: the monster names and each treasure's effect.
/// The catalogue must agree with them, because the player reads the tip, not the record.</summary>
public static class TipTexts
{
    public static readonly IReadOnlyDictionary<int, string> MonsterNames = new Dictionary<int, string>
    {
        [3001] = "金牛", [3002] = "青龙", [3003] = "火龙", [3004] = "蓝翼龙", [3005] = "火焰龟",
        [3006] = "凤求凰", [3007] = "紫猿", [3008] = "独角兽之王", [3009] = "大灰狼", [3010] = "机械狗",
        [3011] = "焰燕", [3012] = "冰焰马", [3013] = "震虎", [3014] = "地狱三头犬", [3015] = "冰焰猛犸象",
    };

    /// <summary>Treasure id to the stat its tip names (as <see cref="TreasureEffect.Kind"/>) and the amount.</summary>
    public static readonly IReadOnlyDictionary<int, (string Kind, int Amount)> TreasureEffects =
        new Dictionary<int, (string, int)>
        {
            [2001] = ("yellow key", 1), [2002] = ("blue key", 1), [2003] = ("red key", 1),
            [2004] = ("defence", 3), [2005] = ("attack", 3),
            [2007] = ("attack", 10), [2008] = ("attack", 15), [2009] = ("attack", 30),
            [2010] = ("defence", 10), [2011] = ("defence", 15), [2012] = ("defence", 30),
            [2014] = ("hp", 100), [2015] = ("hp", 500),
            [2020] = ("strength", 25), [2021] = ("strength", 30), [2022] = ("strength", 100),
        };
}
