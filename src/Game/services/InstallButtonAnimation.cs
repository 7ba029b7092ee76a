using Pawsville.Engine.Core;
using Pawsville.Game.presentation;

namespace Pawsville.Game;

/// <summary>Pulses an install button between about 0.89 and 1.01 of its size while it shows.</summary>
public class InstallButtonAnimation : Component
{
    /// <summary>The pulse's smallest and largest size and the seconds from one to the other.</summary>
    public const float Smallest = 0.89f, Largest = 1.01f, Seconds = 0.2f;

    protected override void OnEnable() => ScalePulse.Start(ScalePulse.On(Owner, Largest, Smallest, Seconds));

    protected override void OnDisable()
    {
        if (ScalePulse.Find(Owner) is { } pulse) ScalePulse.Stop(pulse);
    }
}
