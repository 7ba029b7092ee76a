/*
 * Builds the opening-day level as a chain of story objects in which finishing one switches on the
 * next. Build links puppy choice, ribbon trigger, opening speech, park tour and fountain trigger,
 * but creates the later links first, because an earlier link needs a reference to what it switches
 * on. The family exists twice, once at the gate and once in the park, and the speech swaps the two
 * groups instead of moving anyone. Ribbon, ParkTour, Shot and Photos make the set pieces, while
 * places inside the park come from OpeningDayRides.
 */
using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.frontend;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Opening day": the town gathers at the gate of the new park. The player first picks which puppy
/// comes along, then walks up to the ribbon, where the family opens the park in a cutscene
/// conversation. A shot player flies over the finished park while a carousel shows its pictures;
/// afterwards the town is inside, and the puppy runs to the new fountain to finish the day.
/// </summary>
public static class Mode3Level4
{
    public static readonly LocalizedText WatchTheTour = GameTexts.Get("m3l4.watch_the_tour");
    public static readonly LocalizedText GoToTheFountain = GameTexts.Get("m3l4.go_to_the_fountain");

    public static readonly Vector3 Spawn = new(0f, 0f, 20.5f);
    /// <summary>
    /// The ribbon's band hangs at z 26.9, so this spot is 1.5 short of it and the player reaches
    /// the trigger before the band.
    /// </summary>
    public static readonly Vector3 RibbonSpot = new(0f, 0f, 25.4f);
    public static readonly Vector3 SelectionStage = new(-6f, 0f, 21.8f);
    /// <summary>
    /// Works out to (-0.5, 0, 37.8). The basin's near edge is at 39.8 - 1.1 = 38.7, so the puppy
    /// can reach this spot without having to pass the solid basin.
    /// </summary>
    public static readonly Vector3 FountainSpot = OpeningDayRides.Fountain + new Vector3(0f, 0f, -2f);

    /// <summary>Seconds of each shot of the park tour.</summary>
    public const float ShotSeconds = 3f;

    /// <summary>
    /// The returned model knows only the intro and the first destination, the puppy choice. The
    /// rest of the story hangs on references between scene objects, so a link left out stops the
    /// day at that point.
    /// </summary>
    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, 0f);
        var model = LevelKit.Model(site, player, WatchTheTour, GoToTheFountain);
        var story = site.Create("Story");
        OpeningDayRides.Build(site, story);

        var ribbon = Ribbon(site, story);
        var atGate = site.Create("TownAtTheGate", story);
        // Yaw 0 looks along +Z, into the park. At 250 degrees the father looks along about (-0.94,
        // -0.34), across the path and a little back towards the arriving player; the mother
        // mirrors him at 110.
        var father = StoryKit.Person(site, atGate, "Father", PersonKind.Father, new Vector3(2.3f, 0f, 26.3f), 250f);
        var mother = StoryKit.Person(site, atGate, "Mother", PersonKind.Mother, new Vector3(-2.3f, 0f, 26.3f), 110f);
        MotherOutfits.Dress(mother);
        var girl = StoryKit.Person(site, atGate, "Girl", PersonKind.Girl, new Vector3(-1.5f, 0f, 23.9f), 35f);
        var boy = StoryKit.Person(site, atGate, "Boy", PersonKind.Boy, new Vector3(1.5f, 0f, 23.9f), 325f);
        StoryKit.Person(site, atGate, "Neighbour1", PersonKind.Mother, new Vector3(-4.2f, 0f, 24.2f), 70f);
        StoryKit.Person(site, atGate, "Neighbour2", PersonKind.Father, new Vector3(4.2f, 0f, 24.2f), 290f);
        StoryKit.Person(site, atGate, "Neighbour3", PersonKind.Boy, new Vector3(-3.4f, 0f, 22.6f), 45f);
        StoryKit.Person(site, atGate, "Neighbour4", PersonKind.Girl, new Vector3(3.4f, 0f, 22.6f), 315f);

        // Second copies of the family, already standing among the rides. They must stay off while
        // the gate group is on, or the same people would be seen in two places.
        var inPark = site.Create("TownInThePark", story);
        var parents = new[]
        {
            StoryKit.Person(site, inPark, "Mother", PersonKind.Mother, OpeningDayRides.Fountain + new Vector3(-1.8f, 0f, -1.4f), 130f),
            StoryKit.Person(site, inPark, "Father", PersonKind.Father, OpeningDayRides.Fountain + new Vector3(1.8f, 0f, -1.4f), 230f),
        };
        // Index 0 is the mother, so the order of the array matters here. The mother at the gate
        // gets the same call, which keeps the two copies dressed alike.
        MotherOutfits.Dress(parents[0]);
        var kids = new[]
        {
            StoryKit.Person(site, inPark, "Girl", PersonKind.Girl, OpeningDayRides.Swings + new Vector3(0.6f, 0f, -1.2f), 180f),
            StoryKit.Person(site, inPark, "Boy", PersonKind.Boy, OpeningDayRides.Slide + new Vector3(-2.6f, 0f, 0f), 90f),
        };
        StoryKit.Person(site, inPark, "Neighbour1", PersonKind.Mother, new Vector3(1f, 0f, 41.5f), 90f);
        StoryKit.Person(site, inPark, "Neighbour2", PersonKind.Boy, new Vector3(-5.5f, 0f, 36f), 40f);
        // The pose is tied to this group being switched on, so the children are already happy when
        // the park is first seen. The parents are left out and only join in for the final cheer.
        inPark.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Happy; p.Animators = kids.Select(k => k.GetComponent<Animator>()).ToArray(); });
        inPark.SetActive(false);

        var cheer = site.Create("FamilyCheers", story);
        // These animators belong to people under the park group, so that group has to be on before
        // the cheer is. The chain ensures it: the speech lists the park group together with the
        // tour, and only the tour's end brings on the fountain trigger that plays the cheer.
        cheer.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = parents.Concat(kids).Select(k => k.GetComponent<Animator>()).ToArray(); });
        cheer.SetActive(false);
        var fountain = LevelKit.RouteTrigger(site, "Trigger_Fountain", FountainSpot, new Vector3(3f, 2f, 1.2f), active: false, h =>
        {
            // The last link: it is marked final and gets no next_trigger, unlike a trigger in the
            // middle of a route.
            h.isFinal = true;
            h.cut_scene = cheer;
            h.wait1 = 0.3f;
            // With wait1 this makes 1.8 seconds, the time given to the cheer. There is no camera
            // shot here whose length the waits would have to match.
            h.wait2 = 1.5f;
        });

        // The fountain trigger is handed over as the thing to switch on when the tour ends, so it
        // has to exist before this call.
        var tour = ParkTour(site, [fountain.Owner]);

        // Each speaker is looked at from about eye level, aimed a little above the head, so the face sits
        // in the lower half of the screen, below the speech box across the top.
        var overGrownUp = new Vector3(0f, 2.1f, 0f);
        var overChild = new Vector3(0f, 1.5f, 0f);
        // Cameras are placed by adding offsets to where the speakers stand now. Moving a speaker
        // therefore carries the shot along, but turning one does not: the offset must stay on the
        // side the face points to. For the father it gives (-0.1, 2.1, 24.7), level with the aim
        // point at 2.1. The last line looks at the ribbon instead, from behind the path.
        var speech = StoryKit.Conversation(site, "OpeningSpeech",
        [
            new StoryLine("story.name.father", "m3l4.talk.1", father.Transform.Position + new Vector3(-2.4f, 2.1f, -1.6f), father.Transform.Position + overGrownUp),
            new StoryLine("story.name.mother", "m3l4.talk.2", mother.Transform.Position + new Vector3(2.4f, 2.1f, -1.6f), mother.Transform.Position + overGrownUp),
            new StoryLine("story.name.girl", "m3l4.talk.3", girl.Transform.Position + new Vector3(0.8f, 1.55f, 2.2f), girl.Transform.Position + overChild),
            new StoryLine("story.name.boy", "m3l4.talk.4", boy.Transform.Position + new Vector3(-0.8f, 1.55f, 2.2f), boy.Transform.Position + overChild),
            new StoryLine("story.name.father", "m3l4.talk.5", RibbonSpot + new Vector3(0f, 2.4f, -4.2f), RibbonSpot + new Vector3(0f, 1f, 1.6f), 2f),
        ]);
        speech.objects_to_on = [tour, inPark];
        // The ribbon's band is solid, so removing it is also what opens the way to the fountain.
        speech.objects_to_off = [ribbon, atGate];

        // At the ribbon the opening speech begins; the place closes behind the player.
        var atRibbon = LevelKit.Volume(site, "Trigger_Ribbon", RibbonSpot, new Vector3(3f, 2f, 1.2f));
        LevelKit.Marker(atRibbon);
        atRibbon.AddComponent<objects_on_off>(o => { o.object_on = [speech.Owner]; o.object_off = [atRibbon]; });
        // Stays off until the character selection, which receives it below, is done; otherwise the
        // speech could begin before a puppy is picked.
        atRibbon.SetActive(false);

        // Play begins with choosing the puppy that comes along; then the ribbon is the way on.
        model.destination = StoryKit.CharacterSelection(site, player, SelectionStage, 180f, atRibbon).Owner;

        // Both ends of the glide aim at the ribbon. From (8, 6, 18) at yaw 320 and pitch 22 the
        // line of sight crosses the middle of the path near z 27.5 at height 1, close to the band
        // at z 26.9. Changing a position means working out its angles again.
        model.cutscene = IntroShot.Create(site, new Vector3(8f, 6f, 18f), new Vector3(22f, 320f, 0f),
            new Vector3(4f, 4f, 20f), new Vector3(16f, 335f, 0f), 4f);
        // Has to equal the seconds given to IntroShot above, since the model is told the length
        // separately.
        model.cutScene_duration = 4f;
        return model;
    }

    /// <summary>The red ribbon across the park gate, with a bow.</summary>
    private static SceneObject Ribbon(LevelSite site, SceneObject parent)
    {
        var ribbon = site.Create("Ribbon", parent);
        ribbon.Transform.LocalPosition = new Vector3(0f, 0f, 26.9f);
        var red = ModelKit.Hex("#FF3B5C");
        LevelKit.Solid(site, "Band", ribbon, new Vector3(0f, 1f, 0f), new Vector3(3.4f, 0.14f, 0.05f), red);
        // The bow sits at negative z, the side the player comes from, so it shows in front of the
        // band.
        ModelKit.Part(ribbon, "BowL", PrimitiveShape.Sphere, new Vector3(-0.16f, 1f, -0.05f), new Vector3(0.3f, 0.22f, 0.1f), red);
        ModelKit.Part(ribbon, "BowR", PrimitiveShape.Sphere, new Vector3(0.16f, 1f, -0.05f), new Vector3(0.3f, 0.22f, 0.1f), red);
        ModelKit.Part(ribbon, "Knot", PrimitiveShape.Sphere, new Vector3(0f, 1f, -0.07f), new Vector3(0.12f), ModelKit.Hex("#FFCC33"));
        return ribbon;
    }

    /// <summary>
    /// The tour over the finished park: a shot player with its own camera, the black fade between shots
    /// and a carousel of the park's pictures; when its last shot ends it switches off and
    /// <paramref name="then"/> comes on.
    /// </summary>
    private static SceneObject ParkTour(LevelSite site, SceneObject[] then)
    {
        var root = site.Create("ParkTour");
        root.AddComponent<StoryBeat>();
        var camera = site.Create("TourCamera", root);
        // One step above the dialogue camera's depth, so the tour's picture takes precedence over
        // a conversation camera that is still on.
        camera.AddComponent<Camera>(c => { c.Depth = StoryKit.DialogueCameraDepth + 1f; c.FieldOfView = 55f; });

        var f = OpeningDayRides.Fountain;
        var s = OpeningDayRides.Swings;
        var d = OpeningDayRides.Slide;
        // Five shots of ShotSeconds make 15 seconds of camera movement. The middle three keep one
        // look point while the camera moves, so it circles the ride; the first and last show the
        // whole park.
        var shots = new[]
        {
            Shot(site, root, 1, new Vector3(0f, 6f, 22.5f), new Vector3(0f, 0f, 36f), new Vector3(0f, 4.2f, 28.5f), new Vector3(0f, 0.5f, 39f)),
            Shot(site, root, 2, f + new Vector3(3.6f, 2.2f, -3.2f), f + new Vector3(0f, 1f, 0f), f + new Vector3(-3.4f, 1.8f, -3f), f + new Vector3(0f, 1f, 0f)),
            Shot(site, root, 3, s + new Vector3(4f, 1.8f, -3.4f), s + new Vector3(0f, 1.1f, 0f), s + new Vector3(1.2f, 1.6f, -4.2f), s + new Vector3(0f, 1.1f, 0f)),
            Shot(site, root, 4, d + new Vector3(-4.2f, 1.8f, 2.2f), d + new Vector3(0f, 1f, 0f), d + new Vector3(-3.6f, 2.4f, -2.6f), d + new Vector3(0f, 1f, 0f)),
            Shot(site, root, 5, new Vector3(-9f, 11f, 24f), new Vector3(0f, 0f, 41f), new Vector3(9f, 10f, 26f), new Vector3(0f, 0f, 41f)),
        };

        var ui = new GameplayUi(site.Context);
        var canvas = SceneUi.Canvas(site.Context, "TourCanvas", GameplayScene.CanvasOrder - 1, root);
        // Starts fully transparent, so nothing is dark before the tweener drives it, and it
        // ignores raycasts so that a full-screen image does not swallow taps.
        var fade = ui.Fill("TourFade", canvas).AddComponent<Image>(i => { i.Color = new Vector4(0f, 0f, 0f, 0f); i.RaycastTarget = false; });
        root.AddComponent<CutsceneTweener>(t =>
        {
            t.cameraObject = camera.Transform;
            t.fadeImage = fade;
            t.cutscenes = shots;
        });
        Photos(site, ui, canvas);
        root.AddComponent<WhenSwitchedOff>(w => { w.switch_on = then; w.show_task = true; });
        // Off until the speech switches it on. The camera, canvas and carousel are under this
        // root, so they start and stop with it.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Leaves two empty objects under the tour, each aimed at its own look point, and returns them
    /// as the two ends of the camera's move. The number only goes into their names.
    /// </summary>
    private static Cutscene Shot(LevelSite site, SceneObject parent, int n, Vector3 from, Vector3 fromLook, Vector3 to, Vector3 toLook)
    {
        var start = site.Create("Shot" + n + "Start", parent);
        StoryKit.Aim(start.Transform, from, fromLook);
        var end = site.Create("Shot" + n + "End", parent);
        StoryKit.Aim(end.Transform, to, toLook);
        return new Cutscene { startingTransform = start.Transform, endingTransform = end.Transform, duration = ShotSeconds };
    }

    /// <summary>Postcards of the new park that slide across the bottom of the screen in turn.</summary>
    private static void Photos(LevelSite site, GameplayUi ui, SceneObject canvas)
    {
        var size = new Vector2(300f, 250f);
        var y = 175f;
        // Three unpainted boxes serve as stops for the cards: in from 1000 units left, across the
        // middle, out 1000 units right. The cards share their height and size, so they slide
        // level.
        var left = ui.Box("PhotoEntry", canvas, SceneUi.Bottom, new Vector2(-1000f, y), size);
        var middle = ui.Box("PhotoShown", canvas, SceneUi.Bottom, new Vector2(0f, y), size);
        var right = ui.Box("PhotoExit", canvas, SceneUi.Bottom, new Vector2(1000f, y), size);
        var pictures = new[]
        {
            (PictureNames.Swing, "m3l4.photo.swings"),
            (PictureNames.Slide, "m3l4.photo.slide"),
            (PictureNames.Fountain, "m3l4.photo.fountain"),
            (PictureNames.Heart, "m3l4.photo.friends"),
        };
        var photos = new SceneObject?[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var (picture, caption) = pictures[i];
            var card = ui.Panel("Photo" + (i + 1), canvas, SceneUi.Bottom, new Vector2(-1000f, y), size);
            var frame = ui.Box("Frame", card, SceneUi.Top, new Vector2(0f, -16f), new Vector2(268f, 170f));
            SceneUi.Paint(frame, GameplayUi.Hex("#BFE6FF"), rounded: 18f);
            ui.Icon("Picture", frame, picture, SceneUi.Center, Vector2.Zero, new Vector2(150f, 150f));
            ui.Label("Caption", card, GameTexts.Get(caption), 34f, SceneUi.Bottom, new Vector2(0f, 34f), new Vector2(270f, 50f), bold: true);
            // Alternate cards lean 4 degrees either way: the first -4, the second 4.
            card.Transform.LocalEulerAngles = new Vector3(0f, 0f, i % 2 == 0 ? -4f : 4f);
            card.SetActive(false);
            photos[i] = card;
        }
        // Four cards run beside five shots, and nothing here ties a card to a shot.
        canvas.AddComponent<CarouselTweener>(c =>
        {
            c.carouselObjects = photos;
            c.leftMostTransform = left;
            c.middleTransform = middle;
            c.rightMostTransform = right;
        });
    }
}
