using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

/// <summary>
/// The whole game booted on a <see cref="Tower"/> (or the shipped tower) into the scene "Start", with the start screen open. Buttons are pressed
/// by node path, as a player's clicks.
/// </summary>
internal sealed class ScreenGame : IDisposable
{
    public const string Workstation = "UIRoot(Clone)/Workstation";
    public const string Start = Workstation + "/PanelStart(Clone)";
    public const string Level = Workstation + "/PanelFight(Clone)";
    public const string Confirm = Workstation + "/PanelConfirm(Clone)";
    public const float Frame = 0.02f;

    private readonly GameFixture _game;

    /// <summary>
    /// Boots on the tower's document, or on the shipped assets with their ads when there is none, in
    /// <paramref name="folder"/> when given (as a restart would), writing "qor.log" there when asked, with the files of
    /// <paramref name="overlay"/> laid over the assets.
    /// </summary>
    public ScreenGame(Tower? tower, string? folder = null, bool fileLog = false, IReadOnlyDictionary<string, string?>? overlay = null)
    {
        _game = new GameFixture(folder, tower?.Document(), fileLog: fileLog, overlay: overlay).Boot();
        if (_game.ActiveScene != "Start") throw new InvalidOperationException("The game did not start: " + string.Join(" | ", Host.Log.Lines));
        Host.StepFrames(2, Frame);
    }

    public HeadlessHost Host => _game.Host;

    public User Hero => UserInfo.Instance.GetCurrentUser();

    public Node? Find(string path) => Host.FindNode(path);

    public bool Shows(string path) => Find(path) is { ActiveInHierarchy: true, IsAlive: true };

    public string Label(string path) => Find(path)!.GetComponent<Text>()!.text;

    public Sprite? Picture(string path) => Find(path)!.GetComponent<Image>()!.sprite;

    public void Click(string path) => Host.Click(path);

    public void Step(float seconds) => Host.StepSeconds(seconds, Frame);

    public string DataPath(string file) => _game.DataPath(file);

    /// <summary>
    /// Presses a start screen button and runs frames until the level screen is open; asked whether to give up the run
    /// in progress, answers 确定.
    /// </summary>
    public void EnterTower(string button = "StartButton")
    {
        Click(Start + "/Menu/" + button);
        if (Shows(Confirm)) Click(Confirm + "/Bg/OkButton");
        Host.RunUntil(() => Shows(Level), "the walk to reach the level screen", 500, Frame);
        Step(0.3f);
    }

    /// <summary>Taps a cell of the level and runs frames until the hero stands still.</summary>
    public void Tap(int row, int column)
    {
        Click($"{Level}/Center/Middle/{(row - 1) * 11 + column - 1}/Button");
        Step(0.25f);
        Host.RunUntil(() => !Shows(Level + "/Mask"), "the hero to stand still", 2000, Frame);
        Host.StepFrames(2, Frame);
    }

    public bool IsOpen<T>() where T : BaseWindow => WindowManager.Instance.Get<T>() is { } window && window.IsVisible();

    public User SavedHero() => StoreJson.Deserialize<User>(File.ReadAllBytes(DataPath("UserInfo.json")));

    public void Dispose() => _game.Dispose();
}
