/*
 * Lays out a question sheet and connects its buttons to a HomeWorkHandler, which judges the
 * answers. Build first creates the cards row by row, then hands them to the handler in two arrays,
 * and only then adds the click actions, because those need the finished handler. A card is known
 * to the handler by a number alone, so the order of Rows, the two arrays and the numbers passed on
 * a click must agree.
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
/// The homework sheet: a paper with three questions, each with a right and a wrong picture card, and
/// the OK button that shows after the first answer. Starts switched off.
/// </summary>
public static class HomeworkSheetKit
{
    /// <summary>Each question's text id, its right picture and its wrong one; the right card sits left on odd rows.</summary>
    public static readonly (string Question, string Right, string Wrong)[] Rows =
    [
        ("m1l6.sheet.q.1", PictureNames.Apple, PictureNames.Ball),
        ("m1l6.sheet.q.2", PictureNames.Sun, PictureNames.Moon),
        ("m1l6.sheet.q.3", PictureNames.Book, PictureNames.Bone),
    ];

    /// <summary>The card button's name for a picture: "Card_item_apple".</summary>
    public static string CardName(string picture) => "Card_" + picture;

    public static HomeWorkHandler Build(LevelSite site, SceneObject canvas)
    {
        var ctx = site.Context;
        var ui = new GameplayUi(ctx);
        // Texts are looked up once, in the language saved at the time of building.
        int lang = SavedKeys.lang.Get(ctx.Engine.Store);
        var screen = SchoolUi.Screen(ui, "HomeworkSheet", canvas);
        var paper = SchoolUi.Paper(ui, "Sheet", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine), new Vector2(1000f, 450f));
        ui.Label("Title", paper, GameTexts.Get("m1l6.sheet.title").For(lang), 42f, GameplayUi.TopLeft, new Vector2(50f, -16f), new Vector2(300f, 54f), GameplayUi.Orange, bold: true);
        ui.Label("Hint", paper, GameTexts.Get("m1l6.sheet.hint").For(lang), 28f, GameplayUi.TopRight, new Vector2(-40f, -22f), new Vector2(460f, 40f));

        var rights = new Button?[Rows.Length];
        var wrongs = new Button?[Rows.Length];
        for (int k = 0; k < Rows.Length; k++)
        {
            var (question, right, wrong) = Rows[k];
            // Rows are 112 apart and cards 104 high, which leaves a gap of 8. With the shift of 30
            // below, the cards sit at y = 80, -32 and -144.
            float y = 110f - k * 112f;
            ui.Label("Question" + (k + 1), paper, (k + 1) + ". " + GameTexts.Get(question).For(lang), 34f, GameplayUi.Center, new Vector2(-200f, y - 30f),
                new Vector2(520f, 96f), bold: true, alignment: TextAlignment.MiddleLeft);
            // k counts from zero, so the right card is on the left in the first and third rows and
            // on the right in the second.
            float rightX = k % 2 == 0 ? 110f : 250f, wrongX = k % 2 == 0 ? 250f : 110f;
            rights[k] = SchoolUi.PictureCard(ctx, ui, CardName(right), paper, right, GameplayUi.Center, new Vector2(rightX, y - 30f), new Vector2(104f, 104f));
            wrongs[k] = SchoolUi.PictureCard(ctx, ui, CardName(wrong), paper, wrong, GameplayUi.Center, new Vector2(wrongX, y - 30f), new Vector2(104f, 104f));
        }
        var ok = ui.Button("HomeworkOk", paper, GameTexts.Get("m1l6.sheet.ok").For(lang), GameplayUi.Green, GameplayUi.Bottom, new Vector2(425f, 22f),
            new Vector2(130f, 84f), fontSize: 42f);
        // The button goes to the handler as Ok_Button; nothing here switches it on again.
        ok.SetActive(false);

        var sheet = screen.AddComponent<HomeWorkHandler>(h =>
        {
            h.RightButtons = rights;
            h.WrongButtons = wrongs;
            // One entry per question, written out by hand, so a new row needs another entry in
            // both lists.
            h.RightTexture = [PictureNames.AnswerCardRight, PictureNames.AnswerCardRight, PictureNames.AnswerCardRight];
            h.WrongTextures = [PictureNames.AnswerCardWrong, PictureNames.AnswerCardWrong, PictureNames.AnswerCardWrong];
            h.Ok_Button = ok;
            h.mStudyCanvas = screen;
        });
        for (int k = 0; k < Rows.Length; k++)
        {
            // Right cards are numbered 0 to 2 and wrong ones 3 to 5, so the second row passes 1 or
            // 4. The 3 is the number of rows: with a fourth row, its right card would clash with
            // the first wrong one. The copies matter as well, since a lambda using k itself would
            // see its final value, 3, on every click.
            int right = k, wrong = k + 3;
            rights[k]!.OnClick.Add(() => sheet.CompareAnswer(right));
            wrongs[k]!.OnClick.Add(() => sheet.CompareAnswer(wrong));
        }
        ok.GetComponent<Button>()!.OnClick.Add(sheet.Complete_Pressed);
        screen.SetActive(false);
        return sheet;
    }
}
