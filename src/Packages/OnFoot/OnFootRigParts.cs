using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// What <see cref="OnFootRig.Create(Pawsville.Engine.Scenes.SceneBuildContext, SceneObject?, System.Numerics.Vector3, OnFootRigOptions?)"/> made.
/// The three objects a level hands on are <see cref="Character"/>, <see cref="CameraRig"/> and
/// <see cref="Controls"/>. Under <see cref="Root"/>: child 0 the character, child 1 a holder whose
/// child 0 is the controls, child 2 the camera rig. Under the controls, child 3's child 1 is the
/// movement pad and the pad's child 1 the joystick.
/// </summary>
public sealed record OnFootRigParts(
    SceneObject Root,
    SceneObject Character,
    ThirdPersonCharacter Controller,
    SceneObject CameraRig,
    SceneObject Pivot,
    SceneObject CameraHolder,
    Camera Camera,
    SceneObject Controls,
    OnFootControls Input,
    SceneObject MovementPad,
    Joystick Joystick,
    RunButton RunButton);
