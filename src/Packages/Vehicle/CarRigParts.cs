using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// What <see cref="CarRig"/> made. Under <see cref="Root"/>: child 0 the car, child 1 the controls,
/// child 2 the camera rig, whose first child's first child carries the camera.
/// </summary>
public sealed record CarRigParts(
    SceneObject Root,
    SceneObject Car,
    RigidBody Body,
    CarController Controller,
    SceneObject CameraRig,
    CarCamera Follow,
    Camera Camera,
    SceneObject Controls,
    CarControls Input);
