using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// An arcade car on a <see cref="RigidBody"/> of its own object. Each physics step it works out a
/// speed along its heading from gas, brake and reverse, turns like a car (the tighter the wheels,
/// the faster it turns, and not at all standing still), rides on the ground found under its wheels
/// (kerbs and ramps up to <see cref="MaxClimb"/> lift it, it never pitches or rolls), and hands the
/// body a velocity; the body's collider stops it at walls, and a wall takes the speed away. With its
/// engine stopped it ignores its inputs and brakes to a stand. A kinematic body freezes it: it then
/// goes only where it is put.
/// </summary>
public sealed class CarController : Component
{
    public float TopSpeed = 11f;
    public float ReverseSpeed = 4.5f;

    /// <summary>Speed gained per second at full gas.</summary>
    public float Acceleration = 5.5f;

    /// <summary>Speed lost per second at full brake (and with the engine stopped).</summary>
    public float BrakeDeceleration = 16f;

    /// <summary>Speed lost per second with no pedal pressed.</summary>
    public float CoastDeceleration = 3f;

    /// <summary>Wheel angle at full steering, degrees; less of it at top speed.</summary>
    public float MaxSteerAngle = 32f;

    /// <summary>How fast the wheels turn toward the steering, degrees per second.</summary>
    public float SteerSpeed = 150f;

    /// <summary>Distance between the axles: the shorter, the tighter the car turns.</summary>
    public float Wheelbase = 2.5f;

    public float WheelRadius = 0.36f;

    /// <summary>The steered wheels and the others, spun by the speed; each turns about its own local x.</summary>
    public Transform[] FrontWheels = [];
    public Transform[] RearWheels = [];

    /// <summary>Where the inputs come from; with none, the keyboard drives.</summary>
    public CarControls? Controls;

    /// <summary>The highest step (a kerb) the car drives up onto; the collider must clear it.</summary>
    public float MaxClimb = 0.35f;

    /// <summary>Layers the wheels stand on (the car's own layer should not be among them).</summary>
    public int GroundLayers = PhysicsModule.DefaultRaycastLayers;

    /// <summary>Whether the engine runs from the start.</summary>
    public bool EngineOnAtStart;

    private RigidBody? _body;
    private float _spin;

    public bool IsEngineRunning { get; private set; }

    /// <summary>Speed along the heading, units per second; negative when reversing.</summary>
    public float Speed { get; private set; }

    /// <summary>Current wheel angle, degrees; positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Whether the wheels found ground at the last step.</summary>
    public bool IsGrounded { get; private set; }

    public RigidBody? Body => _body;

    public void StartEngine() => IsEngineRunning = true;

    /// <summary>The car stops answering its inputs and brakes to a stand.</summary>
    public void StopEngine() => IsEngineRunning = false;

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody>();
        if (_body is not null) _body.UseGravity = false;
        IsEngineRunning = EngineOnAtStart;
    }

    protected override void OnPhysicsStep()
    {
        if (_body is not { IsActiveAndEnabled: true } body) return;
        if (body.IsKinematic)
        {
            Speed = 0f;
            return;
        }
        float dt = Engine.Time.FixedDeltaTime;
        var forward = Flat(Transform.Forward);

        // A wall (or another car) took speed away since the last step.
        float actual = Vector3.Dot(body.Velocity with { Y = 0f }, forward);
        if (MathF.Abs(actual) < MathF.Abs(Speed) - 0.05f) Speed = actual;

        ReadInputs(out float gas, out float brake, out float steer);
        Speed = NextSpeed(Speed, gas, brake, dt);
        SteerAngle = MathUtil.MoveTowards(SteerAngle, steer * SteerLimit(), SteerSpeed * dt);

        float yawRate = Speed / MathF.Max(0.5f, Wheelbase) * MathF.Tan(SteerAngle * MathUtil.Deg2Rad) * MathUtil.Rad2Deg;
        float heading = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg + yawRate * dt;
        Transform.Rotation = MathUtil.FromEuler(0f, heading, 0f);
        forward = Flat(Transform.Forward);

        body.Velocity = forward * Speed + Vector3.UnitY * RideVelocity(body, dt);
    }

    protected override void OnUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        _spin = MathUtil.Wrap360(_spin + Speed / MathF.Max(0.05f, WheelRadius) * MathUtil.Rad2Deg * dt);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin * MathUtil.Deg2Rad);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad);
        foreach (var w in FrontWheels) w.LocalRotation = steer * roll;
        foreach (var w in RearWheels) w.LocalRotation = roll;
    }

    private void ReadInputs(out float gas, out float brake, out float steer)
    {
        if (Controls is { } c)
        {
            gas = c.Throttle;
            brake = c.Braking;
            steer = c.Steer;
        }
        else
        {
            gas = CarControls.Keys.Throttle(Engine);
            brake = CarControls.Keys.Braking(Engine);
            steer = CarControls.Keys.Steer(Engine);
        }
        if (!IsEngineRunning)
        {
            gas = 0f;
            brake = 1f;
            steer = 0f;
        }
    }

    /// <summary>Gas speeds up (or first brakes a reversing car); brake slows down, then reverses; neither coasts.</summary>
    internal float NextSpeed(float speed, float gas, float brake, float dt)
    {
        const float still = 0.2f;
        if (gas > 0f && gas >= brake)
            return speed < -still
                ? MathUtil.MoveTowards(speed, 0f, BrakeDeceleration * gas * dt)
                : MathUtil.MoveTowards(speed, TopSpeed, Acceleration * gas * dt);
        if (brake > 0f)
        {
            if (speed > still || !IsEngineRunning) return MathUtil.MoveTowards(speed, 0f, BrakeDeceleration * brake * dt);
            return MathUtil.MoveTowards(speed, -ReverseSpeed, Acceleration * 0.7f * brake * dt);
        }
        return MathUtil.MoveTowards(speed, 0f, CoastDeceleration * dt);
    }

    private float SteerLimit() =>
        MaxSteerAngle * (1f - 0.6f * Math.Clamp(MathF.Abs(Speed) / MathF.Max(1f, TopSpeed), 0f, 1f));

    /// <summary>The vertical speed that keeps the car on the ground under its wheels, or lets it fall where there is none.</summary>
    private float RideVelocity(RigidBody body, float dt)
    {
        float sum = 0f;
        int hits = 0;
        if (FrontWheels.Length + RearWheels.Length == 0)
        {
            Probe(body, Transform.Position, ref sum, ref hits);
        }
        else
        {
            foreach (var w in FrontWheels) Probe(body, w.Position, ref sum, ref hits);
            foreach (var w in RearWheels) Probe(body, w.Position, ref sum, ref hits);
        }
        IsGrounded = hits > 0;
        if (!IsGrounded) return MathF.Max(body.Velocity.Y + Engine.Physics.Gravity.Y * dt, -20f);
        float ground = sum / hits;
        return Math.Clamp((ground - Transform.Position.Y) / dt * 0.3f, -6f, 6f);
    }

    /// <summary>Looks for ground under one wheel, from a little above the car's floor down.</summary>
    private void Probe(RigidBody body, Vector3 wheel, ref float sum, ref int hits)
    {
        var origin = wheel with { Y = Transform.Position.Y + MaxClimb + 0.5f };
        if (!Engine.Physics.Raycast(origin, -Vector3.UnitY, out var hit, MaxClimb + 1.5f, GroundLayers, hitTriggers: false)) return;
        if (hit.Collider.AttachedBody == body) return;
        sum += hit.Point.Y;
        hits++;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
