using System.Collections.Immutable;
using QOR.Data;

namespace QOR.Rules;

/// <summary>
/// The state of play as a value: the hero's values and keys, the level he is on and his cell there, every level's
/// layout with what has been used up on it, whether the merchant's shop is open, and the state play on this level
/// began from (what a retry goes back to). Nothing in it changes; a command makes a new one.
/// </summary>
public sealed record PlayState
{
    private PlayState? levelStart;

    public PlayState(Hero hero, int level, int cell, ImmutableArray<LevelLayout> layouts, ImmutableArray<LevelMarks> marks, bool shopOpen = false, PlayState? levelStart = null)
    {
        if (layouts.Length != marks.Length) throw new ArgumentException("every level needs its marks", nameof(marks));
        (Hero, Level, Cell, Layouts, Marks, ShopOpen, this.levelStart) = (hero, level, cell, layouts, marks, shopOpen, levelStart);
    }

    public Hero Hero { get; init; }

    /// <summary>The level the hero is on, 1 up.</summary>
    public int Level { get; init; }

    /// <summary>The hero's cell on that level, 0 to 120.</summary>
    public int Cell { get; init; }

    public ImmutableArray<LevelLayout> Layouts { get; }

    public ImmutableArray<LevelMarks> Marks { get; init; }

    /// <summary>True from a step onto the merchant until the next move.</summary>
    public bool ShopOpen { get; init; }

    /// <summary>The highest level reached (at least the level on screen), where the floor flyer may go.</summary>
    public int Reached
    {
        get => Math.Max(reached, Level);
        init => reached = value;
    }

    private readonly int reached;

    /// <summary>The state play on this level began from: the arrival by the stairs, or the moment the level was read.</summary>
    public PlayState LevelStart => levelStart ?? this;

    public LevelLayout Layout => Layouts[Level - 1];

    public LevelMarks Here => Marks[Level - 1];

    public int LevelCount => Layouts.Length;

    public CellContent Content(int cell) => Layout.Content(Here, cell);

    public CellContent Content(int level, int cell) => Layouts[level - 1].Content(Marks[level - 1], cell);

    public UInt128 OpenCells => Layout.OpenCells(Here);

    /// <summary>
    /// A state read from saved records: the levels in order (level k at position k − 1), the hero placed by how he
    /// came onto <paramref name="level"/>: 1 by the stairs up (its entry), any other value but 0 by the stairs down
    /// (its exit), 0 where he was saved, or on the entry when his saved cell lies off the grid.
    /// </summary>
    public static PlayState Read(User hero, IReadOnlyList<Checkpoint> levels, int level, int arrival)
    {
        var layouts = levels.Select(LevelLayout.Of).ToImmutableArray();
        var here = layouts[level - 1];
        var cell = arrival switch
        {
            0 when LevelGrid.IsInside(hero.posX, hero.posY) => LevelGrid.Index(hero.posX, hero.posY),
            0 or 1 => here.StartIndex,
            _ => here.EndIndex,
        };
        return new PlayState(Hero.Of(hero), level, cell, layouts, ImmutableArray.Create(new LevelMarks[layouts.Length]));
    }

    /// <summary>This state as the start of play on its level.</summary>
    public PlayState AsLevelStart() => StartedFrom(null);

    /// <summary>This state with play on its level begun from <paramref name="start"/> (null: from itself).</summary>
    public PlayState StartedFrom(PlayState? start)
    {
        var copy = this with { };
        copy.levelStart = start;
        return copy;
    }

    /// <summary>True when both hold the same play: the same hero, level, cell and cell contents, however they were read.</summary>
    public bool SamePlay(PlayState other)
    {
        if (Hero != other.Hero || Level != other.Level || Cell != other.Cell || LevelCount != other.LevelCount) return false;
        for (var level = 1; level <= LevelCount; level++)
            if (!SameLevel(other, level)) return false;
        return true;
    }

    /// <summary>True when level <paramref name="level"/> holds the same cells in both.</summary>
    public bool SameLevel(PlayState other, int level)
    {
        var i = level - 1;
        if (ReferenceEquals(Layouts[i], other.Layouts[i])) return Marks[i] == other.Marks[i];
        for (var cell = 0; cell < LevelGrid.Cells; cell++)
            if (Content(level, cell) != other.Content(level, cell)) return false;
        return true;
    }
}
