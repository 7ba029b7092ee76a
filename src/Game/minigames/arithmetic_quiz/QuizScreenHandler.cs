using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.arithmetic_quiz;

/// <summary>
/// The arithmetic quiz screen: one equation over two answer buttons, one showing the right result
/// and the other a wrong number. A right answer on the sixth question or later completes the level;
/// the second wrong answer fails it. Each answer shows its alert for a second before the next question.
/// </summary>
public sealed class QuizScreenHandler : Component
{
    public Text? EquationText;
    public Text? RightAnwerByUserText;
    public Text? WrongAnswerByUserText;

    /// <summary>The two answer buttons; the first child of each holds the label with its number.</summary>
    public Button? Option1, Option2;

    public SceneObject? AlertRight;
    public SceneObject? AlertWrong;
    public SceneObject? QuestionPanel;
    public SceneObject? mQuizScreen;

    public int mOperand1, mOperand2;

    /// <summary>0 addition, 1 subtraction, 2 multiplication.</summary>
    public int mOperator;

    public int mAnswer;
    public int RightAnswerCount;
    public int WrongAnswerCount;

    /// <summary>Questions generated so far, the one on screen included.</summary>
    public int TotalQuestions;

    /// <summary>Right answers it takes: the quiz can complete from this question on.</summary>
    public const int QuestionsToComplete = 6;

    public const int WrongAnswersToFail = 2;

    public const float AlertSeconds = 1f;
    public const float CompleteDelay = 3f;
    public const float FailDelay = 2f;

    /// <summary>Set while an answer is being handled, so a second press before the next question counts for nothing.</summary>
    private bool _answered;

    protected override void OnStart()
    {
        RightAnswerCount = 0;
        WrongAnswerCount = 0;
        TotalQuestions = 0;
        GenerateNewEquation();
    }

    /// <summary>Draws and shows a new equation and its two options.</summary>
    public void GenerateNewEquation()
    {
        var random = Engine.Random;
        mOperand1 = random.Next(1, 20);
        do mOperand2 = random.Next(1, 20); while (mOperand2 > mOperand1);
        mOperator = random.Next(1, 100) % 3;
        if (EquationText is not null) EquationText.Value = BuildEquation();
        CalculateRightAnswer();
        SetOptions();
        TotalQuestions++;
        _answered = false;
    }

    /// <summary>The equation text, beginning with a blank: " 7 x 3 = ?".</summary>
    public string BuildEquation() => string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0} {1} {2} = ?", mOperand1, GetSymbol(), mOperand2);

    public char GetSymbol() => mOperator switch
    {
        0 => '+',
        1 => '-',
        _ => 'x',
    };

    public void CalculateRightAnswer() => mAnswer = mOperator switch
    {
        0 => mOperand1 + mOperand2,
        1 => mOperand1 - mOperand2,
        _ => mOperand1 * mOperand2,
    };

    /// <summary>
    /// Puts the right result on one button at random and a wrong number 1..49 on the other. The wrong
    /// number is drawn again while it equals the right result, so the two buttons always differ.
    /// </summary>
    public void SetOptions()
    {
        var random = Engine.Random;
        bool rightFirst = random.Next(1, 100) % 2 == 1;
        int wrong;
        do wrong = random.Next(1, 50); while (wrong == mAnswer);
        SetLabel(rightFirst ? Option1 : Option2, mAnswer);
        SetLabel(rightFirst ? Option2 : Option1, wrong);
    }

    private static void SetLabel(Button? option, int value)
    {
        if (option is null || option.Owner.ChildCount == 0) return;
        if (option.Owner.GetChild(0).GetComponent<Text>() is { } label) label.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Button handler of both answer buttons; each passes its own label.</summary>
    public void CheckAnswer(Text value)
    {
        if (_answered) return;
        _answered = true;
        var gsh = Gameplay_Script_Handler.Live;
        if (value.Value == mAnswer.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            RightAnswerCount++;
            if (TotalQuestions < QuestionsToComplete)
            {
                StartRoutine(ChangeQuestion(true), nameof(ChangeQuestion));
                return;
            }
            gsh?.level_complete_dailoug(CompleteDelay);
            mQuizScreen?.SetActive(false);
            return;
        }
        WrongAnswerCount++;
        if (WrongAnswerCount >= WrongAnswersToFail)
        {
            gsh?.level_fail_dailoug(FailDelay);
            mQuizScreen?.SetActive(false);
            return;
        }
        StartRoutine(ChangeQuestion(false), nameof(ChangeQuestion));
    }

    /// <summary>The pause between two questions: the alert for a second, then the next equation.</summary>
    public IEnumerator ChangeQuestion(bool value)
    {
        QuestionPanel?.SetActive(false);
        if (value)
        {
            AlertRight?.SetActive(true);
            yield return Wait.Seconds(AlertSeconds);
            AlertRight?.SetActive(false);
            GenerateNewEquation();
            UpdateAnswerByUserText();
        }
        else
        {
            AlertWrong?.SetActive(true);
            Engine.Platform.Vibration.Vibrate();
            yield return Wait.Seconds(AlertSeconds);
            AlertWrong?.SetActive(false);
            UpdateAnswerByUserText();
            GenerateNewEquation();
        }
        QuestionPanel?.SetActive(true);
    }

    /// <summary>"RIGHT ANSWERS 2/6" and the like, in <paramref name="lang"/>.</summary>
    public static string Count(string formatId, int count, int lang) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.Get(formatId).For(lang), $"{count}/6");

    public void UpdateAnswerByUserText()
    {
        // In the chosen language: these labels are written here, after the level's texts were placed.
        int lang = SavedKeys.lang.Get(Engine.Store);
        if (RightAnwerByUserText is not null) RightAnwerByUserText.Value = Count("ui.format.right_answers", RightAnswerCount, lang);
        if (WrongAnswerByUserText is not null) WrongAnswerByUserText.Value = Count("ui.format.wrong_answers", WrongAnswerCount, lang);
    }
}
