/*
 * Lays out the quiz screen and connects it to a QuizScreenHandler, which is attached to the screen
 * itself. Build creates the board, counters, question panel and two alerts, hands them to the
 * handler, then makes each answer button pass its own label to CheckAnswer. The equation and the
 * judging of answers are left to the handler. The screen is returned switched off, and the caller
 * decides when to switch it on.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.data;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.arithmetic_quiz;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// The arithmetic quiz screen: a chalkboard with the equation in big chalk, two round answer buttons,
/// the right and wrong counters, and the two alerts. Starts switched off; switching it on starts the
/// quiz, which completes or fails the level.
/// </summary>
public static class ArithmeticQuizKit
{
    public static SceneObject Build(LevelSite site, SceneObject canvas)
    {
        var ui = new GameplayUi(site.Context);
        // Read once, while building: the title, hint, counters and alert words are all made in
        // this language.
        int lang = SavedKeys.lang.Get(site.Context.Engine.Store);
        var screen = SchoolUi.Screen(ui, "ArithmeticQuiz", canvas);
        var board = SchoolUi.Board(ui, "QuizBoard", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine), new Vector2(960f, 450f));
        SchoolUi.Chalk(ui, "Title", board, GameTexts.Get("arithmetic.title").For(lang), 40f, GameplayUi.Top, new Vector2(0f, -34f), new Vector2(600f, 56f))
            .Color = SchoolUi.ChalkYellow;
        // Both counters get their first text from the handler's own Count formatter, so the
        // wording for 0 comes from the same place as the handler's.
        var right = SchoolUi.Chalk(ui, "RightCount", board, QuizScreenHandler.Count("ui.format.right_answers", 0, lang), 26f, GameplayUi.TopLeft, new Vector2(44f, -40f), new Vector2(300f, 40f));
        var wrong = SchoolUi.Chalk(ui, "WrongCount", board, QuizScreenHandler.Count("ui.format.wrong_answers", 0, lang), 26f, GameplayUi.TopRight, new Vector2(-44f, -40f), new Vector2(300f, 40f));

        // Holds the equation, the hint and both buttons, so they can be hidden in one step while
        // the title and counters, which hang on the board, stay.
        var question = ui.Fill("QuestionPanel", board);
        var equation = SchoolUi.Chalk(ui, "Equation", question, "", 100f, GameplayUi.Center, new Vector2(0f, 50f), new Vector2(820f, 130f));
        ui.Label("Hint", question, GameTexts.Get("arithmetic.pick").For(lang), 30f, GameplayUi.Bottom, new Vector2(0f, 160f), new Vector2(600f, 40f),
            SchoolUi.ChalkWhite);
        // The buttons are 260 wide and centred at -170 and 170, which leaves 80 between them.
        var option1 = ui.Button("Option1", question, "0", GameplayUi.Orange, GameplayUi.Bottom, new Vector2(-170f, 36f), new Vector2(260f, 116f), fontSize: 72f);
        var option2 = ui.Button("Option2", question, "0", GameplayUi.Blue, GameplayUi.Bottom, new Vector2(170f, 36f), new Vector2(260f, 116f), fontSize: 72f);

        var alertRight = Alert(ui, board, "AlertRight", PictureNames.ChalkTick, GameTexts.Get("arithmetic.right").For(lang));
        var alertWrong = Alert(ui, board, "AlertWrong", PictureNames.ChalkCross, GameTexts.Get("arithmetic.wrong").For(lang));

        var quiz = screen.AddComponent<QuizScreenHandler>(q =>
        {
            q.EquationText = equation;
            q.RightAnwerByUserText = right;
            q.WrongAnswerByUserText = wrong;
            q.Option1 = option1.GetComponent<Button>();
            q.Option2 = option2.GetComponent<Button>();
            q.AlertRight = alertRight;
            q.AlertWrong = alertWrong;
            q.QuestionPanel = question;
            // The handler sits on this same object, so switching mQuizScreen off switches off the
            // handler's own object too.
            q.mQuizScreen = screen;
        });
        foreach (var option in new[] { option1, option2 })
        {
            // Relies on the button's text being its first child; a child put before it would break
            // the lookup. The variable is new on each pass, so each click handler keeps its own
            // label, and it passes the Text itself, whose value is read at the click and not now.
            var label = option.GetChild(0).GetComponent<Text>()!;
            option.GetComponent<Button>()!.OnClick.Add(() => quiz.CheckAnswer(label));
        }
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Hangs on the board beside the question panel, not inside it, so an alert can show while the
    /// question is hidden. It is returned switched off.
    /// </summary>
    private static SceneObject Alert(GameplayUi ui, SceneObject board, string name, string picture, string word)
    {
        var alert = ui.Fill(name, board);
        ui.Icon("Mark", alert, picture, GameplayUi.Center, new Vector2(0f, 40f), new Vector2(200f, 200f));
        SchoolUi.Chalk(ui, "Word", alert, word, 60f, GameplayUi.Bottom, new Vector2(0f, 50f), new Vector2(760f, 90f));
        alert.SetActive(false);
        return alert;
    }
}
