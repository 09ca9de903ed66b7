using QOR.Engine;

namespace QOR.Manager;

/// <summary>
/// The application's entry on the first scene: starts the ad manager, fetches the configuration document, loads the
/// sprite catalogue, and once the document is in, opens the stores and switches to the scene "Start".
/// While loading it shows progress on <see cref="statusLabel"/>, and the error there when start-up cannot go on.
/// </summary>
public class StartManager : SingletonMono<StartManager>
{
    /// <summary>The loading label of the first scene; optional.</summary>
    public Text? statusLabel;

    protected override void Start()
    {
        Ad.Tool.AdManager.Instance.Init(0, false);
        var loader = LoadJsonFile.Instance;
        loader.InitJsonStr("qor", initStart);
        ConfigData.Instance.InitUserSpriteArrDict();
        StartRoutine(ShowFetchError(loader));
    }

#pragma warning disable IDE1006 // The start manager's step once the document is in, under its established name.
    private void initStart()
#pragma warning restore IDE1006
    {
        Data.UserInfo.Instance.Init();
        Data.CurrentTower.Resume();
        World.Current.Scenes.LoadScene("Start");
    }

    private IEnumerator<Wait> ShowFetchError(LoadJsonFile loader)
    {
        yield return Wait.Until(() => loader.fetchError != null);
        if (statusLabel != null) statusLabel.text = GameTexts.LoadingFailed + loader.fetchError;
    }
}
