namespace QOR.Rules;

/// <summary>The part of the state of play that one level's rules change: the hero, his cell, and what is used up there.</summary>
public struct LevelVisit(Hero hero, int cell, LevelMarks marks)
{
    public Hero Hero = hero;
    public int Cell = cell;
    public LevelMarks Marks = marks;
}

/// <summary>How a step onto a cell ended, for the rules of the whole tower to go on from.</summary>
public enum StepResult
{
    /// <summary>The hero moved onto the cell.</summary>
    Moved,

    /// <summary>Nothing happened (scenery, a void).</summary>
    Stayed,

    /// <summary>The step was refused; a <see cref="Refused"/> event says why.</summary>
    Refused,

    /// <summary>The merchant's shop opened; the hero stays where he is.</summary>
    Shop,

    StairsUp,
    StairsDown,
}
