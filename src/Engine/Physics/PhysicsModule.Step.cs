using System.Numerics;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    /// <summary>
    /// One fixed step: read shapes, move kinematic bodies to where they were sent, integrate and
    /// resolve dynamic bodies in substeps, apply joints, then find overlaps and raise events.
    /// </summary>
    public override void OnPhysicsStep(float step)
    {
        StepCount++;
        RecycleDeadPairs();
        SyncTransforms();
        for (int i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Body.IsKinematic) ApplyPendingMove(_bodies[i]);
        for (int i = 0; i < _bodies.Count; i++)
            if (!_bodies[i].Body.IsKinematic) Integrate(_bodies[i], step);
        for (int i = 0; i < _joints.Count; i++)
            if (_joints[i].IsActiveAndEnabled) _joints[i].Apply();
        if (_joints.Count > 0) SyncTransforms(); // joints moved bodies by their transforms
        UpdatePairs();
        _touches.Clear(); // moves made by the event hooks below count toward the next step
        DispatchEvents();
    }

    /// <summary>Carries out a body's MovePosition / MoveRotation, noting the triggers it jumps across.</summary>
    private void ApplyPendingMove(BodyEntry e)
    {
        var b = e.Body;
        if (b.PendingRotation is { } rot)
        {
            b.PendingRotation = null;
            b.Transform.Rotation = rot;
            RefreshBodyShapes(e);
        }
        if (b.PendingPosition is { } target)
        {
            b.PendingPosition = null;
            var jump = target - b.Transform.Position;
            SweepTouches(e, jump);
            MoveBody(e, jump);
        }
    }

    private void Integrate(BodyEntry e, float dt)
    {
        var b = e.Body;
        ApplyPendingMove(e);

        var v = b.Velocity;
        if (b.UseGravity) v += Gravity * dt;
        v += b.TakeForces(dt);
        v *= MathF.Max(0f, 1f - b.Drag * dt);
        b.Velocity = v;
        var w = b.AngularVelocity * MathF.Max(0f, 1f - b.AngularDrag * dt);
        b.AngularVelocity = w;

        float maxStep = MaxSweepStep;
        foreach (var c in e.Colliders) maxStep = MathF.Min(maxStep, c.Shape.MinWidth * 0.5f);
        maxStep = MathF.Max(maxStep, 0.01f);
        int steps = Math.Clamp((int)MathF.Ceiling(v.Length() * dt / maxStep), 1, 32);
        float sub = dt / steps;
        for (int s = 0; s < steps; s++)
        {
            if (b.AngularVelocity.LengthSquared() > 1e-12f)
            {
                var av = b.AngularVelocity;
                float rate = av.Length();
                b.Transform.Rotation = Quaternion.CreateFromAxisAngle(av / rate, rate * sub) * b.Transform.Rotation;
                RefreshBodyShapes(e);
            }
            MoveBody(e, b.Velocity * sub);
            Resolve(e);
            if (s < steps - 1) RecordBodyTouches(e);
        }
    }

    /// <summary>Pushes a dynamic body out of the solid colliders it overlaps and takes the speed into them away.</summary>
    private void Resolve(BodyEntry e)
    {
        var body = e.Body;
        for (int pass = 0; pass < 2; pass++)
        {
            int pushes = 0;
            for (int k = 0; k < e.Colliders.Count; k++)
            {
                var ca = e.Colliders[k];
                if (ca.TriggerFlag) continue;
                Candidates(ca.Shape.Bounds, _candidates);
                for (int i = 0; i < _candidates.Count; i++)
                {
                    var cb = _candidates[i];
                    var eb = cb.Entry!;
                    if (cb.TriggerFlag || eb.Body == body || cb.OwnerField == ca.OwnerField) continue;
                    if (!ca.Shape.Bounds.Intersects(cb.Shape.Bounds)) continue;
                    if (!NarrowPhase.Test(ca.Shape, cb.Shape, 0f, out var n, out float depth, out var point) || depth <= 1e-5f) continue;
                    if (JointSeparates(ca, cb)) continue;
                    Respond(e, eb, n, depth);
                    RecordTouch(ca, cb, point, n);
                    pushes++;
                }
            }
            // One push leaves nothing to fix; several (a corner) may have pushed into each other.
            if (pushes < 2) break;
        }
    }

    /// <summary>Separates the two sides by inverse mass and applies a bounce and friction impulse along the normal.</summary>
    private void Respond(BodyEntry a, ColliderEntry otherCollider, Vector3 n, float depth)
    {
        var ba = a.Body;
        var bb = otherCollider.Body;
        var be = bb is { IsKinematic: false, Entry: { Registered: true } entry } ? entry : null;
        float invA = ba.InverseMass, invB = be is null ? 0f : bb!.InverseMass;
        float sum = invA + invB;
        MoveBody(a, n * (depth * invA / sum));
        if (be is not null) MoveBody(be, -n * (depth * invB / sum));

        var va = ba.Velocity;
        var vb = be is null ? Vector3.Zero : bb!.Velocity;
        var rel = va - vb;
        float vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return;
        float bounce = -vn > BounceThreshold ? MathF.Max(ba.Bounce, be is null ? 0f : bb!.Bounce) : 0f;
        float j = -(1f + bounce) * vn / sum;
        va += n * (j * invA);
        vb -= n * (j * invB);
        var tangent = rel - n * vn;
        float slide = tangent.Length();
        if (slide > 1e-6f)
        {
            float mu = be is null ? ba.Friction : (ba.Friction + bb!.Friction) * 0.5f;
            float jt = MathF.Min(slide / sum, Math.Clamp(mu, 0f, 1f) * j);
            var t = tangent / slide;
            va -= t * (jt * invA);
            vb += t * (jt * invB);
        }
        ba.Velocity = va;
        if (be is not null) bb!.Velocity = vb;
    }

    /// <summary>Moves a body's object and its collider shapes by an offset.</summary>
    private static void MoveBody(BodyEntry e, Vector3 by)
    {
        if (by == Vector3.Zero) return;
        e.Body.Transform.Position += by;
        for (int i = 0; i < e.Colliders.Count; i++) e.Colliders[i].Shape.Translate(by);
    }

    private static void RefreshBodyShapes(BodyEntry e)
    {
        for (int i = 0; i < e.Colliders.Count; i++) e.Colliders[i].RefreshShape();
    }

    /// <summary>Notes the triggers a body passes on a jump (teleport or kinematic move) so thin ones are not skipped.</summary>
    private void SweepTouches(BodyEntry e, Vector3 jump)
    {
        float len = jump.Length();
        if (len <= MaxSweepStep || e.Colliders.Count == 0) return;
        int samples = Math.Min(64, (int)MathF.Ceiling(len / MaxSweepStep));
        var step = jump / samples;
        for (int s = 1; s < samples; s++)
        {
            for (int i = 0; i < e.Colliders.Count; i++) e.Colliders[i].Shape.Translate(step);
            RecordBodyTouches(e);
        }
        for (int i = 0; i < e.Colliders.Count; i++) e.Colliders[i].Shape.Translate(-step * (samples - 1));
    }
}
