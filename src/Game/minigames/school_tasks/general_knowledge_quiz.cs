#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;
using Pawsville.Game.level;
using Pawsville.Game.presentation;

namespace Pawsville.Game.minigames.school_tasks;

/// <summary>
/// The general-knowledge quiz: one question panel at a time, answered right or wrong, with three
/// chances. After the last question the level completes (even when that answer used the last
/// chance); running out of chances before it fails the level.
/// </summary>
public sealed class general_knowledge_quiz : Component
{
    public const float ChangeSeconds = 1.5f;
    public const float EndDelay = 1f;

    /// <summary>One panel per question, in order; the scene shows the first.</summary>
    public SceneObject?[] Questions = [];

    public SceneObject? tick, cross;
    public Text? chances_text;

    /// <summary>Questions answered.</summary>
    public int count;

    /// <summary>Right answers.</summary>
    public int Score;

    public int chances = 3;

    /// <summary>
    /// Optional: when it has actions, the completion runs them instead of completing the level, so a
    /// level can go on to its next activity. Failing always ends the level.
    /// </summary>
    public SceneEvent OnCompleted = new();

    /// <summary>Set from an answer until the next question shows, so a second press counts for nothing.</summary>
    private bool _answered;

    /// <summary>Button handler of each answer: non-zero for the right one.</summary>
    public void select_answer(int ans)
    {
        if (_answered) return;
        _answered = true;
        SoundManager_Script._instance?.buttonClickSound();
        count++;
        if (ans != 0)
        {
            Score++;
            tick?.SetActive(true);
        }
        else
        {
            chances--;
            if (chances_text is not null) chances_text.Value = chances.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cross?.SetActive(true);
        }
        StartRoutine(change_question(), nameof(change_question));
    }

    public IEnumerator change_question()
    {
        yield return Wait.Seconds(ChangeSeconds);
        if (count >= Questions.Length)
        {
            if (OnCompleted.Count > 0) OnCompleted.Invoke();
            else Gameplay_Script_Handler.Live?.level_complete_dailoug(EndDelay);
            yield break;
        }
        if (chances <= 0)
        {
            Gameplay_Script_Handler.Live?.level_fail_dailoug(EndDelay);
            yield break;
        }
        Questions[count - 1]?.SetActive(false);
        Questions[count]?.SetActive(true);
        _answered = false;
    }
}
