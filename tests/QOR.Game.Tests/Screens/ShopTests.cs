/*
 * Checks the merchant's shop from the outside: what it shows, what it sells at which amount of
 * gold, where it lies in the window and how it closes. Tests begin from one helper that boots a
 * small tower in classic mode, walks to the merchant and hands over the game with the shop open;
 * the caller must dispose it. Purchases are judged mainly by the hero read back from the save
 * file, with the level's tip log as the second witness.
 */
using QOR.Engine;
using QOR.Game.Tests.Level;
using QOR.View;

namespace QOR.Game.Tests.Screens;

public class ShopTests
{
    private const string Shop = ScreenGame.Workstation + "/PanelStore(Clone)";
    private const string Goods = Shop + "/Bg/Goods/";

    /// <summary>
    /// The hero at (11, 6) with the merchant on his left, entered in classic mode (the shop as first made) and standing
    /// before the opened shop.
    /// </summary>
    private static ScreenGame AtTheShop(int gold)
    {
        // Not a using declaration, because the running game is handed to the test, which disposes
        // it.
        var game = new ScreenGame(new Tower
        {
            Hero = new() { id = 1, name = "勇者", hp = 100, attack = 10, defend = 5, strength = 100, money = gold },
            Levels = [Tower.Open((11, 6, '@'), (11, 5, '$'))],
        });
        // Classic mode has to be set before the level and the shop are opened, so that both are
        // opened in that mode.
        ClassicMode.Set(true);
        game.EnterTower();
        // The merchant's cell is tapped but not entered: the hero stays at (11, 6) and the shop
        // opens, which is why the same tap can open it again later.
        game.Tap(11, 5);
        Assert.True(game.IsOpen<PanelStore>());
        return game;
    }

    [Fact]
    public void The_shop_shows_its_four_offers_and_the_heros_gold()
    {
        using var game = AtTheShop(37);
        Assert.Equal("37", game.Label(Shop + "/Bg/Gold/Text"));
        string[] pictures = ["Sprite/Treasure/2004", "Sprite/Treasure/2005", "Sprite/Treasure/2020", "Sprite/Treasure/2014"];
        // Slots are named from 1, the array counts from 0: slot 3 must show the third picture,
        // 2020.
        for (var n = 1; n <= 4; n++) Assert.Equal(pictures[n - 1], game.Picture(Goods + n + "/Good")!.name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_shop_leaves_the_heros_numbers_in_sight(int width, int height)
    {
        using var game = AtTheShop(37);
        game.Host.Resize(width, height);
        game.Step(0.1f);
        var ui = game.Host.World.Ui;
        // Measured only after the resize and a few frames, once the layout has followed the new
        // window size.
        var shop = ui.ScreenRectOf(game.Find(Shop + "/Bg")!);

        foreach (var stat in new[] { "Hp", "Attack", "Defend", "Money", "Strength" })
        {
            var number = ui.ScreenRectOf(game.Find(ScreenGame.Level + "/Up/" + stat + "/Text")!);
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // touching edges do not count: a number ending at x = 300 beside a shop starting at
            // 300 is still in sight.
            var covered = number.x < shop.xMax && shop.x < number.xMax && number.y < shop.yMax && shop.y < number.yMax;
            Assert.False(covered, $"the shop {shop} covers the hero's {stat} at {number}");
        }
        var screen = new Rect(0, 0, width, height);
        Assert.True(shop.x >= 0 && shop.xMax <= screen.xMax && shop.y >= 0 && shop.yMax <= screen.yMax, $"the shop {shop} leaves the window");
    }

    [Fact]
    public void Exactly_15_gold_buys_one_sapphire_and_a_second_press_does_nothing()
    {
        using var game = AtTheShop(15);
        var defend = game.Hero.defend;

        Buy(game, 1, "SapphireButton");
        // The first press spends all 15 gold, so this one finds 0 and must change neither the
        // money nor the defence, and must add no second tip.
        Buy(game, 1, "SapphireButton");

        Assert.Equal((0, defend + 3), (game.SavedHero().money, game.SavedHero().defend));
        Assert.Equal("0", game.Label(Shop + "/Bg/Gold/Text"));
        Assert.Equal("0", game.Label(ScreenGame.Level + "/Up/Money/Text"));
        Assert.Equal((defend + 3).ToString(), game.Label(ScreenGame.Level + "/Up/Defend/Text"));
        Assert.Single(Tips(game), "获得 <color=blue>[蓝宝石]</color> 防御 <color=blue>+3</color>");
    }

    [Fact]
    public void With_14_gold_the_gems_are_refused_and_the_ten_gold_offers_sold()
    {
        using var game = AtTheShop(14);
        var before = game.SavedHero();

        Buy(game, 1, "SapphireButton");
        Buy(game, 2, "RubyButton");
        // With 14 gold, one short of the gems' price, a refusal in classic mode is silent: no tip,
        // no notice and no dimmed offer.
        Assert.Equal((14, before.defend, before.attack), (game.SavedHero().money, game.SavedHero().defend, game.SavedHero().attack));
        Assert.Empty(Tips(game));
        Assert.Null(Notice.CurrentText);
        Assert.False(WindowManager.Instance.Get<PanelStore>()!.IsDimmed(1));

        Buy(game, 3, "AppleButton");
        Assert.Equal((4, before.strength + 25), (game.SavedHero().money, game.SavedHero().strength));
        // The apple took 10 of the 14 gold, so the potion, also 10, is refused with 4 left, and
        // the apple's tip stays the only one.
        Buy(game, 4, "PotionButton");
        Assert.Equal((4, before.hp), (game.SavedHero().money, game.SavedHero().hp));
        Assert.Equal(["获得 <color=yellow>[龙吟心]</color> 力量 <color=yellow>+25</color>"], Tips(game));
    }

    [Fact]
    public void Four_potions_with_40_gold_add_400_hit_points_each_purchase_saved()
    {
        using var game = AtTheShop(40);
        var hp = game.Hero.hp;
        for (var i = 1; i <= 4; i++)
        {
            Buy(game, 4, "PotionButton");
            // The save is read after every purchase, not just at the end: after the third potion
            // it must hold 10 gold and 300 more hit points.
            Assert.Equal((40 - 10 * i, hp + 100 * i), (game.SavedHero().money, game.SavedHero().hp));
        }
        // A fifth press with no gold left must leave both numbers and the four tips as they are.
        Buy(game, 4, "PotionButton");
        Assert.Equal((0, hp + 400), (game.SavedHero().money, game.SavedHero().hp));
        Assert.Equal(4, Tips(game).Count);
    }

    [Fact]
    public void Leaving_by_button_or_Esc_closes_only_the_shop()
    {
        using var game = AtTheShop(0);
        game.Click(Shop + "/Bg/BackButton");
        game.Host.StepFrames(2);
        Assert.False(game.IsOpen<PanelStore>());

        // The shop is opened a second time to try the other way out. Esc must not reach the level
        // screen behind it, which would end up closed as well.
        game.Tap(11, 5);
        game.Host.PressKey(Key.Escape);
        game.Host.StepFrames(2);
        Assert.False(game.IsOpen<PanelStore>());
        Assert.True(game.Shows(ScreenGame.Level));
        Assert.Equal((11, 6), (game.Hero.posX, game.Hero.posY));
    }

    private static void Buy(ScreenGame game, int slot, string button) => game.Click(Goods + slot + "/" + button);

    /// <summary>
    /// Empty entries are dropped, so an empty log gives an empty list rather than one blank tip.
    /// </summary>
    private static List<string> Tips(ScreenGame game) =>
        [.. game.Label(ScreenGame.Level + "/Bottom/Tip/TipScrollView/Viewport/Content/Text").Split('\n', StringSplitOptions.RemoveEmptyEntries)];
}
