using QOR.Data;

/// <summary>The level screen showing a watched record's hero and level, not the player's.</summary>
public partial class PanelFight
{
    public void ShowWatchedLevel(User hero, int level, string name)
    {
        currentUser = hero;
        checkpointIDText.text = "第" + Show(level) + "关";
        Label("Up/CheckpointName").text = name;
        keyText = [.. Enumerable.Range(0, 3).Select(i => Label("Up/Key/" + Show(i) + "/Text"))];
        ShowHeroValues();
        Controller.InitGrid(gridPro, middleTransform);
    }

    public void ShowWatchedHero(User hero)
    {
        currentUser = hero;
        ForgetKeys();
        ShowHeroValues();
    }
}
