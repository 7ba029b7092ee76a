/*
 * Gives the physics tests a small world of their own: a headless host, factories for objects with
 * colliders or bodies, and one journal of events. A test places objects, attaches logs with Log
 * where it needs them, advances time with Steps and then reads positions or filters the journal
 * with Of. Disposing the scene disposes the host, so each test holds it in a using declaration.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Physics;

namespace Pawsville.Engine.Tests.Physics;

/// <summary>A headless engine stepping one physics step per frame, with helpers to place colliders and log their events.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host = new HeadlessHost(frameTime: 0.02f);

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public PhysicsModule Physics => Engine.Physics;
    /// <summary>
    /// Shared by the logs attached through Log, so entries from different objects stand in the
    /// order they were written.
    /// </summary>
    public List<string> Journal { get; } = new();

    /// <summary>
    /// Size is the full side length, not the half extent that WorldShape.Box takes.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Vector3? euler = null)
    {
        var obj = Place(name, position, euler);
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return obj;
    }

    public SceneObject Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = Place(name, position, null);
        obj.AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return obj;
    }

    public SceneObject Capsule(string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y)
    {
        var obj = Place(name, position, null);
        obj.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.Direction = axis; });
        return obj;
    }

    public CharacterMover Mover(string name, Vector3 position, float radius = 0.5f, float height = 2f)
    {
        var obj = Place(name, position, null);
        return obj.AddComponent<CharacterMover>(m => { m.Radius = radius; m.Height = height; });
    }

    /// <summary>A dynamic sphere body without gravity unless asked.</summary>
    public RigidBody Ball(string name, Vector3 position, float radius, bool gravity = false)
    {
        var obj = Sphere(name, position, radius);
        return obj.AddComponent<RigidBody>(b => b.UseGravity = gravity);
    }

    /// <summary>A solid floor whose top face is at y = 0.</summary>
    public SceneObject Ground() => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>
    /// The label is the object's name at the time of the call; renaming the object later does not
    /// change it.
    /// </summary>
    public EventLog Log(SceneObject obj) =>
        obj.AddComponent<EventLog>(l => { l.Journal = Journal; l.Label = obj.Name; l.Physics = Physics; });

    /// <summary>Runs frames; each is exactly one physics step.</summary>
    public void Steps(int count) => Host.StepFrames(count);

    /// <summary>
    /// Matching the colon as well keeps "Ball" from also selecting a label such as "Ball2". The
    /// result is a new list, so it does not grow with later steps.
    /// </summary>
    public List<string> Of(string label) => Journal.Where(e => e.StartsWith(label + ":", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Runs before the callers add a collider, so the collider starts out at its final position and
    /// turn.
    /// </summary>
    private SceneObject Place(string name, Vector3 position, Vector3? euler)
    {
        var obj = Engine.CreateObject(name);
        obj.Transform.Position = position;
        if (euler is { } e) obj.Transform.EulerAngles = e;
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
