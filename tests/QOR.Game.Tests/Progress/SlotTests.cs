/*
 * Saves to and loads from numbered slots through the F5 and F9 panels of a running level, then
 * compares files, labels and notices. The main save files sit in the data folder and a slot's
 * copies under slots/ and its number, so most checks are byte comparisons between the two. Helpers
 * carry out a whole action and wait until it settles, because files read during a walk or a fight
 * would not be final. The later tests spoil slot files on disk and check that SaveSlots.Read and
 * the load panel refuse them or fall back to the earlier save.
 */
using System.Security.Cryptography;
using QOR.Data;
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Progress;

public class SlotTests
{
    private const string SavePanel = "UIRoot(Clone)/Workstation/PanelSave(Clone)";
    private const string LoadPanel = "UIRoot(Clone)/Workstation/PanelLoad(Clone)";
    private const string Confirm = "UIRoot(Clone)/Workstation/PanelConfirm(Clone)";

    /// <summary>
    /// Level 1 puts a treasure to the left of the hero and a monster to the right, with a way to
    /// level 2 at (11, 11). Pressing Left thus changes hero and level file together, which is how
    /// the tests tell one save from the next.
    /// </summary>
    private static Tower Tower2() => new()
    {
        Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 100, money = 7, yellowKey = 1 },
        Levels =
        [
            Tower.Open((6, 6, '@'), (6, 5, 'a'), (6, 7, 'm'), (11, 11, '^')),
            Tower.Open((11, 1, 'u'), (11, 3, 'h')),
        ],
    };

    /// <summary>
    /// Five fields joined by " | ": hero file, level file, then three preferences. The order
    /// matters, since one test splits the string and drops the first field.
    /// </summary>
    private static string MainFiles(LevelPlay play) => string.Join(" | ",
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("UserInfo.json"))),
        Convert.ToHexString(File.ReadAllBytes(play.DataPath("CheckpointInfo.json"))),
        Prefs.GetInt("CurrentCheckpoint", 1), Prefs.GetInt("IsNextLevel"), Prefs.GetInt("CurrentUserID", 1));

    /// <summary>The two save files of a slot, or of the data folder itself for null, byte for byte.</summary>
    private static string SlotFiles(LevelPlay play, int? slot) => string.Join(" | ",
        new[] { "UserInfo.json", "CheckpointInfo.json" }.Select(f => Convert.ToHexString(File.ReadAllBytes(play.DataPath(slot == null ? f : $"slots/{slot}/{f}")))));

    /// <summary>
    /// Runs an action to its end: the walk first, then a fight if one is showing, then 0.3 s for
    /// what follows. The fight loop gives up after 400 steps of 0.02 s, that is 8 s, so a fight
    /// that hangs shows up as a failed check later and not as an endless test.
    /// </summary>
    private static void Act(LevelPlay play, Action act)
    {
        act();
        play.FinishWalk();
        for (var i = 0; i < 400 && WindowManager.Instance.Get<Fight>() is { } f && f.IsVisible(); i++) play.Step(0.02f);
        play.Step(0.3f);
    }

    /// <summary>
    /// Clicks once, which stores into an empty slot. On a filled slot one click merely asks for a
    /// second, so use SaveOver there.
    /// </summary>
    private static void SaveInto(LevelPlay play, int slot)
    {
        play.Host.PressKey(Key.F5);
        play.Host.Click($"{SavePanel}/Bg/Slots/{slot}");
        play.Step(0.1f);
    }

    /// <summary>
    /// The first click brings up the warning and the second overwrites; both must fall within the
    /// same opening of the panel.
    /// </summary>
    private static void SaveOver(LevelPlay play, int slot)
    {
        play.Host.PressKey(Key.F5);
        play.Host.Click($"{SavePanel}/Bg/Slots/{slot}");
        play.Host.Click($"{SavePanel}/Bg/Slots/{slot}");
        play.Step(0.1f);
    }

    // Asked whether to give up the run in play, answers 确定.
    private static void LoadFrom(LevelPlay play, int slot)
    {
        play.Host.PressKey(Key.F9);
        ClickToLoad(play, slot);
        play.Step(0.3f);
    }

    /// <summary>
    /// Expects the load panel to be open already. The question appears only when the live run would
    /// be lost, so it is answered if it is showing and skipped otherwise.
    /// </summary>
    private static void ClickToLoad(LevelPlay play, int slot)
    {
        play.Host.Click($"{LoadPanel}/Bg/Slots/{slot}");
        if (play.Host.FindNode(Confirm) is { ActiveInHierarchy: true }) play.Host.Click(Confirm + "/Bg/OkButton");
    }

    private static string Row(LevelPlay play, string panel, int slot, string label) =>
        play.Host.FindNode($"{panel}/Bg/Slots/{slot}/{label}")!.GetComponent<Text>()!.text;

    [Fact]
    public void Save_change_and_load_give_back_exactly_the_saved_files_on_the_saved_level_with_no_undo_before_it()
    {
        using var play = new LevelPlay(Tower2());
        Act(play, () => play.Press("Left"));
        // Left takes the treasure at (6, 5) and Right steps back to (6, 6), so the saved state
        // differs from the tower's starting one.
        Act(play, () => play.Press("Right"));
        var saved = MainFiles(play);
        var at = play.At;

        SaveInto(play, 2);
        Assert.False(WindowManager.Instance.Get<PanelSave>()!.IsVisible());
        Assert.Equal("已存入存档 2", Notice.CurrentText);
        var slotFiles = SlotFiles(play, 2);
        Assert.Equal(File.ReadAllBytes(play.DataPath("CheckpointInfo.json")), File.ReadAllBytes(play.DataPath("slots/2/CheckpointInfo.json")));
        // Leaves for level 2 and changes something there, so the load has to bring back the level
        // number as well as the files.
        Act(play, () => play.Tap(11, 11));
        Act(play, () => play.Tap(11, 3));
        Assert.Equal(2, play.Level.checkpointNum);

        LoadFrom(play, 2);

        Assert.Equal(slotFiles, SlotFiles(play, null));
        // Drops the first field, the hero file, which the line above compares with the slot's
        // copy; level file and preferences must equal those from before the save.
        Assert.Equal(saved.Split(" | ")[1..], MainFiles(play).Split(" | ")[1..]);
        Assert.Equal((1, "第1关", at), (play.Level.checkpointNum, play.Label("Up/CheckpointID"), play.At));
        Assert.Equal(at, (play.SavedHero().posX, play.SavedHero().posY));
        Assert.Equal(play.Hero.hp.ToString(), play.Label("Up/Hp/Text"));
        Assert.Equal("已读取存档 2", Notice.CurrentText);
        Assert.False(WindowManager.Instance.Get<PanelLoad>()!.IsVisible());
        var loaded = MainFiles(play);
        // The moves made before the load belong to another state, so undo must find nothing and
        // leave the files as they are.
        play.Host.PressKey(Key.Z);
        play.Host.Step(LevelPlay.Frame);
        Assert.Equal(loaded, MainFiles(play));
        Assert.Equal("没有可以撤销的操作了", Notice.CurrentText);
    }

    [Fact]
    public void Rows_show_the_slot_level_look_stats_and_time_or_empty_and_esc_closes_the_panel()
    {
        using var play = new LevelPlay(Tower2());
        SaveInto(play, 3);

        play.Host.PressKey(Key.F9);
        Assert.Equal(("存档 1", "空", "", ""), (Row(play, LoadPanel, 1, "Name"), Row(play, LoadPanel, 1, "Level"), Row(play, LoadPanel, 1, "Stats"), Row(play, LoadPanel, 1, "Time")));
        // The empty slot hides its picture node altogether, while its stats and time labels stay
        // present with empty text.
        Assert.False(play.Host.FindNode($"{LoadPanel}/Bg/Slots/1/Look")!.ActiveSelf);
        Assert.Equal(("存档 3", "第1关 · 剑士"), (Row(play, LoadPanel, 3, "Name"), Row(play, LoadPanel, 3, "Level")));
        Assert.Equal("生命 100  攻击 10  防御 5  金币 7  体力 100\n钥匙  黄 1  蓝 0  红 0", Row(play, LoadPanel, 3, "Stats"));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", Row(play, LoadPanel, 3, "Time"));
        Assert.Equal("Sprite/Player/1", play.Host.FindNode($"{LoadPanel}/Bg/Slots/3/Look")!.GetComponent<Image>()!.sprite!.name);

        play.Host.PressKey(Key.Escape);
        play.Host.Step(LevelPlay.Frame);
        Assert.False(WindowManager.Instance.Get<PanelLoad>()!.IsVisible());
        Assert.True(play.Host.FindNode(LevelPlay.View) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void A_slot_that_holds_a_save_is_overwritten_only_by_a_second_click()
    {
        using var play = new LevelPlay(Tower2());
        SaveInto(play, 1);
        var first = File.ReadAllBytes(play.DataPath("slots/1/UserInfo.json"));
        // Without a change to the run, the overwritten slot would look the same as the old one and
        // the test could not tell them apart.
        Act(play, () => play.Press("Left"));

        play.Host.PressKey(Key.F5);
        play.Host.Click($"{SavePanel}/Bg/Slots/1");
        // After one click the bytes in the slot are unchanged and the panel is still open, waiting
        // for the second.
        play.Host.Step(LevelPlay.Frame);
        Assert.Equal(first, File.ReadAllBytes(play.DataPath("slots/1/UserInfo.json")));
        Assert.Equal("再点一次存档 1，覆盖里面的进度", Notice.CurrentText);
        Assert.True(WindowManager.Instance.Get<PanelSave>()!.IsVisible());
        play.Host.Click($"{SavePanel}/Bg/Slots/1");
        play.Host.Step(LevelPlay.Frame);

        Assert.Equal(File.ReadAllBytes(play.DataPath("UserInfo.json")), File.ReadAllBytes(play.DataPath("slots/1/UserInfo.json")));
        Assert.False(WindowManager.Instance.Get<PanelSave>()!.IsVisible());
    }

    /// <summary>
    /// These names are also the case labels in Damage2. A name added here without a case there
    /// would leave the slot sound, and the test would fail on the row's label.
    /// </summary>
    public static TheoryData<string> Damage => ["level file torn", "hero file edited", "manifest unreadable", "level out of range"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_slot_is_shown_so_and_never_loaded_while_the_others_still_load(string damage)
    {
        using var play = new LevelPlay(Tower2());
        SaveInto(play, 1);
        Act(play, () => play.Press("Left"));
        SaveInto(play, 2);
        // Slot 2 is saved twice because Damage2 also reads and spoils the .bak copies, which must
        // exist by then.
        SaveOver(play, 2);
        Damage2(play, damage);
        // Moves the live run on after the damage, so a load that wrongly went through would show
        // as a change in the main files.
        Act(play, () => play.Press("Right"));
        var now = MainFiles(play);

        play.Host.PressKey(Key.F9);
        Assert.Equal("<color=red>存档已损坏</color>", Row(play, LoadPanel, 2, "Level"));
        play.Host.Click($"{LoadPanel}/Bg/Slots/2");
        play.Host.Step(LevelPlay.Frame);

        Assert.Equal(now, MainFiles(play));
        Assert.True(WindowManager.Instance.Get<PanelLoad>()!.IsVisible());
        Assert.Equal("存档 2 已损坏，无法读取", Notice.CurrentText);
        Assert.Contains(play.Host.Log.Lines, l => l.StartsWith("Save slot 2 is damaged: ", StringComparison.Ordinal));
        // The refused click left the panel open, so the row is clicked directly; LoadFrom would
        // press F9 again first.
        ClickToLoad(play, 1);
        play.Step(0.3f);
        Assert.Equal("已读取存档 1", Notice.CurrentText);
        Assert.Equal(File.ReadAllBytes(play.DataPath("slots/1/UserInfo.json")), File.ReadAllBytes(play.DataPath("UserInfo.json")));
    }

    // Both copies of a file are spoilt where the damage is to a saved file, so no backup rescues it.
    private static void Damage2(LevelPlay play, string damage)
    {
        string Slot(string file) => play.DataPath("slots/2/" + file);
        switch (damage)
        {
            case "level file torn":
                // Keeps the first 100 bytes, which cuts the JSON off in the middle.
                foreach (var f in new[] { "CheckpointInfo.json", "CheckpointInfo.json.bak" }) File.WriteAllBytes(Slot(f), File.ReadAllBytes(Slot(f))[..100]);
                break;
            case "hero file edited":
                // The result is still valid JSON, so parsing alone would not notice the edit. The
                // replacement takes effect only while the saved hero has exactly 100 hp.
                foreach (var f in new[] { "UserInfo.json", "UserInfo.json.bak" }) File.WriteAllText(Slot(f), File.ReadAllText(Slot(f)).Replace("\"hp\":100", "\"hp\":9999"));
                break;
            case "manifest unreadable":
                File.WriteAllText(Slot("slot.json"), "{\"savedAt\":");
                File.Delete(Slot("slot.json.bak"));
                break;
            case "level out of range":
                // Sound JSON whose hash matches, naming a level the slot does not hold.
                var prefs = """{"CurrentCheckpoint":9,"IsNextLevel":0}"""u8.ToArray();
                File.WriteAllBytes(Slot("prefs.json"), prefs);
                var manifest = File.ReadAllText(Slot("slot.json"));
                // Takes the 64 characters after the prefs.json key, the length of a SHA-256 hash
                // in hex (32 bytes, two digits each), so that the new hash can replace the old one
                // in the manifest.
                var old = manifest.Split("\"prefs.json\":\"")[1][..64];
                File.WriteAllText(Slot("slot.json"), manifest.Replace(old, Convert.ToHexString(SHA256.HashData(prefs))));
                File.Delete(Slot("slot.json.bak"));
                break;
        }
    }

    [Fact]
    public void A_save_cut_short_after_its_first_file_leaves_the_slot_as_it_was_before()
    {
        using var play = new LevelPlay(Tower2());
        SaveInto(play, 1);
        var before = SaveSlots.Read(1);
        Act(play, () => play.Press("Left"));
        // The new hero file is in place, the rest of the save never happened.
        play.Host.World.Folders.WriteBytes("slots/1/UserInfo.json", File.ReadAllBytes(play.DataPath("UserInfo.json")));

        var after = SaveSlots.Read(1);

        Assert.Equal(SlotState.Ready, after.State);
        // Attack and column both change with the step onto the treasure, so equal values mean that
        // Read returned the earlier hero and not the one just written.
        Assert.Equal((before.Hero!.attack, before.Hero.posY), (after.Hero!.attack, after.Hero.posY));
        // Guards the comparison above: had the step not raised the attack, old and new hero would
        // agree and prove nothing.
        Assert.NotEqual(before.Hero.attack, play.Hero.attack);
    }
}
