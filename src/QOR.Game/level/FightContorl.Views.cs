using System.Globalization;
using QOR.Data;
using QOR.Engine;
using QOR.Tool;

namespace QOR.Manager;

/// <summary>The cell views of the level and the count of its monsters.</summary>
public partial class FightContorl
{
    /// <summary>
    /// Replaces the container's cells by 121 clones of <paramref name="template"/>, each with its cell view, in index
    /// order (the container lays them out 11 to a row), and shows the first move arrows 0.2 s later.
    /// </summary>
    public void InitGrid(Node template, Node container)
    {
        var floorArr = new[] { Resources.LoadSprite("Sprite/Floor/1"), Resources.LoadSprite("Sprite/Floor/2"), Resources.LoadSprite("Sprite/Floor/3") };
        foreach (var child in container.Children.ToArray()) Node.Destroy(child);
        var u = currentUser.posY + ColumnNum * (currentUser.posX - 1) - 1;
        gridProDict = new Dictionary<Point, GridPro>();
        for (var i = 0; i < RowNum * ColumnNum; i++)
        {
            var clone = Node.Instantiate(template, container);
            clone.name = i.ToString(CultureInfo.InvariantCulture);
            var view = clone.AddComponent<GridPro>();
            view.Init(checkpoint.gridInfo[i], floorArr, i == u, i);
            clone.SetActive(true);
            gridProDict.Add(GetXAndYByIndex(i), view);
        }
        CountMonsters();
        StartRoutine(ShowUserMove());
    }

    // The monsters standing on the level, in the order of the cells.
    private void CountMonsters()
    {
        enemyCountDict = new Dictionary<int, int>();
        foreach (var item in checkpoint.gridInfo)
            if (item.type == CellType.Monster) UpdateEnemyCountDict(item.id);
    }

    /// <summary>Counts a monster in (positive id) or out (negative id); an id whose count reaches 0 leaves the map.</summary>
    private void UpdateEnemyCountDict(int enemyID)
    {
        if (enemyID > 0)
        {
            enemyCountDict[enemyID] = enemyCountDict.GetValueOrDefault(enemyID) + 1;
            return;
        }
        var id = -enemyID;
        if (!enemyCountDict.TryGetValue(id, out var count)) return;
        if (count == 1) enemyCountDict.Remove(id);
        else enemyCountDict[id] = count - 1;
    }
}
