/*
 * Checks how routines wait, resume and end in a world driven one frame at a time. Run attaches a
 * Host to a new node and starts the given iterator on it; the tests then advance the world with
 * Frames and compare frame numbers, step counts, log lines and Routines.Count. A routine's first
 * step runs inside StartRoutine, before the next frame, and the expected numbers build on that.
 */
namespace QOR.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Host : Component;

    private static Host Run(Func<IEnumerator<Wait>> steps)
    {
        var host = new Node("H").AddComponent<Host>();
        host.StartRoutine(steps());
        return host;
    }

    [Fact]
    public void Seconds_wait_of_0_2_at_0_02_per_frame_resumes_on_the_tenth_frame_after_it_began()
    {
        var resumedAt = -1;
        var started = -1;
        IEnumerator<Wait> Steps()
        {
            // Three frames have passed, so this records 3; at 0.02 s a frame, 0.2 s takes ten
            // frames and the routine resumes at 13.
            started = Time.frameCount;
            yield return Wait.Seconds(0.2f);
            resumedAt = Time.frameCount;
        }
        _t.Frames(3);
        Run(Steps);
        _t.Frames(20);
        Assert.Equal(10, resumedAt - started);
    }

    [Fact]
    public void Frame_until_and_task_waits_resume_on_the_frame_after_they_are_satisfied()
    {
        var log = new List<string>();
        var flag = false;
        var task = new TaskCompletionSource();
        IEnumerator<Wait> Steps()
        {
            log.Add("begin " + Time.frameCount);
            yield return Wait.Frame;
            log.Add("frame " + Time.frameCount);
            yield return Wait.Until(() => flag);
            log.Add("until " + Time.frameCount);
            yield return Wait.ForTask(task.Task);
            log.Add("task " + Time.frameCount);
        }
        Run(Steps);
        _t.Frames(3);
        // Set between frames 3 and 4, so the condition is first met in frame 4; the task completes
        // after that frame and the routine resumes in frame 5.
        flag = true;
        _t.Frames(1);
        task.SetResult();
        _t.Frames(2);
        Assert.Equal(["begin 0", "frame 1", "until 4", "task 5"], log);
        Assert.Equal(0, _t.World.Routines.Count);
    }

    [Fact]
    public void Routines_end_with_their_node_hidden_or_destroyed()
    {
        var steps = 0;
        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                steps++;
                yield return Wait.Frame;
            }
        }
        var hidden = Run(Forever);
        var destroyed = Run(Forever);
        _t.Frames(1);
        hidden.Node.SetActive(false);
        Node.Destroy(destroyed.Node);
        _t.Frames(1);
        // Taken after a frame with one node hidden and the other destroyed; later growth would
        // mean that showing the node again had revived its routine.
        var after = steps;
        hidden.Node.SetActive(true);
        _t.Frames(3);
        Assert.Equal(after, steps);
        Assert.Equal(0, _t.World.Routines.Count);
    }

    [Fact]
    public void A_routine_whose_step_or_condition_throws_ends_with_one_log_line_and_others_go_on()
    {
        var good = 0;
        IEnumerator<Wait> Bad()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken step");
        }
        IEnumerator<Wait> Good()
        {
            while (true)
            {
                good++;
                yield return Wait.Frame;
            }
        }
        IEnumerator<Wait> BadCondition()
        {
            yield return Wait.Until(() => throw new FormatException("broken condition"));
        }
        Run(Bad);
        Run(BadCondition);
        Run(Good);
        _t.Frames(4);
        // One step at the start and one in each of four frames make 5.
        Assert.Equal(5, good);
        Assert.Equal(1, _t.World.Routines.Count);
        // Sorted, so the test does not depend on which routine fails first.
        Assert.Equal(["Host routine: FormatException: broken condition", "Host routine: InvalidOperationException: broken step"], _t.Log.Lines.Order());
    }
}
