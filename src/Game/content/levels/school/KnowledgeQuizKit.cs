/*
 * Builds a panel for each question found under a text prefix and reports each press to a
 * general_knowledge_quiz as right (1) or wrong (0). The quiz component is created before the
 * panels so that their buttons can refer to it, and it receives the panels, the chances label and
 * the stamps once they exist. Build decides only the layout and which button is right; what
 * follows a press is up to the quiz.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.school_tasks;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// The general-knowledge quiz: one chalkboard panel per question with three answer buttons, the
/// chances left, and the tick and cross. Texts come from "{prefix}.N", "{prefix}.N.right" and
/// "{prefix}.N.wrong.1/2". Starts switched off.
/// </summary>
public static class KnowledgeQuizKit
{
    /// <summary>Where the right answer sits among the three buttons, per question.</summary>
    public static readonly int[] RightSlot = [0, 2, 1, 2, 0];

    public static general_knowledge_quiz Build(LevelSite site, SceneObject canvas, string prefix, string title)
    {
        var ui = new GameplayUi(site.Context);
        int lang = SavedKeys.lang.Get(site.Context.Engine.Store);
        var screen = SchoolUi.Screen(ui, "KnowledgeQuiz", canvas);
        var frame = ui.Panel("Frame", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine), new Vector2(1040f, 450f));
        ui.Label("Title", frame, title, 38f, GameplayUi.TopLeft, new Vector2(40f, -14f), new Vector2(460f, 52f), GameplayUi.Orange, bold: true);
        var chances = ui.Box("Chances", frame, GameplayUi.TopRight, new Vector2(-180f, -10f), new Vector2(150f, 60f));
        ui.Icon("Heart", chances, PictureNames.Heart, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(54f, 54f));
        // The quiz is handed this label but no separate number of chances; "3" is just the text it
        // starts with.
        var count = ui.Label("Count", chances, "3", 44f, new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(80f, 56f), GameplayUi.Red, bold: true);
        ui.Label("Label", frame, GameTexts.Get("m1l9.quiz.chances").For(lang), 24f, GameplayUi.TopRight, new Vector2(-30f, -24f), new Vector2(150f, 34f), alignment: TextAlignment.MiddleLeft);

        // The number of texts sets the number of panels. Ids are then counted from 1, so the
        // numbering needs to be without gaps, and each question needs its right text and both
        // wrong ones.
        int total = GameTexts.Numbered(prefix).Length;
        var panels = new SceneObject?[total];
        var quiz = screen.AddComponent<general_knowledge_quiz>();
        for (int k = 0; k < total; k++)
        {
            string id = prefix + "." + (k + 1);
            var panel = SchoolUi.Board(ui, "Question" + (k + 1), frame, GameplayUi.Bottom, new Vector2(0f, 22f), new Vector2(980f, 360f));
            SchoolUi.Chalk(ui, "Text", panel, GameTexts.Get(id).For(lang), 48f, GameplayUi.Top, new Vector2(0f, -34f), new Vector2(860f, 130f));
            var options = new[] { GameTexts.Get(id + ".wrong.1").For(lang), GameTexts.Get(id + ".wrong.2").For(lang) }.ToList();
            // The slots repeat when there are more questions than entries, so a sixth question
            // uses the first slot, 0, again.
            int slot = RightSlot[k % RightSlot.Length];
            // Inserting pushes the later wrong answers along: slot 1 gives wrong 1, right, wrong
            // 2, while slot 2 puts the right one last.
            options.Insert(slot, GameTexts.Get(id + ".right").For(lang));
            var colors = new[] { GameplayUi.Orange, GameplayUi.Blue, GameplayUi.Purple };
            for (int i = 0; i < 3; i++)
            {
                // Declared inside the loop, so each button's action keeps its own value.
                int ans = i == slot ? 1 : 0;
                ui.Button("Answer" + (i + 1), panel, options[i], colors[i], GameplayUi.Bottom, new Vector2((i - 1) * 300f, 40f), new Vector2(270f, 110f),
                    () => quiz.select_answer(ans), fontSize: 44f);
            }
            // Only the first panel starts switched on; the array keeps question order for the
            // quiz.
            panel.SetActive(k == 0);
            panels[k] = panel;
        }
        quiz.Questions = panels;
        quiz.chances_text = count;
        quiz.tick = SchoolUi.Stamp(ui, "Tick", screen, PictureNames.Tick, "", GameplayUi.Green, general_knowledge_quiz.ChangeSeconds - 0.2f);
        quiz.cross = SchoolUi.Stamp(ui, "Cross", screen, PictureNames.Cross, "", GameplayUi.Red, general_knowledge_quiz.ChangeSeconds - 0.2f);
        screen.SetActive(false);
        return quiz;
    }
}
