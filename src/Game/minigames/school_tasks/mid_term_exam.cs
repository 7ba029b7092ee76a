#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;

namespace Pawsville.Game.minigames.school_tasks;

/// <summary>
/// The mid-term exam: each question is typed out letter by letter, then its answer buttons come
/// alive; an answer goes inert at once, so a question counts once. After the last question the score
/// out of five shows as a percentage: four right answers or more pass, fewer fail.
/// </summary>
public sealed class mid_term_exam : Component
{
    public const float LetterSeconds = 0.05f;
    public const float ChangeSeconds = 2f;
    public const float EndDelay = 2f;

    /// <summary>The score is always taken out of this many questions.</summary>
    public const int OutOf = 5;

    public const int PassMark = 4;

    /// <summary>The typed question.</summary>
    public Text? question;

    /// <summary>The final score.</summary>
    public Text? percentage;

    /// <summary>The question texts, in order.</summary>
    public string[] questions = [];

    /// <summary>The check marks inside the answer buttons; each button is its check mark's grandparent.</summary>
    public SceneObject?[] checks = [];

    public SceneObject? tick, cross;

    /// <summary>The two answer layouts.</summary>
    public SceneObject? question1, question2;

    public int count;
    public int Score;
    public float percent;

    private bool _answerOpen;

    protected override void OnEnable()
    {
        if (count < questions.Length) StartRoutine(TypeSentence(questions[count]), nameof(TypeSentence));
    }

    public IEnumerator TypeSentence(string sentence)
    {
        _answerOpen = false;
        SetButtons(false);
        yield return TextTyping.Reveal(question, sentence, Wait.Seconds(LetterSeconds));
        SetButtons(true);
        _answerOpen = true;
        switch (count)
        {
            case 0 or 1 or 4:
                question1?.SetActive(true);
                question2?.SetActive(false);
                break;
            case 2 or 3:
                question2?.SetActive(true);
                question1?.SetActive(false);
                break;
        }
    }

    /// <summary>Button handler of each answer: non-zero for the right one. Ignored until the question is typed in full.</summary>
    public void check_answer(int ans)
    {
        if (!_answerOpen) return;
        _answerOpen = false;
        SetButtons(false);
        count++;
        if (ans != 0)
        {
            Score++;
            tick?.SetActive(true);
        }
        else cross?.SetActive(true);
        StartRoutine(change_question(), nameof(change_question));
    }

    public IEnumerator change_question()
    {
        yield return Wait.Seconds(ChangeSeconds);
        foreach (var check in checks) check?.SetActive(false);
        if (count < questions.Length)
        {
            StartRoutine(TypeSentence(questions[count]), nameof(TypeSentence));
            yield break;
        }
        percentage?.Owner.SetActive(true);
        // Whole percentages (0, 20, ... 100) come out exact this way round.
        percent = Score * 100f / OutOf;
        if (percentage is not null) percentage.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (Score < PassMark) Gameplay_Script_Handler.Live?.level_fail_dailoug(EndDelay);
        else Gameplay_Script_Handler.Live?.level_complete_dailoug(EndDelay);
    }

    /// <summary>Whether the answer buttons take a press now.</summary>
    public bool AnswersOpen => _answerOpen;

    private void SetButtons(bool interactable)
    {
        foreach (var check in checks)
        {
            if (check?.Parent?.Parent?.GetComponent<Button>() is { } button) button.Interactable = interactable;
        }
    }
}
