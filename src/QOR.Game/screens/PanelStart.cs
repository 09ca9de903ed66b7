using Ad.Tool;
using QOR.Data;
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
    public Image userImage = null!;
    public Image doorImage = null!;
    public Node doorObj = null!;
    public Sprite?[] userSprites = new Sprite?[3];
    public Node userTransform = null!;
    public Node floorTransform = null!;
    public bool isMove;
    public int index;
    public float timer;
    public int currentUserInt;
    public Sprite?[] userIconNo = new Sprite?[2];
    public Sprite?[] userIconYes = new Sprite?[2];
    public Image[] userXZImage = [];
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
        userXZImage = new Image[2];
        for (var n = 1; n <= 2; n++)
        {
            userIconNo[n - 1] = Resources.LoadSprite("Sprite/User" + n + "/1");
            userIconYes[n - 1] = Resources.LoadSprite("Sprite/" + n);
            userXZImage[n - 1] = View.GetNode<Image>("Heroes/Play" + n + "Button");
        }
        audioSource = Node.FindActive("Music")?.GetComponent<AudioSource>();
        userImage = View.GetNode<Image>("Bg/UpBg/User");
        userTransform = userImage.Node;
        doorImage = View.GetNode<Image>("Bg/UpBg/Door");
        doorObj = doorImage.Node;
        floorTransform = View.GetNode("Bg/UpBg/Floor");
        ShowChoice(Prefs.GetInt(PrefKeys.CurrentUserID, 1));
    }

    protected override void OnAddListener() { }

    protected override void ForgetView()
    {
        userImage = doorImage = null!;
        doorObj = userTransform = floorTransform = null!;
        userXZImage = [];
        audioSource = null;
    }

    protected override void OnEnable()
    {
        drawnClassic = null;
        AdManager.Instance.ShowAdBanner("banner_1", AdPosition.TopLeft, null);
    }

    protected override void OnDisable() => AdManager.Instance.HideAdBanner();

    public void OnPlay1ButtonClick() => ShowChoice(1);

    public void OnPlay2ButtonClick() => ShowChoice(2);

    // Choice 1 lights button 1 and dims button 2; any other choice the other way round. Nothing is saved here.
    private void ShowChoice(int choice)
    {
        currentUserInt = choice;
        userXZImage[0].sprite = choice == 1 ? userIconYes[0] : userIconNo[0];
        userXZImage[1].sprite = choice == 1 ? userIconNo[1] : userIconYes[1];
        userImage.sprite = choice is 1 or 2 ? userIconNo[choice - 1] : null;
    }
}
