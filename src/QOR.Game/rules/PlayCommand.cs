namespace QOR.Rules;

/// <summary>What the player asks of play; <see cref="PlayRules.Apply"/> answers each one.</summary>
public abstract record PlayCommand;

/// <summary>A tap on a cell: the hero walks there along the walk search's route, the last step doing what the cell does.</summary>
public sealed record TapCell(int Cell) : PlayCommand;

/// <summary>One step to the neighbour in a direction, as one-step play makes it.</summary>
public sealed record Step(Direction Direction) : PlayCommand;

/// <summary>One of the merchant's offers, while his shop is open.</summary>
public sealed record BuyOffer(ShopOffer Offer) : PlayCommand;

/// <summary>Back to the state play on this level began from.</summary>
public sealed record RetryLevel : PlayCommand;

/// <summary>With the floor flyer, to another level already reached, landing on its entry beside the stairs down.</summary>
public sealed record FlyTo(int Level) : PlayCommand;
