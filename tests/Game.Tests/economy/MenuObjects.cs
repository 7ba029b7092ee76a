using Pawsville.Engine.Core;

namespace Pawsville.Game.Tests.economy;

/// <summary>Finds the one live component of a type in the running scenes (active or not).</summary>
internal static class MenuObjects
{
    public static T Find<T>() where T : Component
    {
        var engine = Game.frontend.Menus_Script_Handler.msh?.Engine ?? throw new InvalidOperationException("No main menu is up.");
        foreach (var obj in engine.AllObjects())
            if (obj.GetComponent<T>() is { IsDestroyed: false } c) return c;
        throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");
    }
}
