using Pawsville.Engine.Core;
using Pawsville.Game.level;
using Pawsville.Packages.PathFollower;

namespace Pawsville.Game.content.levels;

/// <summary>On a story beat on the street (children crossing): the town's traffic waits while it plays, then drives on.</summary>
public sealed class TrafficPause : Component
{
    public float Seconds = 3f;

    protected override void OnEnable()
    {
        foreach (var traffic in Engine.FindComponents<TrafficScript>())
            traffic.GetComponent<PathMover>()?.Pause(Seconds);
    }
}
