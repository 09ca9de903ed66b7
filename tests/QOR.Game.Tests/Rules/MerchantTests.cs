/*
 * Follows one visit to a merchant through PlayRules.Apply: refused before the shop is open, then
 * opened by a tap, used for purchases and closed by walking away. Each stage plays on from the
 * state the one before returned.
 */
using QOR.Rules;
using static QOR.Game.Tests.Rules.Sketch;

namespace QOR.Game.Tests.Rules;

public class MerchantTests
{
    [Fact]
    public void The_merchant_opens_his_shop_from_the_cell_before_him_and_sells_while_the_gold_lasts_until_the_next_move()
    {
        var rules = Catalogue();
        var state = Play(HeroWith(gold: 35, strength: 10), ["@..$"]);
        Assert.Equal(Refusal.ShopClosed, Assert.IsType<Refused>(PlayRules.Apply(rules, state, new BuyOffer(ShopOffer.Apple)).Events[0]).Reason);

        var open = PlayRules.Apply(rules, state, Tap(1, 4));
        Assert.True(open.State.ShopOpen);
        // The walk stops beside the merchant, so two steps take the strength from 10 to 8.
        Assert.Equal((Cell(1, 3), 8), (open.State.Cell, open.State.Hero.Strength));

        var bought = Apply(rules, open.State, new BuyOffer(ShopOffer.Ruby), new BuyOffer(ShopOffer.Apple));
        // The two purchases cost 25 together; the ruby adds 3 attack and the apple 25 strength, 8
        // + 25 = 33.
        Assert.Equal((10, 13, 33), (bought.State.Hero.Gold, bought.State.Hero.Attack, bought.State.Hero.Strength));
        Assert.True(bought.State.ShopOpen);

        var tooDear = PlayRules.Apply(rules, bought.State, new BuyOffer(ShopOffer.Sapphire));
        Assert.Equal([new Refused(0, Refusal.NotEnoughGold, Cell(1, 3))], tooDear.Events);
        Assert.Equal(bought.State.Hero, tooDear.State.Hero);

        // Apply returns only the last outcome, so these events belong to the purchase, not to the
        // step that closed the shop.
        var closed = Apply(rules, bought.State, Tap(1, 2), new BuyOffer(ShopOffer.Potion));
        Assert.Equal(Refusal.ShopClosed, Assert.IsType<Refused>(closed.Events[0]).Reason);
        Assert.Equal(10, closed.State.Hero.Gold);
    }
}
