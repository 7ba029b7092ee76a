using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.UI;
using Pawsville.Game.content.levels;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.level;
using Pawsville.Game.minigames.arithmetic_quiz;
using Pawsville.Game.minigames.school_tasks;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.content;

/// <summary>
/// What each level needs beyond walking its route, by mode and level: the answers to its panels and
/// mini-games, given through their public handlers or their buttons. A level that is only walked has none.
/// </summary>
internal static class LevelSolvers
{
    public static LevelSolver? For(int mode, int level) => All.GetValueOrDefault((mode, level));

    private static readonly Dictionary<(int Mode, int Level), LevelSolver> All = new()
    {
        // The lost key: the yellow key hole fits.
        [(1, 3)] = host => LevelWalker.Press(host, "YellowHole"),
        // Homework: read Mum's note, mark the three right pictures, then do the sums.
        [(1, 6)] = host => LevelWalker.Press(host, "StartHomeworkButton") || Homework(host) || Sums(host),
        // Exam day: the right answer of each quiz question, the poem, then the exam's answer key.
        [(1, 9)] = host => KnowledgeQuiz(host) || LevelWalker.Press(host, "StartExamButton") || Exam(host),
    };

    private static T? Live<T>() where T : Pawsville.Engine.Core.Component =>
        level_model.Live?.Owner.GetComponentsInChildren<T>().FirstOrDefault(c => c.Owner.ActiveInHierarchy);

    private static bool Homework(GameplayHost host)
    {
        if (Live<HomeWorkHandler>() is null) return false;
        foreach (var (_, right, _) in HomeworkSheetKit.Rows) LevelWalker.Press(host, HomeworkSheetKit.CardName(right));
        return LevelWalker.Press(host, "HomeworkOk");
    }

    private static bool Sums(GameplayHost host)
    {
        if (Live<QuizScreenHandler>() is not { QuestionPanel.ActiveSelf: true } quiz) return false;
        var right = new[] { quiz.Option1!, quiz.Option2! }.First(o => o.Owner.GetChild(0).GetComponent<Text>()!.Value == quiz.mAnswer.ToString());
        host.Click(right.Owner);
        host.Advance(0.2);
        return true;
    }

    private static bool KnowledgeQuiz(GameplayHost host)
    {
        if (Live<general_knowledge_quiz>() is not { } quiz || quiz.count >= quiz.Questions.Length) return false;
        int k = quiz.count;
        if (quiz.Questions[k] is not { ActiveSelf: true } panel) return false;
        host.Click(panel.Find("Answer" + (KnowledgeQuizKit.RightSlot[k] + 1))!);
        host.Advance(1.6);
        return true;
    }

    private static bool Exam(GameplayHost host)
    {
        if (Live<mid_term_exam>() is not { AnswersOpen: true } exam) return false;
        return LevelWalker.Press(host, "Exam_" + ExamKit.Key[exam.count]);
    }
}
