/*
 * Turns a set of options into a ready, wired player. Both public overloads only supply default
 * options and a way to make objects, then hand over to the private Create, which builds character,
 * controls and camera in turn. The controller is made first, so it gets its controls and view at
 * the end, once those exist. From then on the controller reads both each frame and sets the flags
 * that drive the states from BuildLocomotion.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;

namespace Pawsville.Packages.OnFoot;

/// <summary>
/// Builds an on-foot player: the character (capsule mover, animator with idle, walk and run),
/// its camera rig of four nested objects (rig root, pivot, camera holder, main camera) and its
/// on-screen controls. The camera rig carries no follow behaviour of its own; the caller adds
/// the one it wants to <see cref="OnFootRigParts.CameraRig"/>.
/// </summary>
public static class OnFootRig
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";

    /// <summary>Builds into the scene being built.</summary>
    public static OnFootRigParts Create(SceneBuildContext ctx, SceneObject? parent, Vector3 position, OnFootRigOptions? options = null) =>
        Create(ctx.CreateObject, parent, position, options ?? new OnFootRigOptions());

    /// <summary>Builds into the engine's active scene (or under <paramref name="parent"/>).</summary>
    public static OnFootRigParts Create(GameEngine engine, SceneObject? parent, Vector3 position, OnFootRigOptions? options = null) =>
        Create((name, p) => engine.CreateObject(name, p), parent, position, options ?? new OnFootRigOptions());

    /// <summary>
    /// The order of the make calls under the root fixes the child indices that OnFootRigParts
    /// documents: character 0, interface holder 1, camera rig 2.
    /// </summary>
    private static OnFootRigParts Create(Func<string, SceneObject?, SceneObject> make, SceneObject? parent, Vector3 position, OnFootRigOptions o)
    {
        var root = make(o.Name, parent);

        var character = BuildCharacter(make, root, position, o, out var controller);

        var holder = make("Interface", root);
        var controls = OnFootControlsLayout.Build(make, holder, o, out var input, out var pad, out var joystick, out var run);

        var rig = make("CameraRig", root);
        rig.Transform.Position = position;
        // Sharing the character's heading puts the camera behind its back at the start. With the
        // defaults, the 4.5 arm tilted by 15 degrees ends about 4.35 behind the character and 1.3
        // + 1.16 = 2.46 above its origin.
        rig.Transform.Rotation = MathUtil.FromEuler(0f, o.Heading, 0f);
        var pivot = make("Pivot", rig);
        pivot.Transform.LocalPosition = o.PivotOffset;
        pivot.Transform.LocalRotation = MathUtil.FromEuler(o.CameraTilt, 0f, 0f);
        var cameraHolder = make("CameraHolder", pivot);
        cameraHolder.Transform.LocalPosition = new Vector3(0f, 0f, o.CameraDistance);
        var cameraObject = make("Main Camera", cameraHolder);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = o.FieldOfView;
            c.FarClip = o.FarClip;
            c.Depth = 1f;
        });

        controller.Controls = input;
        // Pushes are turned into directions from this transform's forward, flattened to the
        // ground, so the camera's tilt does not slow the walk.
        controller.ViewTransform = cameraObject.Transform;
        return new OnFootRigParts(root, character, controller, rig, pivot, cameraHolder, camera, controls, input, pad, joystick, run);
    }

    private static SceneObject BuildCharacter(Func<string, SceneObject?, SceneObject> make, SceneObject root, Vector3 position, OnFootRigOptions o, out ThirdPersonCharacter controller)
    {
        var character = make(o.CharacterName, root);
        character.Tag = o.CharacterTag;
        character.Layer = o.CharacterLayer;
        character.Transform.Position = position;
        character.Transform.Rotation = MathUtil.FromEuler(0f, o.Heading, 0f);

        character.AddComponent<CharacterMover>(m =>
        {
            m.Radius = o.CapsuleRadius;
            m.Height = o.CapsuleHeight;
            // Half the height lifts the capsule so that its bottom rests at the object's origin: a
            // height of 1.1 gives a centre at 0.55.
            m.Center = new Vector3(0f, o.CapsuleHeight / 2f, 0f);
        });
        var animator = character.AddComponent<Animator>(BuildLocomotion);

        var model = make("Model", character);
        if (o.BuildModel is { } build)
        {
            // The builder receives an object still at the character's origin; the lift and scale
            // below apply to the plain capsule only.
            build(model);
        }
        else
        {
            model.Transform.LocalPosition = new Vector3(0f, o.CapsuleHeight / 2f, 0f);
            model.Transform.LocalScale = new Vector3(o.CapsuleRadius * 2f, o.CapsuleHeight, o.CapsuleRadius * 2f);
            model.AddComponent<ShapeRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Capsule;
                r.Material = Material.Hex("#F2B36D");
            });
        }

        controller = character.AddComponent<ThirdPersonCharacter>(c => c.Animator = animator);
        return character;
    }

    /// <summary>Idle, walk and run, moved between by the character's two flags.</summary>
    public static void BuildLocomotion(Animator a)
    {
        a.AddState(IdleState, Poses.Idle);
        a.AddState(WalkState, Poses.Walk);
        a.AddState(RunState, Poses.Run);
        // Idle and Run have no direct link, so a start at a run passes through Walk. On stopping,
        // the controller clears both flags, which leads Run to Walk and then to Idle.
        a.AddBoolTransition(IdleState, WalkState, ThirdPersonCharacter.WalkingParameter, true);
        a.AddBoolTransition(WalkState, IdleState, ThirdPersonCharacter.WalkingParameter, false);
        a.AddBoolTransition(WalkState, RunState, ThirdPersonCharacter.RunningParameter, true);
        a.AddBoolTransition(RunState, WalkState, ThirdPersonCharacter.RunningParameter, false);
        // No transition here depends on the speed; the controller writes it each frame beside the
        // two flags.
        a.AddParameter(ThirdPersonCharacter.SpeedParameter, AnimatorParameterType.Float);
    }
}
