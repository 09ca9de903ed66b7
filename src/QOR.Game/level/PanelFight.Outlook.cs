using QOR;
using QOR.Controls;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.Solving;
using QOR.View;

/// <summary>
/// The run's outlook under the tip log: once play has rested after an action, the climb search runs in the background
/// on the state of play and the line says "可以通关", "已无法通关" with the undos back to the latest state that has a
/// route (one press of its button or U makes them), or "计算中…" with the states seen so far (or, past the search's
/// limit, that it cannot tell). The next action cancels
/// the search. Classic mode shows none of it and searches nothing.
/// </summary>
public partial class PanelFight
{
    /// <summary>How long play rests before the search starts, so that taps in a row start one search.</summary>
    public const float OutlookSettleSeconds = 0.15f;

    // The progress is written again at most this often: a changed line draws the whole frame again.
    private const float ProgressSeconds = 0.5f;

    // The tip log gives up the outlook's height at its bottom.
    private const float OutlookHeight = 100;

    private static readonly Color ClimbableColor = Color.FromBytes(0x7C, 0xE0, 0x8A);
    private static readonly Color LostColor = Color.FromBytes(0xFF, 0x4D, 0x4D);
    private static readonly Color ThinkingColor = Color.FromBytes(0xE8, 0xE0, 0xF0);

    private readonly OutlookWork outlook = new();
    private PlayState? outlookSeen;
    private float outlookRest;
    private long shownStates = long.MinValue;
    private OutlookAnswer? shownAnswer;
    private float progressShownFor;

    /// <summary>The outlook's answer for the state of play, or null while it is being worked out.</summary>
    public OutlookAnswer? Outlook => outlook.Answer;

    private Node OutlookBox => View.GetNode("Bottom/Tip/Outlook");

    private void UpdateOutlook(float deltaTime)
    {
        if (ClassicMode.IsOn)
        {
            outlook.Cancel();
            return;
        }
        FollowPlayForOutlook(!maskPro.ActiveSelf && TopWindow.Is(transform) ? deltaTime : 0);
        if (outlook.For == null && outlookRest >= OutlookSettleSeconds)
            outlook.Start(Controller.Rules, Controller.State, Controller.undoHistory.PutBackStates(Controller.State));
        ShowOutlook(deltaTime);
        if (ActionMap.IsPressed(GameAction.UndoToRoute)) OnClickUndoToRouteBtn();
    }

    // A new state of play (not a refused tap, which holds the same play) cancels the search for the one before;
    // play rests only while the level is free (no walk, no window over it).
    private void FollowPlayForOutlook(float restedFor)
    {
        var now = Controller.State;
        if (ReferenceEquals(now, outlookSeen) || outlookSeen is { } seen && seen.ShopOpen == now.ShopOpen && seen.SamePlay(now))
        {
            outlookSeen = now;
            outlookRest += restedFor;
            return;
        }
        outlookSeen = now;
        outlookRest = 0;
        outlook.Cancel();
    }

    // The line is written again only when what it says changes, and the progress at most every half second, so a
    // resting level allocates nothing and a search leaves most frames undrawn.
    private void ShowOutlook(float deltaTime)
    {
        var answer = Outlook;
        var states = answer == null ? outlook.Watch?.States ?? 0 : -1;
        progressShownFor += deltaTime;
        var sameProgress = states / 1000 == shownStates / 1000 || answer == null && shownAnswer == null && progressShownFor < ProgressSeconds;
        if (answer == shownAnswer && sameProgress) return;
        (shownAnswer, shownStates, progressShownFor) = (answer, states, 0);
        var text = OutlookBox.GetNode<Text>("Text");
        (text.text, text.color) = answer switch
        {
            null => (Thinking(states), ThinkingColor),
            { Climbable: true } => (GameTexts.OutlookClimbable, ClimbableColor),
            { Undecided: true } => (GameTexts.OutlookUndecided, ThinkingColor),
            { UndoCount: > 0 } => (GameTexts.Format(GameTexts.OutlookLostBack, answer.UndoCount), LostColor),
            _ => (GameTexts.OutlookLostForGood, LostColor),
        };
        OutlookBox.GetNode("UndoToRouteButton").SetActive(answer is { UndoCount: > 0 });
    }

    private static string Thinking(long states) => states switch
    {
        < 1000 => GameTexts.OutlookThinking,
        < 10000 => GameTexts.Format(GameTexts.OutlookThinkingStates, states),
        _ => GameTexts.Format(GameTexts.OutlookThinkingTenThousands, states / 10000.0),
    };

    private void OnClickUndoToRouteBtn()
    {
        if (Outlook is not { UndoCount: > 0 and var undos }) return;
        undoRequests += undos;
        Notice.Show(GameTexts.Format(GameTexts.UndoingToRoute, undos));
    }

    // Beside the outlook the tip log keeps its top edge and ends above it; in classic mode it has the whole panel.
    private void FitTipLogToOutlook(bool classic)
    {
        var log = View.GetNode("Bottom/Tip/TipScrollView");
        var height = classic ? 0 : OutlookHeight;
        log.SizeDelta = log.SizeDelta with { Y = -132 - height };
        log.AnchoredPosition = log.AnchoredPosition with { Y = -34 + height / 2 };
        OutlookBox.GetNode<Text>("UndoToRouteButton/Text").text = GameTexts.UndoToRouteButton;
        OutlookBox.GetNode<Text>("HintButton/Text").text = GameTexts.HintButton;
        OutlookBox.GetNode<Text>("PlanButton/Text").text = planSwitch ? GameTexts.PlanButtonOn : GameTexts.PlanButton;
        shownStates = long.MinValue;
    }
}
