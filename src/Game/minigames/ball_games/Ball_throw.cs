#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.Tweens;

namespace Pawsville.Game.minigames.ball_games;

/// <summary>
/// A thrown ball: 1.8 s after it is switched on it leaves the thrower's hand (it is moved out to the
/// scene root, where it was) and flies along its path, waypoint to waypoint, in <see cref="flightSeconds"/>.
/// </summary>
public sealed class Ball_throw : Component
{
    /// <summary>Seconds between switching on and the ball leaving the hand.</summary>
    public const float ThrowDelay = 1.8f;

    /// <summary>The flight's waypoints in world space, in order (the path the ball follows).</summary>
    public Vector3[] path = [];

    /// <summary>Seconds the whole flight takes.</summary>
    public float flightSeconds = 1.5f;

    /// <summary>Whether the ball has left the hand.</summary>
    public bool IsThrown { get; private set; }

    protected override void OnEnable() => StartRoutine(ball_delay(), "ball_delay");

    private IEnumerator ball_delay()
    {
        yield return Wait.Seconds(ThrowDelay);
        Owner.SetParent(null, keepWorldPose: true);
        IsThrown = true;
        Fly();
    }

    private void Fly()
    {
        if (path.Length == 0) return;
        float total = 0f;
        var from = Transform.Position;
        foreach (var p in path) { total += Vector3.Distance(from, p); from = p; }
        var flight = Engine.Tweens.Sequence();
        from = Transform.Position;
        foreach (var p in path)
        {
            float share = total > 0f ? Vector3.Distance(from, p) / total : 1f / path.Length;
            flight.Append(Transform.MoveTo(p, MathF.Max(0.01f, share * flightSeconds)).SetEase(Ease.Linear));
            from = p;
        }
        flight.SetTarget(Transform);
    }
}
