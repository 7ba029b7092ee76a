using Pawsville.Engine.Core;
using Pawsville.Game.level;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames;

/// <summary>Starts a school level and reaches into it: its level canvas's screens and the components on them.</summary>
internal static class SchoolLevel
{
    public static GameplayHost Start(int mode, int level) => LevelPlay.Start(mode, level);

    /// <summary>Switches on a screen of the level's canvas and lets its components start.</summary>
    public static T Open<T>(GameplayHost host, string screen) where T : Component
    {
        var obj = level_model.Live!.Owner.Find("LevelCanvas/" + screen) ?? throw new InvalidOperationException($"no screen {screen}");
        obj.SetActive(true);
        host.Step();
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {screen}");
    }

    public static bool Completed(GameplayHost host) => host.Gsh.level_complete!.ActiveSelf;

    public static bool Failed(GameplayHost host) => host.Gsh.level_fail!.ActiveSelf;
}
