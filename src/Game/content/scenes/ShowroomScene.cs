/*
 * Builds a small demonstration scene in three steps: light, camera and models, then the garden,
 * then the interface. Models go through one placing helper that positions a root and lets a model
 * builder fill it. Only the dog's result is kept, because the interface step needs its animator
 * for the wave button. After building, the button's click handler is what ties the 3D side to the
 * interface: it triggers the animation, changes the title and reveals the speech bubble.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;

namespace Pawsville.Game.content;

/// <summary>
/// A sunny corner of town that shows the models and the UI together: the family's house, trees,
/// the car, mother, the boy and the dog on the grass under a turning sky, a title panel and a
/// big "Wave!" button that makes the dog wave and the title answer.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";
    public const string WaveButtonLabel = "Wave!";
    public const string BubbleName = "WaveBubble";

    private static readonly Vector4 PanelColour = new(1f, 0.97f, 0.9f, 0.96f);
    private static readonly Vector4 TitleColour = ModelKit.Hex("#6B3A1F");
    private static readonly Vector4 ButtonColour = ModelKit.Hex("#FF8A3D");

    public static void Build(SceneBuildContext ctx)
    {
        var engine = ctx.Engine;
        var settings = engine.RenderSettings;
        // Light and fog are written to the engine's render settings, not to an object of this
        // scene.
        settings.LightDirection = new Vector3(-0.5f, -1f, -0.45f);
        settings.Fog = true;
        // The farthest model, TreeFar, stands about 25 units from the camera, short of the fog's
        // start at 30, so fog only tints what lies behind the models. Moving the camera back by
        // more than about 5 units would start to fade that tree.
        settings.FogStart = 30f;
        settings.FogEnd = 90f;

        var camera = ctx.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => { c.FieldOfView = 42f; c.NearClip = 0.3f; c.FarClip = 200f; });
        camera.Transform.Position = new Vector3(0.2f, 3.0f, 12.5f);
        // Aiming depends on where the camera stands, so the position has to be set first.
        camera.Transform.LookAt(new Vector3(0f, 1.75f, 0f));
        camera.AddComponent<SkyTurner>();

        var ground = ctx.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(160f, 1f, 160f);
        ground.AddComponent<ShapeRenderer>(r => { r.Shape = PrimitiveShape.Plane; r.Material = new Material(ModelColors.Grass); });
        var path = ctx.CreateObject("Path");
        // Stones advance 0.95 in z and drift 0.15 in x, with odd ones pushed a further 0.3
        // sideways for a zigzag: stone 0 is at x -3.3, stone 1 at -2.85, stone 2 at -3.0.
        for (int i = 0; i < 6; i++)
            ModelKit.Part(path, "Stone" + i, PrimitiveShape.Cylinder, new Vector3(-3.3f + (i % 2) * 0.3f + i * 0.15f, 0.02f, -0.8f + i * 0.95f),
                new Vector3(0.85f, 0.04f, 0.6f), ModelColors.Path, gloss: 0.05f);

        Place(ctx, "House", new Vector3(-3.4f, 0, -3.6f), 12f, r => HouseModel.Build(r));
        Place(ctx, "Tree", new Vector3(3.6f, 0, -4.5f), 0f, r => TreeModel.Build(r, 0));
        Place(ctx, "TreeBack", new Vector3(-9.5f, 0, -7f), 0f, r => TreeModel.Build(r, 1));
        Place(ctx, "TreeFar", new Vector3(9f, 0, -11f), 0f, r => TreeModel.Build(r, 2));
        Place(ctx, "Car", new Vector3(4.6f, 0, 0.2f), -62f, r => CarModel.Build(r));
        Place(ctx, "Fence", new Vector3(-6.4f, 0, 1.6f), 0f, r => ParkModels.BuildFence(r, 6));
        Place(ctx, "LampPost", new Vector3(1.9f, 0, -1.2f), 0f, r => ParkModels.BuildLampPost(r));
        Place(ctx, "Mother", new Vector3(-0.2f, 0, 3.6f), 10f, r => PersonModel.Build(r, PersonKind.Mother));
        Place(ctx, "Boy", new Vector3(1.3f, 0, 4.4f), -12f, r => PersonModel.Build(r, PersonKind.Boy));
        var dog = Place(ctx, "Dog", new Vector3(-1.5f, 0, 5.6f), 20f, r => PetModel.BuildDog(r));
        // Scales the object the dog's builder returned, after the model is complete, so the whole
        // dog grows evenly.
        dog.Transform.LocalScale = new Vector3(1.35f); // Biscuit is a big, friendly dog

        BuildGarden(ctx);
        BuildUi(ctx, dog);
    }

    /// <summary>Bushes and flower clumps that break up the lawn.</summary>
    private static void BuildGarden(SceneBuildContext ctx)
    {
        var garden = ctx.CreateObject("Garden");
        (float X, float Z, float S)[] bushes = [(-6.2f, -1.8f, 1.1f), (-0.6f, -2.6f, 0.9f), (6.4f, -3f, 1.2f), (-8.5f, 3.2f, 1f), (3.4f, 6.8f, 0.7f)];
        int i = 0;
        foreach (var (x, z, s) in bushes)
        {
            // All measures of a bush are multiples of s, so one number resizes it in proportion:
            // with s = 1.2 the main puff is 1.44 wide, 0.96 high and 1.2 deep.
            var bush = ModelKit.Joint(garden, "Bush" + i++, new Vector3(x, 0, z));
            ModelKit.GroundShadow(bush, s * 1.6f, s * 1.3f, 0.4f);
            ModelKit.Part(bush, "Puff", PrimitiveShape.Sphere, new Vector3(0, s * 0.35f, 0), new Vector3(s * 1.2f, s * 0.8f, s), ModelColors.GrassDark, gloss: 0.05f);
            ModelKit.Part(bush, "Puff2", PrimitiveShape.Sphere, new Vector3(s * 0.4f, s * 0.25f, s * 0.2f), new Vector3(s * 0.7f, s * 0.55f, s * 0.6f), ModelColors.Leaf, gloss: 0.05f);
        }
        // A fixed seed repeats the same scatter on each run. Adding, removing or reordering draws
        // moves the flowers that follow.
        var rng = new Random(7);
        for (int k = 0; k < 26; k++)
        {
            // Maps the draws to x from -9 to 9 and z from -3 to 7.
            var at = new Vector3((float)(rng.NextDouble() * 18 - 9), 0.12f, (float)(rng.NextDouble() * 10 - 3));
            // Clears x from -2.3 to 2.9 beyond z 1.8, where mother, boy and dog stand. Both draws
            // are already taken by then, so a skipped flower doesn't shift later ones; it only
            // leaves a gap in the numbering, and the total can fall below 26.
            if (MathF.Abs(at.X - 0.3f) < 2.6f && at.Z > 1.8f) continue; // keep the family's spot clear
            var flower = ModelKit.Joint(garden, "Flower" + k, at);
            ModelKit.Part(flower, "Stem", PrimitiveShape.Cylinder, new Vector3(0, -0.06f, 0), new Vector3(0.03f, 0.14f, 0.03f), ModelColors.GrassDark);
            // Colours cycle by k: 0 is yellow, 1 is Flower, 2 is white, 3 is yellow again. Skipped
            // flowers use up their turn.
            ModelKit.Part(flower, "Bloom", PrimitiveShape.Sphere, new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.1f, 0.16f),
                k % 3 == 0 ? ModelColors.FlowerYellow : k % 3 == 1 ? ModelColors.Flower : ModelColors.White);
        }
    }

    /// <summary>
    /// Position and turn about the vertical axis are set on the root before the builder runs. The
    /// result is whatever the builder returns, so callers that need the model's components should
    /// use that and not look up the root.
    /// </summary>
    private static SceneObject Place(SceneBuildContext ctx, string name, Vector3 at, float turnDegrees, Func<SceneObject, SceneObject> build)
    {
        var root = ctx.CreateObject(name);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0, turnDegrees, 0);
        return build(root);
    }

    /// <summary>
    /// Expects the finished dog, since its animator is looked up here once and kept by the click
    /// handler.
    /// </summary>
    private static void BuildUi(SceneBuildContext ctx, SceneObject dog)
    {
        var canvas = UiObject(ctx, "Canvas", null);
        canvas.AddComponent<Canvas>();

        var panel = UiObject(ctx, "TitlePanel", canvas, 0, -70, 760, 112);
        // Moves the anchor to the top edge, which makes the -70 offset count down from there: the
        // 112 high panel leaves a gap of 14 above it.
        panel.GetUiRect().SetAnchor(new Vector2(0.5f, 1f));
        panel.AddComponent<Image>(i => { i.Color = PanelColour; i.Rounded = 36; i.Shadow = true; i.RaycastTarget = false; });
        var title = UiObject(ctx, "Title", panel, 0, 12, 720, 64);
        var titleText = title.AddComponent<Text>(t =>
        {
            t.Value = "Welcome to Pawsville!";
            t.FontSize = 50;
            t.Bold = true;
            t.Color = TitleColour;
            t.RaycastTarget = false;
        });
        var subtitle = UiObject(ctx, "Subtitle", panel, 0, -32, 720, 34);
        subtitle.AddComponent<Text>(t =>
        {
            t.Value = "Meet the family and their dog, Biscuit";
            t.FontSize = 26;
            t.Color = ModelKit.Shade(TitleColour, 0.3f);
            t.RaycastTarget = false;
        });

        var bubble = UiObject(ctx, BubbleName, canvas, 0, 0, 250, 86);
        // Anchored at 66% of the canvas width and 36% of its height, so the bubble keeps its place
        // on the screen and doesn't follow the dog. Its corner radius of 43 is half its height,
        // giving round ends.
        bubble.GetUiRect().SetAnchor(new Vector2(0.66f, 0.36f));
        bubble.AddComponent<Image>(i => { i.Color = Vector4.One; i.Rounded = 43; i.Shadow = true; i.RaycastTarget = false; });
        var woof = UiObject(ctx, "BubbleText", bubble, 0, 0, 240, 70);
        woof.AddComponent<Text>(t => { t.Value = "Woof! Hi!"; t.FontSize = 40; t.Bold = true; t.Color = ModelKit.Hex("#E8604C"); t.RaycastTarget = false; });
        bubble.SetActive(false);

        var button = UiObject(ctx, "WaveButton", canvas, -170, 90, 260, 100);
        // Measured from the bottom right corner: centre offsets of -170 and 90 with a size of 260
        // by 100 leave a margin of 40 on both sides.
        button.GetUiRect().SetAnchor(new Vector2(1f, 0f));
        var face = button.AddComponent<Image>(i => { i.Color = ButtonColour; i.Rounded = 50; i.Shadow = true; });
        var label = UiObject(ctx, "Label", button, 0, 2, 240, 80);
        // The caption lets the pointer through, so a press on the words still lands on the
        // button's face.
        label.AddComponent<Text>(t => { t.Value = WaveButtonLabel; t.FontSize = 46; t.Bold = true; t.Color = Vector4.One; t.RaycastTarget = false; });
        var click = button.AddComponent<Button>(b => b.TargetGraphic = face);
        var animator = dog.GetComponent<Animator>();
        // Without an animator the wave is skipped, but the title and bubble still respond. Nothing
        // here hides the bubble again, so later clicks only replay the wave and add a log line.
        click.OnClick.Add(() =>
        {
            animator?.SetTrigger(Poses.Wave);
            titleText.Value = "Biscuit says hello!";
            bubble.SetActive(true);
            ctx.Engine.Log.Info("Showroom: the dog waves.");
        });
    }

    /// <summary>An object with a UI rectangle, centred on its parent plus an offset (canvas units, y up).</summary>
    private static SceneObject UiObject(SceneBuildContext ctx, string name, SceneObject? parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        // Unlike SceneUi.Rect, this leaves anchor and pivot at the UiRect defaults. Callers that
        // re-anchor afterwards move only the anchor, so their offsets still refer to the
        // rectangle's centre.
        var obj = ctx.CreateObject(name, parent);
        var rect = obj.UseTransform(o => new UiRect(o));
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }
}
