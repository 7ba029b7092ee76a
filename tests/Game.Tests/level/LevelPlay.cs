using System.Numerics;
using Pawsville.Engine.Input;
using Pawsville.Game.level;

namespace Pawsville.Game.Tests.level;

/// <summary>Plays levels of the real gameplay scene as the player would: objective closed, keys held.</summary>
internal static class LevelPlay
{
    /// <summary>Starts a level, closes its objective and waits for the buttons.</summary>
    public static GameplayHost Start(int mode, int level, int memoryMb = 4096)
    {
        var host = new GameplayHost(memoryMb);
        host.Choose(mode, level);
        host.StartGameplay();
        var gsh = host.Gsh;
        host.StepUntil(() => gsh.objective_dailoug!.ActiveSelf, 60);
        host.Click(gsh.objective_dailoug!.Find("Panel/OkButton")!);
        host.StepUntil(() => gsh.gameplay_buttons[0]!.ActiveSelf, 3);
        return host;
    }

    /// <summary>Puts the puppy at a place and lets the physics see it there.</summary>
    public static void Visit(GameplayHost host, Vector3 place)
    {
        level_model.Live!.character!.Transform.Position = place;
        host.Advance(0.3);
    }

    public static void Hold(GameplayHost host, Key key, double seconds)
    {
        host.Engine.InputFeed.SetKey(key, true);
        host.Advance(seconds);
        host.Engine.InputFeed.SetKey(key, false);
        host.Step();
    }
}
