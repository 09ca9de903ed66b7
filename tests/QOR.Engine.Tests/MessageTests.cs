/*
 * Checks that messages addressed by node name and method name are queued by Send and delivered
 * when the next frame runs. A receiver records each call with the frame number, which shows when
 * delivery happened. Messages that can't be delivered, or whose method throws, end as log lines
 * and not as exceptions to the sender.
 */
namespace QOR.Engine.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    public sealed class Receiver : Component
    {
        public List<string> got = new();

        public void LoginCallback(string json) => got.Add($"{Time.frameCount}:{json}");

        public void Fails(string _) => throw new FormatException("bad json");

        /// <summary>
        /// Has the name a message asks for but not the single string parameter, so it must count as
        /// missing.
        /// </summary>
        public void TwoArguments(string a, string b) => got.Add(a + b);
    }

    [Fact]
    public async Task A_message_from_another_thread_reaches_every_component_of_the_active_node_at_the_next_frame()
    {
        var node = new Node("KivUtilCallback");
        var first = node.AddComponent<Receiver>();
        var second = node.AddComponent<Receiver>();
        _t.Frames(1);

        await Task.Run(() => _t.World.Messages.Send("KivUtilCallback", "LoginCallback", "{\"ok\":1}"));
        // Still empty although Send has returned: delivery waits for the frame. One frame ran
        // before, so the text received starts with "2:".
        Assert.Empty(first.got);
        _t.Frames(1);

        Assert.Equal(["2:{\"ok\":1}"], first.got);
        Assert.Equal(["2:{\"ok\":1}"], second.got);
        Assert.Empty(_t.Log.Lines);
    }

    [Fact]
    public void Missing_nodes_missing_methods_and_failing_methods_each_write_one_log_line()
    {
        new Node("KivUtilCallback").AddComponent<Receiver>();
        var hidden = new Node("Hidden");
        hidden.AddComponent<Receiver>();
        hidden.SetActive(false);
        var messages = _t.World.Messages;
        // One message for each way to fail: unknown node, inactive node, unknown method, wrong
        // parameters, throwing method. An inactive node is reported just like an absent one, and
        // the lines keep the order of sending.
        messages.Send("Nobody", "LoginCallback", "x");
        messages.Send("Hidden", "LoginCallback", "x");
        messages.Send("KivUtilCallback", "Logout", "x");
        messages.Send("KivUtilCallback", "TwoArguments", "x");
        messages.Send("KivUtilCallback", "Fails", "x");
        _t.Frames(1);

        Assert.Equal(
            [
                "Message LoginCallback not delivered: no active node \"Nobody\".",
                "Message LoginCallback not delivered: no active node \"Hidden\".",
                "Message Logout not delivered: node \"KivUtilCallback\" has no method Logout(string).",
                "Message TwoArguments not delivered: node \"KivUtilCallback\" has no method TwoArguments(string).",
                "Receiver.Fails on \"KivUtilCallback\": FormatException: bad json",
            ],
            _t.Log.Lines);
    }
}
