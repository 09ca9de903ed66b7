using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

/// <summary>The save panel: a click on a slot writes the run there, as it stands, and closes the panel.</summary>
public class PanelSave : SlotPanel
{
    protected override void OnClickSlot(int slot)
    {
        try
        {
            SaveSlots.Save(slot, DateTime.UtcNow, FightContorl.Instance.userPoint);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Save slot {slot} not written: {ex.Message}");
            Notice.Show(GameTexts.SaveFailed + GameTexts.SaveCannotWrite);
            return;
        }
        CloseSelf();
        Notice.Show(GameTexts.Format(GameTexts.SlotSaved, slot));
    }

    protected override void CloseSelf() => WindowManager.Instance.Close<PanelSave>(false);
}
