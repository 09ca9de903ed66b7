using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The load panel: a click on a ready slot puts its run back through the stores and reopens the level where it was
/// saved, with a fresh undo history. An empty or damaged slot is not loaded; the panel says why and stays.
/// </summary>
public class PanelLoad : SlotPanel
{
    protected override void OnClickSlot(int slot)
    {
        var reading = SaveSlots.Load(slot);
        if (reading.State != SlotState.Ready)
        {
            if (reading.Problem != null) Debug.Log($"Save slot {slot} is damaged: {reading.Problem}");
            Notice.Show(GameTexts.Format(reading.State == SlotState.Empty ? GameTexts.SlotLoadEmpty : GameTexts.SlotLoadDamaged, slot));
            return;
        }
        CloseSelf();
        WindowManager.Instance.Get<PanelFight>()!.ReopenLoadedSlot();
        Notice.Show(GameTexts.Format(GameTexts.SlotLoaded, slot));
    }

    protected override void CloseSelf() => WindowManager.Instance.Close<PanelLoad>(false);
}
