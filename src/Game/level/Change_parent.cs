using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Moves its own object under `new_parent` (or the scene root) `delay` seconds after it is enabled.</summary>
public sealed class Change_parent : Component
{
    public float delay;
    public Transform? new_parent;

    protected override void OnEnable() => StartRoutine(Move());

    private IEnumerator<object?> Move()
    {
        yield return Wait.Seconds(delay);
        Owner.SetParent(new_parent?.Owner);
    }
}
