using QOR;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;
using QOR.Rules;
using QOR.View;

/// <summary>
/// The floor flyer's panel, opened by G or the level screen's flyer button once the hero holds the flyer: a row per
/// level reached with its small map (walls, monsters, treasures, doors and stairs as they are left) and how many
/// monsters and treasures remain; a click flies there as one command, which undo takes back.
/// </summary>
public class PanelFlyer : BaseWindow
{
    private static readonly Color Wall = Color.FromBytes(0x81, 0x7B, 0x96);
    private static readonly Color Floor = Color.FromBytes(0x3B, 0x35, 0x50);
    private static readonly Color Monster = Color.FromBytes(0xE0, 0x4A, 0x3A);
    private static readonly Color Treasure = Color.FromBytes(0xF2, 0xC2, 0x3A);
    private static readonly Color Stairs = Color.White;
    private static readonly Color Merchant = Color.FromBytes(0x3C, 0xBC, 0xAA);
    private static readonly Color[] Doors = [Color.FromBytes(0xFF, 0xE0, 0x66), Color.FromBytes(0x4C, 0x82, 0xE6), Color.FromBytes(0xAD, 0x24, 0x30)];

    public Node[] floorRows = [];

    public PanelFlyer()
    {
        scenesType = ScenesType.Null;
        resident = false;
    }

    protected override void Awake()
    {
        base.Awake();
        var template = View.GetNode("Bg/ScrollView/Viewport/FloorRow");
        var parent = View.GetNode("Bg/ScrollView/Viewport/Content");
        var state = FightContorl.Instance.State;
        floorRows = [.. Enumerable.Range(1, state.Reached).Select(level =>
        {
            var row = Node.Instantiate(template, parent);
            row.name = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.GetComponent<Button>()!.onClick.AddListener(() => OnClickFloor(level));
            Show(row, state, level);
            row.SetActive(true);
            return row;
        })];
    }

    protected override void RegisterUIEvent() => Bind(
        ("CloseButton", CloseSelf),
        // The hidden row and its hidden map cell: each row cloned from it is bound as it is made (Awake).
        ("FloorRow", Unbound));

    public override void Update(float deltaTime)
    {
        if (TakesEscape()) CloseSelf();
    }

    private void OnClickFloor(int level)
    {
        if (level == FightContorl.Instance.State.Level)
        {
            Notice.Show(GameTexts.FlyerHere);
            return;
        }
        CloseSelf();
        FightContorl.Instance.FlyTo(level);
    }

    private void CloseSelf() => WindowManager.Instance.Close<PanelFlyer>(false);

    private static void Show(Node row, PlayState state, int level)
    {
        var contents = Enumerable.Range(0, LevelGrid.Cells).Select(cell => state.Content(level, cell)).ToList();
        row.GetNode<Text>("Name").text = GameTexts.Format(GameTexts.FlyerFloor, level);
        row.GetNode<Text>("Mark").text = level == state.Level ? GameTexts.TowerCurrent : "";
        row.GetNode<Text>("Info").text = GameTexts.Format(GameTexts.FlyerLeft,
            contents.Count(c => c.Type == CellType.Monster), contents.Count(c => c.Type == CellType.Treasure));
        var map = row.GetNode("Map");
        var dot = map.GetNode("Dot");
        foreach (var content in contents)
        {
            var cell = Node.Instantiate(dot, map);
            cell.GetComponent<Image>()!.color = ColorOf(content);
            cell.SetActive(true);
        }
    }

    private static Color ColorOf(CellContent c) => c.Type switch
    {
        CellType.Void => new Color(0, 0, 0, 0),
        CellType.Floor => Floor,
        CellType.Monster => Monster,
        CellType.Treasure => Treasure,
        CellType.Door => Doors[Math.Clamp(c.Id - 4001, 0, 2)],
        CellType.Merchant => Merchant,
        CellType.StairsUp or CellType.StairsDown => Stairs,
        _ => Wall,
    };
}
