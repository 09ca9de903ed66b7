using System.Numerics;
using QOR;
using QOR.Controls;
using QOR.Data;
using QOR.Engine;
using QOR.Rules;
using QOR.Solving;

/// <summary>
/// The plan: while Shift is held or the 计划 switch is on, taps on cells queue instead of walking. The queued taps are
/// numbered on their cells and the line above the level forecasts what the plan leaves (the hero's values and keys)
/// and its first step that would be refused, played by the rules on copies of the state. Enter runs it, each tap one
/// command as a player's tap (so undo takes it back tap by tap), up to that refused step; Esc or a right click drops
/// the last tap. Classic mode has no plan.
/// </summary>
public partial class PanelFight
{
    private readonly List<int> plan = new();
    private readonly List<Node> planMarks = new();
    private readonly Queue<int> planRun = new();
    private bool planSwitch;
    private PlayState? forecastFor;

    /// <summary>The planned taps, by cell index, in order.</summary>
    public IReadOnlyList<int> PlannedTaps => plan;

    /// <summary>What the plan leaves, or null without a plan.</summary>
    public PlanForecast? Forecast { get; private set; }

    /// <summary>True while taps go into the plan: a plan is of walks, so one-step play has none.</summary>
    public bool IsPlanning => !ClassicMode.IsOn && planRun.Count == 0 && Prefs.GetInt(PrefKeys.IsHaveAStarShoes, 1) == 1
        && (planSwitch || ActionMap.IsHeld(GameAction.Plan));

    /// <summary>Queues a tap in the plan while planning; false when the tap is to be played.</summary>
    public bool TakePlanTap(int cell)
    {
        if (!IsPlanning) return false;
        plan.Add(cell);
        ShowPlan();
        return true;
    }

    /// <summary>Drops the plan's last tap.</summary>
    public void DropLastPlannedTap()
    {
        if (plan.Count == 0) return;
        plan.RemoveAt(plan.Count - 1);
        ShowPlan();
    }

    private void UpdatePlan()
    {
        if (ClassicMode.IsOn)
        {
            if (plan.Count > 0 || planRun.Count > 0) DropPlan();
            return;
        }
        PlayPlannedTaps();
        // Play changed under the plan (an undo, a retry): it is forecast again from there.
        if (plan.Count > 0 && !ReferenceEquals(forecastFor, Controller.State)) ShowPlan();
        if (plan.Count == 0 || maskPro.ActiveSelf || !TopWindow.Is(transform)) return;
        if (ActionMap.TakePress(GameAction.Back)) DropLastPlannedTap();
        else if (ActionMap.TakePress(GameAction.Confirm)) RunPlan();
    }

    private void RunPlan()
    {
        var playable = Forecast is { FirstRefused: >= 0 } f ? f.FirstRefused : plan.Count;
        foreach (var cell in plan.Take(playable)) planRun.Enqueue(cell);
        DropPlan();
    }

    // The next planned tap is played once the level is free again (the walk over, the battle or shop closed).
    private void PlayPlannedTaps()
    {
        if (planRun.Count == 0 || maskPro.ActiveSelf || !TopWindow.Is(transform) || undoRequests > 0) return;
        Controller.PlayPlannedTap(planRun.Dequeue());
    }

    // Leaving the level drops the plan and the taps still to play.
    private void ForgetPlan()
    {
        planRun.Clear();
        plan.Clear();
        Forecast = null;
    }

    // The aids' marks belong to the view let go of.
    private void ForgetAidViews()
    {
        planMarks.Clear();
        HintedCell = -1;
        floorFor = null;
    }

    private void DropPlan()
    {
        plan.Clear();
        ShowPlan();
    }

    private void OnClickPlanBtn()
    {
        planSwitch = !planSwitch;
        OutlookBox.GetNode<Text>("PlanButton/Text").text = planSwitch ? GameTexts.PlanButtonOn : GameTexts.PlanButton;
    }

    // The numbered marks and the forecast line; without a plan the line is the floor summary's again.
    private void ShowPlan()
    {
        forecastFor = Controller.State;
        Forecast = plan.Count == 0 ? null : PlanForecast.Of(Controller.Rules, Controller.State, plan);
        var template = View.GetNode("Center/Plan/Step");
        for (var i = planMarks.Count; i < plan.Count; i++) planMarks.Add(Node.Instantiate(template, template.Parent!));
        for (var i = 0; i < planMarks.Count; i++) ShowPlanMark(planMarks[i], i < plan.Count ? plan[i] : -1, i);
        if (Forecast is not { } f)
        {
            floorFor = null;
            return;
        }
        var h = f.After.Hero;
        var playable = f.FirstRefused >= 0 ? f.FirstRefused : plan.Count;
        View.GetNode<Text>("Center/FloorLine").text = GameTexts.Format(GameTexts.PlanForecast, playable, h.Hp, h.Attack, h.Defend, h.Gold, h.Strength, h.Yellow, h.Blue, h.Red)
            + (f.FirstRefused >= 0 ? GameTexts.Format(GameTexts.PlanRefused, f.FirstRefused + 1) : "");
    }

    // A mark sits in its cell's top-left quarter, so the cell's own picture still shows.
    private static void ShowPlanMark(Node mark, int cell, int index)
    {
        mark.SetActive(cell >= 0);
        if (cell < 0) return;
        mark.AnchoredPosition = new Vector2((LevelGrid.Column(cell) - 0.75f) * 88, -(LevelGrid.Row(cell) - 0.75f) * 88);
        mark.GetNode<Text>("Text").text = GameTexts.Format("{0}", index + 1);
    }
}
