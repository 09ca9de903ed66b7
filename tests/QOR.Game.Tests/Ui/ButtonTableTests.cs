using QOR.Engine;
using QOR.Game.Tests.Assets;
using QOR.Game.Tests.Screens;
using QOR.View;

namespace QOR.Game.Tests.Ui;

public class ButtonTableTests
{
    [Fact]
    public void Every_button_of_every_window_template_has_one_entry_in_its_window_s_table_and_every_entry_a_button()
    {
        using var game = new ScreenGame(null);
        game.EnterTower();
        var windows = Directory.EnumerateFiles(Path.Combine(RepoFiles.Resources, "UI", "View"), "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order().ToList();
        var faults = new List<string>();
        var buttonCount = 0;

        foreach (var window in windows)
        {
            var table = TableOf(window);
            var buttons = ButtonPaths(game.Host.World.Resources.LoadTemplate("UI/View/" + window)!, "").ToList();
            buttonCount += buttons.Count;
            foreach (var button in buttons)
            {
                var naming = table.Count(entry => Names(entry, button));
                if (naming != 1) faults.Add($"{window}: {naming} entries name the button {button}");
            }
            faults.AddRange(table.Where(entry => !buttons.Any(b => Names(entry, b))).Select(e => $"{window}: \"{e}\" names no button"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains(nameof(PanelSettings), windows);
        Assert.True(buttonCount > 40, $"only {buttonCount} buttons in {windows.Count} templates");
    }

    // Opens the window of the template's class, so that its own code binds its view and builds its table.
    private static List<string> TableOf(string window)
    {
        var type = typeof(BaseWindow).Assembly.GetTypes().Single(t => t.Name == window && t.IsSubclassOf(typeof(BaseWindow)));
        var open = typeof(WindowManager).GetMethod(nameof(WindowManager.Open))!.MakeGenericMethod(type);
        var opened = (BaseWindow)open.Invoke(WindowManager.Instance, [false])!;
        return [.. opened.ButtonTable.Entries.Select(e => e.Button)];
    }

    // Every node with a button under the template's root, switched off or not, by its path under the root.
    private static IEnumerable<string> ButtonPaths(Node node, string path)
    {
        foreach (var child in node.Children)
        {
            var childPath = path.Length == 0 ? child.name : path + "/" + child.name;
            if (child.GetComponent<Button>() != null) yield return childPath;
            foreach (var below in ButtonPaths(child, childPath)) yield return below;
        }
    }

    // An entry names a button by its name or by the end of its path.
    private static bool Names(string entry, string path) =>
        path == entry || path.EndsWith("/" + entry, StringComparison.Ordinal);
}
