using Pawsville.Engine.Core;

namespace Pawsville.Game.content.levels.household;

/// <summary>A story beat that takes people or props out of the picture: when its object is switched on, <see cref="Targets"/> are switched off.</summary>
public sealed class HideOnEnable : Component
{
    public SceneObject?[] Targets = [];

    protected override void OnEnable()
    {
        foreach (var t in Targets) t?.SetActive(false);
    }
}
