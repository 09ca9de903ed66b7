/*
 * Maps a refusal reason to a fixed English clause through one switch; a reason with no arm of its
 * own does not throw but comes out as its ToString text, so a newly added one needs an arm here to
 * read properly.
 */
using QOR.Rules;

namespace QOR.Replays;

/// <summary>Why the rules refused a command, in the words of a record check's line.</summary>
public static class RefusalText
{
    public static string Of(Refusal reason) => reason switch
    {
        Refusal.NoDamage => "the hero's blow does the monster no damage",
        Refusal.NotEnoughHp => "the hero would lose that battle",
        Refusal.NoKey => "there is no key for that door",
        Refusal.NoCell => "there is no such cell",
        Refusal.Unreachable => "no route leads there",
        Refusal.NotOffered => "that step is not offered",
        Refusal.NoWay => "nothing happens there",
        Refusal.BadData => "the cell's data is broken",
        Refusal.NotEnoughGold => "too little gold for it",
        Refusal.ShopClosed => "the shop is not open",
        _ => reason.ToString(),
    };
}
