/*
 * Compares positions drawn through raylib with the engine's own projection, using WorldSpace to
 * convert points and matrices between the two conventions. One test checks pixels for several
 * camera poses, one pins the screen directions without relying on the engine camera, and one
 * checks that converting a matrix agrees with converting its points.
 */
using System.Numerics;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;
using Raylib_cs;

namespace Pawsville.Desktop.Tests.Drawing;

/// <summary>The engine's left-handed world must land on screen where the engine's own camera maths says it does.</summary>
public class WorldSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 180f, 0f, 0f, false)]
    [InlineData(20f, -35f, 5f, 3f, false)]
    [InlineData(-10f, 90f, 0f, 0f, true)]
    public void Points_project_to_the_same_pixels_as_the_engine_camera(float pitch, float yaw, float roll, float height, bool orthographic)
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.CreateObject("Cam");
        obj.Transform.Position = new Vector3(1f, 2f + height, -3f);
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        var camera = obj.AddComponent<Camera>(c => { c.Orthographic = orthographic; c.FieldOfView = 50f; c.OrthographicSize = 4f; });
        var view = SceneDrawer.CameraView(camera);

        var forward = obj.Transform.Forward;
        var right = obj.Transform.Right;
        var up = obj.Transform.Up;
        // Offsets run along the camera's own axes, so the points stay six units ahead of it
        // whatever its rotation.
        foreach (var offset in new[] { Vector3.Zero, right * 1.5f, -right + up, up * 0.8f - right * 0.3f })
        {
            var world = obj.Transform.Position + forward * 6f + offset;
            var expected = camera.WorldToScreenPoint(world);
            // The size given here has to match the one WorldToScreenPoint works with, or the
            // pixels could not agree.
            var drawn = Raylib.GetWorldToScreenEx(WorldSpace.Point(world), view, 1280, 720);
            Assert.InRange(drawn.X, expected.X - 0.5f, expected.X + 0.5f);
            Assert.InRange(drawn.Y, expected.Y - 0.5f, expected.Y + 0.5f);
        }
    }

    [Fact]
    public void Looking_down_plus_z_puts_plus_x_on_the_right_and_plus_y_at_the_top()
    {
        var view = new Camera3D(WorldSpace.Point(Vector3.Zero), WorldSpace.Point(Vector3.UnitZ), Vector3.UnitY, 60f, CameraProjection.Perspective);

        var right = Raylib.GetWorldToScreenEx(WorldSpace.Point(new Vector3(1, 0, 5)), view, 1280, 720);
        var top = Raylib.GetWorldToScreenEx(WorldSpace.Point(new Vector3(0, 1, 5)), view, 1280, 720);

        // The centre is (640, 360). At depth 5 with a 60 degree vertical field, one unit covers
        // about 125 px, so the points fall near x = 765 and y = 235, clear of both limits.
        Assert.True(right.X > 700, $"+X drawn at x={right.X}");
        Assert.True(top.Y < 300, $"+Y drawn at y={top.Y}");
    }

    [Fact]
    public void A_world_matrix_maps_mirrored_local_points_to_mirrored_world_points()
    {
        var world = Matrix4x4.CreateScale(1f, 2f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 0.2f) * Matrix4x4.CreateTranslation(3f, -1f, 8f);
        var drawing = WorldSpace.Matrix(world);

        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.2f, -0.5f, 0.9f) })
        {
            // Both routes must meet: transform then convert, or convert then transform with the
            // converted matrix.
            var expected = WorldSpace.Point(Vector3.Transform(local, world));
            var actual = Vector3.Transform(WorldSpace.Point(local), drawing);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: {actual} vs {expected}");
        }
        // The scale gives a determinant of 1 * 2 * 3 = 6. One mirroring would turn its sign, while
        // two cancel out.
        Assert.True(drawing.GetDeterminant() > 0, "mirroring both sides keeps rotations proper");
    }
}
