using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// A chase camera on the root of a three-level rig: the root follows <see cref="Target"/> and swings
/// round behind its heading, its first child (the pivot) holds the height and the downward tilt,
/// and the pivot's first child carries the <see cref="Camera"/> at <see cref="Distance"/> behind.
/// The view widens a little with speed. It runs after every other step of the frame, so it sees
/// where the car ended up.
/// </summary>
public sealed class CarCamera : Component
{
    public Transform? Target;

    /// <summary>The followed car's controller, for the speed; found on the target when empty.</summary>
    public CarController? Car;

    public float Height = 2.4f;
    public float Distance = 7f;
    public float Tilt = 12f;

    /// <summary>How quickly the camera catches up with the car's position and heading (per second).</summary>
    public float FollowSharpness = 8f;
    public float TurnSharpness = 3.5f;

    public float FieldOfView = 58f;

    /// <summary>Extra field of view at top speed.</summary>
    public float SpeedFieldOfView = 8f;

    private bool _placed;

    /// <summary>Puts the camera straight behind the target at once (after a teleport or at a switch).</summary>
    public void SnapBehind()
    {
        if (Target is null) return;
        Transform.Position = Target.Position;
        Transform.Rotation = MathUtil.LookRotation(Heading(Target), Vector3.UnitY);
        _placed = true;
        Arrange();
    }

    protected override void OnEnable()
    {
        _placed = false;
        if (Target is not null) SnapBehind();
    }

    protected override void OnLateUpdate()
    {
        if (Target is null) return;
        if (!_placed) { SnapBehind(); return; }
        float dt = Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        float follow = 1f - MathF.Exp(-FollowSharpness * dt);
        float turn = 1f - MathF.Exp(-TurnSharpness * dt);
        Transform.Position = Vector3.Lerp(Transform.Position, Target.Position, follow);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(Heading(Target), Vector3.UnitY), turn);
        Arrange();
    }

    /// <summary>Pivot height and tilt, camera distance and field of view.</summary>
    private void Arrange()
    {
        if (Owner.ChildCount == 0) return;
        var pivot = Owner.GetChild(0);
        pivot.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        pivot.Transform.LocalRotation = MathUtil.FromEuler(Tilt, 0f, 0f);
        if (pivot.ChildCount == 0) return;
        var holder = pivot.GetChild(0);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -Distance);
        Car ??= Target?.Owner.GetComponent<CarController>();
        if (holder.GetComponent<Camera>() is { } camera)
        {
            float share = Car is null ? 0f : Math.Clamp(MathF.Abs(Car.Speed) / MathF.Max(1f, Car.TopSpeed), 0f, 1f);
            camera.FieldOfView = FieldOfView + SpeedFieldOfView * share;
        }
    }

    private static Vector3 Heading(Transform t)
    {
        var f = t.Forward with { Y = 0f };
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}
