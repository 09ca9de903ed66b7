using System.Numerics;
using Kiv.Util;
using QOR.Data;
using QOR.Engine;
using QOR.Tool;
using QOR.View;

/// <summary>The start screen's buttons, the two ways into a run, and the walk through the door.</summary>
public partial class PanelStart
{
    private const float FrameSeconds = 0.2f;
    private const float WalkUnitsPerSecond = 2f;
    /// <summary>
    /// Together with the walk speed this gives 200 pixels a second, so an update of 0.02 s moves
    /// the hero 4 pixels.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    protected override void RegisterUIEvent() => Bind(
        ("StartButton", OnStartButtonClick),
        ("AgainButton", OnAgainButtonClick),
        ("PrivacyButton", OnPrivacyButtonClick),
        ("RankButton", OnRankButtonClick),
        ("ShareButton", OnShareButtonClick),
        ("ChallengeButton", OnChallengeButtonClick),
        ("SettingsButton", OnSettingsButtonClick),
        ("HelpButton", PanelKeys.Toggle),
        ("Play1Button", OnPlay1ButtonClick),
        ("Play2Button", OnPlay2ButtonClick),
        ("RecordsButton", () => WindowManager.Instance.Open<PanelRecords>(false)),
        ("TowerButton", OnTowerButtonClick));

    /// <summary>
    /// Continues the saved run; a hero with no strength left cannot, and starts a new one instead, unasked as the
    /// spent run cannot go on, but kept as "上一局".
    /// </summary>
    public void OnStartButtonClick()
    {
        if (UserInfo.Instance.GetCurrentUser().strength <= 0)
        {
            if (!QOR.ClassicMode.IsOn) Notice.Show(QOR.GameTexts.NoStrengthNewRun);
            NewRunQuestion.KeepAndStart(StoredHeroCell(), StartNewRun);
            return;
        }
        GcFacade.Instance.Login(null);
        PlayMusic();
        LoadWalkingFrames();
        Prefs.SetInt(PrefKeys.CurrentUserID, currentUserInt);
        PanelFight.NameKeysOnFirstRun();
        isMove = true;
        GcFacade.Instance.QorStartGame();
    }

    /// <summary>Starts a new run; a saved run that has got anywhere is given up only after 确定, and kept as "上一局".</summary>
    public void OnAgainButtonClick()
    {
        NewRunQuestion.Ask(alwaysAsk: false, StoredHeroCell(), () => PanelDifficulty.Ask(StartNewRun));
    }

    // The level screen is closed here: the run is kept as saved, the hero on the cell his file holds.
    private static Point StoredHeroCell()
    {
        var hero = UserInfo.Instance.GetCurrentUser();
        return new Point(hero.posX, hero.posY);
    }

    /// <summary>Resets both stores to the configuration's hero and levels and starts at level 1, saved as one set.</summary>
    private void StartNewRun()
    {
        PanelFight.NameKeysOnNextRun();
        PlayMusic();
        LoadWalkingFrames();
        UserInfo.Instance.StartNewRun(currentUserInt);
        isMove = true;
        GcFacade.Instance.QorResetGame();
    }

    public void OnPrivacyButtonClick() => GcFacade.Instance.QorPrivacy();

    public void OnSettingsButtonClick() => WindowManager.Instance.Open<PanelSettings>(false);

    public void OnRankButtonClick() => GcFacade.Instance.ShowRank("RankQOR", null);

    public void OnShareButtonClick() => GcFacade.Instance.Sharp("Found an interesting game, come join our team!", "");

    public void OnChallengeButtonClick() => GcFacade.Instance.Challenge("Come on, join the challenge", null, "RankQOR", 0);

    /// <summary>While walking: the next frame every 0.2 s, 2 units a second up, and the level screen at the floor line.</summary>
    public override void Update(float deltaTime)
    {
        FollowClassicMode();
        if (QOR.Replays.ReplayWatch.TakePending()) return;
        if (!isMove) return;
        timer += deltaTime;
        if (timer >= FrameSeconds)
        {
            userImage.sprite = userSprites[index];
            index = (index + 1) % userSprites.Length;
            timer = 0;
        }
        WalkUp(WalkUnitsPerSecond * deltaTime * PixelsPerUnit);
        if (WorldHeight(userTransform) >= WorldHeight(floorTransform))
        {
            isMove = false;
            WindowManager.Instance.CloseWindowBySceneType(ScenesType.Enter, true);
            WindowManager.Instance.Open<PanelFight>(false);
            return;
        }
        doorObj.SetActive(false);
    }

    private void PlayMusic()
    {
        if (audioSource != null && !audioSource.isPlaying) audioSource.Play();
    }

    private void LoadWalkingFrames()
    {
        // The three pictures are numbered 4 to 6: hero 2 gets Sprite/User2/4, Sprite/User2/5 and
        // Sprite/User2/6.
        for (var i = 0; i < userSprites.Length; i++)
            userSprites[i] = Resources.LoadSprite("Sprite/User" + currentUserInt + "/" + (i + 4));
    }

    // Along the node's own vertical axis, which its rotation turns.
    private void WalkUp(float pixels)
    {
        var node = userTransform;
        var radians = node.LocalRotation * MathF.PI / 180f;
        // At 0 degrees the step is (0, 1), straight up; at 90 degrees it is (-1, 0), to the left.
        var step = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * pixels;
        node.LocalPosition += new Vector3(step, 0);
    }

    /// <summary>
    /// Includes the parents' transforms, so a turned or scaled parent does not distort the
    /// comparison with the floor.
    /// </summary>
    private static float WorldHeight(Node node) => RectLayout.WorldMatrix(node).Translation.Y;
}
