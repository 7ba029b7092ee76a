/*
 * Checks that a navigation system on a car points an arrow and a screen marker at a target, raises
 * Arrived and takes its visuals along when destroyed. The nested fixture builds the scene in a
 * headless engine and steps two frames, so a test starts with arrow and marker already updated.
 * The tests then move the goal or the car, step again and read the result.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;

namespace Pawsville.Packages.NavigationMarker.Tests;

public class NavigationSystemTests
{
    /// <summary>
    /// The car stays where it is created, at the origin, so a target's coordinates are also its
    /// offset from the car.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(Vector3 target)
        {
            Host = new HeadlessHost();
            var e = Host.Engine;
            var cam = e.CreateObject("Camera");
            cam.Tag = Camera.MainCameraTag;
            // Behind and above the car, with the view along +Z: a goal at z = 20 is in view, while
            // one at z = -30 lies behind the camera.
            cam.Transform.Position = new Vector3(0f, 3f, -8f);
            Camera = cam.AddComponent<Camera>();
            Goal = e.CreateObject("Goal").Transform;
            Goal.Position = target;
            Car = e.CreateObject("Car");
            Marker = NavigationMarkerLayout.Build((n, p) => e.CreateObject(n, p), null, Vector4.One);
            var marker = Marker;
            var goal = Goal;
            System = Car.AddComponent<NavigationSystem>(s =>
            {
                s.Target = goal;
                s.ScreenMarker = marker;
            });
            Host.StepFrames(2);
        }

        public HeadlessHost Host { get; }
        public Camera Camera { get; }
        public Transform Goal { get; }
        public SceneObject Car { get; }
        public NavigationScreenMarker Marker { get; }
        public NavigationSystem System { get; }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(0f, -20f)]
    [InlineData(-14f, 14f)]
    public void The_arrow_over_the_car_points_at_the_target(float x, float z)
    {
        using var f = new Fixture(new Vector3(x, 0f, z));
        var forward = f.System.Arrow!.Transform.Forward;
        // Seen from the origin, the direction is the target's own position at length 1: (-14, 0,
        // 14) gives about (-0.707, 0, 0.707).
        var expected = Vector3.Normalize(new Vector3(x, 0f, z));
        Assert.True(Vector3.Distance(expected, forward) < 1e-3f, $"points {forward}");
        Assert.True(f.System.Arrow.Transform.Position.Y > 2f); // floats over the car
    }

    [Fact]
    public void A_target_in_view_gets_the_marker_over_it_and_one_behind_the_camera_puts_it_at_the_edge()
    {
        using var f = new Fixture(new Vector3(0f, 0f, 20f));
        Assert.False(f.Marker.AtEdge);
        // Measured from the car. From the camera at z = -8 it would be about 28 m.
        Assert.Equal("20 m", f.Marker.DistanceText!.Value);

        f.Goal.Position = new Vector3(0f, 0f, -30f);
        f.Host.Step();
        Assert.True(f.Marker.AtEdge);
        Assert.True(f.Marker.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Arrived_is_raised_once_within_the_distance()
    {
        using var f = new Fixture(new Vector3(0f, 0f, 10f));
        int arrived = 0;
        f.System.Arrived += () => arrived++;
        // Jumps from 10 m to 3 m before the goal, which is within the arrival distance.
        f.Car.Transform.Position = new Vector3(0f, 0f, 7f);
        f.Host.Step();
        Assert.Equal(1, arrived);
        // The car stays in range for these frames, so an event raised in each frame would bring
        // the count to 6.
        f.Host.StepFrames(5);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void Destroying_the_system_takes_the_arrow_and_the_marker_away()
    {
        using var f = new Fixture(new Vector3(0f, 0f, 20f));
        var arrow = f.System.Arrow!;
        // Destroys the component and not its object: arrow and marker must go with it, while the
        // car stays.
        f.Host.Engine.Destroy(f.System);
        f.Host.StepFrames(2);
        Assert.True(f.System.IsDestroyed);
        Assert.True(arrow.IsDestroyed);
        Assert.True(f.Marker.IsDestroyed);
        Assert.False(f.Car.IsDestroyed);
    }
}
