using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Physics;

/// <summary>
/// A shape on a scene object that takes part in physics: solid colliders block rigid bodies and
/// character movers; triggers only report overlaps. The world shape follows the object's
/// transform (position, rotation, lossy scale). A collider joins the physics module while it is
/// enabled on an active object and leaves when disabled or destroyed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit but blocks nothing.</summary>
    public bool IsTrigger;

    internal WorldShape Shape;
    internal ColliderEntry? Entry;

    /// <summary>The rigid body that moves this collider: one on its own object or the nearest parent.</summary>
    public RigidBody? AttachedBody => FindBody();

    /// <summary>World bounds of the collider as it stands now.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshShape();
            return Shape.Bounds;
        }
    }

    /// <summary>The point of the collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        return Geometry.ClosestPoint(Shape, point);
    }

    /// <summary>Casts a ray against this collider alone (a ray starting inside does not hit it).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        RefreshShape();
        hit = default;
        var dir = ray.Direction;
        float len = dir.Length();
        if (len < 1e-12f) return false;
        dir /= len;
        if (!ShapeRay.Cast(Shape, ray.Origin, dir, maxDistance, out float t, out var n)) return false;
        hit = new RaycastHit(this, ray.Origin + dir * t, n, t);
        return true;
    }

    /// <summary>Solid for movers whatever <see cref="IsTrigger"/> says; plain colliders follow the flag.</summary>
    internal virtual bool TriggerFlag => IsTrigger;

    /// <summary>The collider's own settings, to notice when they change.</summary>
    internal abstract ShapeParams Params { get; }

    /// <summary>The shape placed by the object's current transform.</summary>
    internal abstract WorldShape BuildShape(in ShapeFrame frame);

    /// <summary>Recomputes the world shape from the transform.</summary>
    internal void RefreshShape() => Shape = BuildShape(new ShapeFrame(Transform.LocalToWorld));

    internal RigidBody? FindBody()
    {
        for (var o = OwnerField; o is not null; o = o.Parent)
        {
            var comps = o.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody { IsActiveAndEnabled: true } body) return body;
        }
        return null;
    }

    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);
    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this);
}
