namespace QOR.Rules;

/// <summary>A command's answer: the state after it and what happened, in order.</summary>
public readonly record struct PlayOutcome(PlayState State, IReadOnlyList<PlayEvent> Events);

/// <summary>
/// The one function of play: a state and a command give the next state and the events it caused. It reads nothing
/// but its arguments, so the same state and command always give the same answer.
/// </summary>
public static class PlayRules
{
    public static PlayOutcome Apply(TowerRules tower, PlayState state, PlayCommand command)
    {
        var events = new List<PlayEvent>();
        var start = state.LevelStart;
        var after = command switch
        {
            TapCell tap => Tap(tower, state with { ShopOpen = false }, tap.Cell, events),
            Step step => StepToward(tower, state with { ShopOpen = false }, step.Direction, events),
            BuyOffer buy => Buy(state, buy.Offer, events),
            RetryLevel => Retry(start, events),
            FlyTo fly => Fly(tower, state with { ShopOpen = false }, fly.Level, events),
            _ => throw new ArgumentException($"no rule for {command}", nameof(command)),
        };
        return new PlayOutcome(after.Level != state.Level || command is RetryLevel ? after.AsLevelStart() : after.StartedFrom(start), events);
    }

    /// <summary>
    /// Why a step in <paramref name="direction"/> would change nothing: the step rule's refusal, or
    /// <see cref="Refusal.NoWay"/> for a cell where the hero would stay with nothing happening; null when it does
    /// something (a step without strength does: it loses the run).
    /// </summary>
    public static Refused? StepRefusal(TowerRules tower, PlayState state, Direction direction)
    {
        var events = Apply(tower, state, new Step(direction)).Events;
        if (events.Count == 0) return new Refused(0, Refusal.NoWay, LevelGrid.Toward(state.Cell, direction));
        return events[0] as Refused;
    }

    private static PlayState Tap(TowerRules tower, PlayState state, int target, List<PlayEvent> events)
    {
        if (!LevelGrid.IsCell(target)) return Refuse(state, Refusal.NoCell, target, events);
        if (LevelRules.TapRefusal(tower, state.Layout, Visit(state), target) is { } refusal) return Refuse(state, refusal, target, events);
        if (Routes.Route(state.OpenCells, state.Cell, target) is not { } route) return Refuse(state, Refusal.Unreachable, target, events);
        events.Add(new WalkStarted(target, route));
        for (var i = 0; i < route.Length; i++)
        {
            if (state.Hero.Strength <= 0)
            {
                events.Add(new Defeated(i));
                break;
            }
            var level = state.Level;
            state = StepOnto(tower, state, route[i], i, events);
            // The route's cells belong to the level it was found on.
            if (state.Level != level) break;
        }
        return state;
    }

    private static PlayState StepToward(TowerRules tower, PlayState state, Direction direction, List<PlayEvent> events)
    {
        var target = LevelGrid.Toward(state.Cell, direction);
        if (target < 0 || !state.Content(target).Offered) return Refuse(state, Refusal.NotOffered, target, events);
        if (state.Hero.Strength > 0) return StepOnto(tower, state, target, 0, events);
        events.Add(new Defeated(0));
        return state;
    }

    private static PlayState StepOnto(TowerRules tower, PlayState state, int cell, int step, List<PlayEvent> events)
    {
        var v = Visit(state);
        var result = LevelRules.Enter(tower, state.Layout, ref v, cell, step, events);
        state = state with { Hero = v.Hero, Cell = v.Cell, Marks = v.Marks == state.Here ? state.Marks : state.Marks.SetItem(state.Level - 1, v.Marks) };
        return result switch
        {
            StepResult.Shop => state with { ShopOpen = true },
            StepResult.StairsUp when state.Level >= tower.TopLevel => Add(state, new AtTop(step), events),
            StepResult.StairsUp => ChangeLevel(state, state.Level + 1, cell, step, events),
            StepResult.StairsDown => ChangeLevel(state, state.Level - 1, cell, step, events),
            _ => state,
        };
    }

    // The hero stands on the other level's entry (going up) or exit (going down), then pays for the stairs.
    private static PlayState ChangeLevel(PlayState state, int to, int stairs, int step, List<PlayEvent> events)
    {
        var up = to > state.Level;
        if (to < 1 || to > state.LevelCount) return Refuse(state, Refusal.BadData, stairs, events, step);
        var layout = state.Layouts[to - 1];
        var arrival = up ? layout.StartIndex : layout.EndIndex;
        if (!LevelGrid.IsCell(arrival)) return Refuse(state, Refusal.BadData, stairs, events, step);
        events.Add(new ChangedLevel(step, state.Level, to));
        return state with { Level = to, Cell = arrival, Hero = state.Hero.Spend(up ? PlayCosts.ClimbUp : PlayCosts.ClimbDown), Reached = Math.Max(state.Reached, to) };
    }

    // The flyer costs no strength: the hero lands on the level's entry, as the stairs up would set him there.
    private static PlayState Fly(TowerRules tower, PlayState state, int to, List<PlayEvent> events)
    {
        if (!FloorFlyer.IsHeld(tower, state)) return Refuse(state, Refusal.NoFlyer, state.Cell, events);
        if (to < 1 || to > state.Reached || to == state.Level) return Refuse(state, Refusal.NotVisited, state.Cell, events);
        var arrival = state.Layouts[to - 1].StartIndex;
        if (!LevelGrid.IsCell(arrival)) return Refuse(state, Refusal.BadData, state.Cell, events);
        events.Add(new ChangedLevel(0, state.Level, to));
        return state with { Level = to, Cell = arrival };
    }

    private static PlayState Buy(PlayState state, ShopOffer offer, List<PlayEvent> events)
    {
        if (!state.ShopOpen) return Refuse(state, Refusal.ShopClosed, state.Cell, events);
        if (state.Hero.Gold < offer.Price) return Refuse(state, Refusal.NotEnoughGold, state.Cell, events);
        events.Add(new Bought(offer));
        return state with { Hero = state.Hero.AddGold(-offer.Price).Give(offer.Gain, offer.Amount) };
    }

    private static PlayState Retry(PlayState start, List<PlayEvent> events)
    {
        events.Add(new Retried());
        return start;
    }

    private static LevelVisit Visit(PlayState state) => new(state.Hero, state.Cell, state.Here);

    private static PlayState Add(PlayState state, PlayEvent e, List<PlayEvent> events)
    {
        events.Add(e);
        return state;
    }

    private static PlayState Refuse(PlayState state, Refusal reason, int cell, List<PlayEvent> events, int step = 0) =>
        Add(state, new Refused(step, reason, cell), events);
}
