using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Game.economy;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.Tests.minigames;

/// <summary>
/// A word search on its own: an orthographic camera, the grid built from rows of letters, the word
/// checker, the countdown, a coin counter and the two end objects, on the shared game host.
/// Squares are dragged through the engine's input feed at their screen points.
/// </summary>
internal sealed class WordSearchFixture : IDisposable
{
    public const string SceneName = "WordSearchFixture";

    /// <summary>The board most tests play: DOG down the first column, SUN backwards along the bottom, BEE down the diagonal from the top right.</summary>
    public static readonly string[] Board = ["DATB", "OXEK", "GEQP", "NUSR"];

    public static readonly string[] BoardWords = ["DOG", "SUN", "BEE"];

    public WordSearchFixture(float seconds = 60f) : this(Board, BoardWords, seconds) { }

    public WordSearchFixture(string[] rows, string[] words, float seconds = 60f, float topPosition = 4f)
    {
        Host = new GameTestHost(new GameTestHostOptions
        {
            Scenes = list => list.Add(SceneName, ctx => Build(ctx, rows, words, seconds, topPosition)),
        });
        Host.Engine.Scenes.LoadScene(SceneName);
        Host.StepFrames(2);
    }

    public GameTestHost Host { get; }
    public WordsGrid Grid { get; private set; } = null!;
    public WordChecker Checker { get; private set; } = null!;
    public CountDownTimer Timer { get; private set; } = null!;
    public SceneObject Completed { get; private set; } = null!;
    public SceneObject GameOver { get; private set; } = null!;
    public int Coins => SavedKeys.total_coins.Get(Host.Store);

    private void Build(SceneBuildContext ctx, string[] rows, string[] words, float seconds, float topPosition)
    {
        var cam = ctx.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5f; });

        var entry = new Pawsville.Game.content.wordgames.WordGameData.BoardEntry("test", new() { English = "Test" }, seconds, rows.ToList(), words.ToList());
        var root = ctx.CreateObject("WordSearch");
        root.AddComponent<AssigningGameData>(a => a.GameDataList = [Pawsville.Game.content.wordgames.WordGameData.ToGameData(entry, 1)]);
        Completed = ctx.CreateObject("Completed", root);
        Completed.SetActive(false);
        GameOver = ctx.CreateObject("GameOver", root);
        GameOver.SetActive(false);
        Checker = root.AddComponent<WordChecker>(c => c.completedDialogue = Completed);
        Timer = root.AddComponent<CountDownTimer>(t => t.GameOver = GameOver);
        ctx.CreateObject("Coins", root).AddComponent<coins_handler>();

        var gridObj = ctx.CreateObject("Grid", root);
        var template = ctx.CreateObject("Square", gridObj);
        template.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(1.28f, 1.28f));
        template.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.28f, 1.28f, 0.2f));
        template.AddComponent<GridSquare>();
        template.SetActive(false);
        Grid = gridObj.AddComponent<WordsGrid>(g =>
        {
            g.gridSquare = template;
            g.alphabetData = AlphabetData.BuiltIn();
            g.squareOffset = 8f;
            g.topPosition = topPosition;
        });
    }

    /// <summary>The square in column <paramref name="c"/> and row <paramref name="r"/> (row 0 at the top).</summary>
    public GridSquare Square(int c, int r) => Grid._squareList[c * Rows + r].GetComponent<GridSquare>()!;

    private int Rows => Grid.currentGameData!.selectedBoardData.Rows;

    public Vector2 ScreenOf(int c, int r)
    {
        var p = Camera.Main(Host.Engine)!.WorldToScreenPoint(Square(c, r).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the first point, moves through the others one frame each, and releases (unless told not to).</summary>
    public void Drag(bool release, params Vector2[] points)
    {
        var feed = Host.Engine.InputFeed;
        foreach (var point in points)
        {
            feed.PointerPosition = point;
            feed.SetPointerDown(true);
            Host.Step();
        }
        if (release) Release();
    }

    /// <summary>A drag through the centres of the given squares (column, row).</summary>
    public void DragSquares(params (int C, int R)[] squares) => Drag(true, squares.Select(s => ScreenOf(s.C, s.R)).ToArray());

    public void Release()
    {
        Host.Engine.InputFeed.SetPointerDown(false);
        Host.Step();
    }

    /// <summary>The picture each square shows, as "N" (normal), "S" (selected) or "F" (found), row by row.</summary>
    public string Looks()
    {
        var columns = Grid.currentGameData!.selectedBoardData.Columns;
        var rows = new List<string>();
        for (int r = 0; r < Rows; r++)
        {
            var line = "";
            for (int c = 0; c < columns; c++)
            {
                var name = Square(c, r)._displayedImage!.PictureName!;
                line += name.EndsWith("_found", StringComparison.Ordinal) ? 'F' : name.EndsWith("_selected", StringComparison.Ordinal) ? 'S' : 'N';
            }
            rows.Add(line);
        }
        return string.Join("/", rows);
    }

    public void Dispose() => Host.Dispose();
}
