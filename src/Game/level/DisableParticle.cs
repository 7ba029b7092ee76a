using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Switches its own object off 4 s after it first starts (once only).</summary>
public sealed class DisableParticle : Component
{
    public const float Lifetime = 4f;

    protected override void OnStart() => StartRoutine(Hide());

    private IEnumerator<object?> Hide()
    {
        yield return Wait.Seconds(Lifetime);
        Owner.SetActive(false);
    }
}
