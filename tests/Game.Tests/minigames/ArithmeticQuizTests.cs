/*
 * Plays the arithmetic quiz by handing answer labels to CheckAnswer and checks how it is scored.
 * The level completes on a right answer once the sixth question is reached, one wrong answer is
 * forgiven, and the second fails the level. OpenQuiz starts the level and the quiz; Answer gives
 * one answer and waits until the alert is over. The deciding answers call CheckAnswer directly, so
 * that the screen and the delay before the end can be checked.
 */
using Pawsville.Engine.UI;
using Pawsville.Game.minigames.arithmetic_quiz;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames;

public class ArithmeticQuizTests
{
    private static Text Label(Button option) => option.Owner.GetChild(0).GetComponent<Text>()!;

    /// <summary>
    /// The label is looked up by its text for the current question, so it must be fetched again
    /// after a new equation. Exactly one of the two options matches mAnswer; if both did,
    /// WrongLabel would find nothing and throw.
    /// </summary>
    private static Text RightLabel(QuizScreenHandler quiz) =>
        new[] { quiz.Option1!, quiz.Option2! }.Select(Label).First(l => l.Value == quiz.mAnswer.ToString());

    private static Text WrongLabel(QuizScreenHandler quiz) =>
        new[] { quiz.Option1!, quiz.Option2! }.Select(Label).First(l => l.Value != quiz.mAnswer.ToString());

    /// <summary>Answers the question on screen and waits for the next one (or the end).</summary>
    private static void Answer(GameplayHost host, QuizScreenHandler quiz, bool right)
    {
        quiz.CheckAnswer(right ? RightLabel(quiz) : WrongLabel(quiz));
        host.Advance(QuizScreenHandler.AlertSeconds + 0.1);
    }

    /// <summary>
    /// The caller owns the host and must dispose it, which the tests do with a using on the
    /// discard-like name.
    /// </summary>
    private static (GameplayHost Host, QuizScreenHandler Quiz) OpenQuiz()
    {
        var host = SchoolLevel.Start(1, 6);
        return (host, SchoolLevel.Open<QuizScreenHandler>(host, "ArithmeticQuiz"));
    }

    [Fact]
    public void Six_right_answers_complete_the_level_and_the_sixth_question_shows_five_right()
    {
        var (host, quiz) = OpenQuiz();
        using var _ = host;
        // The string is kept before the first answer because the label's text changes as the quiz
        // goes on.
        var firstRight = quiz.RightAnwerByUserText!.Value;
        for (int i = 0; i < 5; i++) Answer(host, quiz, right: true);

        // TotalQuestions includes the question now on screen, so it reads 6 while five answers
        // have been given.
        Assert.Equal(6, quiz.TotalQuestions);
        Assert.Equal("RIGHT ANSWERS 5/6", quiz.RightAnwerByUserText.Value);
        Assert.Equal("RIGHT ANSWERS 0/6", firstRight);
        quiz.CheckAnswer(RightLabel(quiz));
        Assert.False(quiz.mQuizScreen!.ActiveSelf);
        host.Advance(QuizScreenHandler.CompleteDelay - 0.2);
        Assert.False(SchoolLevel.Completed(host));
        host.Advance(0.4);
        Assert.True(SchoolLevel.Completed(host));
    }

    [Theory]
    // The question (1-based) of the only wrong answer, and the question that completes the quiz.
    [InlineData(1, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    public void One_wrong_answer_still_completes_on_the_sixth_question_or_the_next(int wrongAt, int completesAt)
    {
        var (host, quiz) = OpenQuiz();
        using var _ = host;
        // The loop answers everything before the deciding question. With wrongAt 6 it gives five
        // right and one wrong, and question 7 then completes the quiz.
        for (int q = 1; q < completesAt; q++)
        {
            Answer(host, quiz, right: q != wrongAt);
            if (q >= wrongAt) Assert.Equal("WRONG ANSWERS 1/6", quiz.WrongAnswerByUserText!.Value);
        }
        Assert.Equal(completesAt, quiz.TotalQuestions);
        quiz.CheckAnswer(RightLabel(quiz));
        host.Advance(QuizScreenHandler.CompleteDelay + 0.2);
        Assert.True(SchoolLevel.Completed(host));
        // One answer was wrong, so 5 of 6 or 6 of 7 were right; completing does not take six right
        // answers.
        Assert.Equal(completesAt - 1, quiz.RightAnswerCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_second_wrong_answer_fails_at_once_however_many_were_right(int rightFirst)
    {
        var (host, quiz) = OpenQuiz();
        using var _ = host;
        for (int i = 0; i < rightFirst; i++) Answer(host, quiz, right: true);
        Answer(host, quiz, right: false);
        Assert.True(quiz.mQuizScreen!.ActiveSelf);

        quiz.CheckAnswer(WrongLabel(quiz));
        Assert.False(quiz.mQuizScreen.ActiveSelf);
        // The failing answer does not update the text, which still shows the first mistake.
        Assert.Equal("WRONG ANSWERS 1/6", quiz.WrongAnswerByUserText!.Value);
        host.Advance(QuizScreenHandler.FailDelay + 0.2);
        Assert.True(SchoolLevel.Failed(host));
    }

    [Fact]
    public void A_button_pressed_twice_before_the_next_question_counts_once()
    {
        var (host, quiz) = OpenQuiz();
        using var _ = host;
        var right = RightLabel(quiz);
        // No frame passes between the three calls, so the later two meet a question that is
        // already answered.
        quiz.CheckAnswer(right);
        quiz.CheckAnswer(right);
        quiz.CheckAnswer(WrongLabel(quiz));

        Assert.Equal(1, quiz.RightAnswerCount);
        Assert.Equal(0, quiz.WrongAnswerCount);
        Assert.False(quiz.QuestionPanel!.ActiveSelf);
    }

    [Fact]
    public void Equations_keep_their_bounds_and_the_wrong_number_never_equals_the_right_one()
    {
        var (host, quiz) = OpenQuiz();
        using var _ = host;
        var symbols = new HashSet<char>();
        // Many rounds are needed for the three operators to turn up and for the bounds to be tried
        // widely.
        for (int i = 0; i < 3000; i++)
        {
            quiz.GenerateNewEquation();
            // A second operand no larger than the first keeps a subtraction from going below zero.
            Assert.InRange(quiz.mOperand2, 1, quiz.mOperand1);
            Assert.InRange(quiz.mOperand1, 1, 19);
            Assert.True(quiz.mAnswer >= 0);
            string a = Label(quiz.Option1!).Value, b = Label(quiz.Option2!).Value;
            Assert.NotEqual(a, b);
            Assert.Contains(quiz.mAnswer.ToString(), new[] { a, b });
            Assert.Equal($" {quiz.mOperand1} {quiz.GetSymbol()} {quiz.mOperand2} = ?", quiz.EquationText!.Value);
            symbols.Add(quiz.GetSymbol());
        }
        // Order sorts by character code, which puts '+' before '-' before 'x'.
        Assert.Equal(new[] { '+', '-', 'x' }, symbols.Order());
    }
}
