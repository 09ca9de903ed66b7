using Ad.Tool;
using QOR.Engine;
using QOR.Platform.Ads;
using QOR.View;

/// <summary>
/// The start screen: the player picks one of two heroes and continues the saved run or starts a new one; either
/// plays a short walk up through the tower door, after which this screen is destroyed and the level screen opens.
/// A new object is made for every opening, so every field starts afresh.
/// </summary>
public partial class PanelStart : BaseWindow
{
    public Image? userImage;
    public Image? doorImage;
    public Node? doorObj;
    public Sprite?[] userSprites = new Sprite?[3];
    public Node? userTransform;
    public Node? floorTransform;
    public bool isMove;
    public int index;
    public float timer;
    public int currentUserInt;
    public Sprite?[] userIconNo = new Sprite?[2];
    public Sprite?[] userIconYes = new Sprite?[2];
    public Image?[] userXZImage = new Image?[2];
    public AudioSource? audioSource;

    public PanelStart()
    {
        scenesType = ScenesType.Enter;
        resident = true;
    }

    protected override void Awake()
    {
        base.Awake();
        userSprites = new Sprite?[3];
        userIconNo = new Sprite?[2];
        userIconYes = new Sprite?[2];
        userXZImage = new Image?[2];
        for (var n = 1; n <= 2; n++)
        {
            userIconNo[n - 1] = Resources.LoadSprite("Sprite/User" + n + "/1");
            userIconYes[n - 1] = Resources.LoadSprite("Sprite/" + n);
            userXZImage[n - 1] = buttonList.FirstOrDefault(b => b.Node.name == "Play" + n + "Button")?.Node.GetComponent<Image>();
        }
        audioSource = Node.FindActive("Music")?.GetComponent<AudioSource>();
        userTransform = transform!.Find("Bg/UpBg/User");
        userImage = userTransform?.GetComponent<Image>();
        doorObj = transform.Find("Bg/UpBg/Door");
        doorImage = doorObj?.GetComponent<Image>();
        floorTransform = transform.Find("Bg/UpBg/Floor");
        ShowChoice(Prefs.GetInt("CurrentUserID", 1));
    }

    protected override void OnAddListener() { }

    protected override void OnEnable() => AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);

    protected override void OnDisable() => AdManager.Instance.HideAdBanner();

    public void OnPlay1ButtonClick() => ShowChoice(1);

    public void OnPlay2ButtonClick() => ShowChoice(2);

    // Choice 1 lights button 1 and dims button 2; any other choice the other way round. Nothing is saved here.
    private void ShowChoice(int choice)
    {
        currentUserInt = choice;
        SetSprite(userXZImage[0], choice == 1 ? userIconYes[0] : userIconNo[0]);
        SetSprite(userXZImage[1], choice == 1 ? userIconNo[1] : userIconYes[1]);
        SetSprite(userImage, choice is 1 or 2 ? userIconNo[choice - 1] : null);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null) image.sprite = sprite;
    }
}
