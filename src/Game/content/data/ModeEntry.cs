namespace Pawsville.Game.content.data;

/// <summary>A mode with a level list: its number (1 to 3), title and levels in level order.</summary>
public sealed record ModeEntry
{
    public int Number { get; init; }
    public LocalizedText Title { get; init; } = new();
    public IReadOnlyList<LevelEntry> Levels { get; init; } = [];

    /// <summary>Count of levels; the gameplay scene's level parent of this mode has one child more.</summary>
    public int LevelCount => Levels.Count;

    /// <summary>Level <paramref name="number"/> (1-based), or null outside 1..<see cref="LevelCount"/>.</summary>
    public LevelEntry? Level(int number) => number >= 1 && number <= Levels.Count ? Levels[number - 1] : null;
}
