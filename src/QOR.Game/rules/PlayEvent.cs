using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// Something a command made happen, in the order it happened. <see cref="Step"/> numbers the steps of a walk from 0;
/// everything outside a walk is step 0.
/// </summary>
public abstract record PlayEvent(int Step);

/// <summary>A walk begins along <paramref name="Route"/> (the cells stepped onto; empty for a tap on the hero's own cell).</summary>
public sealed record WalkStarted(int Target, IReadOnlyList<int> Route) : PlayEvent(0);

/// <summary>The hero moved onto a cell, for <see cref="PlayCosts.Step"/> strength.</summary>
public sealed record Moved(int Step, int From, int To) : PlayEvent(Step);

public sealed record PickedUp(int Step, int Cell, Treasure Treasure, TreasureGain Gain, int Amount) : PlayEvent(Step);

public sealed record DoorOpened(int Step, int Cell, Door Door) : PlayEvent(Step);

/// <summary>A battle was fought and settled: <paramref name="Before"/> is the hero as he went in.</summary>
public sealed record Fought(int Step, int Cell, Enemy Enemy, Hero Before, int Loss) : PlayEvent(Step);

/// <summary>A used-up cell took its hidden content, or floor.</summary>
public sealed record CellUsedUp(int Step, int Cell, CellContent Now) : PlayEvent(Step);

public sealed record ShopOpened(int Step) : PlayEvent(Step);

public sealed record Bought(ShopOffer Offer) : PlayEvent(0);

/// <summary>The hero took the stairs up (<paramref name="To"/> above <paramref name="From"/>) or down.</summary>
public sealed record ChangedLevel(int Step, int From, int To) : PlayEvent(Step)
{
    public bool Up => To > From;
}

/// <summary>The stairs up on the top level: there is nowhere higher to go.</summary>
public sealed record AtTop(int Step) : PlayEvent(Step);

/// <summary>A step was attempted with no strength left: the run is lost.</summary>
public sealed record Defeated(int Step) : PlayEvent(Step);

public sealed record Refused(int Step, Refusal Reason, int Cell) : PlayEvent(Step);

/// <summary>The level was put back as play on it began.</summary>
public sealed record Retried() : PlayEvent(0);

/// <summary>Why a command changed nothing.</summary>
public enum Refusal
{
    /// <summary>The hero's blow does no damage to the monster.</summary>
    NoDamage,

    /// <summary>The hero would need more blows than the monster.</summary>
    NotEnoughHp,

    /// <summary>No key of the door's colour.</summary>
    NoKey,

    /// <summary>A void cell, or no cell at all: nothing happens and nothing is said.</summary>
    NoCell,

    /// <summary>No route leads there.</summary>
    Unreachable,

    /// <summary>A one-step move onto a cell that is not offered.</summary>
    NotOffered,

    /// <summary>A step onto scenery (or a void that hides something): the hero stays and nothing happens.</summary>
    NoWay,

    /// <summary>The cell names a record the catalogue lacks, or the level it leads to is missing.</summary>
    BadData,

    /// <summary>Too little gold for the offer.</summary>
    NotEnoughGold,

    /// <summary>An offer asked for while the shop is closed.</summary>
    ShopClosed,

    /// <summary>A flight asked for without the floor flyer.</summary>
    NoFlyer,

    /// <summary>A flight to the level the hero is on, or to one he has not reached.</summary>
    NotVisited,
}
