/*
 * Fills a row cloned by SlotPanel from one slot reading: the reading's state picks the level text,
 * while stats, time and picture depend on whether it holds a hero.
 */
using System.Globalization;
using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;

/// <summary>Fills one slot row: its name, and the level, the hero's look and stats and the time saved, or "空", or damaged.</summary>
public static class SlotRowView
{
    public static void Show(Node row, int slot, SlotReading reading)
    {
        row.GetNode<Text>("Name").text = slot == SaveSlots.Previous ? GameTexts.PreviousRunName : GameTexts.Format(GameTexts.SlotName, slot);
        row.GetNode<Text>("Level").text = reading.State switch
        {
            SlotState.Empty => GameTexts.SlotEmpty,
            SlotState.Damaged => GameTexts.SlotDamaged,
            _ => GameTexts.Format(GameTexts.SlotLevel, reading.Level, LookName(reading.Look)),
        };
        var hero = reading.Hero;
        row.GetNode<Text>("Stats").text = hero == null ? "" : GameTexts.Format(GameTexts.SlotStats,
            hero.hp, hero.attack, hero.defend, hero.money, hero.strength, hero.yellowKey, hero.blueKey, hero.redKey);
        // The invariant culture keeps the separators and calendar the same whatever the player's
        // system uses.
        row.GetNode<Text>("Time").text = hero == null ? "" : reading.SavedAtUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var look = row.GetNode("Look");
        look.SetActive(hero != null);
        if (hero != null) look.GetComponent<Image>()!.sprite = ConfigData.Instance.GetSpriteArrByID(reading.Look)[0];
    }

    /// <summary>
    /// Looks count from 1 and array places from 0; the clamp keeps the index in range, so looks 0
    /// and 1 both give the first name.
    /// </summary>
    private static string LookName(int look) => GameTexts.HeroNames[Math.Clamp(look, 1, GameTexts.HeroNames.Length) - 1];
}
