/*
 * Sets up the world that the car tests share and the helpers they steer it with. The constructor
 * lays the floor, creates the car, starts its engine and steps a few frames, so a test begins with
 * a car already simulated but given no input.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Physics;

namespace Pawsville.Packages.Vehicle.Tests;

/// <summary>A headless engine with a floor and a car standing on it at the origin, facing +Z, engine running.</summary>
internal sealed class CarFixture : IDisposable
{
    public CarFixture()
    {
        Host = new HeadlessHost();
        // The centre is half the thickness below zero, which puts the floor's surface at Y = 0.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        Parts = CarRig.Create(Host.Engine, null, Vector3.Zero);
        Car.StartEngine();
        Host.StepFrames(3);
    }

    public HeadlessHost Host { get; }
    public CarRigParts Parts { get; }
    public CarController Car => Parts.Controller;
    public Transform Body => Parts.Car.Transform;

    public SceneObject Box(string name, Vector3 center, Vector3 size)
    {
        var o = Host.Engine.CreateObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    /// <summary>
    /// The key stays down across frames until this is called again with false.
    /// </summary>
    public void Hold(Pawsville.Engine.Input.Key key, bool held = true) => Host.Engine.InputFeed.SetKey(key, held);

    public void Dispose() => Host.Dispose();
}
