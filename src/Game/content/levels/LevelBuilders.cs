using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>Builds one level under its site and returns its level model.</summary>
public delegate level_model LevelBuilder(LevelSite site);

/// <summary>
/// The registry of level builders, by mode and level number. Every level of the level table has one,
/// and a test holds it so.
/// </summary>
public static class LevelBuilders
{
    /// <summary>The missions, by mode and level. A new level of the table adds its line here.</summary>
    private static readonly Dictionary<(int Mode, int Level), LevelBuilder> Written = new()
    {
        [(1, 1)] = Mode1Level1.Build,
        [(1, 2)] = Mode1Level2.Build,
        [(1, 3)] = Mode1Level3.Build,
        [(1, 7)] = Mode1Level7.Build,
        [(3, 2)] = Mode3Level2.Build,
        [(1, 5)] = Mode1Level5.Build,
        [(1, 10)] = Mode1Level10.Build,
        [(2, 2)] = Mode2Level2.Build,
        [(2, 3)] = Mode2Level3.Build,
        [(2, 4)] = Mode2Level4.Build,
        [(2, 6)] = Mode2Level6.Build,
        [(1, 4)] = Mode1Level4.Build,
        [(1, 8)] = Mode1Level8.Build,
        [(2, 1)] = Mode2Level1.Build,
        [(2, 5)] = Mode2Level5.Build,
        [(3, 1)] = Mode3Level1.Build,
        [(1, 6)] = Mode1Level6.Build,
        [(1, 9)] = Mode1Level9.Build,
        [(3, 4)] = Mode3Level4.Build,
        [(3, 3)] = Mode3Level3.Build,
    };

    /// <summary>The builder of a level; null when the level has none.</summary>
    public static LevelBuilder? For(int mode, int level) => Written.GetValueOrDefault((mode, level));

    /// <summary>Builds the level of <paramref name="site"/>; a level without a builder is logged as an error and stays empty.</summary>
    public static level_model? Build(LevelSite site)
    {
        var builder = For(site.Mode, site.Number);
        if (builder is null)
        {
            site.Context.Engine.Log.Error($"No builder for level {site.Number} of mode {site.Mode}; the level stays empty.");
            return null;
        }
        return builder(site);
    }
}
