using Pawsville.Engine.Core;
using Pawsville.Engine.Events;

namespace Pawsville.Game.frontend;

/// <summary>Runs the scene's <see cref="EnableFunctions"/> each time its object is switched on (panel entrances, page turns).</summary>
public class EnableEvents : Component
{
    public SceneEvent EnableFunctions = new();

    protected override void OnEnable() => EnableFunctions.Invoke();
}
