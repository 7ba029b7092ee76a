/*
 * Plays the school tasks on the level's own screens: a knowledge quiz, a typed exam and a homework
 * sheet. Tests start a level through SchoolLevel, open the screen by name and answer either by
 * clicking its cards and buttons or by calling the handler directly. In the quiz and the exam 1
 * stands for a right answer and 0 for a wrong one. Each task has its own pauses between questions
 * and before the end, so tests advance past those constants before reading scores or the level's
 * complete and fail panels.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.minigames.school_tasks;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames;

/// <summary>The knowledge quiz and the exam of "Exam day", and the homework sheet of "Homework", played on their screens.</summary>
public class SchoolTasksTests
{
    /// <summary>
    /// Waits out the change to the next question after answering, because further presses on the
    /// same question are not counted.
    /// </summary>
    private static void AnswerQuiz(GameplayHost host, general_knowledge_quiz quiz, bool right)
    {
        quiz.select_answer(right ? 1 : 0);
        host.Advance(general_knowledge_quiz.ChangeSeconds + 0.1);
    }

    /// <summary>
    /// Three chances are given, but the last question completes the quiz whatever its answer. In
    /// the second case the third wrong answer is also the fifth answer, so chances reach 0 and the
    /// quiz still completes; in the third case it comes early and fails.
    /// </summary>
    [Theory]
    // Answers in order (true right); what the quiz ends in: "complete", "fail", or "" still going.
    [InlineData(new[] { true, true, true, true, false }, "complete")]
    [InlineData(new[] { false, false, true, true, false }, "complete")]
    [InlineData(new[] { false, false, false }, "fail")]
    [InlineData(new[] { true, false, false }, "")]
    public void Knowledge_quiz_completes_after_the_last_question_and_fails_on_the_third_wrong_before_it(bool[] answers, string end)
    {
        using var host = SchoolLevel.Start(1, 9);
        var quiz = SchoolLevel.Open<general_knowledge_quiz>(host, "KnowledgeQuiz");
        // With the level's own handlers removed, finishing the quiz brings up the completion
        // panel, which the test reads below.
        quiz.OnCompleted.Clear();
        for (int i = 0; i < answers.Length; i++)
        {
            AnswerQuiz(host, quiz, answers[i]);
            // Counts the wrong answers so far, since the chances text must fall by one for each of
            // them and stay put on right ones.
            int wrong = answers.Take(i + 1).Count(a => !a);
            Assert.Equal((3 - wrong).ToString(), quiz.chances_text!.Value);
        }
        host.Advance(general_knowledge_quiz.EndDelay + 0.2);
        Assert.Equal(end == "complete", SchoolLevel.Completed(host));
        Assert.Equal(end == "fail", SchoolLevel.Failed(host));
        // An unfinished quiz must be showing the question after those answered; with three answers
        // that is index 3.
        if (end == "") Assert.True(quiz.Questions[answers.Length]!.ActiveSelf);
    }

    [Fact]
    public void Knowledge_quiz_counts_one_answer_per_question_however_often_it_is_pressed()
    {
        using var host = SchoolLevel.Start(1, 9);
        var quiz = SchoolLevel.Open<general_knowledge_quiz>(host, "KnowledgeQuiz");
        var first = quiz.Questions[0]!;
        // Three presses land before the question changes: a right one, then two others. The first
        // settles it, so the score is 1 and no chance is lost.
        host.Click(first.Find("Answer1")!);
        host.Click(first.Find("Answer2")!);
        quiz.select_answer(0);

        Assert.Equal(1, quiz.count);
        Assert.Equal(1, quiz.Score);
        Assert.Equal(3, quiz.chances);
        host.Advance(general_knowledge_quiz.ChangeSeconds + 0.1);
        Assert.False(first.ActiveSelf);
        Assert.True(quiz.Questions[1]!.ActiveSelf);
    }

    /// <summary>Waits for the question to be typed, then answers it.</summary>
    private static void AnswerExam(GameplayHost host, mid_term_exam exam, bool right)
    {
        // An answer given while the question is still being typed is ignored, so the helper waits
        // for the buttons to open.
        host.StepUntil(() => exam.AnswersOpen, 10);
        exam.check_answer(right ? 1 : 0);
    }

    /// <summary>
    /// Each of the five questions is worth 20 percent. Four right gives 80 and passes, three gives
    /// 60 and fails.
    /// </summary>
    [Theory]
    [InlineData(5, true, "100%")]
    [InlineData(4, true, "80%")]
    [InlineData(3, false, "60%")]
    [InlineData(0, false, "0%")]
    public void Exam_passes_with_four_right_answers_out_of_five(int right, bool passes, string shown)
    {
        using var host = SchoolLevel.Start(1, 9);
        var exam = SchoolLevel.Open<mid_term_exam>(host, "MidTermExam");
        // The right answers come first: with right at 3, questions 0 to 2 are right and 3 and 4
        // are wrong.
        for (int q = 0; q < 5; q++) AnswerExam(host, exam, q < right);
        // The percentage appears one question change after the last answer, and the level's result
        // follows after a further EndDelay.
        host.Advance(mid_term_exam.ChangeSeconds + 0.1);
        Assert.True(exam.percentage!.Owner.ActiveSelf);
        Assert.Equal(shown, exam.percentage.Value);
        host.Advance(mid_term_exam.EndDelay + 0.2);
        Assert.Equal(passes, SchoolLevel.Completed(host));
        Assert.Equal(!passes, SchoolLevel.Failed(host));
    }

    [Fact]
    public void Exam_buttons_take_a_press_only_once_the_question_is_typed_and_only_once()
    {
        using var host = SchoolLevel.Start(1, 9);
        var exam = SchoolLevel.Open<mid_term_exam>(host, "MidTermExam");
        var yes = host.Engine.Find("Exam_true")!.GetComponent<Button>()!;
        string first = exam.questions[0];

        // Stops about two letters short of the full question, so the buttons must still be closed
        // and a direct call must not count either.
        host.Advance(mid_term_exam.LetterSeconds * (first.Length - 2));
        Assert.NotEqual(first, exam.question!.ShownValue);
        Assert.False(yes.Interactable);
        exam.check_answer(1);
        Assert.Equal(0, exam.count);

        host.StepUntil(() => exam.AnswersOpen, 5);
        Assert.Equal(first, exam.question.ShownValue);
        Assert.True(yes.Interactable);
        // The first click closes the question, so neither the opposite button nor the direct call
        // adds to count or Score.
        host.Click(yes.Owner);
        host.Click(host.Engine.Find("Exam_false")!);
        exam.check_answer(1);
        Assert.Equal(1, exam.count);
        Assert.Equal(1, exam.Score);
        Assert.False(yes.Interactable);

        // The second question types while the buttons stay inert; the third shows the number layout.
        host.StepUntil(() => exam.AnswersOpen, 10);
        Assert.Equal(exam.questions[1], exam.question.ShownValue);
        exam.check_answer(1);
        host.StepUntil(() => exam.AnswersOpen, 10);
        Assert.True(exam.question2!.ActiveSelf);
        Assert.False(exam.question1!.ActiveSelf);
    }

    [Fact]
    public void Homework_marks_each_pressed_card_and_a_right_answer_makes_its_pair_s_wrong_card_inert()
    {
        using var host = SchoolLevel.Start(1, 6);
        var sheet = SchoolLevel.Open<HomeWorkHandler>(host, "HomeworkSheet");
        Assert.False(sheet.Ok_Button!.ActiveSelf);

        // The wrong card goes first, to show that a mistake brings up the OK button yet leaves the
        // pair's right card unmarked and open to a press.
        host.Click(sheet.WrongButtons[0]!.Owner);
        Assert.True(sheet.Ok_Button.ActiveSelf);
        Assert.Equal(Pawsville.Engine.Assets.Procedural.PictureNames.AnswerCardWrong, ((Image)sheet.WrongButtons[0]!.TargetGraphic!).PictureName);
        Assert.Equal(Pawsville.Engine.Assets.Procedural.PictureNames.AnswerCard, ((Image)sheet.RightButtons[0]!.TargetGraphic!).PictureName);
        Assert.True(sheet.RightButtons[0]!.Interactable);

        host.Click(sheet.RightButtons[0]!.Owner);
        Assert.Equal(Pawsville.Engine.Assets.Procedural.PictureNames.AnswerCardRight, ((Image)sheet.RightButtons[0]!.TargetGraphic!).PictureName);
        // A right answer locks the wrong card of its own pair, at the same index; the next pair's
        // wrong card stays usable.
        Assert.False(sheet.WrongButtons[0]!.Interactable);
        Assert.True(sheet.WrongButtons[1]!.Interactable);
        Assert.True(host.Log.Contains("wrong value =3"));
    }

    [Fact]
    public void Homework_ok_hands_the_sheet_in_once_and_the_level_goes_on_to_the_sums()
    {
        using var host = SchoolLevel.Start(1, 6);
        var sheet = SchoolLevel.Open<HomeWorkHandler>(host, "HomeworkSheet");
        sheet.CompareAnswer(1);
        // The second press must do nothing, so that the level moves on by one task and not two.
        sheet.Complete_Pressed();
        sheet.Complete_Pressed();

        Assert.False(sheet.Owner.ActiveSelf);
        var quiz = ArithmeticScreen();
        Assert.True(quiz.ActiveSelf);
        // Waits past the sheet's completion delay to show that handing it in leads to the sums and
        // does not complete the level.
        host.Advance(HomeWorkHandler.CompleteDelay + 0.5);
        Assert.False(SchoolLevel.Completed(host));

        // The screen is looked up by its path under the live level's owner, so the test can check
        // whether it is active.
        static Pawsville.Engine.Core.SceneObject ArithmeticScreen() => Pawsville.Game.level.level_model.Live!.Owner.Find("LevelCanvas/ArithmeticQuiz")!;
    }
}
