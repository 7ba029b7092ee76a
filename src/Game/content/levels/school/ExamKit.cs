using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.school_tasks;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// The mid-term exam sheet: the question typed out at the top, two answer layouts (true or false,
/// and three numbers), a check mark on the pressed answer, the tick and the cross, and the final
/// percentage. Starts switched off; switching it on starts the exam.
/// </summary>
public static class ExamKit
{
    /// <summary>The numbers of the second layout.</summary>
    public static readonly string[] Numbers = ["3", "4", "5"];

    /// <summary>
    /// The answer key, by question: "true" or "false" for the first layout (questions 1, 2 and 5),
    /// a number of <see cref="Numbers"/> for the second (questions 3 and 4).
    /// </summary>
    public static readonly string[] Key = ["true", "false", "4", "3", "true"];

    public static mid_term_exam Build(LevelSite site, SceneObject canvas, string prefix, string title)
    {
        var ctx = site.Context;
        var ui = new GameplayUi(ctx);
        int lang = SavedKeys.lang.Get(ctx.Engine.Store);
        var screen = SchoolUi.Screen(ui, "MidTermExam", canvas);
        var sheet = SchoolUi.Paper(ui, "ExamSheet", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine), new Vector2(1040f, 450f));
        ui.Label("Title", sheet, title, 36f, GameplayUi.TopLeft, new Vector2(50f, -16f), new Vector2(460f, 50f), GameplayUi.Orange, bold: true);
        var question = ui.Label("Question", sheet, "", 48f, GameplayUi.Top, new Vector2(0f, -112f), new Vector2(900f, 150f), bold: true);
        question.Overflow = TextOverflow.Overflow;
        var percentage = ui.Label("Percentage", sheet, "", 96f, GameplayUi.TopRight, new Vector2(-30f, -6f), new Vector2(320f, 110f), GameplayUi.Purple, bold: true);
        percentage.Owner.SetActive(false);

        var exam = screen.AddComponent<mid_term_exam>();
        var checks = new List<SceneObject?>();
        var layout1 = Layout(ui, sheet, "TrueFalse",
            [("true", GameTexts.Get("m1l9.exam.true").For(lang), GameplayUi.Green), ("false", GameTexts.Get("m1l9.exam.false").For(lang), GameplayUi.Red)], exam, checks);
        var layout2 = Layout(ui, sheet, "Numbers",
            Numbers.Select((n, i) => (n, n, i switch { 0 => GameplayUi.Orange, 1 => GameplayUi.Blue, _ => GameplayUi.Purple })).ToArray(), exam, checks);
        layout2.SetActive(false);

        exam.question = question;
        exam.percentage = percentage;
        exam.questions = GameTexts.Numbered(prefix).Select(t => t.For(lang)).ToArray();
        exam.checks = checks.ToArray();
        exam.question1 = layout1;
        exam.question2 = layout2;
        exam.tick = SchoolUi.Stamp(ui, "Tick", screen, PictureNames.Tick, "", GameplayUi.Green, mid_term_exam.ChangeSeconds - 0.3f);
        exam.cross = SchoolUi.Stamp(ui, "Cross", screen, PictureNames.Cross, "", GameplayUi.Red, mid_term_exam.ChangeSeconds - 0.3f);
        screen.SetActive(false);
        return exam;
    }

    /// <summary>A row of answer buttons; each has a check mark (button/Mark/Check) and passes right or wrong by the key of the question on screen.</summary>
    private static SceneObject Layout(GameplayUi ui, SceneObject sheet, string name, (string Key, string Label, Vector4 Color)[] answers, mid_term_exam exam,
        List<SceneObject?> checks)
    {
        var layout = ui.Fill(name, sheet);
        float width = answers.Length == 2 ? 340f : 260f, step = width + 40f;
        for (int i = 0; i < answers.Length; i++)
        {
            var (key, label, color) = answers[i];
            float x = (i - (answers.Length - 1) / 2f) * step;
            var button = ui.Button("Exam_" + key, layout, label, color, GameplayUi.Bottom, new Vector2(x, 40f), new Vector2(width, 120f), fontSize: 54f);
            var mark = ui.Box("Mark", button, GameplayUi.TopRight, new Vector2(20f, 20f), new Vector2(70f, 70f));
            var check = ui.Icon("Check", mark, PictureNames.Tick, GameplayUi.Center, Vector2.Zero, new Vector2(70f, 70f));
            check.SetActive(false);
            checks.Add(check);
            button.GetComponent<Button>()!.Interactable = false;
            button.GetComponent<Button>()!.OnClick.Add(() =>
            {
                if (!exam.AnswersOpen) return;
                check.SetActive(true);
                int question = exam.count;
                exam.check_answer(question < Key.Length && Key[question] == key ? 1 : 0);
            });
        }
        return layout;
    }
}
