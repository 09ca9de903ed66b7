using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.View;

/// <summary>
/// Takes back the last edits (placing, clearing, marks, opening a level) with Ctrl+Z, or Z alone; the editor, a scene
/// without windows, also runs the keyboard focus here.
/// </summary>
public partial class CheckpointMap
{
    private readonly EditHistory history = new();

    public int UndoCount => history.Count;

    private void RecordEdit() =>
        history.Record(new Checkpoint { name = checkpointName, baseMap = baseMap, startIndex = startIndex, endIndex = endIndex, gridInfo = gridInfo });

    protected override void Update()
    {
        KeyboardFocus.Update();
        if (ActionMap.IsPressed(GameAction.EditorUndo)) Undo();
    }

    /// <summary>Puts the grid and its marks back as they were before the last edit; nothing to take back says so.</summary>
    public void Undo()
    {
        var before = history.TakeLast();
        if (before == null)
        {
            ShowStatus(GameTexts.EditorNothingToUndo, true);
            return;
        }
        Apply(before);
        ShowStatus(GameTexts.EditorUndone, true);
    }
}
