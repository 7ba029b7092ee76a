/*
 * Drives a PathMover through simulated seconds in a headless engine and checks where it ends up,
 * which way it faces and which events it raises. Build puts one mover on the square path and hands
 * back the host, which the calling test must dispose. Host.Advance then moves time on, and
 * AssertNear compares positions within a tolerance, because movement happens in frames. At the
 * default 5 units a second a leg takes 2 s and the closed loop 8 s, and the expected positions
 * rest on that.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;

namespace Pawsville.Packages.PathFollower.Tests;

public class PathMoverTests
{
    // A 10 x 10 square in the ground plane: 40 units round.
    private static readonly Vector3[] Square =
    [
        new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, 0f),
    ];

    private static (HeadlessHost Host, PathMover Mover) Build(PathEnd end, float speed = 5f, int start = 0)
    {
        var host = new HeadlessHost();
        var obj = host.Engine.CreateObject("Car");
        // The values are set in the callback because the start-waypoint test reads position and
        // heading straight after this call, before a frame has run.
        var mover = obj.AddComponent<PathMover>(m =>
        {
            m.Waypoints = Square;
            m.Speed = speed;
            m.End = end;
            // With 0 here the heading tests find the mover lined up with its leg, so they need not
            // wait for a turn to finish.
            m.TurnSpeed = 0f;
            m.StartWaypoint = start;
        });
        return (host, mover);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Distance is seconds times 5, measured round the 40 unit loop. 3 s is 15 units, 10 up the
    /// first leg and 5 along the second, giving x 5 and z 10; 9 s is 45 units, one lap plus 5.
    /// </summary>
    [Theory]
    // seconds at 5 u/s -> where it is along the square
    [InlineData(1.0, 0f, 5f)]
    [InlineData(3.0, 5f, 10f)]   // round the first corner
    [InlineData(5.0, 10f, 5f)]   // on the third leg
    [InlineData(7.0, 5f, 0f)]    // on the closing leg, from the last waypoint back to the first
    [InlineData(9.0, 0f, 5f)]    // round again
    public void Loop_drives_round_the_path_at_its_speed(double seconds, float x, float z)
    {
        var (host, mover) = Build(PathEnd.Loop);
        using (host)
        {
            host.Advance(seconds);
            AssertNear(new Vector3(x, 0f, z), mover.Transform.Position, 0.1f);
            Assert.False(mover.IsFinished);
        }
    }

    [Fact]
    public void Once_stops_at_the_last_waypoint_and_says_so_once()
    {
        var (host, mover) = Build(PathEnd.Once);
        using (host)
        {
            int finished = 0;
            var reached = new List<int>();
            mover.Finished += () => finished++;
            mover.WaypointReached += reached.Add;
            // The open path is 30 units long and takes 6 s, which leaves 14 s in which a second
            // Finished or a move past the end would show.
            host.Advance(20.0);
            AssertNear(Square[3], mover.Transform.Position, 1e-3f);
            Assert.True(mover.IsFinished);
            Assert.Equal(1, finished);
            // The waypoint it starts on is not reported, so the list begins at 1.
            Assert.Equal([1, 2, 3], reached);
        }
    }

    [Fact]
    public void It_faces_its_direction_of_travel_and_stays_upright()
    {
        var (host, mover) = Build(PathEnd.Loop);
        using (host)
        {
            host.Advance(1.0); // first leg runs along +Z
            AssertNear(Vector3.UnitZ, mover.Transform.Forward, 1e-3f);
            // Three seconds in all; the corner was passed at 2 s.
            host.Advance(2.0); // second leg runs along +X
            AssertNear(Vector3.UnitX, mover.Transform.Forward, 1e-3f);
            AssertNear(Vector3.UnitY, mover.Transform.Up, 1e-3f);
        }
    }

    [Fact]
    public void A_pause_with_no_time_holds_it_until_resumed_and_it_carries_on_from_there()
    {
        var (host, mover) = Build(PathEnd.Loop);
        using (host)
        {
            host.Advance(1.0);
            mover.Pause();
            var stoppedAt = mover.Transform.Position;
            host.Advance(5.0);
            Assert.True(mover.IsPaused);
            AssertNear(stoppedAt, mover.Transform.Position, 1e-4f);

            mover.Resume();
            host.Advance(1.0);
            // If the 5 s of pause had counted as driving, it would be on the closing leg instead
            // of 5 units further up the first one.
            AssertNear(stoppedAt + new Vector3(0f, 0f, 5f), mover.Transform.Position, 0.1f);
        }
    }

    [Fact]
    public void A_timed_pause_ends_by_itself()
    {
        var (host, mover) = Build(PathEnd.Loop);
        using (host)
        {
            mover.Pause(0.5f);
            host.Advance(0.4);
            AssertNear(Square[0], mover.Transform.Position, 1e-4f);
            host.Advance(1.1); // 0.1 s of pause left, then 1 s of driving
            Assert.False(mover.IsPaused);
            AssertNear(new Vector3(0f, 0f, 5f), mover.Transform.Position, 0.15f);
        }
    }

    [Fact]
    public void Paused_time_scale_stops_it_and_a_start_waypoint_spaces_movers_apart()
    {
        var (host, mover) = Build(PathEnd.Loop, start: 2);
        using (host)
        {
            AssertNear(Square[2], mover.Transform.Position, 1e-4f);
            AssertNear(-Vector3.UnitZ, mover.Transform.Forward, 1e-3f); // already facing its first leg
            host.Engine.Time.TimeScale = 0f;
            host.Advance(1.0);
            AssertNear(Square[2], mover.Transform.Position, 1e-4f);
            Assert.Equal(3, mover.NextWaypoint);
        }
    }

    [Fact]
    public void Fewer_than_two_waypoints_leave_it_where_it_is()
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.CreateObject("Still");
        // Away from the origin, so a mover that reset its object's position would be noticed.
        obj.Transform.Position = new Vector3(3f, 0f, 3f);
        var mover = obj.AddComponent<PathMover>();
        host.Advance(1.0);
        AssertNear(new Vector3(3f, 0f, 3f), mover.Transform.Position, 1e-4f);
    }
}
