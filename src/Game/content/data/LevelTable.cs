namespace Pawsville.Game.content.data;

/// <summary>
/// The levels of modes 1 to 3 with their titles and objectives, read from "levels.json". The main
/// menu builds its level buttons from it and the gameplay scene its level parents.
/// </summary>
public sealed record LevelTable
{
    /// <summary>The data file the table is read from.</summary>
    public const string FileName = "levels.json";

    private static readonly Lazy<LevelTable> Shared = new(() => Parse(ContentLoader.ReadJson<LevelTable>(FileName)));

    public IReadOnlyList<ModeEntry> Modes { get; init; } = [];

    /// <summary>The game's table, read and checked once per process; it never changes.</summary>
    public static LevelTable Load() => Shared.Value;

    /// <summary>The mode with that number, or null (modes 4 and 5 have no level list).</summary>
    public ModeEntry? Mode(int number)
    {
        foreach (var m in Modes)
            if (m.Number == number) return m;
        return null;
    }

    /// <summary>Count of levels of a mode; 0 for a mode without a level list.</summary>
    public int LevelCount(int mode) => Mode(mode)?.LevelCount ?? 0;

    /// <summary>
    /// Checks a freshly read table: modes numbered 1 up without gaps, each with levels numbered 1 to N
    /// in order, every title and objective written in all four languages. Throws
    /// <see cref="InvalidDataException"/> naming the first problem.
    /// </summary>
    public static LevelTable Parse(LevelTable table)
    {
        if (table.Modes.Count == 0) throw Bad("no modes");
        for (int i = 0; i < table.Modes.Count; i++)
        {
            var mode = table.Modes[i];
            if (mode.Number != i + 1) throw Bad($"mode {i + 1} is numbered {mode.Number}");
            if (!mode.Title.IsComplete) throw Bad($"mode {mode.Number} lacks a title in some language");
            if (mode.Levels.Count == 0) throw Bad($"mode {mode.Number} has no levels");
            for (int j = 0; j < mode.Levels.Count; j++)
            {
                var level = mode.Levels[j];
                if (level.Number != j + 1) throw Bad($"mode {mode.Number}: level {j + 1} is numbered {level.Number}");
                if (!level.Title.IsComplete) throw Bad($"mode {mode.Number} level {level.Number} lacks a title in some language");
                if (!level.Objective.IsComplete) throw Bad($"mode {mode.Number} level {level.Number} lacks an objective in some language");
            }
        }
        return table;
    }

    private static InvalidDataException Bad(string problem) => new($"{FileName}: {problem}.");
}
