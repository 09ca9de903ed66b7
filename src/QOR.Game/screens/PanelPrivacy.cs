using QOR;
using QOR.Engine;
using QOR.View;

/// <summary>
/// The privacy panel: what the game keeps (the files of the data folder, named, with the folder's path), that
/// nothing leaves this machine, and a button that shows the data folder in the system's file manager.
/// </summary>
public class PanelPrivacy : BaseWindow
{
    public PanelPrivacy()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        View.GetNode<Text>("Bg/Folder").text = GameTexts.PrivacyFolder + World.Current.Folders.WritableFolder;
    }

    protected override void RegisterUIEvent() => Bind(("CloseButton", OnCloseButtonClick), ("OpenFolderButton", OnOpenFolderButtonClick));

    /// <summary>Esc closes the panel, when it is the window on top.</summary>
    public override void Update(float deltaTime)
    {
        if (TakesEscape()) OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => WindowManager.Instance.Close<PanelPrivacy>(false);

    /// <summary>Shows the data folder in the file manager, and says whether that worked.</summary>
    public void OnOpenFolderButtonClick()
    {
        var folder = World.Current.Folders.WritableFolder;
        var error = World.Current.Services.FolderOpener is { } opener ? Open(opener, folder) : GameTexts.NoFileManager;
        if (error != null) Debug.Log($"Data folder not opened: {error}");
        Notice.Show(error == null ? GameTexts.PrivacyFolderOpened : GameTexts.PrivacyFolderNotOpened + error);
    }

    private static string? Open(IFolderOpener opener, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
        return opener.Open(folder);
    }
}
