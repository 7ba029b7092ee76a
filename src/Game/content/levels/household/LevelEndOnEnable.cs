using Pawsville.Engine.Core;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels.household;

/// <summary>The last beat of a level: when its object is switched on, the level completes after <see cref="Delay"/> seconds.</summary>
public sealed class LevelEndOnEnable : Component
{
    public float Delay = 2f;

    protected override void OnEnable() => Gameplay_Script_Handler.Live?.level_complete_dailoug(Delay);
}
