using QOR.Rules;

namespace QOR.Solving;

/// <summary>What a plan of taps on the hero's level would leave, played by the rules on copies of the state:
/// the state after the taps up to the first one that would be refused (or lose the run, or lead off the level),
/// and that tap's place in the plan (−1 when every tap plays).</summary>
public sealed record PlanForecast(PlayState After, int FirstRefused)
{
    public static PlanForecast Of(TowerRules rules, PlayState from, IReadOnlyList<int> taps)
    {
        var state = from;
        for (var i = 0; i < taps.Count; i++)
        {
            if (state.Level != from.Level) return new(state, i);
            var outcome = PlayRules.Apply(rules, state, new TapCell(taps[i]));
            if (outcome.Events.Any(e => e is Refused or Defeated)) return new(state, i);
            state = outcome.State;
        }
        return new(state, -1);
    }
}
