using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes;
using Pawsville.Game.content.scenes.gameplay;

namespace Pawsville.Game.content.levels.school;

/// <summary>The school screens' look: chalkboard panels with chalk-white writing, paper sheets, picture cards and the level's canvas.</summary>
internal static class SchoolUi
{
    public static readonly Vector4 ChalkWhite = GameplayUi.Hex("#F4F7F2");
    public static readonly Vector4 ChalkYellow = GameplayUi.Hex("#FFE58A");

    /// <summary>
    /// Canvas units from the top that the task dialog covers when it slides in; the school screens keep
    /// below it, so a task line never hides a question.
    /// </summary>
    public const float TaskLineBottom = 255f;

    /// <summary>Offset from the middle of the screen of a screen-wide panel 450 high that sits just below the task line.</summary>
    public const float BelowTaskLine = -125f;

    /// <summary>The level's own canvas, just under the gameplay scene's shared one.</summary>
    public static SceneObject Canvas(GameplayUi ui, LevelSite site, string name)
    {
        var canvas = ui.Canvas(name, GameplayScene.CanvasOrder - 1);
        canvas.SetParent(site.Root, keepWorldPose: false);
        return canvas;
    }

    /// <summary>A chalkboard panel.</summary>
    public static SceneObject Board(GameplayUi ui, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var board = ui.Box(name, parent, anchor, position, size);
        SceneUi.Paint(board, Vector4.One, shadow: true, picture: PictureNames.Chalkboard);
        return board;
    }

    /// <summary>A sheet of lined paper.</summary>
    public static SceneObject Paper(GameplayUi ui, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var paper = ui.Box(name, parent, anchor, position, size);
        SceneUi.Paint(paper, Vector4.One, shadow: true, picture: PictureNames.Paper);
        return paper;
    }

    /// <summary>Chalk-white writing on a board.</summary>
    public static Text Chalk(GameplayUi ui, string name, SceneObject parent, string value, float size, Vector2 anchor, Vector2 position, Vector2 box) =>
        ui.Label(name, parent, value, size, anchor, position, box, ChalkWhite, bold: true);

    /// <summary>
    /// A big button showing a picture card; the card picture is the button's own image, so marking
    /// the button (right or wrong) swaps the card and keeps the item on it.
    /// </summary>
    public static Button PictureCard(SceneBuildContext ctx, GameplayUi ui, string name, SceneObject parent, string item, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = ui.Box(name, parent, anchor, position, size);
        var face = SceneUi.Paint(card, Vector4.One, shadow: true, picture: PictureNames.AnswerCard);
        var button = card.AddComponent<Button>(b => b.TargetGraphic = face);
        ui.Icon("Item", card, item, GameplayUi.Center, new Vector2(0f, 4f), size * 0.68f);
        return button;
    }

    /// <summary>A full-screen layer with a soft dim, so the panel on it is the one thing to press.</summary>
    public static SceneObject Screen(GameplayUi ui, string name, SceneObject canvas, float dim = 0.35f)
    {
        var screen = ui.Backdrop(name, canvas, new Vector4(0.08f, 0.05f, 0.12f, dim));
        screen.AddComponent<StoryBeat>();
        return screen;
    }

    /// <summary>A big stamp in the middle of the screen (a tick or a cross with a word) that hides itself after a moment.</summary>
    public static SceneObject Stamp(GameplayUi ui, string name, SceneObject parent, string picture, string word, Vector4 color, float seconds = 1.2f)
    {
        var stamp = ui.Box(name, parent, GameplayUi.Center, new Vector2(0f, 40f), new Vector2(420f, 300f));
        ui.Icon("Mark", stamp, picture, GameplayUi.Top, Vector2.Zero, new Vector2(200f, 200f));
        ui.Label("Word", stamp, word, 64f, GameplayUi.Bottom, Vector2.Zero, new Vector2(420f, 90f), color, bold: true);
        stamp.AddComponent<HideAfter>(h => h.Seconds = seconds);
        stamp.SetActive(false);
        return stamp;
    }
}
