/*
 * Plays the board scene for one picked answer. Pick starts either right_answer_wait or
 * wrong_answer_wait, and both end by starting after_answer, which wipes the board, raises count
 * and starts wait for the next question. Until that point count must still name the question just
 * answered, because the mark and the wipe both find their board by it.
 */
using System.Collections;
using Pawsville.Engine.Animation;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.minigames.classroom_quiz;

/// <summary>The board scene after a pick: chalk, the tick or the cross, the reaction, then the duster.</summary>
public sealed partial class quiz_mechanism
{
    public const float BeforeChalk = 2f;
    public const float ChalkSeconds = 3f;
    public const float HappySeconds = 0.7f;
    public const float SadSeconds = 0.65f;
    public const float BeforeWipe = 2f;
    public const float WipeSeconds = 3f;
    public const float FailDelay = 2f;

    public IEnumerator right_answer_wait()
    {
        yield return Wait.Seconds(BeforeChalk);
        boy?.SetTrigger(Poses.Write);
        chalk_anim?.SetActive(true);
        yield return Wait.Seconds(ChalkSeconds);

        chalk_anim?.SetActive(false);
        Mark(0);
        right?.SetActive(true);
        boy?.SetTrigger(Poses.Happy);
        yield return Wait.Seconds(HappySeconds);

        yipeee?.Play();
        StartRoutine(after_answer(), nameof(after_answer));
    }

    public IEnumerator wrong_answer_wait()
    {
        yield return Wait.Seconds(BeforeChalk);
        boy?.SetTrigger(Poses.Write);
        chalk_anim?.SetActive(true);
        yield return Wait.Seconds(ChalkSeconds);

        chalk_anim?.SetActive(false);
        Mark(1);
        wrong?.SetActive(true);
        chances--;
        // The picture follows the lowered number: the first wrong answer takes chances from 3 to 2
        // and shows counting[2]. With no entry for that number the old picture stays.
        if (chance_count is not null && chances >= 0 && chances < counting.Length) chance_count.PictureName = counting[chances];
        boy?.SetTrigger(Poses.Sad);
        yield return Wait.Seconds(SadSeconds);

        oh_no?.Play();
        if (chances <= 0) Pawsville.Game.level.Gameplay_Script_Handler.Live?.level_fail_dailoug(FailDelay);
        StartRoutine(after_answer(), nameof(after_answer));
    }

    /// <summary>Wipes the board and moves on to the next question.</summary>
    public IEnumerator after_answer()
    {
        yield return Wait.Seconds(BeforeWipe);
        duster_anim?.SetActive(true);
        At(questions, count)?.SetActive(false);
        yield return Wait.Seconds(WipeSeconds);

        duster_anim?.SetActive(false);
        // Raised only after the old board is hidden. After the fifth question it goes from 4 to 5,
        // so wait completes the level instead of introducing another.
        count++;
        StartRoutine(wait(), nameof(wait));
    }

    /// <summary>
    /// A cross needs a board with at least two children; a missing or smaller board stays unmarked.
    /// </summary>
    private void Mark(int child)
    {
        if (At(questions, count) is { } board && board.ChildCount > child) board.GetChild(child).SetActive(true);
    }
}
