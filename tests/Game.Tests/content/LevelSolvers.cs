using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.UI;
using Pawsville.Game.content.levels;
using Pawsville.Game.content.levels.school;
using Pawsville.Game.level;
using Pawsville.Game.minigames.arithmetic_quiz;
using Pawsville.Game.minigames.classroom_quiz;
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
        // Shopping day: both things bought with the family budget, one by one.
        // then two things on the family tablet with the family budget.
        [(1, 7)] = host => LevelWalker.Press(host, "Buy_Puppy_Food") | LevelWalker.Press(host, "Buy_New_Ball") || FamilyShop(host),
        // Choose the rides: the three rides bought with the park's budget.
        [(3, 2)] = host => LevelWalker.Press(host, "Buy_Swings") | LevelWalker.Press(host, "Buy_Slide") | LevelWalker.Press(host, "Buy_Fountain"),
        // The school run: while the car is driven, drive it into the nearest open car trigger.
        // In the classroom, the quiz: the paper with the right answer.
        [(1, 5)] = host => ClassroomQuiz(host) || LevelWalker.DriveToNextCarTrigger(host),
        // Family party: party hats on, dance with the family, listen to the talk, then keep the star glasses for the photo.
        [(1, 10)] = host => Talking(host) ? LevelWalker.Press(host, "ConversationNextButton")
            : LevelWalker.Press(host, "PartyHatsButton") || LevelWalker.Press(host, "DanceButton")
              || (LevelWalker.Press(host, "Glasses_2") && LevelWalker.Press(host, "Keep_Glasses")),
        // Opening day: choose the puppy, then listen to the opening speech; the park tour plays by itself.
        [(3, 4)] = host => Talking(host) ? LevelWalker.Press(host, "ConversationNextButton") : LevelWalker.Press(host, "ChooseButton"),
        // Goal!: kick straight at the goal, a ball at a time.
        [(2, 3)] = host => Kick(host),
        // Breakfast time: each cooking step's button as it shows.
        [(1, 4)] = host => LevelWalker.Press(host, "CookStep_1") || LevelWalker.Press(host, "CookStep_2")
            || LevelWalker.Press(host, "CookStep_3") || LevelWalker.Press(host, "CookStep_4"),
        // At the clinic: listen to the doctor's talk with mother, then the bandage for the scratched paw.
        [(1, 8)] = host => Talking(host) ? LevelWalker.Press(host, "ConversationNextButton") : LevelWalker.Press(host, "BandageButton"),
        // Dinner bowl and bath time: hold the button until the bar is full.
        [(2, 1)] = host => LevelWalker.Press(host, "ChooseButton") || Hold(host, "HoldToEat", 8),
        [(2, 5)] = host => Hold(host, "HoldToClean", 8),
        // Clear the plot: every piece of junk still in the tray onto the skip.
        [(3, 1)] = host => DragOnto(host, ["Junk_1", "Junk_2", "Junk_3", "Junk_4"], "SkipTarget"),
        // Homework: read Mum's note, mark the three right pictures, then do the sums.
        [(1, 6)] = host => LevelWalker.Press(host, "StartHomeworkButton") || Homework(host) || Sums(host),
        // Exam day: the right answer of each quiz question, the poem, then the exam's answer key.
        [(1, 9)] = host => KnowledgeQuiz(host) || LevelWalker.Press(host, "StartExamButton") || Exam(host),
    };

    private static T? Live<T>() where T : Pawsville.Engine.Core.Component =>
        level_model.Live?.Owner.GetComponentsInChildren<T>().FirstOrDefault(c => c.Owner.ActiveInHierarchy);

    private static bool ClassroomQuiz(GameplayHost host)
    {
        if (Live<quiz_mechanism>() is not { CanPick: true } quiz) return false;
        bool firstIsRight = quiz.answer_texts[0]!.Value == quiz.right_answers[quiz.count];
        return LevelWalker.Press(host, firstIsRight ? "PickRight" : "PickLeft");
    }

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

    /// <summary>Whether a cutscene conversation is running (its next button is then the way on).</summary>
    private static bool Talking(GameplayHost host) => host.Engine.FindComponent<Dialogue_cutScene_script>() is not null;

    private static bool Kick(GameplayHost host)
    {
        if (!LevelWalker.Press(host, "KickButton")) return false;
        host.Advance(2.5);
        return true;
    }

    /// <summary>Holds the pointer on a hold-to-act button for a while; false when it is not on screen.</summary>
    private static bool Hold(GameplayHost host, string name, double seconds)
    {
        var button = UiInput.FindClickable(host.Engine, name);
        if (button is null) return false;
        UiInput.PressElement(host.Engine, button);
        host.Advance(seconds);
        UiInput.ReleasePointer(host.Engine);
        host.Advance(0.5);
        return true;
    }

    /// <summary>Drags the first of the items whose picture still shows onto the target; false when none is left.</summary>
    private static bool DragOnto(GameplayHost host, string[] items, string target)
    {
        var onto = UiInput.FindClickable(host.Engine, target);
        if (onto is null) return false;
        foreach (var name in items)
        {
            if (UiInput.FindClickable(host.Engine, name) is not { } item || item.GetComponent<Image>() is not { Enabled: true }) continue;
            var drag = UiInput.Drag(host.Engine, item, onto, 12);
            host.Game.Until(() => drag.IsDone, 2);
            host.Advance(0.3);
            return true;
        }
        return false;
    }

    /// <summary>The family tablet: the first item not yet bought, then its buy button.</summary>
    private static bool FamilyShop(GameplayHost host)
    {
        var shop = Pawsville.Game.level.level_model.Live?.Owner
            .GetComponentsInChildren<Pawsville.Game.minigames.household.online_shopping_scene>().FirstOrDefault();
        if (shop is null || !shop.IsActiveAndEnabled) return false;
        for (int i = 0; i < shop.items.Length; i++)
        {
            if (shop.IsBought(i)) continue;
            if (!LevelWalker.Press(host, "ShopItem_" + (i + 1))) return false;
            return LevelWalker.Press(host, "BuyButton");
        }
        return false;
    }
}
