/*
 * Checks that Frustum.Of turns a camera's pose and lens into a volume whose Intersects keeps boxes
 * that touch the view and drops the rest. The Perspective helper builds one fixed camera for the
 * table-driven tests, while the turned-camera test sets up its own. The last test covers
 * Bounds.OfUnitCube, which makes a world-axis box from a transform.
 */
using System.Numerics;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;

namespace Pawsville.Engine.Tests.Rendering;

/// <summary>Boxes inside, across and outside a camera's view; a box is dropped only when wholly outside.</summary>
public class FrustumTests
{
    /// <summary>A camera at (0, 0, -10) looking down +Z with a 60° vertical view at 16:9, near 0.3, far 100.</summary>
    private static Frustum Perspective(HeadlessHost host, bool orthographic = false)
    {
        // With orthographic set, the size of 5 is half the view's height and the 60° angle plays
        // no part in the expected results.
        var o = host.Engine.CreateObject("Cam");
        o.Transform.Position = new Vector3(0, 0, -10);
        var cam = o.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 100f;
            c.Orthographic = orthographic;
            c.OrthographicSize = 5f;
        });
        return Frustum.Of(cam, 16f / 9f);
    }

    /// <summary>
    /// Columns are a label, the box centre, its half size and whether it is kept. The far plane
    /// lies at z = -10 + 100 = 90: a box at 95 with half size 1 starts at 94 and is dropped, one at
    /// 89.8 spans 88.8 to 90.8 and is kept. On the right, 10.8 - 1 = 9.8 is inside 10.26.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> PerspectiveCases => new()
    {
        { "in front, centred", 0, 0, 0, 0.5f, true },
        { "behind the camera", 0, 0, -20, 0.5f, false },
        { "straddling the camera", 0, 0, -10, 1f, true },
        { "beyond the far clip", 0, 0, 95, 1f, false },
        { "across the far clip", 0, 0, 89.8f, 1f, true },
        // At 10 units away the view is tan(30°)·10 ≈ 5.77 high and ≈ 10.26 wide each side.
        { "far to the right", 13, 0, 0, 1f, false },
        { "poking in from the right", 10.8f, 0, 0, 1f, true },
        { "far to the left", -13, 0, 0, 1f, false },
        { "above the view", 0, 7.5f, 0, 1f, false },
        { "poking in from below", 0, -6.3f, 0, 1f, true },
    };

    [Theory]
    [MemberData(nameof(PerspectiveCases))]
    public void A_perspective_camera_keeps_what_it_can_see(string where, float x, float y, float z, float half, bool visible)
    {
        using var host = new HeadlessHost();
        var frustum = Perspective(host);
        // Comparing by hand lets the assert carry the label, so a failure names its case.
        Assert.True(visible == frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(half))), where);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(9.4f, 0, 0, true)] // half width 5 · 16/9 ≈ 8.9, plus the box
    [InlineData(10.5f, 0, 0, false)]
    [InlineData(0, 6.5f, 0, false)]
    [InlineData(0, 0, -12, false)] // behind the camera
    public void An_orthographic_camera_sees_a_box(float x, float y, float z, bool visible)
    {
        using var host = new HeadlessHost();
        var frustum = Perspective(host, orthographic: true);
        // Half size is 1 on each axis: 9.4 - 1 = 8.4 is inside 8.9, while 10.5 - 1 = 9.5 is not,
        // and 6.5 - 1 = 5.5 is above the half height of 5.
        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(1f))));
    }

    [Fact]
    public void A_turned_camera_sees_what_is_in_front_of_it_now()
    {
        using var host = new HeadlessHost();
        var o = host.Engine.CreateObject("Cam");
        var cam = o.AddComponent<Camera>();
        o.Transform.EulerAngles = new Vector3(0, 90, 0); // looking down +X
        // Taken after the turn, because the test expects the pose at the time of this call. A
        // frustum that ignored the turn would fail both asserts.
        var frustum = Frustum.Of(cam, 1f);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(10, 0, 0), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0, 0, 10), Vector3.One)));
    }

    [Fact]
    public void The_box_of_a_turned_and_scaled_unit_cube_holds_its_corners()
    {
        // System.Numerics applies the left matrix first: scale, then turn, then move.
        var world = Matrix4x4.CreateScale(2, 1, 4) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f) * Matrix4x4.CreateTranslation(5, 1, -2);
        var bounds = Bounds.OfUnitCube(world);
        for (int i = 0; i < 8; i++)
        {
            // Three bits of i pick the side on each axis: i = 5 (binary 101) gives (0.5, -0.5,
            // 0.5).
            var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), world);
            // How far the corner lies past the box on each axis, negative when inside. The small
            // tolerance below absorbs float rounding; a box that is too large would still pass.
            var d = Vector3.Abs(corner - bounds.Center) - bounds.Extents;
            Assert.True(d.X <= 1e-4f && d.Y <= 1e-4f && d.Z <= 1e-4f, $"corner {i} is outside");
        }
    }
}
