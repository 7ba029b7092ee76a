using System.Numerics;
using Pawsville.Engine.Core;

namespace Pawsville.Engine.Physics;

/// <summary>
/// Moves a walking character: an upright capsule that is pushed out of solid colliders, slides
/// along walls, stands on floors and slopes up to <see cref="SlopeLimit"/>, and rides up onto
/// ledges whose walkable top is at most <see cref="StepOffset"/> above its feet. It is itself a
/// solid collider for bodies and rays (<see cref="Collider.IsTrigger"/> is ignored), and it takes
/// part in trigger and contact events like a rigid body. <see cref="Move"/> applies no gravity;
/// <see cref="SimpleMove"/> does.
/// </summary>
public sealed class CharacterMover : Collider
{
    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center;
    public float Radius = 0.5f;
    public float Height = 2f;

    /// <summary>The highest ledge the character walks onto without jumping.</summary>
    public float StepOffset = 0.3f;

    /// <summary>The steepest slope, in degrees, the character can stand on and walk up.</summary>
    public float SlopeLimit = 45f;

    private readonly List<Collider> _near = new(PhysicsModule.ScratchCapacity);
    private float _fallSpeed;
    private bool _noteTouches;

    /// <summary>True when the last move touched ground below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides touched during the last move.</summary>
    public CollisionSides LastCollision { get; private set; }

    /// <summary>The distance actually covered by the last move, per second of that frame.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool TriggerFlag => false;

    internal override ShapeParams Params => new(Center, new Vector3(Radius, Height, 0f), 1);

    internal override WorldShape BuildShape(in ShapeFrame frame) =>
        CapsuleCollider.Capsule(frame, Center, Radius, Height, 1);

    /// <summary>
    /// Moves by a world offset, sliding along whatever blocks the way, and returns the sides that
    /// touched something. A mover that is switched off does not move.
    /// </summary>
    public CollisionSides Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return CollisionSides.None;
        var physics = Engine.Physics;
        physics.EnsureFresh();
        RefreshShape();
        var start = Transform.Position;
        float maxStep = MathF.Max(0.01f, MathF.Min(physics.MaxSweepStep, Shape.Radius * 0.5f));
        int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / maxStep), 1, 64);
        var sub = motion / steps;
        var flags = CollisionSides.None;
        for (int i = 0; i < steps; i++)
        {
            // Where the move ends, the next physics step looks for itself; only the places passed on the way are noted.
            _noteTouches = i < steps - 1;
            flags |= MoveStep(physics, sub);
        }
        _noteTouches = false;
        IsGrounded = (flags & CollisionSides.Below) != 0;
        LastCollision = flags;
        float dt = Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// Walks at a horizontal velocity (its vertical part is ignored) for this frame with gravity
    /// applied, and returns whether the mover is on the ground.
    /// </summary>
    public bool SimpleMove(Vector3 velocity)
    {
        float dt = Engine.Time.DeltaTime;
        _fallSpeed += Engine.Physics.Gravity.Y * dt;
        Move(new Vector3(velocity.X * dt, _fallSpeed * dt, velocity.Z * dt));
        if (IsGrounded && _fallSpeed < 0f) _fallSpeed = 0f;
        if ((LastCollision & CollisionSides.Above) != 0 && _fallSpeed > 0f) _fallSpeed = 0f;
        return IsGrounded;
    }

    private CollisionSides MoveStep(PhysicsModule physics, Vector3 sub)
    {
        Translate(sub);
        var flags = Depenetrate(physics);
        if (_noteTouches) physics.RecordMoverTouches(this);
        return flags;
    }

    /// <summary>
    /// Pushes the capsule out of solid colliders, three passes at most. Ground (a walkable
    /// surface, or the edge of a walkable top no higher than the step offset above the feet)
    /// lifts the mover straight up; walls and steep slopes push it back level, so it slides.
    /// </summary>
    private CollisionSides Depenetrate(PhysicsModule physics)
    {
        var flags = CollisionSides.None;
        float walkable = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        for (int pass = 0; pass < 3; pass++)
        {
            bool pushed = false;
            physics.Candidates(Shape.Bounds, _near);
            for (int i = 0; i < _near.Count; i++)
            {
                var other = _near[i];
                if (other == this || other.TriggerFlag || !Shape.Bounds.Intersects(other.Shape.Bounds)) continue;
                if (other.OwnerField is { } o && o.IsChildOf(Owner)) continue;
                if (!NarrowPhase.Test(Shape, other.Shape, 0f, out var n, out float depth, out var point) || depth <= 1e-5f) continue;
                float feet = MathF.Min(Shape.P0.Y, Shape.P1.Y) - Shape.Radius;
                bool step = n.Y > 0.1f && point.Y - feet <= StepOffset + 1e-4f && SurfaceNormal(other.Shape, point, n).Y >= walkable;
                Vector3 push;
                if (n.Y > 1e-3f && (n.Y >= walkable || step))
                {
                    // Ground: lift straight up, so standing on a slope does not slide down it.
                    flags |= CollisionSides.Below;
                    push = new Vector3(0f, depth / n.Y, 0f);
                }
                else if (n.Y < -0.1f)
                {
                    flags |= CollisionSides.Above;
                    push = n * depth;
                }
                else
                {
                    // Wall or too-steep slope: push back level, so it cannot be climbed.
                    flags |= CollisionSides.Sides;
                    var level = new Vector3(n.X, 0f, n.Z);
                    float len = level.Length();
                    push = len > 0.2f ? level / len * (depth / len) : n * depth;
                }
                Translate(push);
                if (_noteTouches) physics.RecordTouch(this, other, point, n);
                pushed = true;
            }
            if (!pushed) break;
        }
        return flags;
    }

    /// <summary>
    /// The normal of the surface touched at a point: on a box edge, the most upward of the faces
    /// meeting there (so a ledge's flat top counts, not the slant toward its edge).
    /// </summary>
    private static Vector3 SurfaceNormal(in WorldShape shape, Vector3 point, Vector3 contactNormal)
    {
        if (shape.Kind != ShapeKind.Box) return contactNormal;
        var d = point - shape.Center;
        var best = contactNormal;
        bool found = false;
        for (int i = 0; i < 3; i++)
        {
            var axis = shape.Axis(i);
            float local = Vector3.Dot(d, axis), h = shape.HalfExtents[i];
            if (MathF.Abs(local) < h - 1e-3f) continue;
            var face = local > 0f ? axis : -axis;
            if (!found || face.Y > best.Y) best = face;
            found = true;
        }
        return best;
    }

    private void Translate(Vector3 by)
    {
        if (by == Vector3.Zero) return;
        Transform.Position += by;
        Shape.Translate(by);
    }
}
