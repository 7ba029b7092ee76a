namespace Pawsville.Engine.Platform;

/// <summary>A new quality level, and whether costly adjustments may be made for it now.</summary>
public readonly record struct QualityChange(int Level, bool ApplyExpensiveChanges);
