#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

/// <summary>Switches its own object off `wait` seconds after it is enabled.</summary>
public sealed class disable_an_object : Component
{
    public float wait;

    protected override void OnEnable() => StartRoutine(Hide());

    private IEnumerator<object?> Hide()
    {
        yield return Wait.Seconds(wait);
        Owner.SetActive(false);
    }
}
