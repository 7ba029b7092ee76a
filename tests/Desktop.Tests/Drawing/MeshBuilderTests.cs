/*
 * Checks the generated meshes by geometry rather than by stored vertex lists: winding against
 * normals, extent and centre, corner rounding, and rebuilding into an existing MeshData. Make
 * turns the shape names used as theory data into meshes, so a failure message can name the shape.
 */
using System.Numerics;
using Pawsville.Engine.Desktop.Meshes;

namespace Pawsville.Desktop.Tests.Drawing;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "box", "rounded", "sphere", "capsule", "cylinder", "cone", "plane", "quad" };

    private static MeshData Make(string shape) => shape switch
    {
        "box" => MeshBuilder.RoundedBox(new Vector3(1, 2, 3), 0f),
        "rounded" => MeshBuilder.RoundedBox(new Vector3(2, 1, 1.5f), 0.3f),
        "sphere" => MeshBuilder.Sphere(),
        "capsule" => MeshBuilder.Capsule(1.5f),
        "cylinder" => MeshBuilder.Cylinder(),
        "cone" => MeshBuilder.Cone(),
        "plane" => MeshBuilder.Plane(),
        _ => MeshBuilder.Quad(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_wind_counter_clockwise_seen_from_outside(string shape)
    {
        var mesh = Make(shape);
        // Without this an empty mesh would pass, since the loop would have nothing to check.
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[t * 3], b = mesh.Indices[t * 3 + 1], c = mesh.Indices[t * 3 + 2];
            // By the right-hand rule this cross product points towards the side from which a, b, c
            // run counter-clockwise.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.LengthSquared() < 1e-12f) continue; // degenerate slivers at poles
            // The sum stands in for the outward direction; its length does not matter because only
            // the sign of the dot product is tested.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {t} faces inwards");
        }
    }

    [Theory]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("rounded", 2f, 1f, 1.5f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 1f, 2.5f, 1f)]
    [InlineData("cylinder", 1f, 1f, 1f)]
    [InlineData("cone", 1f, 1f, 1f)]
    public void Each_shape_fills_its_size_centred_on_the_origin(string shape, float x, float y, float z)
    {
        var mesh = Make(shape);
        // Folds all positions component by component, giving the corners of the bounding box.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);

        Assert.True(Vector3.Distance(max - min, new Vector3(x, y, z)) < 1e-3f, $"{shape} size {max - min}");
        Assert.True((max + min).Length() < 1e-3f, $"{shape} centre {(max + min) / 2}");
    }

    [Fact]
    public void Rounded_box_corners_are_cut_by_the_radius()
    {
        var mesh = MeshBuilder.RoundedBox(new Vector3(2, 2, 2), 0.5f);
        // With half size 1 and radius 0.5 the inner corner lies at (0.5, 0.5, 0.5), about 0.866
        // from the origin. Adding the radius gives about 1.366, against 1.732 for a sharp corner.
        float farthest = mesh.Positions.Max(p => p.Length());

        // A sharp corner would sit at sqrt(3); the rounded one is the inner corner plus the radius.
        Assert.InRange(farthest, MathF.Sqrt(3f) * 0.5f + 0.5f - 1e-3f, MathF.Sqrt(3f) * 0.5f + 0.5f + 1e-3f);
        foreach (var (p, n) in mesh.Positions.Zip(mesh.Normals))
            Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void A_reused_buffer_holds_exactly_the_mesh_a_fresh_build_gives()
    {
        var scratch = MeshBuilder.Capsule(3f, 8, 24); // bigger than what follows, so leftovers would show
        // Select is lazy, so each pair is built and compared before the next case overwrites
        // scratch. Materialising the sequence first would leave every reused entry pointing at the
        // last mesh.
        foreach (var (fresh, reused) in new (Func<MeshData?, MeshData> Build, string Name)[]
            {
                (into => MeshBuilder.RoundedBox(new Vector3(2, 1, 1.5f), 0.3f, into), "rounded"),
                (into => MeshBuilder.RoundedBox(new Vector3(1, 2, 3), 0f, into), "box"),
                (into => MeshBuilder.Capsule(0.7f, 6, 20, into), "capsule"),
            }.Select(c => (c.Build(null), c.Build(scratch))))
        {
            Assert.Same(scratch, reused);
            Assert.Equal(fresh.Positions, reused.Positions);
            Assert.Equal(fresh.Normals, reused.Normals);
            Assert.Equal(fresh.Uvs, reused.Uvs);
            Assert.Equal(fresh.Indices, reused.Indices);
        }
    }
}
