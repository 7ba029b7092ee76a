using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.level;
using Pawsville.Game.minigames.classroom_quiz;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// The classroom quiz set in a <see cref="Classroom"/>: the quiz with its board texts, papers and
/// answer buttons, the chalk and the duster at the board, the chances hearts and the quiz camera
/// that moves between the class and the board. The returned object starts switched off; switching
/// it on starts the quiz (five questions), which then completes or fails the level.
/// </summary>
public static class ClassroomQuizKit
{
    public const int Questions = quiz_mechanism.QuestionCount;

    /// <summary>Whether the right answer of each question is its first option ("a"), shown on the right-hand paper.</summary>
    public static readonly bool[] RightIsFirst = [true, false, true, false, true];

    public const float CameraMoveSeconds = 1.4f;

    public static SceneObject Build(LevelSite site, Classroom room)
    {
        var ctx = site.Context;
        var ui = new GameplayUi(ctx);
        int lang = SavedKeys.lang.Get(ctx.Engine.Store);

        var root = site.Create("ClassroomQuiz");
        root.AddComponent<StoryBeat>();

        // The quiz camera: from the back of the class to the board and back, two moves a question.
        var classView = CameraPose(site, root, "ClassView", room.At(0f, -4.3f, 2.5f), new Vector3(14f, 0f, 0f));
        var boardView = CameraPose(site, root, "BoardView", room.At(0.6f, 1.2f, 1.8f), new Vector3(6f, 0f, 0f));
        var camera = site.Create("QuizCamera", root);
        camera.Transform.Position = classView.Position;
        camera.Transform.Rotation = classView.Rotation;
        camera.AddComponent<Camera>(c => { c.Depth = IntroShot.CutsceneDepth; c.FieldOfView = 55f; });
        var moves = new TransitionTween[Questions * 2];
        for (int i = 0; i < moves.Length; i++)
            moves[i] = new TransitionTween { endingTransform = i % 2 == 0 ? boardView : classView, tweenDuration = CameraMoveSeconds };

        // At the board: the chalk while the boy writes, the duster that wipes.
        var chalk = ModelKit.Part(room.Board, "ChalkWriting", PrimitiveShape.Capsule, new Vector3(1.2f, 0.1f, -0.16f), new Vector3(0.07f, 0.18f, 0.07f), ModelColors.White);
        chalk.AddComponent<Sweep>(s => { s.Offset = new Vector3(0.6f, -0.1f, 0f); s.Seconds = 0.35f; });
        chalk.SetActive(false);
        var duster = ModelKit.Part(room.Board, "Duster", PrimitiveShape.Box, new Vector3(-1.6f, 0.1f, -0.18f), new Vector3(0.5f, 0.22f, 0.14f), ModelColors.Wood, 0.2f);
        ModelKit.Part(duster, "Felt", PrimitiveShape.Box, new Vector3(0f, 0f, 0.4f), new Vector3(0.96f, 0.9f, 0.4f), ModelKit.Hex("#5C6B8A"), 0.1f);
        duster.AddComponent<Sweep>(s => { s.Offset = new Vector3(3.2f, 0f, 0f); s.Seconds = 0.6f; });
        duster.SetActive(false);

        var canvas = ui.Canvas("ClassroomQuizCanvas", GameplayScene.CanvasOrder - 1);
        canvas.SetParent(root, keepWorldPose: false);
        var boards = new SceneObject?[Questions];
        var answers = new string[Questions * 2];
        var rights = new string[Questions];
        for (int k = 0; k < Questions; k++)
        {
            string id = "classroom.q." + (k + 1);
            answers[2 * k] = GameTexts.Get(id + ".a").For(lang);
            answers[2 * k + 1] = GameTexts.Get(id + ".b").For(lang);
            rights[k] = RightIsFirst[k] ? answers[2 * k] : answers[2 * k + 1];
            boards[k] = QuestionBoard(ui, canvas, "Question" + (k + 1), GameTexts.Get(id).For(lang));
        }

        var papers = new SceneObject?[4];
        papers[0] = Paper(ui, canvas, "PaperRightBlank", 1f, written: false);
        papers[1] = Paper(ui, canvas, "PaperLeftBlank", -1f, written: false);
        papers[2] = Paper(ui, canvas, "PaperRight", 1f, written: true);
        papers[3] = Paper(ui, canvas, "PaperLeft", -1f, written: true);

        var pick = ui.Fill("AnswerButtons", canvas);
        var hint = ui.Panel("Hint", pick, GameplayUi.Bottom, new Vector2(0f, 24f), new Vector2(560f, 70f));
        ui.Label("Text", hint, GameTexts.Get("classroom.pick").For(lang), 36f, GameplayUi.Center, Vector2.Zero, new Vector2(530f, 60f), bold: true);
        pick.SetActive(false);

        var chances = ui.Panel("Chances", canvas, GameplayUi.TopRight, new Vector2(-20f, -20f), new Vector2(230f, 110f));
        ui.Label("Title", chances, GameTexts.Get("classroom.chances").For(lang), 28f, GameplayUi.Top, new Vector2(0f, -6f), new Vector2(230f, 36f), GameplayUi.Orange, bold: true);
        var hearts = SceneUi.Icon(ctx, "Hearts", chances, PictureNames.Chances3, GameplayUi.Bottom, new Vector2(0f, 10f), new Vector2(200f, 66f));

        var yay = SchoolUi.Stamp(ui, "Yippee", canvas, PictureNames.Tick, GameTexts.Get("classroom.yippee").For(lang), GameplayUi.Green);
        var aww = SchoolUi.Stamp(ui, "OhNo", canvas, PictureNames.Cross, GameTexts.Get("classroom.oh_no").For(lang), GameplayUi.Red);

        var quiz = root.AddComponent<quiz_mechanism>(q =>
        {
            q.chance_count = hearts;
            q.counting = [PictureNames.Chances0, PictureNames.Chances1, PictureNames.Chances2, PictureNames.Chances3];
            q.duster_anim = duster;
            q.chalk_anim = chalk;
            q.right = yay;
            q.wrong = aww;
            q.left_right = pick;
            q.answers = answers;
            q.right_answers = rights;
            q.questions = boards;
            q.papers = papers;
            q.dialogue = new Dialogue { CameraTransform = moves, cameraObject = camera.Transform };
            q.boy = room.Boy;
            q.friend1 = room.Friend1;
            q.friend2 = room.Friend2;
            q.waits = [1.2f, 1.6f, 1.6f, 1.4f];
            q.yipeee = Sound(ctx.Engine, root, SoundNames.Cash);
            q.oh_no = Sound(ctx.Engine, root, SoundNames.LevelFail);
        });
        quiz.answer_texts = [AnswerButton(ui, pick, "PickRight", 1f, quiz.right_button), AnswerButton(ui, pick, "PickLeft", -1f, quiz.left_button)];
        root.SetActive(false);
        return root;
    }

    private static Transform CameraPose(LevelSite site, SceneObject parent, string name, Vector3 at, Vector3 angles)
    {
        var pose = site.Create(name, parent);
        pose.Transform.Position = at;
        pose.Transform.EulerAngles = angles;
        return pose.Transform;
    }

    /// <summary>A question on a chalkboard at the top of the screen; child 0 its tick, child 1 its cross.</summary>
    private static SceneObject QuestionBoard(GameplayUi ui, SceneObject canvas, string name, string question)
    {
        var board = SchoolUi.Board(ui, name, canvas, GameplayUi.Top, new Vector2(0f, -SchoolUi.TaskLineBottom), new Vector2(820f, 150f));
        var tick = ui.Icon("Tick", board, PictureNames.ChalkTick, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(110f, 110f));
        tick.SetActive(false);
        var cross = ui.Icon("Cross", board, PictureNames.ChalkCross, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(110f, 110f));
        cross.SetActive(false);
        SchoolUi.Chalk(ui, "Text", board, question, 46f, GameplayUi.Center, new Vector2(-50f, 0f), new Vector2(620f, 110f));
        board.SetActive(false);
        return board;
    }

    /// <summary>A classmate's paper on one side (+1 right, -1 left): still being written (a pencil), or written, with its answer on the button over it.</summary>
    private static SceneObject Paper(GameplayUi ui, SceneObject canvas, string name, float side, bool written)
    {
        var paper = SchoolUi.Paper(ui, name, canvas, GameplayUi.Center, new Vector2(side * 250f, -150f), new Vector2(380f, 200f));
        if (!written)
        {
            ui.Icon("Pencil", paper, PictureNames.Pencil, GameplayUi.Center, new Vector2(0f, 10f), new Vector2(110f, 110f));
            ui.Label("Dots", paper, "...", 60f, GameplayUi.Bottom, new Vector2(0f, 14f), new Vector2(200f, 60f), bold: true);
        }
        paper.SetActive(false);
        return paper;
    }

    /// <summary>A see-through button over the paper on one side carrying the answer's text, so the player taps the answer itself.</summary>
    private static Text AnswerButton(GameplayUi ui, SceneObject parent, string name, float side, Action onClick)
    {
        var area = ui.Box(name, parent, GameplayUi.Center, new Vector2(side * 250f, -150f), new Vector2(380f, 200f));
        var face = SceneUi.Paint(area, new Vector4(1f, 1f, 1f, 0.01f));
        area.AddComponent<Button>(b => { b.TargetGraphic = face; b.OnClick.Add(onClick); });
        return ui.Label("Answer", area, "", 64f, GameplayUi.Center, Vector2.Zero, new Vector2(330f, 150f), bold: true);
    }

    private static AudioSource Sound(Engine.GameEngine engine, SceneObject root, string clip) =>
        root.AddComponent<AudioSource>(a => a.Clip = SoundManagerScene.Clip(engine, clip));
}
