using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The load panel: a click on a ready slot, or on "上一局", puts its run back through the stores and reopens the level
/// where it was saved, with a fresh undo history. A run in play with moves in no slot is given up only after 确定,
/// and is kept as "上一局"; otherwise loading "上一局" empties it, so it is loaded once. An empty or damaged slot is
/// not loaded; the panel says why and stays.
/// </summary>
public class PanelLoad : SlotPanel
{
    protected override int[] Slots => [1, 2, 3, SaveSlots.Previous];

    protected override void OnClickSlot(int slot)
    {
        var reading = SaveSlots.Read(slot);
        if (reading.State != SlotState.Ready)
        {
            if (reading.Problem != null) Debug.Log($"Save slot {(slot == SaveSlots.Previous ? "previous" : slot)} is damaged: {reading.Problem}");
            Notice.Show(reading.State == SlotState.Empty ? EmptyText(slot) : DamagedText(slot));
            return;
        }
        if (PreviousRun.HasUnsavedMoves()) PanelConfirm.Ask(GameTexts.AskLoad, () => Load(slot, reading, keepRunInPlay: true));
        else Load(slot, reading, keepRunInPlay: false);
    }

    protected override void CloseSelf() => WindowManager.Instance.Close<PanelLoad>(false);

    private void Load(int slot, SlotReading reading, bool keepRunInPlay)
    {
        var kept = keepRunInPlay ? PreviousRun.Keep(FightContorl.Instance.userPoint) : slot != SaveSlots.Previous || EmptyPrevious();
        SaveSlots.Load(reading);
        CloseSelf();
        WindowManager.Instance.Get<PanelFight>()!.ReopenLoadedSlot();
        // A failure to keep or empty "上一局" was said by its own notice, which stays on screen.
        if (kept) Notice.Show(slot == SaveSlots.Previous ? GameTexts.PreviousRunLoaded : GameTexts.Format(GameTexts.SlotLoaded, slot));
    }

    private static bool EmptyPrevious()
    {
        try
        {
            SaveSlots.Empty(SaveSlots.Previous);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{SaveSlots.FolderOf(SaveSlots.Previous)} not emptied: {ex.Message}");
            Notice.Show(GameTexts.SaveFailed + ProgressSaves.Reason(ex));
            return false;
        }
    }

    private static string EmptyText(int slot) => slot == SaveSlots.Previous ? GameTexts.PreviousRunLoadEmpty : GameTexts.Format(GameTexts.SlotLoadEmpty, slot);

    private static string DamagedText(int slot) => slot == SaveSlots.Previous ? GameTexts.PreviousRunLoadDamaged : GameTexts.Format(GameTexts.SlotLoadDamaged, slot);
}
