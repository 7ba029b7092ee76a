using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Homework", in the family house's living room: the boy sits at the coffee table with his books.
/// The puppy goes and sits with him; Mum's note types itself out, then the picture sheet (three
/// right pictures, then OK) and the sums (six right answers complete the level, a second wrong
/// answer fails it).
/// </summary>
public static class Mode1Level6
{
    public static readonly LocalizedText DoTheSheet = GameTexts.Get("m1l6.do_the_sheet");

    public static readonly LocalizedText DoTheSums = GameTexts.Get("m1l6.do_the_sums");

    /// <summary>By the living room's east window, clear of the door buttons of the front and kitchen doors.</summary>
    public static readonly Vector3 Spawn = new(3.1f, 0f, -4.5f);

    /// <summary>Facing the coffee table from the spawn.</summary>
    public const float Heading = 180f;

    /// <summary>Beside the boy at the coffee table, between him and the sofa.</summary>
    public static readonly Vector3 DeskSpot = new(3.1f, 0f, -6.2f);

    public static level_model Build(LevelSite site)
    {
        var player = LevelKit.Player(site, Spawn, Heading);
        var model = LevelKit.Model(site, player, DoTheSheet, DoTheSums);
        var story = site.Create("Story");
        int lang = SavedKeys.lang.Get(site.Context.Engine.Store);

        // The boy kneels at the coffee table with his books out.
        var boy = site.Create("BoyAtTable", story);
        boy.Transform.LocalPosition = new Vector3(2.3f, 0f, -5.95f);
        boy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        PersonModel.Build(boy, PersonKind.Boy);
        boy.AddComponent<PoseOnEnable>(p => p.Trigger = Poses.Write);
        ModelKit.Part(story, "Exercise book", PrimitiveShape.Box, new Vector3(2.2f, 0.46f, -6.6f), new Vector3(0.5f, 0.03f, 0.36f), ModelKit.Hex("#5DA9E9"), 0.2f);
        ModelKit.Part(story, "Sheet", PrimitiveShape.Box, new Vector3(2.6f, 0.455f, -6.9f), new Vector3(0.34f, 0.02f, 0.44f), ModelColors.White);
        ModelKit.Part(story, "Pencil", PrimitiveShape.Capsule, new Vector3(1.9f, 0.47f, -6.95f), new Vector3(0.04f, 0.16f, 0.04f), ModelKit.Hex("#FFD54F"),
            turn: new Vector3(90f, 30f, 0f));
        var cheer = site.Create("BoyCheers", story);
        cheer.AddComponent<PoseOnEnable>(p => { p.Trigger = Poses.Cheer; p.Animators = [boy.GetComponent<Animator>()]; });
        cheer.SetActive(false);

        var ui = new GameplayUi(site.Context);
        var canvas = SchoolUi.Canvas(ui, site, "LevelCanvas");
        var quiz = ArithmeticQuizKit.Build(site, canvas);
        var sheet = HomeworkSheetKit.Build(site, canvas);
        sheet.OnCompleted.Add(() =>
        {
            level_model.Live?.ShowTask();
            quiz.SetActive(true);
        });
        var note = TypedNoteKit.Build(site, canvas, "MumNote", GameTexts.Get("m1l6.note.title").For(lang), GameTexts.Get("m1l6.note.text").For(lang),
            "StartHomeworkButton", GameTexts.Get("m1l6.note.start").For(lang), () => sheet.Owner.SetActive(true));

        // At the table a camera across it takes over from the follow camera, which would look over the
        // boy's shoulder from behind his head: the boy and the puppy face it through the note, sheet and sums.
        var view = site.Create("HomeworkView", story);
        StoryKit.Aim(view.Transform, new Vector3(2.5f, 1.5f, -8.7f), new Vector3(2.6f, 0.5f, -6.2f));
        view.AddComponent<Camera>(c => { c.Depth = household.ActivityKit.StageCameraDepth; c.FieldOfView = 55f; });
        view.SetActive(false);
        note.AddComponent<household.SwitchOnAfter>(s => { s.Target = view; s.Seconds = 0f; });

        // Sitting down with the boy brings out Mum's note.
        LevelKit.RouteTrigger(site, "Trigger_Desk", DeskSpot, new Vector3(1.4f, 2f, 1.4f), active: true, h =>
        {
            h.object_on = note;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });
        model.cutscene = IntroShot.Create(site, new Vector3(0.4f, 1.9f, -8.9f), new Vector3(24f, 40f, 0f),
            new Vector3(0.9f, 1.6f, -8.4f), new Vector3(26f, 50f, 0f), 3.5f);
        model.cutScene_duration = 3.5f;
        return model;
    }
}
