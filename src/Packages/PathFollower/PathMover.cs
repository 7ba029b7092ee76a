using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Packages.PathFollower;

/// <summary>
/// Moves its object along <see cref="Waypoints"/> (world positions) at <see cref="Speed"/> units per
/// second of scaled time, turning it to face the way it travels. It starts at <see cref="StartWaypoint"/>
/// when it is created. <see cref="End"/> decides whether it loops (closing the path from the last
/// waypoint back to the first) or stops at the last one. <see cref="Pause(float)"/> holds it where
/// it is, for a time or until <see cref="Resume"/>; it then carries on from that very point.
/// </summary>
public sealed class PathMover : Component
{
    /// <summary>The points of the path in world space, in travel order. Two or more make it move.</summary>
    public Vector3[] Waypoints = [];

    /// <summary>Units per second along the path.</summary>
    public float Speed = 4f;

    public PathEnd End = PathEnd.Loop;

    /// <summary>Whether the object turns to face its direction of travel.</summary>
    public bool FaceTravel = true;

    /// <summary>Keep the object upright: it turns about the vertical axis only.</summary>
    public bool KeepUpright = true;

    /// <summary>How quickly it turns toward its way, degrees per second; 0 or less turns at once.</summary>
    public float TurnSpeed = 270f;

    /// <summary>The waypoint it is put on when it is created (so several movers can share one loop, spaced apart).</summary>
    public int StartWaypoint;

    /// <summary>Called with the waypoint's index each time the mover passes or reaches one.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Called once when a <see cref="PathEnd.Once"/> path has been driven to its end.</summary>
    public event Action? Finished;

    private int _segment;     // index of the waypoint the current leg starts from
    private float _along;     // distance covered on the current leg
    private float _pauseLeft; // seconds of pause left; infinity = until resumed

    /// <summary>True while paused.</summary>
    public bool IsPaused => _pauseLeft > 0f;

    /// <summary>True once a <see cref="PathEnd.Once"/> path has reached its last waypoint.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The index of the waypoint the mover is heading for.</summary>
    public int NextWaypoint => Waypoints.Length == 0 ? 0 : (_segment + 1) % Waypoints.Length;

    /// <summary>Stops the mover where it is; with no time (or a time of zero or less) until <see cref="Resume"/>.</summary>
    public void Pause(float seconds = float.PositiveInfinity) =>
        _pauseLeft = seconds > 0f ? seconds : float.PositiveInfinity;

    /// <summary>Lets a paused mover carry on from where it stopped.</summary>
    public void Resume() => _pauseLeft = 0f;

    /// <summary>Back to a waypoint (the first by default), unpaused and not finished.</summary>
    public void Restart(int waypoint = 0)
    {
        _segment = Waypoints.Length == 0 ? 0 : Math.Clamp(waypoint, 0, Waypoints.Length - 1);
        _along = 0f;
        _pauseLeft = 0f;
        IsFinished = false;
        if (Waypoints.Length > 0) Transform.Position = Waypoints[_segment];
        FaceNow();
    }

    protected override void OnCreate() => Restart(StartWaypoint);

    protected override void OnUpdate()
    {
        if (IsFinished || Waypoints.Length < 2) return;
        float dt = Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        if (IsPaused)
        {
            if (!float.IsPositiveInfinity(_pauseLeft)) _pauseLeft = MathF.Max(0f, _pauseLeft - dt);
            return;
        }
        Advance(MathF.Max(0f, Speed) * dt);
        Turn(dt);
    }

    /// <summary>Walks the given distance along the legs, passing waypoints on the way.</summary>
    private void Advance(float distance)
    {
        int guard = Waypoints.Length * 2 + 2;
        while (guard-- > 0)
        {
            if (!Leg(out var from, out var to)) { Finish(); return; }
            float length = Vector3.Distance(from, to);
            if (_along + distance < length)
            {
                _along += distance;
                Transform.Position = Vector3.Lerp(from, to, length > 0f ? _along / length : 1f);
                return;
            }
            distance -= length - _along;
            _along = 0f;
            _segment = (_segment + 1) % Waypoints.Length;
            Transform.Position = to;
            WaypointReached?.Invoke(_segment);
            if (End == PathEnd.Once && _segment == Waypoints.Length - 1) { Finish(); return; }
        }
    }

    /// <summary>The current leg; false when a once-only path has no leg left.</summary>
    private bool Leg(out Vector3 from, out Vector3 to)
    {
        from = Waypoints[_segment];
        int next = _segment + 1;
        if (next >= Waypoints.Length)
        {
            if (End == PathEnd.Once) { to = from; return false; }
            next = 0;
        }
        to = Waypoints[next];
        return true;
    }

    private void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Finished?.Invoke();
    }

    private Vector3 Heading()
    {
        if (!Leg(out var from, out var to)) return Vector3.Zero;
        var d = to - from;
        if (KeepUpright) d.Y = 0f;
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private void FaceNow()
    {
        if (!FaceTravel || Waypoints.Length < 2) return;
        var h = Heading();
        if (h != Vector3.Zero) Transform.Rotation = MathUtil.LookRotation(h, Vector3.UnitY);
    }

    private void Turn(float dt)
    {
        if (!FaceTravel) return;
        var h = Heading();
        if (h == Vector3.Zero) return;
        var wanted = MathUtil.LookRotation(h, Vector3.UnitY);
        float angle = MathUtil.Angle(Transform.Forward, h);
        float share = TurnSpeed <= 0f || angle < 1e-3f ? 1f : Math.Clamp(TurnSpeed * dt / angle, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, share);
    }
}
