using System.Numerics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Physics;

public sealed partial class PhysicsModule
{
    private readonly List<RaycastHit> _hitScratch = new(ScratchCapacity);
    private readonly List<Collider> _queryScratch = new(ScratchCapacity);

    /// <summary>Ray lengths beyond this test every collider rather than gathering candidates along the ray.</summary>
    private const float LongRay = 50f;

    /// <summary>
    /// The nearest collider a ray meets within <paramref name="maxDistance"/>, on a layer in
    /// <paramref name="layerMask"/> (bit n = layer n). Triggers count when
    /// <paramref name="hitTriggers"/> says so (null: <see cref="QueriesHitTriggers"/>). A ray
    /// that starts inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        hit = default;
        if (!Normalize(ray, out var origin, out var dir)) return false;
        EnsureFresh();
        bool triggers = hitTriggers ?? QueriesHitTriggers;
        float best = maxDistance;
        bool found = false;
        var list = Along(origin, dir, maxDistance, 0f);
        var inv = Aabb.InverseDirection(dir);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!c.Shape.Bounds.HitByRay(origin, inv, best)) continue;
            if (!ShapeRay.Cast(c.Shape, origin, dir, best, out float t, out var n)) continue;
            if (found && t >= best) continue;
            best = t;
            hit = new RaycastHit(c, origin + dir * t, n, t);
            found = true;
        }
        return found;
    }

    /// <summary>A ray cast from a point along a direction (normalised here).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider the ray meets, nearest first (same rules as <see cref="Raycast(Ray, out RaycastHit, float, int, bool?)"/>).</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        _hitScratch.Clear();
        RaycastAll(ray, _hitScratch, maxDistance, layerMask, hitTriggers);
        return _hitScratch.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        results.Clear();
        if (!Normalize(ray, out var origin, out var dir)) return 0;
        EnsureFresh();
        bool triggers = hitTriggers ?? QueriesHitTriggers;
        var list = Along(origin, dir, maxDistance, 0f);
        var inv = Aabb.InverseDirection(dir);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!c.Shape.Bounds.HitByRay(origin, inv, maxDistance)) continue;
            if (ShapeRay.Cast(c.Shape, origin, dir, maxDistance, out float t, out var n))
                results.Add(new RaycastHit(c, origin + dir * t, n, t));
        }
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> along the ray and reports the first collider
    /// it would touch; the hit distance is how far the sphere's centre travelled. Colliders the
    /// sphere already overlaps at the start are skipped.
    /// </summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool? hitTriggers = null)
    {
        hit = default;
        if (!Normalize(ray, out var origin, out var dir)) return false;
        EnsureFresh();
        bool triggers = hitTriggers ?? QueriesHitTriggers;
        float best = maxDistance;
        bool found = false;
        var list = Along(origin, dir, maxDistance, radius);
        var inv = Aabb.InverseDirection(dir);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!c.Shape.Bounds.Expanded(radius).HitByRay(origin, inv, best)) continue;
            float limit = float.IsPositiveInfinity(best) ? 1e6f : best;
            if (!ShapeRay.SphereCast(c.Shape, origin, dir, radius, limit, out float t, out var n, out var p)) continue;
            if (found && t >= best) continue;
            best = t;
            hit = new RaycastHit(c, p, n, t);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider overlapping a sphere (a new list).</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping a sphere; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        results.Clear();
        EnsureFresh();
        bool triggers = hitTriggers ?? QueriesHitTriggers;
        Candidates(Aabb.FromCenter(center, new Vector3(MathF.Max(0f, radius))), _queryScratch);
        for (int i = 0; i < _queryScratch.Count; i++)
        {
            var c = _queryScratch[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (Vector3.DistanceSquared(Geometry.ClosestPoint(c.Shape, center), center) <= radius * radius) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>True when any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool? hitTriggers = null)
    {
        EnsureFresh();
        bool triggers = hitTriggers ?? QueriesHitTriggers;
        Candidates(Aabb.FromCenter(center, new Vector3(MathF.Max(0f, radius))), _queryScratch);
        for (int i = 0; i < _queryScratch.Count; i++)
        {
            var c = _queryScratch[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (Vector3.DistanceSquared(Geometry.ClosestPoint(c.Shape, center), center) <= radius * radius) return true;
        }
        return false;
    }

    /// <summary>The point of a collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 point) => collider.ClosestPoint(point);

    /// <summary>The colliders worth testing along a ray: the candidates of its swept box, or all of them for a long ray.</summary>
    private List<Collider> Along(Vector3 origin, Vector3 dir, float maxDistance, float radius)
    {
        if (!(maxDistance <= LongRay)) return _colliders;
        var end = origin + dir * maxDistance;
        var box = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Expanded(radius);
        Candidates(box, _queryScratch);
        return _queryScratch;
    }

    private static bool Accepts(Collider c, int layerMask, bool triggers)
    {
        if (!triggers && c.TriggerFlag) return false;
        int layer = c.OwnerField?.Layer ?? 0;
        return layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;
    }

    private static bool Normalize(Ray ray, out Vector3 origin, out Vector3 dir)
    {
        origin = ray.Origin;
        dir = ray.Direction;
        float len = dir.Length();
        if (len < 1e-12f || !float.IsFinite(len)) return false;
        dir /= len;
        return true;
    }
}
