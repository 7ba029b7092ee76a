namespace Pawsville.Game.content.data;

/// <summary>One level of a mode: its 1-based number, title and objective in the four languages.</summary>
public sealed record LevelEntry
{
    public int Number { get; init; }
    public LocalizedText Title { get; init; } = new();
    public LocalizedText Objective { get; init; } = new();
}
