/*
 * Boots the game with the level screen's template broken or missing and checks that the player
 * gets an error panel instead of a dead end. The overlay swaps that one resource, Start triggers
 * the load, and Label reads what the panel says about the file and the reason.
 */
using QOR.Engine;
using QOR.View;

namespace QOR.Game.Tests.Ui;

/// <summary>A window whose view template does not load: the shipped assets with that one file replaced or taken away.</summary>
public sealed class BrokenViewTests
{
    private const string Workstation = "UIRoot(Clone)/Workstation";

    /// <summary>
    /// The first row is valid JSON with a component type nobody knows. The second passes null,
    /// which makes the overlay hide the file altogether.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "PanelFight", "components": [{"type": "NoSuchComponent"}] }""", "unknown component type \"NoSuchComponent\"")]
    [InlineData(null, "file not found")]
    public void The_error_panel_names_the_file_and_the_reason_and_Esc_goes_back_to_the_start_screen(string? template, string reason)
    {
        using var game = new GameFixture(overlay: new Dictionary<string, string?> { ["Resources/UI/View/PanelFight.json"] = template }).Boot();
        var host = game.Host;
        host.StepFrames(2, 0.02f);

        host.Click(Workstation + "/PanelStart(Clone)/Menu/StartButton");
        host.StepSeconds(3f, 0.02f);

        Assert.Equal("文件：Resources/UI/View/PanelFight.json", Label(host, "Bg/File"));
        Assert.Contains(reason, Label(host, "Bg/Reason"));
        Assert.True(host.FindNode(Workstation + "/PanelError(Clone)")!.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.StepFrames(2, 0.02f);
        // Esc must remove the panel and not just hide it, and the start screen must be active
        // again so the player can go on.
        Assert.Null(host.FindNode(Workstation + "/PanelError(Clone)"));
        Assert.True(host.FindNode(Workstation + "/PanelStart(Clone)")!.ActiveInHierarchy);
    }

    private static string Label(HeadlessHost host, string path) =>
        host.FindNode(Workstation + "/PanelError(Clone)/" + path)!.GetComponent<Text>()!.text;
}
