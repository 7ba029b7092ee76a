using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Game.level;
using Pawsville.Packages.PathFollower;
using Pawsville.Packages.Vehicle;

namespace Pawsville.Game.content.scenes.town;

/// <summary>
/// The town's traffic: two cars and the bus drive round the main street (east along the south
/// lane, west along the north lane, turning at the town's ends). Each waits while the player stands
/// in front of it (at the crossing, say), keeps clear of the player's car and of the vehicle ahead,
/// and the bus stops a while at its stop.
/// </summary>
internal static class TownTraffic
{
    public const string TrafficTag = "Traffic";
    public const float EastLaneZ = TownStreet.RoadZ - 1.5f, WestLaneZ = TownStreet.RoadZ + 1.5f;
    public const float CarSpeed = 6f, BusSpeed = 5f;
    public const float BusStopSeconds = 3f;

    private const float End = TownStreet.HalfLength - 7f;

    /// <summary>The loop round the street; the bus's has its stop in it.</summary>
    public static Vector3[] Loop(bool withBusStop)
    {
        var points = new List<Vector3>
        {
            new(-End, 0f, EastLaneZ), new(End, 0f, EastLaneZ), new(End + 3f, 0f, TownStreet.RoadZ), new(End, 0f, WestLaneZ),
        };
        if (withBusStop) points.Add(new Vector3(TownAnchors.Bus_Stop.Position.X, 0f, WestLaneZ));
        points.Add(new Vector3(-End, 0f, WestLaneZ));
        points.Add(new Vector3(-End - 3f, 0f, TownStreet.RoadZ));
        return points.ToArray();
    }

    public static void Build(SceneObject town)
    {
        var traffic = TownKit.Group(town, "Traffic", Vector3.Zero);
        Car(traffic, "TrafficCarRed", ModelKit.Hex("#E8604C"), start: 0);
        Car(traffic, "TrafficCarPurple", ModelKit.Hex("#9B7BE8"), start: 3);
        Bus(traffic);
    }

    private static SceneObject Car(SceneObject parent, string name, Vector4 paint, int start)
    {
        var car = Vehicle(parent, name, new Vector3(1.8f, 1.6f, 3.4f), lookAhead: 6f);
        CarModel.Build(TownKit.Group(car, "Model", Vector3.Zero), paint);
        Drive(car, Loop(withBusStop: false), CarSpeed, start, 0.36f);
        return car;
    }

    private static void Bus(SceneObject parent)
    {
        var bus = Vehicle(parent, "TownBus", new Vector3(2.4f, 2.9f, 8f), lookAhead: 7f);
        CarModel.BuildBus(TownKit.Group(bus, "Model", Vector3.Zero));
        var path = Loop(withBusStop: true);
        var mover = Drive(bus, path, BusSpeed, start: 1, 0.5f);
        int stop = 4;
        mover.WaypointReached += index =>
        {
            if (index == stop) mover.Pause(BusStopSeconds);
        };
    }

    /// <summary>The vehicle's object: a look-ahead trigger in front of it, and a solid body child both tagged as traffic.</summary>
    private static SceneObject Vehicle(SceneObject parent, string name, Vector3 size, float lookAhead)
    {
        var v = TownKit.Group(parent, name, Vector3.Zero);
        v.Tag = TrafficTag;
        // Kinematic: it goes where its path puts it, shoulders the player's car aside, and meets other traffic.
        v.AddComponent<RigidBody>(b => b.IsKinematic = true);
        v.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(size.X + 0.2f, 2f, lookAhead);
            b.Center = new Vector3(0f, 1f, size.Z / 2f + lookAhead / 2f);
        });
        var body = TownKit.Group(v, "Body", Vector3.Zero);
        body.Tag = TrafficTag;
        body.Layer = PhysicsModule.IgnoreRaysLayer;
        body.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        return v;
    }

    private static PathMover Drive(SceneObject vehicle, Vector3[] path, float speed, int start, float wheelRadius)
    {
        var wheels = new List<WheelSpinner>();
        AddSpinners(vehicle, speed / wheelRadius * MathUtil.Rad2Deg, wheels);
        var mover = vehicle.AddComponent<PathMover>(m =>
        {
            m.Waypoints = path;
            m.Speed = speed;
            m.StartWaypoint = start;
            m.TurnSpeed = 200f;
        });
        vehicle.AddComponent<TrafficScript>(t => t.wheels = wheels.ToArray());
        vehicle.AddComponent<TrafficGap>();
        return mover;
    }

    private static void AddSpinners(SceneObject parent, float degreesPerSecond, List<WheelSpinner> into)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name.StartsWith("Wheel", StringComparison.Ordinal))
                into.Add(child.AddComponent<WheelSpinner>(w => w.DegreesPerSecond = degreesPerSecond));
            else
                AddSpinners(child, degreesPerSecond, into);
        }
    }
}
