using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.typed_text;

namespace Pawsville.Game.content.levels.school;

/// <summary>
/// A poem recited line by line on a chalkboard, each line typed out in chalk; the button to go on
/// appears after the last line. Starts switched off; the button runs <paramref name="onNext"/>.
/// </summary>
public static class PoemKit
{
    public const float LetterSeconds = 0.05f;

    public static poem_string Build(LevelSite site, SceneObject canvas, string title, string[] lines, string buttonName, string buttonLabel, Action onNext)
    {
        var ui = new GameplayUi(site.Context);
        var screen = SchoolUi.Screen(ui, "Poem", canvas, dim: 0.2f);
        var board = SchoolUi.Board(ui, "PoemBoard", screen, GameplayUi.Center, new Vector2(0f, SchoolUi.BelowTaskLine + 50f), new Vector2(1000f, 300f));
        SchoolUi.Chalk(ui, "Title", board, title, 40f, GameplayUi.Top, new Vector2(0f, -34f), new Vector2(600f, 56f)).Color = SchoolUi.ChalkYellow;
        var line = SchoolUi.Chalk(ui, "Line", board, "", 54f, GameplayUi.Center, new Vector2(0f, -20f), new Vector2(900f, 170f));
        var poem = board.AddComponent<poem_string>(p =>
        {
            p.text = lines;
            p.poem_text = line;
            p.wait = LetterSeconds;
        });
        var next = ui.Button(buttonName, screen, buttonLabel, GameplayUi.Green, GameplayUi.Bottom, new Vector2(0f, 20f), new Vector2(380f, 90f), fontSize: 40f);
        next.GetComponent<Button>()!.OnClick.Add(() =>
        {
            screen.SetActive(false);
            onNext();
        });
        screen.AddComponent<RevealWhen>(r => { r.Target = next; r.Ready = () => poem.IsDone; });
        screen.SetActive(false);
        return poem;
    }
}
