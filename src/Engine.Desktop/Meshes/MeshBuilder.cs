using System.Numerics;

namespace Pawsville.Engine.Desktop.Meshes;

/// <summary>
/// Makes the primitive solids, each fitting the unit cube centred on the origin (see the engine's
/// primitive shapes): boxes with optional rounded edges, spheres, cylinders, capsules, cones,
/// planes and the quad sprites are drawn on.
/// </summary>
internal static class MeshBuilder
{
    /// <summary>Quads around each rounded edge at full detail.</summary>
    public const int RoundSegments = 3;

    /// <summary>
    /// A box of the given size whose edges are rounded with <paramref name="radius"/> (clamped
    /// to half the smallest side), in <paramref name="segments"/> quads around each edge (1 to
    /// <see cref="RoundSegments"/>). Radius 0 gives a plain box of 24 vertices. With
    /// <paramref name="into"/> the triangles replace that buffer's (so a cache can build without allocating).
    /// </summary>
    public static MeshData RoundedBox(Vector3 size, float radius, MeshData? into = null, int segments = RoundSegments)
    {
        segments = Math.Clamp(segments, 1, RoundSegments);
        var h = size / 2f;
        float r = Math.Clamp(radius, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var mesh = into ?? new MeshData();
        mesh.Clear();
        Span<float> half = [h.X, h.Y, h.Z];
        Span<float> uStops = stackalloc float[MaxStops], vStops = stackalloc float[MaxStops];
        foreach (var (n, sign, u, v) in BoxFaces)
        {
            var us = uStops[..AxisStops(half[u], r, segments, uStops)];
            var vs = vStops[..AxisStops(half[v], r, segments, vStops)];
            int start = mesh.VertexCount;
            for (int j = 0; j < vs.Length; j++)
                for (int i = 0; i < us.Length; i++)
                {
                    var q = Vector3.Zero;
                    q = With(q, n, sign * half[n]);
                    q = With(q, u, us[i]);
                    q = With(q, v, vs[j]);
                    var inner = Vector3.Clamp(q, -(h - new Vector3(r)), h - new Vector3(r));
                    var d = q - inner;
                    var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : With(Vector3.Zero, n, sign);
                    if (r <= 0f) normal = With(Vector3.Zero, n, sign);
                    var p = r > 0f ? inner + normal * r : q;
                    var uv = new Vector2(us[i] / (2 * half[u]) + 0.5f, 0.5f - vs[j] / (2 * half[v]));
                    mesh.AddVertex(p, normal, uv);
                }
            int row = us.Length;
            for (int j = 0; j + 1 < vs.Length; j++)
                for (int i = 0; i + 1 < us.Length; i++)
                {
                    int a = start + j * row + i;
                    mesh.AddQuad(a, a + 1, a + row + 1, a + row);
                }
        }
        return mesh;
    }

    /// <summary>Each face with its normal axis, sign and two in-face axes whose cross product points out.</summary>
    private static readonly (int N, float Sign, int U, int V)[] BoxFaces =
    [
        (0, 1, 1, 2), (0, -1, 2, 1),
        (1, 1, 2, 0), (1, -1, 0, 2),
        (2, 1, 0, 1), (2, -1, 1, 0),
    ];

    /// <summary>The most grid stops one axis can have.</summary>
    private const int MaxStops = 2 * RoundSegments + 2;

    /// <summary>
    /// Grid stops along one axis, written into <paramref name="stops"/>: the flat middle plus arcs
    /// of <paramref name="segments"/> steps at both ends, evenly spaced in angle. Returns how many.
    /// </summary>
    private static int AxisStops(float h, float r, int segments, Span<float> stops)
    {
        int count = 0;
        if (r > 0f)
            for (int k = segments; k >= 1; k--)
                stops[count++] = -(h - r + r * MathF.Tan(MathF.PI / 4f * k / segments));
        stops[count++] = -(h - r);
        if (h - r > 1e-6f) stops[count++] = h - r;
        if (r > 0f)
            for (int k = 1; k <= segments; k++)
                stops[count++] = h - r + r * MathF.Tan(MathF.PI / 4f * k / segments);
        return count;
    }

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>A sphere of diameter 1.</summary>
    public static MeshData Sphere(int rings = 16, int slices = 24) => Capsule(0f, rings / 2, slices);

    /// <summary>
    /// A capsule of diameter 1 whose straight middle is <paramref name="middleLength"/> long
    /// (total height 1 + middle); middle 0 is a sphere.
    /// </summary>
    public static MeshData Capsule(float middleLength, int ringsPerCap = 8, int slices = 24, MeshData? into = null)
    {
        var mesh = into ?? new MeshData();
        mesh.Clear();
        float halfMiddle = MathF.Max(0f, middleLength) / 2f;
        float total = 1f + 2f * halfMiddle;
        int rows = 0;
        // Latitudes from the top pole down; the equator is repeated for the lower cap when there is a middle.
        for (int cap = 0; cap < 2; cap++)
        {
            for (int i = 0; i <= ringsPerCap; i++)
            {
                if (cap == 1 && i == 0 && halfMiddle <= 0f) continue;
                float phi = cap == 0 ? MathF.PI / 2f * (1f - (float)i / ringsPerCap) : -MathF.PI / 2f * i / ringsPerCap;
                float y = MathF.Sin(phi) * 0.5f + (cap == 0 ? halfMiddle : -halfMiddle);
                float ring = MathF.Cos(phi);
                for (int s = 0; s <= slices; s++)
                {
                    float lambda = MathF.Tau * s / slices;
                    var normal = new Vector3(ring * MathF.Sin(lambda), MathF.Sin(phi), ring * MathF.Cos(lambda));
                    var p = new Vector3(normal.X * 0.5f, y, normal.Z * 0.5f);
                    mesh.AddVertex(p, normal, new Vector2((float)s / slices, 0.5f - y / total));
                }
                rows++;
            }
        }
        int row = slices + 1;
        for (int j = 0; j + 1 < rows; j++)
            for (int s = 0; s < slices; s++)
            {
                int a = j * row + s;
                mesh.AddQuad(a, a + row, a + row + 1, a + 1);
            }
        return mesh;
    }

    /// <summary>A cylinder of diameter 1 and height 1 with flat ends.</summary>
    public static MeshData Cylinder(int slices = 24) => Frustum(0.5f, 0.5f, slices);

    /// <summary>A cone of base diameter 1 and height 1, tip up.</summary>
    public static MeshData Cone(int slices = 24) => Frustum(0.5f, 0f, slices);

    private static MeshData Frustum(float bottomRadius, float topRadius, int slices)
    {
        var mesh = new MeshData();
        float slope = bottomRadius - topRadius; // rise of the side normal per unit height
        int side = mesh.VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float lambda = MathF.Tau * s / slices;
            float sx = MathF.Sin(lambda), sz = MathF.Cos(lambda);
            var normal = Vector3.Normalize(new Vector3(sx, slope, sz));
            mesh.AddVertex(new Vector3(sx * bottomRadius, -0.5f, sz * bottomRadius), normal, new Vector2((float)s / slices, 1f));
            mesh.AddVertex(new Vector3(sx * topRadius, 0.5f, sz * topRadius), normal, new Vector2((float)s / slices, 0f));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = side + s * 2;
            mesh.AddQuad(a, a + 2, a + 3, a + 1);
        }
        AddDisc(mesh, -0.5f, bottomRadius, -1f, slices);
        if (topRadius > 0f) AddDisc(mesh, 0.5f, topRadius, 1f, slices);
        return mesh;
    }

    private static void AddDisc(MeshData mesh, float y, float radius, float facing, int slices)
    {
        var normal = new Vector3(0, facing, 0);
        int centre = mesh.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= slices; s++)
        {
            float lambda = MathF.Tau * s / slices;
            float sx = MathF.Sin(lambda), sz = MathF.Cos(lambda);
            mesh.AddVertex(new Vector3(sx * radius, y, sz * radius), normal, new Vector2(0.5f + sx * 0.5f, 0.5f - sz * 0.5f));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = centre + 1 + s;
            if (facing > 0) mesh.AddTriangle(centre, a, a + 1);
            else mesh.AddTriangle(centre, a + 1, a);
        }
    }

    /// <summary>A 1 x 1 square in the XZ plane facing +Y, as a grid of <paramref name="cells"/> x <paramref name="cells"/> quads.</summary>
    public static MeshData Plane(int cells = 4)
    {
        var mesh = new MeshData();
        var up = Vector3.UnitY;
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
            {
                float u = (float)i / cells, v = (float)j / cells;
                mesh.AddVertex(new Vector3(u - 0.5f, 0, 0.5f - v), up, new Vector2(u, 1f - v));
            }
        int row = cells + 1;
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * row + i;
                mesh.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        return mesh;
    }

    /// <summary>A 1 x 1 square in the XY plane facing +Z, picture top at +Y (sprites).</summary>
    public static MeshData Quad()
    {
        var mesh = new MeshData();
        var normal = Vector3.UnitZ;
        int a = mesh.AddVertex(new Vector3(-0.5f, -0.5f, 0), normal, new Vector2(0, 1));
        mesh.AddVertex(new Vector3(0.5f, -0.5f, 0), normal, new Vector2(1, 1));
        mesh.AddVertex(new Vector3(0.5f, 0.5f, 0), normal, new Vector2(1, 0));
        mesh.AddVertex(new Vector3(-0.5f, 0.5f, 0), normal, new Vector2(0, 0));
        mesh.AddQuad(a, a + 1, a + 2, a + 3);
        return mesh;
    }
}
