using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>
/// The save panel: a click on a slot writes the run there, as it stands, and closes the panel. A slot that already
/// holds something is overwritten only by a second click on it, so one slip loses no older save.
/// </summary>
public class PanelSave : SlotPanel
{
    private int confirming;

    protected override void OnEnable() => confirming = 0;

    protected override void OnClickSlot(int slot)
    {
        if (slot != confirming && SaveSlots.Read(slot).State != SlotState.Empty)
        {
            confirming = slot;
            Notice.Show(GameTexts.Format(GameTexts.SlotOverwrite, slot));
            return;
        }
        try
        {
            SaveSlots.Save(slot, DateTime.UtcNow, FightContorl.Instance.userPoint);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Save slot {slot} not written: {ex.Message}");
            Notice.Show(GameTexts.SaveFailed + ProgressSaves.Reason(ex));
            return;
        }
        CloseSelf();
        Notice.Show(GameTexts.Format(GameTexts.SlotSaved, slot));
    }

    protected override void CloseSelf() => WindowManager.Instance.Close<PanelSave>(false);
}
