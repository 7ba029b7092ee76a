using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>
/// What each level needs beyond walking its route, by mode and level: the answers to its panels and
/// mini-games, given through their public handlers or their buttons. A level that is only walked has none.
/// </summary>
internal static class LevelSolvers
{
    public static LevelSolver? For(int mode, int level) => All.GetValueOrDefault((mode, level));

    private static readonly Dictionary<(int Mode, int Level), LevelSolver> All = new()
    {
        // The lost key: the yellow key hole fits.
        [(1, 3)] = host => LevelWalker.Press(host, "YellowHole"),
        // Goal!: kick straight at the goal, a ball at a time.
        [(2, 3)] = host => Kick(host),
    };

    private static bool Kick(GameplayHost host)
    {
        if (!LevelWalker.Press(host, "KickButton")) return false;
        host.Advance(2.5);
        return true;
    }
}
