using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.frontend;
using Pawsville.Game.level;
using Pawsville.Packages.OnFoot;

namespace Pawsville.Game.content.levels;

public static partial class StoryKit
{
    /// <summary>The puppies to choose from, by their coats; index i is "SelectedDog" i.</summary>
    public static readonly Vector4[] PuppyCoats = [ModelKit.Hex("#E9B26B"), ModelKit.Hex("#F6F1E7"), ModelKit.Hex("#7A5238")];

    /// <summary>Sort order of the selection's buttons: over the level's controls, under the gameplay panels.</summary>
    public const int SelectionCanvasOrder = GameplayScene.CanvasOrder - 1;

    /// <summary>Space between the waiting puppies.</summary>
    public const float PuppySpacing = 1.6f;

    /// <summary>
    /// The character selection: the puppies wait in a row at <paramref name="stage"/> facing
    /// <paramref name="heading"/>, a camera glides between them on the arrow buttons, and the choose
    /// button makes the chosen one the player's puppy, gives the controls back and switches on
    /// <paramref name="next"/>. Switched off until the level switches it on (after play has begun).
    /// </summary>
    public static DogSelectionTweener CharacterSelection(LevelSite site, OnFootRigParts player, Vector3 stage, float heading, SceneObject? next)
    {
        var root = site.Create("CharacterSelection");
        var turn = MathUtil.FromEuler(0f, heading, 0f);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);

        var camera = site.Create("SelectionCamera", root);
        camera.AddComponent<Camera>(c => { c.Depth = DialogueCameraDepth; c.FieldOfView = 45f; });
        var stops = new TransitionTween[PuppyCoats.Length];
        var waiting = site.Create("WaitingPuppies");
        for (int i = 0; i < PuppyCoats.Length; i++)
        {
            var at = stage + right * ((i - (PuppyCoats.Length - 1) / 2f) * PuppySpacing);
            var pup = site.Create("Puppy" + (i + 1), waiting);
            pup.Transform.LocalPosition = at;
            pup.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
            PetModel.BuildDog(pup, puppy: true, coat: PuppyCoats[i]);
            pup.AddComponent<PoseOnEnable>(p => p.Trigger = Engine.Animation.Poses.Happy);

            var pose = site.Create("Stop" + (i + 1), root);
            Aim(pose.Transform, at + forward * 2.3f + new Vector3(0f, 1.05f, 0f), at + new Vector3(0f, 0.35f, 0f));
            stops[i] = new TransitionTween { endingTransform = pose.Transform, tweenDuration = 0.8f };
        }
        Aim(camera.Transform, stops[0].endingTransform!.Position + forward * 1.5f, stage);

        var models = new SceneObject?[PuppyCoats.Length];
        models[0] = player.Character.Find("Model");
        for (int i = 1; i < PuppyCoats.Length; i++)
        {
            var model = site.Create("Model_" + i, player.Character);
            PetModel.BuildDog(model, puppy: true, coat: PuppyCoats[i]);
            model.SetActive(false);
            models[i] = model;
        }
        var handOver = site.Create("PetChosen");
        handOver.AddComponent<PetChoice>(p => { p.models = models; p.next = next; p.to_off = [waiting]; });
        handOver.SetActive(false);

        var selection = root.AddComponent<DogSelectionTweener>(d =>
        {
            d.cameraObject = camera.Transform;
            d.CameraTransform = stops;
            d.next_trigger = handOver;
        });
        selection.Dogselection_canvas = SelectionButtons(site, root, selection);
        root.SetActive(false);
        return selection;
    }

    private static SceneObject SelectionButtons(LevelSite site, SceneObject parent, DogSelectionTweener selection)
    {
        var ui = new GameplayUi(site.Context);
        var canvas = SceneUi.Canvas(site.Context, "SelectionCanvas", SelectionCanvasOrder, parent);
        // Below the task line, which slides in at the top while the choice shows.
        var title = ui.Panel("SelectionTitle", canvas, SceneUi.Top, new Vector2(0f, -196f), new Vector2(620f, 88f));
        var heading = ui.Label("Text", title, "", 44f, SceneUi.Center, Vector2.Zero, new Vector2(580f, 76f), GameplayUi.Orange, bold: true);
        Localize(heading.Owner, GameTexts.Get("story.choose_your_puppy"));
        ui.Button("PreviousPuppyButton", canvas, "<", GameplayUi.Blue, SceneUi.Left, new Vector2(130f, 0f), new Vector2(130f, 130f), selection.Previous,
            fontSize: 64f);
        ui.Button("NextPuppyButton", canvas, ">", GameplayUi.Blue, SceneUi.Right, new Vector2(-130f, 0f), new Vector2(130f, 130f), selection.Next,
            fontSize: 64f);
        ui.Button("ChooseButton", canvas, GameTexts.Get("story.choose"), GameplayUi.Green, SceneUi.Bottom, new Vector2(0f, 70f),
            new Vector2(340f, 110f), selection.dog_sel, fontSize: 46f);
        return canvas;
    }
}
