using QOR.Rules;

namespace QOR.Solving;

/// <summary>A state of the climb search and the action that led to it: a tap on <see cref="Cell"/>, a purchase of
/// <see cref="Offer"/>, or (neither) the arrival on <see cref="Level"/> or the state the search started from.</summary>
public sealed class SearchNode
{
    public required LevelVisit State;
    public required int Level;
    public SearchNode? Parent;
    public int Cell = -1;
    public int Offer = -1;

    /// <summary>-1 away from the shop; otherwise the first offer still open to buy (purchases go in offer
    /// order so that one basket is reached one way only).</summary>
    public int ShopNext = -1;

    /// <summary>Set when a better state with the same key turned up; its successors are not expanded.</summary>
    public bool Dead;

    internal StateKey Key => new(State.Marks, State.Cell, ShopNext);

    /// <summary>The first command of the route to this node from the search's start: a tap or a purchase; null when
    /// this node is the start.</summary>
    public PlayCommand? FirstCommand(TowerRules rules)
    {
        var chain = Chain();
        if (chain.Count < 2) return null;
        var next = chain[1];
        return next.Offer >= 0 ? new BuyOffer(rules.Offers[next.Offer]) : new TapCell(next.Cell);
    }

    /// <summary>The nodes from the search's start to this one, in order.</summary>
    public List<SearchNode> Chain()
    {
        var chain = new List<SearchNode>();
        for (var n = this; n != null; n = n.Parent) chain.Add(n);
        chain.Reverse();
        return chain;
    }
}

/// <summary>What two states must share for one to make the other useless: the same cells used, the same place,
/// the same shop state. The hero's values are then compared.</summary>
internal readonly record struct StateKey(LevelMarks Marks, int Cell, int ShopNext);
