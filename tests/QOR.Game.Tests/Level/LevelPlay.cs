using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.View;

namespace QOR.Game.Tests.Level;

/// <summary>
/// The game booted on a <see cref="Tower"/>, the start screen closed and the level screen opened as the start screen
/// opens it, its first move arrows shown. Cells are tapped and buttons pressed by node path, as a player's clicks.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    public const string View = "UIRoot(Clone)/Workstation/PanelFight(Clone)";
    public const float Frame = 0.02f;

    /// <summary>Boots on the tower (in <paramref name="folder"/> when given, as a restart would), then opens the level screen.</summary>
    public LevelPlay(Tower tower, Action? beforeOpen = null, string? folder = null)
    {
        Game = new GameFixture(folder, tower.Document()).Boot();
        Host.StepFrames(2, Frame);
        beforeOpen?.Invoke();
        WindowManager.Instance.CloseWindowBySceneType(ScenesType.Enter, true);
        WindowManager.Instance.Open<PanelFight>(false);
        Host.StepSeconds(0.24f, Frame);
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public PanelFight Screen => WindowManager.Instance.Get<PanelFight>()!;

    public FightContorl Level => FightContorl.Instance;

    public User Hero => UserInfo.Instance.GetCurrentUser();

    /// <summary>The hero's cell as (row, column).</summary>
    public (int, int) At => (Level.userPoint.x, Level.userPoint.y);

    public string Tips => Screen.tipText!.text;

    public bool Masked => Host.FindNode(View + "/Mask")!.ActiveSelf;

    public static string CellPath(int row, int column) => $"{View}/Center/Middle/{(row - 1) * 11 + column - 1}";

    public GridPro Cell(int row, int column) => Host.FindNode(CellPath(row, column))!.GetComponent<GridPro>()!;

    public void Tap(int row, int column) => Host.Click(CellPath(row, column) + "/Button");

    /// <summary>Presses a direction button ("Up", "Down", "Left", "Right").</summary>
    public void Press(string direction) => Host.Click(View + "/Pad/" + direction);

    public void Click(string pathUnderView) => Host.Click(View + "/" + pathUnderView);

    public string Label(string pathUnderView) => Host.FindNode(View + "/" + pathUnderView)!.GetComponent<Text>()!.text;

    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    /// <summary>Runs frames until the hero has stopped walking (the mask is down again); fails after 2000 frames.</summary>
    public void FinishWalk() => Host.RunUntil(() => !Masked, "the hero to stop walking", 2000, Frame);

    public string DataPath(string file) => Game.DataPath(file);

    /// <summary>The hero as saved in "UserInfo.json".</summary>
    public User SavedHero() => StoreJson.Deserialize<User>(File.ReadAllBytes(DataPath("UserInfo.json")));

    /// <summary>The level as saved in "CheckpointInfo.json".</summary>
    public Checkpoint SavedLevel(int id) =>
        StoreJson.Deserialize<CheckpointList>(File.ReadAllBytes(DataPath("CheckpointInfo.json"))).data[id - 1];

    public void Dispose() => Game.Dispose();
}
