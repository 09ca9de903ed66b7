/*
 * Boots the game with PanelFight.json overlaid, presses the start button and checks the error
 * panel that appears in place of the fight window. An overlay value of null takes the file away,
 * while a string replaces its content. Both ways back, Esc and the button, must remove the panel
 * and leave the start screen active.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

/// <summary>A window whose view template does not load: the shipped assets with that one file replaced or taken away.</summary>
public sealed class BrokenViewTests
{
    private const string Workstation = "UIRoot(Clone)/Workstation";

    /// <summary>
    /// The first template is valid JSON, so it fails on its component type and the panel has a
    /// detail to show; a missing file gives a reason alone.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "PanelFight", "components": [{"type": "NoSuchComponent"}] }""", "原因：界面文件损坏，读不出来", "unknown component type \"NoSuchComponent\"")]
    [InlineData(null, "原因：找不到这个界面文件", null)]
    public void The_error_panel_names_the_file_and_the_reason_and_Esc_goes_back_to_the_start_screen(string? template, string reason, string? detail)
    {
        using var game = new GameFixture(overlay: new Dictionary<string, string?> { ["Resources/UI/View/PanelFight.json"] = template }).Boot();
        var host = game.Host;
        host.StepFrames(2, 0.02f);

        host.Click(Workstation + "/PanelStart(Clone)/Menu/StartButton");
        // Gives the game time to leave the start screen and try to open PanelFight, which is where
        // the load fails.
        host.StepSeconds(3f, 0.02f);

        Assert.Equal("文件：Resources/UI/View/PanelFight.json", Label(host, "Bg/File"));
        Assert.Equal(reason, Label(host, "Bg/Reason"));
        if (detail == null) Assert.Equal("", Label(host, "Bg/Detail"));
        else Assert.Matches("^详情：.*" + System.Text.RegularExpressions.Regex.Escape(detail), Label(host, "Bg/Detail"));
        Assert.True(host.FindNode(Workstation + "/PanelError(Clone)")!.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.StepFrames(2, 0.02f);
        Assert.Null(host.FindNode(Workstation + "/PanelError(Clone)"));
        Assert.True(host.FindNode(Workstation + "/PanelStart(Clone)")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_error_panels_back_button_goes_back_as_Esc_does()
    {
        using var game = new GameFixture(overlay: new Dictionary<string, string?> { ["Resources/UI/View/PanelFight.json"] = null }).Boot();
        var host = game.Host;
        host.StepFrames(2, 0.02f);
        host.Click(Workstation + "/PanelStart(Clone)/Menu/StartButton");
        host.StepSeconds(3f, 0.02f);

        host.Click(Workstation + "/PanelError(Clone)/Bg/BackButton");
        host.StepFrames(2, 0.02f);

        Assert.Null(host.FindNode(Workstation + "/PanelError(Clone)"));
        Assert.True(host.FindNode(Workstation + "/PanelStart(Clone)")!.ActiveInHierarchy);
    }

    private static string Label(HeadlessHost host, string path) =>
        host.FindNode(Workstation + "/PanelError(Clone)/" + path)!.GetComponent<Text>()!.text;
}
