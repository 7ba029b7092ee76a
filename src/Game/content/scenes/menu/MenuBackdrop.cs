using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Game.frontend;
using static Pawsville.Game.content.scenes.menu.MenuShapes;

namespace Pawsville.Game.content.scenes.menu;

/// <summary>
/// The 3D world behind the menu, from the game's model kit: the camera, the light and turning sky,
/// the family's house on a lawn with the family and their two pets in front of it, and the pets'
/// stage shown behind character and mode selection.
/// </summary>
public static class MenuBackdrop
{
    // The kit's models face +Z; the camera looks along +Z, so they turn round to face it.
    private const float FacingCamera = 180f;

    public static SceneObject Camera(SceneBuildContext ctx)
    {
        var cam = ctx.CreateObject("Main Camera");
        cam.Tag = Engine.Rendering.Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0f, 2.35f, -10.5f);
        cam.Transform.LookAt(new Vector3(0f, 1.75f, 0f));
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.FarClip = 120f;
            c.Clear = CameraClear.Sky;
        });
        return cam;
    }

    /// <summary>Warm afternoon light and a bright sky with slow clouds.</summary>
    public static void Lighting(SceneBuildContext ctx)
    {
        var settings = ctx.Engine.RenderSettings;
        settings.LightDirection = new Vector3(0.5f, -1f, 0.7f);
        settings.LightColor = new Vector4(1f, 0.94f, 0.82f, 1f);
        settings.LightIntensity = 0.9f;
        settings.AmbientSkyColor = new Vector4(0.62f, 0.68f, 0.78f, 1f);
        settings.AmbientGroundColor = new Vector4(0.48f, 0.44f, 0.34f, 1f);
        settings.Fog = true;
        settings.FogStart = 45f;
        settings.FogEnd = 110f;
        var sky = settings.Sky;
        sky.TopColor = new Vector4(0.36f, 0.64f, 0.96f, 1f);
        sky.HorizonColor = new Vector4(0.86f, 0.93f, 1f, 1f);
        sky.GroundColor = new Vector4(0.55f, 0.76f, 0.45f, 1f);
        sky.CloudCover = 0.5f;
        sky.CloudSpeed = 0.02f;
        sky.ShowSun = true;
    }

    /// <summary>The title screen's backdrop ("Main_Menu_3D").</summary>
    public static SceneObject TitleWorld(SceneBuildContext ctx)
    {
        var world = ctx.CreateObject("Main_Menu_3D");
        Solid(ctx, "Lawn", world, PrimitiveShape.Plane, new(0, 0, 10), new(120, 1, 120), "#8CCB5E");
        Solid(ctx, "Path", world, PrimitiveShape.Box, new(0, 0.01f, -0.9f), new(1.4f, 0.02f, 4.4f), "#EED9B0", 0.3f);
        Solid(ctx, "Patio", world, PrimitiveShape.Cylinder, new(0, 0.005f, -3.4f), new(7f, 0.02f, 3.6f), "#EED9B0");

        HouseModel.Build(Group(ctx, "House", world, new(0, 0, 3.2f), FacingCamera));
        foreach (var (x, name) in new[] { (-4.3f, "Fence_Left"), (4.3f, "Fence_Right") })
            ParkModels.BuildFence(Group(ctx, name, world, new(x, 0, 1.6f), FacingCamera), pickets: 10);
        TreeModel.Build(Group(ctx, "Tree_Left", world, new(-5.6f, 0, 4.2f), FacingCamera, 1.2f), variant: 0);
        TreeModel.Build(Group(ctx, "Tree_Right", world, new(6.0f, 0, 5.4f), FacingCamera, 1.35f), variant: 1);
        TreeModel.Build(Group(ctx, "Tree_Far", world, new(-11f, 0, 14f), FacingCamera, 1.7f), variant: 2);
        TreeModel.Build(Group(ctx, "Tree_Far2", world, new(12f, 0, 16f), FacingCamera, 1.9f), variant: 0);
        Solid(ctx, "Ball", world, PrimitiveShape.Sphere, new(1.9f, 0.18f, -4.4f), new(0.36f), "#F0607F", gloss: 0.5f);

        var family = Group(ctx, "Family", world, new(0f, 0f, 0.5f));
        var members = new[]
        {
            PersonModel.Build(Group(ctx, "Father", family, new(-2.4f, 0, -2.3f), FacingCamera + 12f), PersonKind.Father),
            PersonModel.Build(Group(ctx, "Mother", family, new(-1.1f, 0, -2.7f), FacingCamera + 6f), PersonKind.Mother),
            PersonModel.Build(Group(ctx, "Boy", family, new(1.15f, 0, -3.0f), FacingCamera - 8f), PersonKind.Boy),
            PersonModel.Build(Group(ctx, "Girl", family, new(2.35f, 0, -2.6f), FacingCamera - 14f), PersonKind.Girl),
            PetModel.BuildDog(Group(ctx, "Puppy", family, new(0.05f, 0, -3.3f), FacingCamera - 20f), puppy: true),
            PetModel.BuildKitten(Group(ctx, "Kitten", family, new(3.2f, 0, -2.2f), FacingCamera - 35f)),
        };
        // The mother wears the outfit chosen in the dress-up room.
        MotherOutfits.Dress(members[1]);
        // The pets come a little bigger than life, so they read well beside the family.
        members[4].Transform.LocalScale = new Vector3(1.3f);
        members[5].Transform.LocalScale = new Vector3(0.9f);
        family.AddComponent<MenuGreetings>(g =>
        {
            g.animators = members.Select(m => m.GetComponent<Animator>()!).ToArray();
            g.gestures = [Poses.Wave, Poses.Wave, Poses.Happy, Poses.Cheer, Poses.Happy, Poses.Happy];
        });
        return world;
    }

    /// <summary>The pets on their round rug, close to the camera ("Character_Selection_3D").</summary>
    public static SceneObject PetStage(SceneBuildContext ctx)
    {
        var stage = ctx.CreateObject("Character_Selection_3D");
        Solid(ctx, "Lawn", stage, PrimitiveShape.Plane, new(0, -0.01f, 10), new(120, 1, 120), "#8CCB5E");
        // Close to the camera and low, so the pets fill the band under the mode cards.
        Solid(ctx, "Rug", stage, PrimitiveShape.Cylinder, new(0, 0.02f, -5.6f), new(4.6f, 0.06f, 1.6f), "#FBE3BF");
        Solid(ctx, "Rug_Ring", stage, PrimitiveShape.Cylinder, new(0, 0.01f, -5.6f), new(5.0f, 0.04f, 1.9f), "#FF8A3D");
        var pets = new[]
        {
            PetModel.BuildDog(Group(ctx, "Puppy", stage, new(0, 0.05f, -5.75f), FacingCamera - 15f), puppy: true),
            PetModel.BuildKitten(Group(ctx, "Kitten_Grey", stage, new(-1.45f, 0.05f, -5.6f), FacingCamera + 25f), ModelKit.Hex("#9AA3AE")),
            PetModel.BuildKitten(Group(ctx, "Kitten_Ginger", stage, new(1.45f, 0.05f, -5.6f), FacingCamera - 30f)),
        };
        pets[0].Transform.LocalScale = new Vector3(1.1f);
        pets[1].Transform.LocalScale = new Vector3(0.95f);
        pets[2].Transform.LocalScale = new Vector3(0.95f);
        // What each pet wears (the dress-up room changes it): the puppy is character 0, the kittens 1 and 2.
        for (int i = 0; i < pets.Length; i++) WardrobeModels.Dress(pets[i], i);
        stage.AddComponent<MenuGreetings>(g =>
        {
            g.animators = pets.Select(m => m.GetComponent<Animator>()!).ToArray();
            g.gestures = [Poses.Happy];
            g.interval = 1.8f;
        });
        TreeModel.Build(Group(ctx, "Tree_Left", stage, new(-7f, 0, 4f), FacingCamera, 1.5f), variant: 1);
        TreeModel.Build(Group(ctx, "Tree_Right", stage, new(7f, 0, 5f), FacingCamera, 1.7f), variant: 0);
        return stage;
    }
}
