using QOR;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

// Usage: QOR.Game.PlayLoop <assets folder> <writable folder> <configuration document> battle|taps <cell>...
// Boots the game on the document, opens the level screen and plays until killed. "battle" steps right onto the
// monster beside the hero and prints "replaying" while the battle window replays it. "taps" taps the cells in turn,
// over and over, printing "acted" as each tap's command has been applied, then lets its walk and any battle end.
const float Frame = 0.02f;
using var host = new HeadlessHost(new HostOptions
{
    AssetsFolder = args[0],
    WritableFolder = args[1],
    KeepWritableFolder = true,
    Overlay = new Dictionary<string, string?>
    {
        ["StreamingAssets/zh-cn/qor.json"] = File.ReadAllText(args[2]),
        ["StreamingAssets/ads/units.json"] = null,
        ["StreamingAssets/ads/inventory.json"] = null,
    },
});
GameSetup.RegisterComponents();
host.Start(GameSetup.FirstScene);
host.RunUntil(() => host.World.Scenes.ActiveScene.Name == "Start", "the start scene", 2000, Frame);
WindowManager.Instance.CloseWindowBySceneType(ScenesType.Enter, true);
WindowManager.Instance.Open<PanelFight>(false);
host.StepSeconds(0.3f, Frame);
var level = FightContorl.Instance;

if (args[3] == "battle")
{
    level.OnClickDirection(0, 1);
    Console.WriteLine("replaying");
    Console.Out.Flush();
    while (true)
    {
        host.Step(Frame);
        Thread.Sleep(1);
    }
}

var cells = args[4..].Select(int.Parse).ToArray();
for (var i = 0; ; i++)
{
    level.OnClickGrid(cells[i % cells.Length]);
    Console.WriteLine("acted");
    Console.Out.Flush();
    host.RunUntil(() => Settled(), "the walk to end", 2000, Frame);
}

bool Settled()
{
    if (WindowManager.Instance.Get<Fight>() is { } fight && fight.IsVisible()) fight.OnSkipButtonClick();
    return !host.FindNode("UIRoot(Clone)/Workstation/PanelFight(Clone)/Mask")!.ActiveSelf && level.isShowUserMove;
}
