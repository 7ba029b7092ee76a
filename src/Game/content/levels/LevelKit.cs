using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Tweens;
using Pawsville.Game.content.data;
using Pawsville.Game.economy;
using Pawsville.Game.level;
using Pawsville.Game.presentation;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.content.levels;

/// <summary>
/// The pieces levels are made of: the pet on foot with its follow camera and controls, the level
/// model that describes the level, route triggers with a glowing marker, and solid props.
/// </summary>
public static class LevelKit
{
    /// <summary>Layer of walls and floors: the only layer the follow camera's probes test.</summary>
    public const int WorldLayer = 0;

    /// <summary>Layer of the player's character, left out of the camera probes.</summary>
    public const int CharacterLayer = 8;

    /// <summary>
    /// Layer of trigger volumes only the follow camera treats as solid: things the puppy walks into
    /// (flower beds) but the camera must stay out of.
    /// </summary>
    public const int CameraOnlyLayer = 9;

    public static readonly Vector4 MarkerColor = new(1f, 0.84f, 0.25f, 0.75f);

    /// <summary>
    /// The puppy on foot at <paramref name="spawn"/>, facing <paramref name="heading"/> degrees, with its
    /// follow camera behind it. Character, camera rig and controls stay off until play begins.
    /// </summary>
    public static OnFootRigParts Player(LevelSite site, Vector3 spawn, float heading)
    {
        int lang = Language.Current(site.Context.Engine.Store);
        var (keys, pad, touch) = ControlsLanguage.Hints("controls.walk");
        var run = GameTexts.Get("controls.walk.run");
        var parts = OnFootRig.Create(site.Context, site.Root, spawn, new OnFootRigOptions
        {
            Heading = heading,
            Hint = keys.For(lang),
            PadHint = pad.For(lang),
            PointerHint = touch.For(lang),
            RunLabel = run.For(lang),
            CharacterLayer = CharacterLayer,
            // The puppy (character 0) wears what the dress-up room put on it.
            BuildModel = model => WardrobeModels.Dress(PetModel.BuildDog(model, puppy: true), 0),
            PivotOffset = new Vector3(0f, WalkingCamera.PivotHeight, 0f),
            CameraDistance = WalkingCamera.Distance,
            CameraTilt = WalkingCamera.Tilt,
            FieldOfView = WalkingCamera.FieldOfView,
        });
        parts.CameraRig.AddComponent<CameraManagerAnim>(c =>
        {
            c.cameraStates.Add(WalkingCamera.Normal());
            c.isSmoothFollow = false;
            c.lookAngle = heading;
            c.tiltAngle = WalkingCamera.Tilt;
            c.turnSpeedController = WalkingCamera.LookSpeed;
            c.ignoreLayers = 1 << WorldLayer;
            c.cameraOnlyLayers = 1 << CameraOnlyLayer;
        });
        ControlsLanguage.Keep(parts.Controls, "controls.walk", ("MobileControls/RunButton/Label", run));
        parts.Character.SetActive(false);
        parts.CameraRig.SetActive(false);
        parts.Controls.SetActive(false);
        return parts;
    }

    /// <summary>The level model for an on-foot level, with the objective of the level table and the given task lines.</summary>
    public static level_model Model(LevelSite site, OnFootRigParts player, params LocalizedText[] tasks) =>
        site.Root.AddComponent<level_model>(m =>
        {
            m.lan = TaskLines.Texts(site.Entry, tasks);
            m.Main_objective_text = site.Entry.Objective.English;
            m.Secondary_Objective_texts = tasks.Select(t => t.English).ToArray();
            m.character = player.Character;
            m.character_cam = player.CameraRig;
            m.character_controls = player.Controls;
            // The mother wears the outfit chosen in the dress-up room.
            var outfit = WardrobeCatalog.MotherOutfit(SavedKeys.CURRENT_MOM_OUTFIT.Get(site.Context.Engine.Store));
            m.mesh_num_mom = outfit.Mesh;
            m.hair_num_mom = outfit.Hair;
        });

    /// <summary>
    /// A single-use route trigger: a trigger volume at <paramref name="at"/> whose first child is its
    /// glowing marker. Only the first trigger of a route starts switched on.
    /// </summary>
    public static object_handler RouteTrigger(LevelSite site, string name, Vector3 at, Vector3 size, bool active, Action<object_handler>? configure = null)
    {
        var trigger = Volume(site, name, at, size);
        Marker(trigger, MathF.Min(size.X, size.Z) * 0.6f);
        var handler = trigger.AddComponent<object_handler>(h => configure?.Invoke(h));
        trigger.SetActive(active);
        return handler;
    }

    /// <summary>An empty trigger volume standing on the ground at <paramref name="at"/>.</summary>
    public static SceneObject Volume(LevelSite site, string name, Vector3 at, Vector3 size, SceneObject? parent = null)
    {
        var volume = site.Create(name, parent);
        volume.Transform.LocalPosition = at;
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Center = new Vector3(0f, size.Y / 2f, 0f);
        });
        return volume;
    }

    /// <summary>
    /// A glowing ring on the ground with an arrow bobbing above it, which makes <paramref name="parent"/>
    /// a place of the route (<see cref="RoutePoint"/>).
    /// </summary>
    public static SceneObject Marker(SceneObject parent, float diameter = 1.6f)
    {
        if (parent.GetComponent<RoutePoint>() is null) parent.AddComponent<RoutePoint>();
        var marker = ModelKit.Joint(parent, "Marker", Vector3.Zero);
        ModelKit.Part(marker, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(diameter, 0.04f, diameter), MarkerColor, unlit: true);
        var arrow = ModelKit.Part(marker, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.6f, 0.5f),
            new Vector4(1f, 0.6f, 0.15f, 1f), turn: new Vector3(180f, 0f, 0f), unlit: true);
        arrow.AddComponent<Bobbing>();
        return marker;
    }

    /// <summary>A solid box (walls, floors, furniture) with its look.</summary>
    public static SceneObject Solid(LevelSite site, string name, SceneObject parent, Vector3 center, Vector3 size, Vector4 color, float roundness = 0f)
    {
        var obj = ModelKit.Part(parent, name, PrimitiveShape.Box, center, size, color, roundness);
        obj.Layer = WorldLayer;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>An empty pose (spawn points, camera targets) under the level.</summary>
    public static Transform Pose(LevelSite site, string name, Vector3 at, float heading)
    {
        var pose = site.Create(name);
        pose.Transform.LocalPosition = at;
        pose.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        return pose.Transform;
    }
}
