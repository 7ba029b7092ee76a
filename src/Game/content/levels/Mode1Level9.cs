using System.Numerics;
using Pawsville.Engine.Animation;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;

namespace Pawsville.Game.content.levels;

/// <summary>
/// "Exam day", in the school's classroom: the puppy comes in and goes to the girl's desk to cheer her
/// on. She answers the knowledge quiz (three chances), reads her poem from the board, then sits the
/// mid-term exam; four right answers out of five complete the level, fewer fail it.
/// </summary>
public static class Mode1Level9
{
    public static readonly LocalizedText DoTheQuiz = GameTexts.Get("m1l9.do_the_quiz");

    public static readonly LocalizedText ListenToThePoem = GameTexts.Get("m1l9.listen_to_the_poem");

    public static readonly LocalizedText TakeTheExam = GameTexts.Get("m1l9.take_the_exam");

    /// <summary>Where the classroom stands, away from the town.</summary>
    public static readonly Vector3 ClassroomOrigin = new(0f, 0f, -140f);

    /// <summary>From the door towards the girl's desk.</summary>
    public const float Heading = 286f;

    public static level_model Build(LevelSite site)
    {
        var story = site.Create("Story");
        var room = ClassroomKit.Build(site, story, ClassroomOrigin);
        var player = LevelKit.Player(site, room.Entrance, Heading);
        var model = LevelKit.Model(site, player, DoTheQuiz, ListenToThePoem, TakeTheExam);
        int lang = SavedKeys.lang.Get(site.Context.Engine.Store);

        var ui = new GameplayUi(site.Context);
        var canvas = SchoolUi.Canvas(ui, site, "LevelCanvas");
        var exam = ExamKit.Build(site, canvas, "m1l9.exam", GameTexts.Get("m1l9.exam.title").For(lang));
        var lines = GameTexts.Numbered("m1l9.poem").Select(t => t.For(lang)).ToArray();
        var poem = PoemKit.Build(site, canvas, GameTexts.Get("m1l9.poem.title").For(lang), lines, "StartExamButton", GameTexts.Get("m1l9.poem.next").For(lang), () =>
        {
            level_model.Live?.ShowTask();
            room.Girl.SetTrigger(Poses.Write);
            exam.Owner.SetActive(true);
        });
        var quiz = KnowledgeQuizKit.Build(site, canvas, "m1l9.quiz", GameTexts.Get("m1l9.quiz.title").For(lang));
        quiz.OnCompleted.Add(() =>
        {
            quiz.Owner.SetActive(false);
            level_model.Live?.ShowTask();
            room.Girl.SetTrigger(Poses.Talk);
            poem.Owner.Parent!.SetActive(true);
        });

        LevelKit.RouteTrigger(site, "Trigger_GirlDesk", room.GirlDeskSpot, new Vector3(1.6f, 2f, 1.6f), active: true, h =>
        {
            h.object_on = quiz.Owner;
            h.wait1 = 0.3f;
            h.wait2 = 0.2f;
        });
        model.cutscene = IntroShot.Create(site, room.At(-4.5f, -4.2f, 2.6f), new Vector3(16f, 40f, 0f),
            room.At(0f, -4.4f, 2.2f), new Vector3(14f, 0f, 0f), 3.5f);
        model.cutScene_duration = 3.5f;
        return model;
    }
}
