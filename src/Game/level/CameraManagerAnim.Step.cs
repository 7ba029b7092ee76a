using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

public sealed partial class CameraManagerAnim
{
    /// <summary>The free-look turn and every blend of the state run at this many shares per second.</summary>
    private const float BlendRate = 5f;

    /// <summary>Tilt of the pivot under the heading follow, degrees (downward).</summary>
    private const float HeadingPitch = 10f;

    /// <summary>
    /// A target farther than this from the rig was moved there at once (a door into another room), so
    /// the free-look follow cuts to it instead of flying through the town.
    /// </summary>
    public const float CutDistance = 8f;

    /// <summary>The probe distance found is divided by this, so the camera sits well clear of the wall.</summary>
    private const float ObstructionDivisor = 1.5f;

    protected override void OnUpdate() => RunPhase(UpdateType.PerFrame);

    protected override void OnLateUpdate() => RunPhase(UpdateType.AfterFrame);

    protected override void OnPhysicsStep() => RunPhase(UpdateType.PhysicsStep);

    /// <summary>Every phase picks up a new player when the followed one is off; only the active state's phase moves the rig.</summary>
    private void RunPhase(UpdateType phase)
    {
        if (target is null || !target.Owner.ActiveInHierarchy)
        {
            var player = Engine.FindWithTag(PlayerTag);
            if (player is not null) target = player.Transform;
        }
        if (activeState is null || activeState.updateType != phase) return;
        RigStep(Engine.Time.DeltaTime);
    }

    private void RigStep(float t)
    {
        if (pivot is null || cameraTrans is null || activeState is null || defualtState is null) return;

        if (target is not null) targetPosition = target.Position + targetPosOffset;

        if (isSmoothFollow)
        {
            if (target is not null)
            {
                var heading = target.Forward;
                heading.Y = 0f;
                heading = heading.LengthSquared() > 1e-12f ? Vector3.Normalize(heading) : Vector3.UnitZ;
                pivot.LocalRotation = MathUtil.FromEuler(HeadingPitch, 0f, 0f);
                Transform.Position = target.Position;
                var wanted = MathUtil.LookRotation(heading, Vector3.UnitY);
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(t * BlendRate, 0f, 1f));
            }
        }
        else
        {
            bool cut = Vector3.Distance(Transform.Position, targetPosition) > CutDistance;
            Transform.Position = cut ? targetPosition : Vector3.Lerp(Transform.Position, targetPosition, Math.Clamp(t * moveSpeed, 0f, 1f));
            if (!holdCamera) ApplyLook(t);
        }

        ApplyState(t);
    }

    private void ApplyLook(float t)
    {
        x = Engine.Input.GetAxis("Mouse X") + offsetX;
        y = Engine.Input.GetAxis("Mouse Y") + offsetY;
        float speed = isController ? turnSpeedController : turnSpeed;

        if (turnSmooth > 0f)
        {
            smoothX = SmoothDamp(smoothX, x, ref smoothXvelocity, turnSmooth, t);
            smoothY = SmoothDamp(smoothY, y, ref smoothYvelocity, turnSmooth, t);
        }
        else
        {
            smoothX = x;
            smoothY = y;
        }

        lookAngle += smoothX * speed;
        if (lookAngle > 360f || lookAngle < -360f) lookAngle = 0f;
        var yaw = MathUtil.FromEuler(0f, lookAngle, 0f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, yaw, Math.Clamp(t * BlendRate, 0f, 1f));

        tiltAngle -= smoothY * speed;
        tiltAngle = ClampAngle(tiltAngle, -activeState!.minAngle, activeState.maxAngle);
        pivot!.LocalRotation = MathUtil.FromEuler(tiltAngle, 0f, 0f);
    }

    private void ApplyState(float t)
    {
        var state = activeState!;
        var fallback = defualtState!;
        float share = Math.Clamp(t * BlendRate, 0f, 1f);

        var pivotPosition = state.useDefualtPosition ? fallback.pivotPosition : state.pivotPosition;
        pivot!.LocalPosition = Vector3.Lerp(pivot.LocalPosition, pivotPosition, share);

        float cameraZ = state.useDefualtCameraZ ? fallback.cameraZ : state.cameraZ;
        float z = ObstructedDistance(cameraZ);
        var local = cameraTrans!.LocalPosition;
        // The probes' distance is eased toward, so contacts that come and go as the player walks past
        // hedges and corners do not make the camera jump; the camera ball's clearance holds at once,
        // so the camera never enters a wall (distances behind the pivot are negative).
        float clear = -ClearDistance(pivot.Position, -pivot.Forward, MathF.Abs(cameraZ));
        float newZ = MathF.Max(MathUtil.Lerp(local.Z, z, share), clear);
        cameraTrans.LocalPosition = local with { Z = newZ };
        ApplyRise(MathF.Abs(newZ), share, cameraZ);
        HideTargetWhenClose();

        if (_camera is { IsDestroyed: false } cam)
        {
            float fov = state.useDefualtFov ? fallback.cameraFov : state.cameraFov;
            if (fov < 1f) fov = 2f;
            cam.FieldOfView = MathUtil.Lerp(cam.FieldOfView, fov, share);
        }

        targetUpdate = (int)state.updateType;
    }

    /// <summary>
    /// The camera distance to use: the wanted one when nothing blocks; otherwise a share of the
    /// distance to the wall straight behind, or else to the farthest sample point with a side contact.
    /// </summary>
    private float ObstructedDistance(float cameraZ)
    {
        float d = MathF.Abs(cameraZ);
        var origin = pivot!.Position;
        var back = -pivot.Forward;
        if (Probe(origin, back, d, out var hit)) return -Vector3.Distance(origin, hit) / ObstructionDivisor;

        float result = cameraZ;
        var sides = (Right: cameraTrans!.Right, Up: cameraTrans.Up);
        for (int i = 0; i < 5; i++)
        {
            var point = origin + back * (d * 0.25f * i);
            float atPoint = -Vector3.Distance(origin, point) / ObstructionDivisor;
            if (Probe(point, sides.Right, 1f, out _)) result = atPoint;
            if (Probe(point, -sides.Right, 1f, out _)) result = atPoint;
            if (Probe(point, sides.Up, 1f, out _)) result = atPoint;
            if (Probe(point, -sides.Up, 1f, out _)) result = atPoint;
        }
        return result;
    }

    /// <summary>A probe ray against <see cref="ignoreLayers"/>; trigger volumes never block the camera.</summary>
    private bool Probe(Vector3 origin, Vector3 direction, float length, out Vector3 point)
    {
        point = default;
        if (!Engine.Physics.Raycast(origin, direction, out var hit, length, ignoreLayers, hitTriggers: false)) return false;
        point = hit.Point;
        return true;
    }

    /// <summary>Lower bound first, then upper, so bounds that cross each other still give a value.</summary>
    private static float ClampAngle(float value, float low, float high) => value < low ? low : value > high ? high : value;

    /// <summary>Critically damped approach of <paramref name="current"/> to <paramref name="goal"/>.</summary>
    internal static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float k = omega * dt;
        float decay = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        float change = current - goal;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = goal + (change + temp) * decay;
        // Never overshoot the goal.
        if (goal - current > 0f == output > goal)
        {
            output = goal;
            velocity = (output - goal) / dt;
        }
        return output;
    }
}
