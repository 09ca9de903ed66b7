using System.Numerics;
using QOR;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.Tool;
using QOR.View;

/// <summary>
/// The level screen's preview of a tap: while the pointer rests on a cell, the level is ready for a tap (the mask is
/// down, no window covers it), small marks show the route the walk would take and a label at the target says what
/// it would cost, in red when that would end the run, or why the tap would be refused. It asks the level controller
/// once each time the cell under the pointer changes or the level becomes ready again, never every frame. The level
/// counts as ready once it has been so for <see cref="SettleSeconds"/>, and not while the keys walk the hero, so
/// steps in a row do not flash it. Classic mode shows no preview.
/// </summary>
public sealed class HoverPreview : Component
{
    public const float SettleSeconds = 0.1f;

    // A cost that would end the run is drawn in red; the rest of the label keeps the template's colour.
    private const string RunEndingTag = "<color=#FF4D4D>{0}</color>";

    /// <summary>The level screen's view, its cell container and its input mask.</summary>
    public Node view = null!;
    public Node cells = null!;
    public Node mask = null!;

    private readonly List<Node> marks = new();
    private Node markTemplate = null!;
    private Node label = null!;
    private Text labelText = null!;
    private float labelHeight;
    private Vector2 cellSize;
    private Vector2 pointerSeenAt = new(float.NaN);
    private bool wasReady;
    private float readyFor;
    private int hoveredCell = -1;
    private PlayState? answeredFor;

    /// <summary>The answer on show, or <see cref="TapPreview.Nothing"/>.</summary>
    public TapPreview Shown { get; private set; } = TapPreview.Nothing;

    /// <summary>How many questions the preview has asked the level controller.</summary>
    public int Questions { get; private set; }

    protected override void Awake()
    {
        markTemplate = Node.GetNode("Mark");
        label = Node.GetNode("Label");
        labelText = label.GetNode<Text>("Text");
        labelHeight = label.SizeDelta.Y;
        cellSize = cells.GetRequiredComponent<GridLayout>().cellSize;
    }

    // Due when the pointer has rested long enough for the preview; after that it follows the pointer (input) and play.
    public override double SecondsUntilDue =>
        readyFor > 0 && readyFor < SettleSeconds ? SettleSeconds - readyFor : double.PositiveInfinity;

    protected override void Update()
    {
        readyFor = IsReady() ? readyFor + Time.deltaTime : 0;
        var ready = readyFor >= SettleSeconds;
        var pointer = World.Current.Input.PointerPosition;
        // Play that changed under a still pointer (an undo, a retry) is asked about again.
        var readied = ready && (!wasReady || !ReferenceEquals(FightContorl.Instance.State, answeredFor));
        if (ready == wasReady && !readied && (!ready || pointer == pointerSeenAt)) return;
        wasReady = ready;
        pointerSeenAt = pointer;
        var cell = ready ? CellUnder(pointer) : -1;
        if (cell == hoveredCell && !readied) return;
        hoveredCell = cell;
        Show(cell < 0 ? TapPreview.Nothing : Ask(cell));
    }

    private bool IsReady() =>
        !ClassicMode.IsOn && !mask.ActiveSelf && FightContorl.Instance.isShowUserMove && WindowManager.Instance.Get<PanelFight>() is { IsKeyWalking: false } && TopWindow.Is(view);

    private TapPreview Ask(int cell)
    {
        Questions++;
        answeredFor = FightContorl.Instance.State;
        return FightContorl.Instance.PreviewTap(cell);
    }

    private int CellUnder(Vector2 pointer)
    {
        for (var n = World.Current.Ui.Raycast(pointer); n != null; n = n.Parent)
            if (n.GetComponent<GridPro>() is { } cell) return n.Parent == cells ? cell.gridIndex : -1;
        return -1;
    }

    private void Show(TapPreview preview)
    {
        Shown = preview;
        var route = preview.Outcome == TapOutcome.Walk ? preview.Route : [];
        for (var i = 0; i < Math.Max(route.Count, marks.Count); i++) ShowMark(i, i < route.Count - 1 ? route[i] : null);
        var text = LabelText(preview);
        label.SetActive(text.Length > 0);
        if (text.Length == 0) return;
        labelText.text = text;
        FitLabel();
        PlaceLabel(hoveredCell);
    }

    private static string LabelText(TapPreview preview) => preview.Outcome switch
    {
        TapOutcome.Refused => preview.Reason,
        TapOutcome.Unreachable => GameTexts.Unreachable,
        TapOutcome.Walk when preview.Loss is { } loss => StrengthText(preview) + "\n" + GameTexts.Format(GameTexts.PreviewLoss, loss),
        TapOutcome.Walk => StrengthText(preview),
        _ => "",
    };

    private static string StrengthText(TapPreview preview)
    {
        var cost = GameTexts.Format(GameTexts.PreviewStrength, preview.Strength);
        return preview.EndsRun ? string.Format(System.Globalization.CultureInfo.InvariantCulture, RunEndingTag, cost) : cost;
    }

    // The marks stand on the cells stepped through; the label stands at the target itself.
    private void ShowMark(int i, Point? cell)
    {
        if (i == marks.Count) marks.Add(Node.Instantiate(markTemplate, Node));
        var mark = marks[i];
        mark.SetActive(cell != null);
        if (cell is { } p) mark.AnchoredPosition = CentreOf(p.x, p.y);
    }

    // The box grows with its lines (two of them, or a larger drawn size in a small window) so none crosses its frame.
    private void FitLabel()
    {
        var margin = label.SizeDelta.Y - RectLayout.LocalRect(labelText.Node).height;
        label.SizeDelta = label.SizeDelta with { Y = MathF.Max(labelHeight, labelText.preferredHeight + margin) };
    }

    // Above the target, or below it on the top row, kept inside the grid's width.
    private void PlaceLabel(int cellIndex)
    {
        var columns = FightContorl.Instance.ColumnNum;
        var (row, column) = (cellIndex / columns + 1, cellIndex % columns + 1);
        var centre = CentreOf(row, column);
        var half = label.SizeDelta.X / 2;
        var x = Math.Clamp(centre.X, half, columns * cellSize.X - half);
        var above = row > 1;
        label.Pivot = new Vector2(0.5f, above ? 0 : 1);
        label.AnchoredPosition = new Vector2(x, centre.Y + (above ? 0.5f : -0.5f) * cellSize.Y);
    }

    private Vector2 CentreOf(int row, int column) => new((column - 0.5f) * cellSize.X, -(row - 0.5f) * cellSize.Y);
}
