using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Input;
using Pawsville.Engine.Physics;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// A walking third-person character. Each frame it reads its <see cref="Controls"/> (or, with
/// none, the movement keys), turns the push into a direction relative to the view of
/// <see cref="ViewTransform"/>, eases its speed toward walking or running pace times
/// <see cref="MoveSpeedMultiplier"/>, turns to face where it goes, and moves its
/// <see cref="CharacterMover"/> with gravity. The animator hears "IsWalking", "IsRunning" and
/// "Speed"; unknown parameters are ignored there, so any animator will do.
/// </summary>
public sealed class ThirdPersonCharacter : Component
{
    public const string WalkingParameter = "IsWalking";
    public const string RunningParameter = "IsRunning";
    public const string SpeedParameter = "Speed";

    /// <summary>Walking pace, units per second, before the multiplier.</summary>
    public float WalkSpeed = 2.4f;

    /// <summary>Running pace, units per second, before the multiplier.</summary>
    public float RunSpeed = 4.8f;

    /// <summary>Scales both paces (a level may make the character quicker).</summary>
    public float MoveSpeedMultiplier = 1f;

    /// <summary>How quickly the speed changes, units per second per second.</summary>
    public float Acceleration = 24f;

    /// <summary>How quickly the character turns to face its way, degrees per second.</summary>
    public float TurnSpeed = 720f;

    /// <summary>Pushes shorter than this do not move the character.</summary>
    public float InputThreshold = 0.1f;

    /// <summary>Where the input comes from; with none, the movement keys are read directly.</summary>
    public OnFootControls? Controls;

    /// <summary>The view the input is relative to (usually the camera); null uses the world's axes.</summary>
    public Transform? ViewTransform;

    /// <summary>The animator told about walking and running; found on this object when empty.</summary>
    public Animator? Animator;

    /// <summary>Fall only when there is ground below to land on, so a character never drops into the void.</summary>
    public bool FallOnlyOverGround = true;

    private CharacterMover? _mover;
    private Vector3 _velocity;
    private Vector2 _input;

    /// <summary>The horizontal velocity the character walks at now.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>This frame's push after the threshold, x right and y forward.</summary>
    public Vector2 Input => _input;

    public bool IsMoving => _velocity.LengthSquared() > 1e-4f;
    public bool IsRunning { get; private set; }

    /// <summary>Stops at once: no speed, no turn, standing pose. Input read later moves it again.</summary>
    public void StopMotion()
    {
        _velocity = Vector3.Zero;
        _input = Vector2.Zero;
        IsRunning = false;
        UpdateAnimator();
    }

    protected override void OnCreate()
    {
        _mover = GetComponent<CharacterMover>();
        Animator ??= GetComponent<Animator>();
    }

    protected override void OnDisable() => StopMotion();

    protected override void OnUpdate()
    {
        float dt = Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        var push = ReadInput();
        _input = push.Length() < InputThreshold ? Vector2.Zero : push;
        bool run = _input != Vector2.Zero && (Controls?.Run ?? Engine.Input.KeyHeld(Key.Shift));
        IsRunning = run;

        var direction = WorldDirection(_input);
        float pace = (run ? RunSpeed : WalkSpeed) * MathF.Max(0f, MoveSpeedMultiplier) * MathF.Min(1f, _input.Length());
        var wanted = direction * pace;
        _velocity = MathUtil.MoveTowards(_velocity, wanted, Acceleration * MathF.Max(1f, MoveSpeedMultiplier) * dt);

        if (direction != Vector3.Zero) Face(direction, dt);
        Move(dt);
        UpdateAnimator();
    }

    private Vector2 ReadInput()
    {
        if (Controls is not null) return Controls.Move;
        var keys = new Vector2(Engine.Input.MoveX, Engine.Input.MoveY);
        return keys.Length() > 1f ? Vector2.Normalize(keys) : keys;
    }

    /// <summary>The push as a level world direction: forward along the view's heading, right along its right.</summary>
    private Vector3 WorldDirection(Vector2 push)
    {
        if (push == Vector2.Zero) return Vector3.Zero;
        var forward = Vector3.UnitZ;
        var right = Vector3.UnitX;
        if (ViewTransform is { } view)
        {
            var f = view.Forward with { Y = 0f };
            if (f.LengthSquared() > 1e-8f)
            {
                forward = Vector3.Normalize(f);
                right = new Vector3(forward.Z, 0f, -forward.X);
            }
        }
        var d = forward * push.Y + right * push.X;
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private void Face(Vector3 direction, float dt)
    {
        var wanted = MathUtil.LookRotation(direction, Vector3.UnitY);
        float angle = MathUtil.Angle(Transform.Forward with { Y = 0f }, direction);
        float share = angle < 1e-3f ? 1f : Math.Clamp(TurnSpeed * dt / angle, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, share);
    }

    private void Move(float dt)
    {
        if (_mover is not { IsActiveAndEnabled: true } mover)
        {
            Transform.Position += _velocity * dt;
            return;
        }
        if (FallOnlyOverGround && !mover.IsGrounded && !GroundBelow())
        {
            mover.Move(_velocity * dt);
            return;
        }
        mover.SimpleMove(_velocity);
    }

    private bool GroundBelow() =>
        Engine.Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, out _, 200f, hitTriggers: false);

    private void UpdateAnimator()
    {
        if (Animator is not { } animator) return;
        bool walking = _input != Vector2.Zero || IsMoving;
        animator.SetBool(WalkingParameter, walking);
        animator.SetBool(RunningParameter, walking && IsRunning);
        animator.SetFloat(SpeedParameter, _velocity.Length());
    }
}
