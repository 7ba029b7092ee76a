namespace Pawsville.Engine.Automation;

/// <summary>
/// What a text id reads as on screen now (in the player's language), for script targets written
/// "@id": a script then presses the button showing that text in any language. A game registers
/// one in the engine's services; without it, or for an unknown id, "@id" stays a plain name.
/// </summary>
public sealed class ScriptTexts
{
    private readonly Func<string, string?> _shown;

    public ScriptTexts(Func<string, string?> shown) => _shown = shown;

    /// <summary>The label a script target stands for: "@id" as the id's text shows now, any other target as written.</summary>
    public static string Resolve(GameEngine engine, string target)
    {
        if (target.Length < 2 || target[0] != '@') return target;
        return engine.Services.Get<ScriptTexts>()?._shown(target[1..]) ?? target;
    }
}
