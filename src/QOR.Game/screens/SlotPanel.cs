using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.View;

/// <summary>
/// What the save and load panels share: a row for each of the three slots, cloned from the view's hidden row and
/// showing what the slot holds, a close button, and Esc to close when the panel is on top.
/// </summary>
public abstract class SlotPanel : BaseWindow
{
    public Node[] slotRows = [];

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
        slotRows = new Node[SaveSlots.Count];
        for (var n = 1; n <= SaveSlots.Count; n++)
        {
            var slot = n;
            var row = Node.Instantiate(template, parent);
            row.name = slot.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<Button>()!.onClick.AddListener(() => OnClickSlot(slot));
            row.SetActive(true);
            slotRows[n - 1] = row;
        }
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

    /// <summary>A click on the row of <paramref name="slot"/>, 1 to 3.</summary>
    protected abstract void OnClickSlot(int slot);

    protected abstract void CloseSelf();

    private void ShowSlots()
    {
        for (var n = 1; n <= SaveSlots.Count; n++) SlotRowView.Show(slotRows[n - 1], n, SaveSlots.Read(n));
    }
}
