using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.Rendering;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.word_search;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// Builds the word search's root object (switched off until the launcher opens it): a world of its
/// own far below the town with an orthographic camera, the letter grid on a board plate over a sky
/// backdrop, and a canvas with the side panel (title, category, countdown, coins, word list) and
/// the two end dialogs.
/// </summary>
internal static class WordSearchPanel
{
    /// <summary>Height of the word search's world, far below anything of the town.</summary>
    public const float WorldY = -500f;

    public const float CameraSize = 5f;

    // The grid is centred on world x = 0; the camera sits right of it and a little above, so the
    // grid shows on the left of the screen, clear of the side panel and under the top banner.
    public static readonly Vector3 CameraOffset = new(3.125f, 0.4f, -10f);

    public const float SquareOffset = 8f;
    public const float TopPosition = 3.75f;

    /// <summary>World size of a letter square's sprite (its 128-pixel picture at 100 pixels per unit).</summary>
    public static readonly Vector2 SquareSize = new(1.28f, 1.28f);

    public static SceneObject Build(SceneBuildContext ctx, GameplayUi ui, WordGameTexts texts, GameData[] boards, SceneButtons buttons)
    {
        var root = ctx.CreateObject("WordSearch");
        var world = ctx.CreateObject("WordSearchWorld", root);
        world.Transform.Position = new Vector3(0f, WorldY, 0f);

        var camera = StageCamera(ctx, world);
        Grid(ctx, world);

        var canvas = ui.Canvas("WordSearchCanvas", BonusGames.CanvasOrder);
        canvas.SetParent(root, keepWorldPose: false);
        var side = SidePanel(ui, canvas, texts, out var timerText, out var category);

        var completed = WordGameDialogs.Completed(ui, canvas, "WordSearchComplete", texts, texts["all_found"],
            MostWords(boards) * 100, buttons);
        var gameOver = WordGameDialogs.TimeUp(ui, canvas, "WordSearchGameOver", texts, buttons);

        root.AddComponent<AssigningGameData>(a => a.GameDataList = boards);
        root.AddComponent<WordGameStage>(s => s.stageCamera = camera);
        root.AddComponent<WordChecker>(c => c.completedDialogue = completed);
        root.AddComponent<CountDownTimer>(t =>
        {
            t.timerText = timerText;
            t.GameOver = gameOver;
        });
        side.AddComponent<WordSearchCategory>(c => c.label = category);
        root.SetActive(false);
        return root;
    }

    private static int MostWords(GameData[] boards) => boards.Length == 0 ? 0 : boards.Max(b => b.selectedBoardData.searchWords.Count);

    private static Camera StageCamera(SceneBuildContext ctx, SceneObject world)
    {
        var obj = ctx.CreateObject("WordSearchCamera", world);
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.LocalPosition = CameraOffset;
        var camera = obj.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = CameraSize;
            c.Depth = 50f;
            c.NearClip = 0.3f;
            c.FarClip = 30f;
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = GameplayUi.Hex("#BFE8FF");
        });
        obj.AddComponent<LayoutCameraFit>(f => f.depth = CameraOffset.Z);
        // The backdrop rides with the camera, behind everything it sees.
        var sky = ctx.CreateObject("Backdrop", obj);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 18f);
        sky.AddComponent<SpriteRenderer>(s =>
        {
            s.PictureName = PictureNames.Sky;
            // Wide and tall enough for the window shapes from 4:3 to 21:9.
            s.Size = new Vector2(26f, 14f);
        });
        return camera;
    }

    private static WordsGrid Grid(SceneBuildContext ctx, SceneObject world)
    {
        var gridObj = ctx.CreateObject("Grid", world);
        var backing = ctx.CreateObject("BoardPlate", gridObj).AddComponent<SpriteRenderer>(s =>
        {
            s.PictureName = PictureNames.BoardPlate;
        });
        var template = ctx.CreateObject("Square", gridObj);
        template.AddComponent<SpriteRenderer>(s => { s.Size = SquareSize; s.SortOrder = 1; });
        template.AddComponent<BoxCollider>(b => b.Size = new Vector3(SquareSize.X, SquareSize.Y, 0.2f));
        template.AddComponent<GridSquare>();
        template.SetActive(false);
        return gridObj.AddComponent<WordsGrid>(g =>
        {
            g.gridSquare = template;
            g.alphabetData = AlphabetData.BuiltIn();
            g.squareOffset = SquareOffset;
            g.topPosition = TopPosition;
            g.boardBacking = backing;
        });
    }

    private static SceneObject SidePanel(GameplayUi ui, SceneObject canvas, WordGameTexts texts, out Text timerText, out Text category)
    {
        var panel = ui.Panel("SidePanel", canvas, GameplayUi.TopRight, new Vector2(-28f, -100f), new Vector2(430f, 600f));
        ui.Label("Title", panel, texts["search_title"], 46f, GameplayUi.Top, new Vector2(0f, -16f), new Vector2(400f, 58f), GameplayUi.Orange, bold: true);
        category = ui.Label("Category", panel, "", 32f, GameplayUi.Top, new Vector2(0f, -74f), new Vector2(400f, 44f), GameplayUi.Purple, bold: true);

        var chip = ui.Box("TimerChip", panel, GameplayUi.TopLeft, new Vector2(20f, -128f), new Vector2(190f, 76f));
        chip.AddComponent<Image>(i => { i.Color = GameplayUi.Gold; i.Rounded = 38f; i.Shadow = true; i.RaycastTarget = false; });
        ui.Icon("ClockIcon", chip, PictureNames.Clock, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(62f, 62f));
        timerText = ui.Label("Timer", chip, "00:00", 40f, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(112f, 60f), GameplayUi.Ink, bold: true);
        WordGameDialogs.CoinChip(ui, panel, GameplayUi.TopRight, new Vector2(-20f, -128f), 190f);

        ui.Label("WordsTitle", panel, texts["words"], 28f, GameplayUi.Top, new Vector2(0f, -220f), new Vector2(400f, 40f), GameplayUi.Ink, bold: true);
        var listBox = ui.Box("WordList", panel, GameplayUi.Top, new Vector2(0f, -262f), new Vector2(400f, 240f));
        var entry = WordEntry(ui, listBox);
        listBox.AddComponent<SearchingWordsList>(l =>
        {
            l.searchingWordPrefab = entry;
            l.offset = 12f;
            l.maxColumns = 2;
        });
        ui.Label("Hint", panel, texts["find_hint"], 26f, GameplayUi.Bottom, new Vector2(0f, 14f), new Vector2(390f, 76f), GameplayUi.Ink);
        return panel;
    }

    /// <summary>The word entry template: a pill with the word, and a green wash with a strike and a tick once found.</summary>
    private static SceneObject WordEntry(GameplayUi ui, SceneObject listBox)
    {
        var entry = ui.Box("WordEntry", listBox, GameplayUi.Center, Vector2.Zero, new Vector2(188f, 54f));
        entry.AddComponent<Image>(i => { i.Color = GameplayUi.Hex("#EFE6FF"); i.Rounded = 27f; i.RaycastTarget = false; });
        var text = ui.Label("Word", entry, "", 32f, GameplayUi.Center, Vector2.Zero, new Vector2(170f, 50f), GameplayUi.Ink, bold: true);
        var found = ui.Fill("CrossLine", entry);
        var wash = found.AddComponent<Image>(i => { i.Color = new Vector4(0.31f, 0.75f, 0.39f, 0.55f); i.Rounded = 27f; i.RaycastTarget = false; });
        ui.Box("Strike", found, GameplayUi.Center, Vector2.Zero, new Vector2(150f, 6f))
            .AddComponent<Image>(i => { i.Color = new Vector4(0.29f, 0.2f, 0.16f, 0.8f); i.Rounded = 3f; i.RaycastTarget = false; });
        ui.Icon("Tick", found, PictureNames.Tick, GameplayUi.Right, new Vector2(-4f, 0f), new Vector2(40f, 40f));
        found.SetActive(false);
        entry.AddComponent<SearchingWord>(w =>
        {
            w.displayedText = text;
            w.crossLine = wash;
        });
        entry.SetActive(false);
        return entry;
    }
}
