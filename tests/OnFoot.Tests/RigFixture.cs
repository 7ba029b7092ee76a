/*
 * Sets up the scene shared by the on-foot tests: the floor comes first, then the rig, then five
 * frames pass before a test takes over, and disposing the fixture disposes the host.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Physics;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Packages.OnFoot.Tests;

/// <summary>A headless engine with a floor and an on-foot rig standing on it at the origin, facing +Z.</summary>
internal sealed class RigFixture : IDisposable
{
    public RigFixture(Vector3? start = null, OnFootRigOptions? options = null)
    {
        Host = new HeadlessHost();
        var floor = Host.Engine.CreateObject("Floor");
        // The box is 1 high and centred on its position, so its top lies at y = 0.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
        Parts = OnFootRig.Create(Host.Engine, null, start ?? Vector3.Zero, options);
        Host.StepFrames(5);
    }

    public HeadlessHost Host { get; }
    public OnFootRigParts Parts { get; }
    public ThirdPersonCharacter Character => Parts.Controller;
    public Transform Body => Parts.Character.Transform;

    /// <summary>
    /// The center is the middle of the box: a wall 2 high needs y = 1 to stand on the floor.
    /// </summary>
    public SceneObject Wall(Vector3 center, Vector3 size)
    {
        var wall = Host.Engine.CreateObject("Wall");
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider>(b => b.Size = size);
        return wall;
    }

    public void Dispose() => Host.Dispose();
}
