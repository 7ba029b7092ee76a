using System.Numerics;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Meshes;

/// <summary>
/// The uploaded meshes of the primitives. Plain shapes have one unit mesh each and are sized by
/// the world matrix; rounded boxes and capsules keep their round edges undistorted, so they get a
/// mesh per proportion (quantized, cached) and a correcting pre-scale. Shapes that cover few
/// pixels get coarser meshes, chosen so their outlines stay within about a pixel of the full
/// mesh's: spheres step down through five meshes, rounded boxes whose rounding is a few pixels wide
/// get one or two quads around each edge, and under a pixel a plain box.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>Proportions are quantized in steps of 4 % so that animated scales reuse meshes.</summary>
    private const float LogStep = 0.04f;
    private const int MaxCached = 600;

    private readonly Dictionary<PrimitiveShape, Mesh> _unit = new();
    private readonly Dictionary<(int, int, int, int, int), Mesh> _rounded = new(MaxCached);
    private readonly Dictionary<(int, int), Mesh> _capsules = new(MaxCached);

    /// <summary>One buffer the per-proportion meshes are built in, so a new proportion allocates nothing once it has grown.</summary>
    private readonly MeshData _scratch = new();

    public GpuMeshes()
    {
        _unit[PrimitiveShape.Box] = Upload(MeshBuilder.RoundedBox(Vector3.One, 0f));
        _unit[PrimitiveShape.Sphere] = Upload(MeshBuilder.Sphere(18, 26));
        for (int i = 0; i < SphereSteps.Length; i++) _coarseSpheres[i] = Upload(MeshBuilder.Sphere(SphereSteps[i].Rings, SphereSteps[i].Slices));
        _unit[PrimitiveShape.Cylinder] = Upload(MeshBuilder.Cylinder(28));
        _coarseCylinder = Upload(MeshBuilder.Cylinder(14));
        _coarsestCylinder = Upload(MeshBuilder.Cylinder(8));
        _unit[PrimitiveShape.Cone] = Upload(MeshBuilder.Cone(28));
        _coarseCone = Upload(MeshBuilder.Cone(14));
        _coarsestCone = Upload(MeshBuilder.Cone(8));
        _unit[PrimitiveShape.Plane] = Upload(MeshBuilder.Plane());
        _coarsePlane = Upload(MeshBuilder.Plane(1));
        Quad = Upload(MeshBuilder.Quad());
        SkySphere = Upload(MeshBuilder.Sphere(24, 32));
    }

    /// <summary>Spheres smaller than this (largest side, world units) never get more than the second-coarsest mesh: eyes, buttons, flowers.</summary>
    public const float SmallSphereSize = 0.2f;

    /// <summary>
    /// The coarser spheres, coarsest first, each drawn below its size on screen (pixels across):
    /// a sphere of N slices strays r(1 - cos(pi/N)) from the true outline, about a pixel at these sizes.
    /// </summary>
    private static readonly (float Pixels, int Rings, int Slices)[] SphereSteps =
    [
        (20f, 4, 8),
        (40f, 6, 12),
        (80f, 8, 16),
        (160f, 12, 20),
    ];

    /// <summary>Capsules by size on screen (pixels across): rings per end and slices, the last for any size.</summary>
    private static readonly (float Pixels, int RingsPerCap, int Slices)[] CapsuleSteps =
    [
        (16f, 2, 8),
        (48f, 3, 12),
        (120f, 4, 16),
        (float.MaxValue, 6, 20),
    ];

    /// <summary>Below these sizes on screen (pixels across) a coarser mesh is drawn.</summary>
    public const float CoarseRoundPixels = 28f, CoarsestRoundPixels = 10f, CoarsePlanePixels = 96f;

    /// <summary>
    /// Rounded edges narrower than these on screen (pixels) get one and two quads around them
    /// (three above); under one pixel the box is drawn plain.
    /// </summary>
    public const float CoarseRoundingPixels = 4f, FineRoundingPixels = 12f;

    /// <summary>Size on screen that always gets the full mesh.</summary>
    public const float FullDetail = float.MaxValue;

    private readonly Mesh[] _coarseSpheres = new Mesh[SphereSteps.Length];
    private readonly Mesh _coarseCylinder, _coarsestCylinder, _coarseCone, _coarsestCone, _coarsePlane;

    public Mesh Quad { get; }
    public Mesh SkySphere { get; }

    /// <summary>
    /// The mesh for a shape drawn with <paramref name="world"/> covering about
    /// <paramref name="screenPixels"/> pixels across, and the pre-scale to apply in its local space.
    /// </summary>
    public Mesh For(ShapeRenderer shape, in Matrix4x4 world, out Matrix4x4 preScale, float screenPixels = FullDetail)
    {
        preScale = Matrix4x4.Identity;
        var kind = shape.Shape;
        if (kind == PrimitiveShape.Box && shape.Roundness > 0.001f)
        {
            var s = AxisLengths(world);
            float m = MathF.Max(1e-4f, MathF.Min(s.X, MathF.Min(s.Y, s.Z)));
            float roundness = Math.Clamp(shape.Roundness, 0f, 0.5f);
            // The bounds' size on screen is about the box's diagonal; the rounding is a share of its smallest side.
            float roundingPixels = screenPixels >= FullDetail ? FullDetail : screenPixels * roundness * m / MathF.Max(1e-4f, s.Length());
            if (roundingPixels < 1f) return _unit[PrimitiveShape.Box];
            int segments = roundingPixels < CoarseRoundingPixels ? 1 : roundingPixels < FineRoundingPixels ? 2 : MeshBuilder.RoundSegments;
            int qx = Quantize(s.X / m), qy = Quantize(s.Y / m), qz = Quantize(s.Z / m);
            int qr = (int)MathF.Round(roundness * 40f);
            var dims = new Vector3(Dequantize(qx), Dequantize(qy), Dequantize(qz));
            preScale = Matrix4x4.CreateScale(Vector3.One / dims);
            var key = (qx, qy, qz, qr, segments);
            if (!_rounded.TryGetValue(key, out var mesh))
            {
                Trim(_rounded);
                mesh = Upload(MeshBuilder.RoundedBox(dims, qr / 40f, _scratch, segments));
                _rounded[key] = mesh;
            }
            return mesh;
        }
        if (kind == PrimitiveShape.Capsule)
        {
            var s = AxisLengths(world);
            float d = MathF.Max(1e-4f, (s.X + s.Z) / 2f);
            int q = Quantize(MathF.Max(1f, s.Y / d));
            float height = Dequantize(q);
            preScale = Matrix4x4.CreateScale(1f, 1f / height, 1f);
            int step = 0;
            while (step < CapsuleSteps.Length - 1 && screenPixels >= CapsuleSteps[step].Pixels) step++;
            var key = (q, step);
            if (!_capsules.TryGetValue(key, out var mesh))
            {
                Trim(_capsules);
                var (_, rings, slices) = CapsuleSteps[step];
                mesh = Upload(MeshBuilder.Capsule(height - 1f, rings, slices, _scratch));
                _capsules[key] = mesh;
            }
            return mesh;
        }
        if (kind == PrimitiveShape.Sphere)
        {
            var s = AxisLengths(world);
            for (int i = 0; i < SphereSteps.Length; i++)
                if (screenPixels < SphereSteps[i].Pixels) return _coarseSpheres[i];
            if (MathF.Max(s.X, MathF.Max(s.Y, s.Z)) < SmallSphereSize) return _coarseSpheres[1];
        }
        else if (kind == PrimitiveShape.Cylinder && screenPixels < CoarseRoundPixels) return screenPixels < CoarsestRoundPixels ? _coarsestCylinder : _coarseCylinder;
        else if (kind == PrimitiveShape.Cone && screenPixels < CoarseRoundPixels) return screenPixels < CoarsestRoundPixels ? _coarsestCone : _coarseCone;
        else if (kind == PrimitiveShape.Plane && screenPixels < CoarsePlanePixels) return _coarsePlane;
        return _unit[kind];
    }

    /// <summary>How much a row-vector world matrix stretches each local axis.</summary>
    public static Vector3 AxisLengths(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    private static int Quantize(float ratio) => (int)MathF.Round(MathF.Log(MathF.Max(ratio, 1e-4f)) / LogStep);

    private static float Dequantize(int q) => MathF.Exp(q * LogStep);

    private static void Trim<TKey>(Dictionary<TKey, Mesh> cache) where TKey : notnull
    {
        if (cache.Count < MaxCached) return;
        foreach (var mesh in cache.Values) Raylib.UnloadMesh(mesh);
        cache.Clear();
    }

    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            v[i] = data.Positions[i];
            n[i] = data.Normals[i];
            t[i] = data.Uvs[i];
        }
        for (int i = 0; i < data.Indices.Count; i++) idx[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in _unit.Values) Raylib.UnloadMesh(m);
        foreach (var m in _rounded.Values) Raylib.UnloadMesh(m);
        foreach (var m in _capsules.Values) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(Quad);
        foreach (var m in _coarseSpheres) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(_coarseCylinder);
        Raylib.UnloadMesh(_coarsestCylinder);
        Raylib.UnloadMesh(_coarseCone);
        Raylib.UnloadMesh(_coarsestCone);
        Raylib.UnloadMesh(_coarsePlane);
        Raylib.UnloadMesh(SkySphere);
        _unit.Clear();
        _rounded.Clear();
        _capsules.Clear();
    }
}
