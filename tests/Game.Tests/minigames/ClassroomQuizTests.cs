/*
 * Plays the classroom quiz from the opening dialogue to the level's end. StartQuiz adds the room
 * and quiz to the gameplay scene, gets past the dialogue and switches the quiz on; Pick waits
 * until an answer is allowed and clicks a paper. A pick leads to chalk, a tick or cross, a
 * reaction and a wipe before the next question. Five questions complete the level, and the third
 * wrong answer fails it, with the waits built from the quiz's own timing constants.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Game.content;
using Pawsville.Game.content.data;
using Pawsville.Game.content.levels;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.content.scenes;
using Pawsville.Game.minigames.classroom_quiz;
using Pawsville.Game.Tests.level;

namespace Pawsville.Game.Tests.minigames;

/// <summary>The classroom quiz kit, built beside a gameplay scene's level and played through its buttons.</summary>
public class ClassroomQuizTests
{
    /// <summary>
    /// The caller must dispose the returned host.
    /// </summary>
    private static (GameplayHost Host, quiz_mechanism Quiz) StartQuiz(int lang = 1)
    {
        var host = new GameplayHost();
        host.Choose(1, 1);
        // Saved before the scene is built, so the quiz comes up in this language.
        SavedKeys.lang.Set(host.Store, lang);
        // The replacement runs the normal gameplay builder first, then adds the room and quiz
        // under a root of their own, 200 units along -Z.
        host.Engine.Scenes.BuildList.Replace(GameScenes.Gameplay, ctx =>
        {
            GameplayScene.Build(ctx);
            var site = new LevelSite(ctx, ctx.CreateObject("TestSchool"), 1, 5, LevelTable.Load().Mode(1)!.Level(5)!);
            var room = ClassroomKit.Build(site, site.Root, new Vector3(0f, 0f, -200f));
            ClassroomQuizKit.Build(site, room);
        });
        host.StartGameplay();
        var gsh = host.Gsh;
        // The dialogue has to be confirmed before the quiz is switched on; the limit stops the
        // wait if it never shows.
        host.StepUntil(() => gsh.objective_dailoug!.ActiveSelf, 60);
        host.Click(gsh.objective_dailoug!.Find("Panel/OkButton")!);
        host.Advance(2.5);
        var root = host.Engine.Find("TestSchool")!.Find("ClassroomQuiz")!;
        var quiz = root.GetComponent<quiz_mechanism>()!;
        root.SetActive(true);
        return (host, quiz);
    }

    /// <summary>Waits for the answer buttons and taps the right or a wrong paper, as the player would.</summary>
    private static void Pick(GameplayHost host, quiz_mechanism quiz, bool right)
    {
        host.StepUntil(() => quiz.CanPick, 20);
        // PickRight takes the first text and PickLeft the second. If the first text is wrong and a
        // wrong pick is wanted, the two flags are equal and PickRight is clicked.
        bool firstIsRight = quiz.answer_texts[0]!.Value == quiz.right_answers[quiz.count];
        host.Click(quiz.left_right!.Find(firstIsRight == right ? "PickRight" : "PickLeft")!);
    }

    /// <summary>Seconds from a pick to the next question's start: the board scene and the wipe.</summary>
    private const double BoardAndWipe = quiz_mechanism.BeforeChalk + quiz_mechanism.ChalkSeconds + quiz_mechanism.HappySeconds
        + quiz_mechanism.BeforeWipe + quiz_mechanism.WipeSeconds;

    [Fact]
    public void Five_right_answers_complete_the_level_right_after_the_fifth_wipe()
    {
        var (host, quiz) = StartQuiz();
        using var _ = host;
        // A question uses up two entries, one before the pick and one at the pick. Ten therefore
        // become 8 after the first pick and 0 after the fifth.
        Assert.Equal(10, quiz.cams.Count);
        for (int k = 0; k < 5; k++)
        {
            Pick(host, quiz, right: true);
            Assert.Equal(8 - 2 * k, quiz.cams.Count);
            Assert.False(quiz.CanPick);
            // After the fifth pick no further question comes, so the loop leaves the clock at that
            // pick for the timing below.
            if (k < 4) host.StepUntil(() => quiz.count == k + 1, 20);
        }
        host.Advance(BoardAndWipe - 0.3);
        Assert.False(SchoolLevel.Completed(host));
        host.Advance(0.6);
        Assert.True(SchoolLevel.Completed(host));
        Assert.Equal(3, quiz.chances);
        Assert.Equal(PictureNames.Chances3, quiz.chance_count!.PictureName);
    }

    [Theory]
    // Wrong (false) and right (true) picks in order; whether the level fails; the hearts left.
    [InlineData(new[] { false, false, false }, true, 0)]
    [InlineData(new[] { true, false, true, false, false }, true, 0)]
    [InlineData(new[] { false, true, false, true, true }, false, 1)]
    public void The_third_wrong_answer_fails_the_level_and_two_leave_it_to_complete(bool[] picks, bool fails, int heartsLeft)
    {
        var (host, quiz) = StartQuiz();
        using var _ = host;
        for (int k = 0; k < picks.Length; k++)
        {
            // Pick itself waits for the next question, so the loop needs no wait between rounds.
            Pick(host, quiz, picks[k]);
            var board = quiz.questions[k]!;
            // The tick (child 0) or the cross (child 1) after the chalk.
            host.Advance(quiz_mechanism.BeforeChalk + quiz_mechanism.ChalkSeconds + 0.1);
            Assert.True(board.GetChild(picks[k] ? 0 : 1).ActiveSelf);
            Assert.False(board.GetChild(picks[k] ? 1 : 0).ActiveSelf);
        }
        Assert.Equal(PictureNames.Chances(heartsLeft), quiz.chance_count!.PictureName);
        if (fails)
        {
            // The failure acts 2 s after the sad reaction ends, while the board is being wiped.
            host.Advance(quiz_mechanism.SadSeconds + quiz_mechanism.FailDelay - 0.2);
            Assert.False(SchoolLevel.Failed(host));
            host.Advance(0.4);
            Assert.True(SchoolLevel.Failed(host));
            return;
        }
        host.StepUntil(() => SchoolLevel.Completed(host), 20);
        Assert.False(SchoolLevel.Failed(host));
    }

    [Fact]
    public void A_pick_while_the_board_is_wiped_or_pressed_twice_counts_for_nothing()
    {
        var (host, quiz) = StartQuiz();
        using var _ = host;
        Pick(host, quiz, right: false);
        quiz.right_button();
        quiz.left_button();
        Assert.Equal(8, quiz.cams.Count);
        // The sad reaction follows a wrong pick; the extra 0.5 s lands inside the wipe, when the
        // duster is showing.
        host.Advance(quiz_mechanism.BeforeChalk + quiz_mechanism.ChalkSeconds + quiz_mechanism.SadSeconds + quiz_mechanism.BeforeWipe + 0.5);
        Assert.True(quiz.duster_anim!.ActiveSelf);
        quiz.right_button();
        quiz.left_button();

        host.StepUntil(() => quiz.CanPick, 20);
        Assert.Equal(1, quiz.count);
        Assert.Equal(2, quiz.chances);
        // The pick left 8 and the second question took one more; a counted extra press would have
        // left fewer.
        Assert.Equal(7, quiz.cams.Count);
    }

    [Fact]
    public void An_option_matches_only_by_its_exact_text()
    {
        var (host, quiz) = StartQuiz();
        using var _ = host;
        // With the added space neither option equals the stored answer, so whichever paper Pick
        // clicks is marked wrong and costs a heart.
        quiz.right_answers[0] = quiz.right_answers[0] + " ";
        Pick(host, quiz, right: true);
        host.Advance(quiz_mechanism.BeforeChalk + quiz_mechanism.ChalkSeconds + 0.1);
        Assert.True(quiz.questions[0]!.GetChild(1).ActiveSelf);
        Assert.Equal(2, quiz.chances);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_language_has_its_questions_and_every_right_answer_is_one_of_its_two_options(int lang)
    {
        var (host, quiz) = StartQuiz(lang);
        using var _ = host;
        for (int k = 0; k < quiz_mechanism.QuestionCount; k++)
        {
            // Text keys count from 1 and arrays from 0: k = 0 reads "classroom.q.1" with options 0
            // and 1, and k = 4 has options 8 and 9.
            var question = GameTexts.Get("classroom.q." + (k + 1)).For(lang);
            Assert.Equal(question, quiz.questions[k]!.Find("Text")!.GetComponent<Pawsville.Engine.UI.Text>()!.Value);
            Assert.Contains(quiz.right_answers[k], new[] { quiz.answers[2 * k], quiz.answers[2 * k + 1] });
            // Two equal options would leave Pick unable to choose a wrong one.
            Assert.NotEqual(quiz.answers[2 * k], quiz.answers[2 * k + 1]);
        }
    }
}
