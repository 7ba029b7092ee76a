/*
 * Assembles a whole car under one root object and returns its parts. Both public overloads differ
 * only in how objects are created and pass that on as a function to one private builder. The
 * builder works in order of need: body and collider, then the model, then the controls, then the
 * controller that uses all of these, and last the camera rig that follows the car.
 */
using System.Numerics;
using Pawsville.Engine;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;

namespace Pawsville.Packages.Vehicle;

/// <summary>
/// Builds a drivable car: the car object (tagged, with a rigid body, a solid box and a
/// <see cref="CarController"/>, engine off), its on-screen controls and its chase camera rig
/// (root with <see cref="CarCamera"/>, pivot, camera). Nothing is switched off; the caller decides
/// which parts are live.
/// </summary>
public static class CarRig
{
    public static CarRigParts Create(SceneBuildContext ctx, SceneObject? parent, Vector3 position, CarRigOptions? options = null) =>
        Create(ctx.CreateObject, parent, position, options ?? new CarRigOptions());

    public static CarRigParts Create(GameEngine engine, SceneObject? parent, Vector3 position, CarRigOptions? options = null) =>
        Create((name, p) => engine.CreateObject(name, p), parent, position, options ?? new CarRigOptions());

    private static CarRigParts Create(Func<string, SceneObject?, SceneObject> make, SceneObject? parent, Vector3 position, CarRigOptions o)
    {
        var root = make(o.Name, parent);

        var car = make(o.CarName, root);
        car.Tag = o.CarTag;
        car.Layer = o.CarLayer;
        car.Transform.Position = position;
        car.Transform.Rotation = MathUtil.FromEuler(0f, o.Heading, 0f);
        var body = car.AddComponent<RigidBody>(b =>
        {
            b.Mass = o.Mass;
            // CarController sets the whole velocity each step and adds gravity itself when no
            // wheel finds ground, so the engine's gravity would count twice. Zero friction keeps
            // contacts from dragging on that velocity.
            b.UseGravity = false;
            b.Friction = 0f;
        });
        car.AddComponent<BoxCollider>(b =>
        {
            b.Size = o.ColliderSize;
            b.Center = o.ColliderCenter;
        });
        var model = make("Model", car);
        // The wheels are looked up by name further down, so BuildModel must have created them by
        // the time it returns.
        if (o.BuildModel is { } build) build(model);
        else PlainBody(make, model, o);

        var controls = CarControlsLayout.Build(make, root, o, out var input);

        // Added after the rigid body because the controller looks that up once, in OnCreate.
        var controller = car.AddComponent<CarController>(c =>
        {
            c.FrontWheels = Find(model, o.FrontWheelNames);
            c.RearWheels = Find(model, o.RearWheelNames);
            c.Controls = input;
            // Clears the car's own bit from the mask; layer 3, for example, removes 8. A probe
            // that hits the car's own body is discarded, and that wheel would count as having no
            // ground. Anything else on this layer is no ground either.
            c.GroundLayers = PhysicsModule.DefaultRaycastLayers & ~(1 << o.CarLayer);
        });

        // CarCamera reaches pivot and camera as first children, so keep this nesting and order.
        // The rig hangs beside the car, not under it, so that it can lag behind.
        var rig = make("CarCameraRig", root);
        var pivot = make("Pivot", rig);
        var holder = make("Car Camera", pivot);
        holder.Tag = Camera.MainCameraTag;
        var camera = holder.AddComponent<Camera>(c =>
        {
            c.FieldOfView = o.FieldOfView;
            c.FarClip = o.FarClip;
            c.Depth = 2f;
        });
        var follow = rig.AddComponent<CarCamera>(f =>
        {
            f.Target = car.Transform;
            f.Car = controller;
            f.Height = o.CameraHeight;
            f.Distance = o.CameraDistance;
            f.Tilt = o.CameraTilt;
            // CarCamera rewrites the camera's field of view whenever it arranges the rig, so this
            // is the value that lasts.
            f.FieldOfView = o.FieldOfView;
        });
        return new CarRigParts(root, car, body, controller, rig, follow, camera, controls, input);
    }

    /// <summary>
    /// Names without a match are skipped, so the array can be shorter than the list. If both arrays
    /// end up empty, the controller probes once under the car's origin.
    /// </summary>
    private static Transform[] Find(SceneObject model, string[] names)
    {
        var found = new List<Transform>();
        foreach (var name in names)
            if (FindDeep(model, name) is { } o) found.Add(o.Transform);
        return found.ToArray();
    }

    /// <summary>
    /// Depth first: a child's whole subtree is searched before its next sibling, and the first
    /// match wins. The starting object itself is not tested.
    /// </summary>
    private static SceneObject? FindDeep(SceneObject parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (FindDeep(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static void PlainBody(Func<string, SceneObject?, SceneObject> make, SceneObject model, CarRigOptions o)
    {
        var box = make("Body", model);
        box.Transform.LocalPosition = o.ColliderCenter;
        box.Transform.LocalScale = o.ColliderSize;
        box.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Box;
            r.Material = Material.Hex("#4FA3E8");
        });
    }
}
