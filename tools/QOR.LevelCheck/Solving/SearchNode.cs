using QOR.Rules;

namespace QOR.LevelCheck.Solving;

/// <summary>A state of the search and the action that led to it: a tap on <see cref="Cell"/>, a purchase of
/// <see cref="Offer"/>, or (neither) the arrival on <see cref="Level"/>.</summary>
internal sealed class SearchNode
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

    public StateKey Key => new(State.Marks, State.Cell, ShopNext);
}

/// <summary>What two states must share for one to make the other useless: the same cells used, the same place,
/// the same shop state. The hero's values are then compared.</summary>
internal readonly record struct StateKey(LevelMarks Marks, int Cell, int ShopNext);
