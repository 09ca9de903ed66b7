using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using QOR.LevelCheck.Rules;
using QOR.LevelCheck.Solving;
using QOR.Rules;

namespace QOR.Benchmarks;

/// <summary>
/// The rules at play: the shipped tower's climb route (the one the game's replay test plays) applied command by
/// command with <see cref="PlayRules.Apply"/> from the initial state to the top. Times are per command, with the
/// commands a second beside them.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerSecond))]
public class RulesBenchmarks
{
    /// <summary>The route's taps and purchases; the set-up fails when the route file holds another number.</summary>
    private const int RouteCommands = 118;

    private TowerRules _rules = null!;
    private PlayState _start = null!;
    private PlayCommand[] _commands = [];

    [GlobalSetup]
    public void Setup()
    {
        var tower = TowerDocument.Load(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "zh-cn", "qor.json"));
        var route = RouteFile.Read(Path.Combine(AppContext.BaseDirectory, "route.json"));
        (_rules, _start, _commands) = (tower.Rules, tower.Start(), [.. route.Commands()]);
        if (_commands.Length != RouteCommands) throw new InvalidOperationException($"the route has {_commands.Length} commands, not {RouteCommands}");
        var top = Climb();
        if (top.Level != route.Levels[^1].Level || top.Hero != route.Final) throw new InvalidOperationException($"the route ends on level {top.Level} with {top.Hero}, not at the top");
    }

    [Benchmark(OperationsPerInvoke = RouteCommands)]
    public PlayState Climb()
    {
        var state = _start;
        foreach (var command in _commands) state = PlayRules.Apply(_rules, state, command).State;
        return state;
    }

    private sealed class PerSecond : ManualConfig
    {
        public PerSecond() => AddColumn(StatisticColumn.OperationsPerSecond);
    }
}
