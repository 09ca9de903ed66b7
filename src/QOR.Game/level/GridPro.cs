using QOR.Data;
using QOR.Engine;
using QOR.Manager;

/// <summary>
/// One cell of the level screen: a floor picture chosen at random, an icon (the animated hero or monster, a
/// treasure, door, stairs or scenery), an effect layer, the move arrow and a button over the whole cell.
/// The icon is drawn before the first frame; later the hero's picture, the arrow and the effect change, and a
/// content revealed under the hero is drawn when he steps off it.
/// </summary>
public partial class GridPro : Component
{
    private const float FrameSeconds = 0.2f;
    private const float EffectFrameSeconds = 0.1f;
    private static readonly Color Invisible = Color.White.WithAlpha(0);

    public GridItem gridItem = new();
    public bool isUser;
    public int gridIndex;
    public Sprite?[] floorArr = [];
    public Sprite[] iconSpriteArr = [];
    public float timer;
    public bool isUserOrEnemy;
    public ConfigData configData = null!;
    public int index;
    public Image floorImage = null!;
    public Image iconImage = null!;
    public Image effectImage = null!;
    public Node indicatorPro = null!;
    public Button gridBtn = null!;

    // The icon's colour from the template, which every content but bare floor is drawn in.
    private Color contentColor = Color.White;

    public void Init(GridItem _gridItem, Sprite?[] sprites, bool _isUser, int _gridIndex)
    {
        gridItem = _gridItem;
        floorArr = sprites;
        isUser = _isUser;
        gridIndex = _gridIndex;
    }

    /// <summary>The button's handler: a tap on this cell for the level controller.</summary>
    public void OnClickGrid() => FightContorl.Instance.OnClickGrid(gridIndex);

    /// <summary>
    /// Takes the hero's picture off: on floor the icon turns transparent and stops animating, its sprite staying; a
    /// content that came to light under the hero is drawn in his place.
    /// </summary>
    public void HideIcon()
    {
        iconImage.color = Invisible;
        isUserOrEnemy = false;
        if (gridItem.type == CellType.Floor) return;
        iconImage.color = contentColor;
        DrawIcon();
    }

    /// <summary>Draws the cell again for a content put back (an undo): its icon as the setup draws it, its floor picture kept.</summary>
    public void Redraw(GridItem item)
    {
        gridItem = item;
        isUser = false;
        isUserOrEnemy = false;
        iconImage.color = contentColor;
        DrawIcon();
    }

    /// <summary>Puts the hero's picture on, in the look chosen on the start screen, from its first frame.</summary>
    public void ShowIconForUser()
    {
        ShowAnimated(HeroFrames());
        iconImage.color = Color.White;
    }

    /// <summary>Shows the arrow turned by <paramref name="direction"/> quarter turns counterclockwise: 0 up, 1 left, 2 down, 3 right.</summary>
    public void ShowIndicator(int direction)
    {
        indicatorPro.LocalRotation = direction * 90;
        indicatorPro.SetActive(true);
    }

    public void HideIndicator() => indicatorPro.SetActive(false);

    /// <summary>Plays an effect animation over the cell, 0.1 s a frame, at 180 × 180, then clears it back to 100 × 100.</summary>
    public IEnumerator<Wait> ShowEffectByID(int effectID)
    {
        SetEffect(Color.White, 180);
        foreach (var frame in configData.GetSpriteArrByID(effectID))
        {
            effectImage.sprite = frame;
            yield return Wait.Seconds(EffectFrameSeconds);
        }
        SetEffect(Invisible, 100);
    }

    /// <summary>Clears the effect layer at once; a running effect goes on, unseen, until it ends.</summary>
    public void HideEffect() => SetEffect(Invisible, 100);

    protected override void Awake()
    {
        configData = ConfigData.Instance;
        floorImage = Node.GetNode<Image>("Floor");
        iconImage = Node.GetNode<Image>("Icon");
        effectImage = Node.GetNode<Image>("Effect");
        indicatorPro = Node.GetNode("Indicator");
        gridBtn = Node.GetNode<Button>("Button");
    }

    protected override void Start()
    {
        isUserOrEnemy = false;
        contentColor = iconImage.color;
        floorImage.sprite = PickFloor();
        BindDamage();
        DrawIcon();
        gridBtn.onClick.AddListener(OnClickGrid);
        RefreshDamage();
    }

    protected override void Update()
    {
        RefreshDamage();
        RefreshMark();
        if (!isUserOrEnemy) return;
        timer += Time.deltaTime;
        if (timer < FrameSeconds) return;
        timer = 0;
        iconImage.sprite = iconSpriteArr[index];
        index++;
        if (index == iconSpriteArr.Length) index = 0;
    }

    // About 70 % of cells show the first picture, 21 % the second and 9 % the third.
    private Sprite? PickFloor()
    {
        if (Rng.Value < 0.7f) return floorArr[0];
        return Rng.Value < 0.7f ? floorArr[1] : floorArr[2];
    }

    private void DrawIcon()
    {
        switch (gridItem.type)
        {
            case CellType.Floor when isUser: ShowAnimated(HeroFrames()); break;
            case CellType.Floor: iconImage.color = Invisible; break;
            case CellType.Treasure: iconImage.sprite = Resources.LoadSprite("Sprite/Treasure/" + gridItem.id); break;
            case CellType.Monster:
                ShowAnimated(configData.GetSpriteArrByID(gridItem.id));
                NoteMonsterDrawn();
                break;
            case CellType.Merchant: iconImage.sprite = Resources.LoadSprite("Sprite/Floor/5"); break;
            default: iconImage.sprite = Resources.LoadSprite("Sprite/Floor/" + gridItem.id); break;
        }
    }

    private void ShowAnimated(Sprite[] frames)
    {
        iconImage.sprite = frames[0];
        iconSpriteArr = frames;
        index = 0;
        isUserOrEnemy = true;
    }

    private Sprite[] HeroFrames() => configData.GetSpriteArrByID(Prefs.GetInt(PrefKeys.CurrentUserID, 1));

    private void SetEffect(Color color, float size)
    {
        effectImage.color = color;
        effectImage.Node.SizeDelta = new System.Numerics.Vector2(size, size);
    }
}
