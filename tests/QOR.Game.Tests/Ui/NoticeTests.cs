/*
 * Follows one notice through its life on a running game: shown, replaced, fading and gone. Time is
 * advanced in small steps, and the waits add up, so changing one of them shifts the moments
 * checked after it.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

public class NoticeTests
{
    private const string Path = "UIRoot(Clone)/Noticestation/Notice";

    [Fact]
    public void A_notice_shows_over_the_windows_fades_and_is_gone_and_a_new_one_replaces_the_old()
    {
        using var game = new GameFixture().Boot();
        var host = game.Host;

        Notice.Show(GameTexts.SaveFailed + "磁盘已满");
        host.StepSeconds(1f, 0.02f);
        Assert.Equal(GameTexts.SaveFailed + "磁盘已满", Notice.CurrentText);
        var notice = host.FindNode(Path)!;
        var rect = host.World.Ui.ScreenRectOf(notice);
        // The ray goes through the middle of the notice. It may hit nothing or a window
        // underneath, but not the notice or a child of it, or the notice would block clicks.
        var hit = host.World.Ui.Raycast(new System.Numerics.Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        Assert.False(hit != null && (hit == notice || hit.IsDescendantOf(notice)), "the notice took a click");

        Notice.Show("存档已恢复");
        // The first notice began three seconds ago and the second two. The second must still be
        // there with its own text, and be the one living node of that name.
        host.StepSeconds(2f, 0.02f);
        Assert.Single(host.FindNode("UIRoot(Clone)/Noticestation")!.Children, c => c.name == "Notice" && c.IsAlive);
        Assert.Equal("存档已恢复", Notice.CurrentText);

        host.StepSeconds(0.7f, 0.02f);
        var fading = host.FindNode(Path + "/Text")!.GetComponent<Text>()!;
        // At 2.7 seconds the text is partly transparent. The bounds leave out 0 and 1, so neither
        // a notice that has not begun to fade nor one already invisible would pass.
        Assert.InRange(fading.color.a, 0.01f, 0.99f);

        host.StepSeconds(0.5f, 0.02f);
        Assert.Null(Notice.Current);
    }
}
