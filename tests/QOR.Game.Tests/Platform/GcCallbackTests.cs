/*
 * Checks the receiver that turns named text messages from the platform into calls to stored
 * callbacks. GcCallback.Handler() finds or creates it on a node with a fixed name; a test puts a
 * delegate in one of its slots and then uses Send, which passes a method name and a JSON text
 * through the host's message channel. The tests cover the fields each answer hands on, empty
 * slots, unreadable arguments and how the receiver is looked up. A host has to exist before
 * Handler() is called, since the node is placed in that host's scenes.
 */
using Kiv.Util;
using Kiv.Util.Vo;
using QOR.Engine;

namespace QOR.Game.Tests.Platform;

public class GcCallbackTests
{
    /// <summary>
    /// Has to match the node name the receiver is looked up by. The constant hides the engine type
    /// of the same name inside this class, which is why that type is written with its namespace
    /// below.
    /// </summary>
    private const string Node = "KivUtilCallback";

    [Fact]
    public void An_empty_save_score_answer_hands_on_the_record_defaults()
    {
        using var host = new HeadlessHost();
        var seen = new List<(string?, string?)>();
        GcCallback.Handler()!.SaveRankHandler = (status, info) => seen.Add((status, info));

        Send(host, "OnSaveScore", "{}");

        // Neither key is in the message, so status "0" and an empty info come from the record's
        // own defaults.
        Assert.Equal([("0", "")], seen);
    }

    [Fact]
    public void Start_up_answers_hand_on_the_language_and_drop_the_number()
    {
        using var host = new HeadlessHost();
        var languages = new List<string?>();
        GcCallback.Handler()!.initOver = languages.Add;

        Send(host, "OnInitOver", """{"num":2,"language":"zh-cn"}""");

        Assert.Equal(["zh-cn"], languages);
    }

    [Fact]
    public void Messages_to_empty_slots_change_nothing_and_log_nothing()
    {
        using var host = new HeadlessHost();
        // Creates the receiver without filling a slot, so the messages below do have a target and
        // the empty log is not due to a missing node.
        GcCallback.Handler();

        foreach (var method in new[] { "OnInitOver", "OnLogin", "OnRankShow", "OnSaveScore", "OnSaveScoreFloat", "OnChallenge" })
            Send(host, method, """{"language":"zh-cn"}""");

        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void A_login_answer_ignores_extra_keys_and_hands_on_the_whole_record()
    {
        using var host = new HeadlessHost();
        LoginVo? seen = null;
        GcCallback.Handler()!.LoginHandler = vo => seen = vo;

        // The key "openid" comes last and differs only in case. Were names matched without regard
        // to case, "other" could replace "p-42".
        Send(host, "OnLogin", """{"openID":"p-42","nickname":"x","openid":"other"}""");

        Assert.Equal("p-42", seen!.openID);
    }

    [Fact]
    public void Challenge_ignores_its_argument_and_a_stored_callback_answers_every_later_message()
    {
        using var host = new HeadlessHost();
        var challenges = 0;
        var ranks = new List<string?>();
        var receiver = GcCallback.Handler()!;
        receiver.ChallengeHangdler = () => challenges++;
        receiver.ShowRankHandler = ranks.Add;

        // The argument is not JSON, yet the callback runs, so this message is not parsed the way
        // the others are.
        Send(host, "OnChallenge", "whatever text");
        Send(host, "OnRankShow", """{"name":"RankQOR"}""");
        Send(host, "OnRankShow", """{"name":"RankQOR"}""");

        Assert.Equal(1, challenges);
        Assert.Equal(["RankQOR", "RankQOR"], ranks);
    }

    [Fact]
    public void A_decimal_score_answer_passes_status_then_info()
    {
        using var host = new HeadlessHost();
        var seen = new List<(string?, string?)>();
        GcCallback.Handler()!.SaveRankFloathandler = (status, info) => seen.Add((status, info));

        Send(host, "OnSaveScoreFloat", """{"status":"1","info":"ok"}""");

        Assert.Equal([("1", "ok")], seen);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("""{"openID":5}""")]
    [InlineData("")]
    public void An_argument_that_is_not_a_matching_JSON_object_is_logged_and_changes_nothing(string argument)
    {
        using var host = new HeadlessHost();
        var logins = new List<LoginVo>();
        // Kept in a variable because converting logins.Add again would create another delegate,
        // and Assert.Same below compares references.
        onLoginHandler handler = logins.Add;
        var receiver = GcCallback.Handler()!;
        receiver.LoginHandler = handler;

        Send(host, "OnLogin", argument);

        Assert.Empty(logins);
        Assert.Single(host.Log.Lines, l => l.StartsWith("GcCallback.OnLogin: ", StringComparison.Ordinal));
        Assert.Same(handler, receiver.LoginHandler);
        // A valid message after the bad one shows that the receiver still works and that its slot
        // was not emptied.
        Send(host, "OnLogin", """{"openID":"p"}""");
        Assert.Single(logins);
    }

    [Fact]
    public void A_receiver_already_in_the_scene_is_used_and_no_second_node_is_made()
    {
        using var host = new HeadlessHost();
        // Placed by hand in the active scene. A receiver made by Handler() would be among the
        // persistent roots, so looking in both places shows that none was added.
        var placed = new QOR.Engine.Node(Node).AddComponent<GcCallback>();

        var found = GcCallback.Handler();

        Assert.Same(placed, found);
        Assert.DoesNotContain(host.World.Scenes.Persistent.Roots, r => r.name == Node);
        Assert.Single(host.World.Scenes.ActiveScene.Roots, r => r.name == Node);
    }

    [Fact]
    public void A_node_of_that_name_without_a_receiver_yields_none_and_a_destroyed_receiver_is_looked_up_again()
    {
        using var host = new HeadlessHost();
        var bare = new QOR.Engine.Node(Node);

        // A node that has the name but lacks the component gives null; the component is not added
        // to it.
        Assert.Null(GcCallback.Handler());

        // The frame after Destroy lets the removal take effect before the next lookup, which then
        // creates a receiver in the persistent scene.
        QOR.Engine.Node.Destroy(bare);
        host.StepFrames(1);
        var made = GcCallback.Handler();
        Assert.NotNull(made);
        Assert.Same(made, GcCallback.Instance);
        Assert.Contains(host.World.Scenes.Persistent.Roots, r => r.name == Node);
    }

    /// <summary>
    /// Steps one frame after sending, so a message that is delivered with the next frame has
    /// arrived before the asserts run.
    /// </summary>
    private static void Send(HeadlessHost host, string method, string argument)
    {
        host.World.Messages.Send(Node, method, argument);
        host.StepFrames(1);
    }
}
