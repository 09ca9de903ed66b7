using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// What the save and load panels share: a row for each of their slots, cloned from the view's hidden row and
/// showing what the slot holds, a close button, and Esc to close when the panel is on top.
/// </summary>
public abstract class SlotPanel : BaseWindow
{
    public Node[] slotRows = [];

    /// <summary>The slots the panel shows, in order: the three numbered ones.</summary>
    protected virtual int[] Slots => [1, 2, 3];

    protected SlotPanel()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        var template = View.GetNode("Bg/SlotRow");
        var parent = View.GetNode("Bg/Slots");
        slotRows = [.. Slots.Select(slot =>
        {
            var row = Node.Instantiate(template, parent);
            row.name = slot == SaveSlots.Previous ? "Previous" : slot.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<Button>()!.onClick.AddListener(() => OnClickSlot(slot));
            row.SetActive(true);
            return row;
        })];
        ShowSlots();
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", CloseSelf),
        // The hidden row: each slot's row cloned from it is bound as it is made (Awake).
        ("SlotRow", Unbound));

    /// <summary>Esc closes the panel, when it is on top, and the level under it does not see that press.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) CloseSelf();
    }

    /// <summary>A click on the row of <paramref name="slot"/>, one of <see cref="Slots"/>.</summary>
    protected abstract void OnClickSlot(int slot);

    protected abstract void CloseSelf();

    private void ShowSlots()
    {
        for (var i = 0; i < slotRows.Length; i++) SlotRowView.Show(slotRows[i], Slots[i], SaveSlots.Read(Slots[i]));
    }
}
