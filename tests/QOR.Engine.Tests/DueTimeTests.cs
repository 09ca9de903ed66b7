namespace QOR.Engine.Tests;

/// <summary>
/// How long a world can go without a frame, unless input comes: the nearest of its routines' waits and its
/// components' own figures; 0 while any work waits for the next frame; for ever when nothing has per-frame calls.
/// </summary>
public sealed class DueTimeTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Host : Component;

    private sealed class EveryFrame : Component
    {
        protected internal override void Update() { }
    }

    private sealed class Timed : Component
    {
        public double Due { get; set; } = 0.5;

        public override double SecondsUntilDue => Due;

        protected internal override void Update() { }
    }

    // A figure given by a component without per-frame calls is never asked for.
    private sealed class Pictured : Component
    {
        public override double SecondsUntilDue => 0;
    }

    [Fact]
    public void A_world_of_components_without_frame_calls_is_never_due()
    {
        new Node("P").AddComponent<Pictured>();
        _t.Frames(1);
        Assert.Equal(double.PositiveInfinity, _t.World.SecondsUntilDue());
    }

    [Fact]
    public void The_nearest_component_figure_counts_and_one_that_says_nothing_is_due_every_frame()
    {
        var (a, b) = (new Node("A").AddComponent<Timed>(), new Node("B").AddComponent<Timed>());
        b.Due = 0.3;
        _t.Frames(1);
        Assert.Equal(0.3, _t.World.SecondsUntilDue(), 6);
        b.Node.SetActive(false);
        Assert.Equal(0.5, _t.World.SecondsUntilDue(), 6);
        new Node("E").AddComponent<EveryFrame>();
        Assert.Equal(0, _t.World.SecondsUntilDue());
        _t.Frames(1);
        Assert.Equal(0, _t.World.SecondsUntilDue());
        GC.KeepAlive(a);
    }

    [Fact]
    public void A_routine_is_due_when_its_seconds_are_up_and_every_frame_while_it_waits_on_a_condition()
    {
        var flag = false;
        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1f);
            yield return Wait.Until(() => flag);
        }
        new Node("H").AddComponent<Host>().StartRoutine(Steps());
        _t.Frames(10);
        Assert.Equal(1 - 10 * _t.World.Time.deltaTime, _t.World.SecondsUntilDue(), 4);
        _t.Frames(50);
        Assert.Equal(0, _t.World.SecondsUntilDue());
        flag = true;
        _t.Frames(2);
        Assert.Equal(double.PositiveInfinity, _t.World.SecondsUntilDue());
    }

    [Fact]
    public void A_queued_message_makes_the_world_due_at_once()
    {
        _t.Frames(1);
        _t.World.Messages.Send("Nobody", "Hello", "");
        Assert.Equal(0, _t.World.SecondsUntilDue());
    }
}
