using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Game.level;
using Pawsville.Packages.PathFollower;

namespace Pawsville.Game.content.levels;

/// <summary>
/// On a story beat at a street crossing (children crossing): the town's traffic waits while it plays,
/// then drives on. A vehicle already on the crossing drives off it first, so nobody walks into it.
/// </summary>
public sealed class TrafficPause : Component
{
    public float Seconds = 3f;

    /// <summary>The crossing, and how far either side of it along the street a vehicle counts as on it.</summary>
    public Vector3 Crossing;
    public float ClearDistance = 7f;

    protected override void OnEnable()
    {
        foreach (var traffic in Engine.FindComponents<TrafficScript>())
        {
            if (MathF.Abs(traffic.Transform.Position.X - Crossing.X) < ClearDistance) continue;
            traffic.GetComponent<PathMover>()?.Pause(Seconds);
        }
    }
}
