/*
 * Assembles the word scramble's object tree once per scene build and hands back its root switched
 * off. Build lays out the canvas first, then adds the components that run the game to the root,
 * passing them the labels, tile template and dialog made before. WordScramble gets the template
 * and container, AssigningWords the word lists, and WordScrambleProgress the two labels; the last
 * two also hold the same WordScramble. Texts are looked up here in the language the WordGameTexts
 * was made with, and a missing id throws during the build.
 */
using System.Numerics;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.content.scenes.gameplay;
using Pawsville.Game.minigames.word_scramble;

namespace Pawsville.Game.content.wordgames;

/// <summary>
/// Builds the word scramble's root object (switched off until the launcher opens it): one canvas
/// with a sky backdrop, the title, the list's category and progress, a card holding the row of big
/// letter tiles, the coin counter and the completion dialog.
/// </summary>
internal static class WordScramblePanel
{
    public static readonly Vector2 TileSize = new(140f, 140f);
    public const float TileSpace = 160f;

    /// <summary>
    /// Entry i of categories must name entry i of lists; the caller keeps them in step by reading
    /// both from the same file in the same order.
    /// </summary>
    public static SceneObject Build(SceneBuildContext ctx, GameplayUi ui, WordGameTexts texts, Word[][] lists, string[] categories, SceneButtons buttons)
    {
        var root = ui.Canvas("WordScramble", BonusGames.CanvasOrder);
        var backdrop = ui.Fill("Backdrop", root);
        backdrop.AddComponent<Image>(i => i.PictureName = PictureNames.Sky);

        var band = ui.Box("TitleBand", root, GameplayUi.Top, new Vector2(0f, -104f), new Vector2(560f, 84f));
        band.AddComponent<Image>(i => { i.Color = GameplayUi.Orange; i.Rounded = 42f; i.Shadow = true; i.RaycastTarget = false; });
        ui.Label("Title", band, texts["scramble_title"], 48f, GameplayUi.Center, Vector2.Zero, new Vector2(520f, 70f), GameplayUi.White, bold: true);
        // Starts empty, like the progress label below; both are handed to WordScrambleProgress at
        // the end.
        var category = ui.Label("Category", root, "", 38f, GameplayUi.Top, new Vector2(0f, -200f), new Vector2(800f, 52f), GameplayUi.Purple, bold: true);

        var progressChip = ui.Panel("ProgressChip", root, GameplayUi.TopRight, new Vector2(-24f, -24f), new Vector2(250f, 76f));
        var progress = ui.Label("Progress", progressChip, "", 32f, GameplayUi.Center, Vector2.Zero, new Vector2(230f, 60f), GameplayUi.Ink, bold: true);
        WordGameDialogs.CoinChip(ui, root, GameplayUi.TopLeft, new Vector2(24f, -24f));

        var card = ui.Panel("Card", root, GameplayUi.Center, new Vector2(0f, -40f), new Vector2(960f, 280f));
        var container = ui.Box("Tiles", card, GameplayUi.Center, Vector2.Zero, new Vector2(900f, 200f));
        // The template hangs under the card beside the container, not inside it.
        var tile = Tile(ui, card);
        ui.Label("Hint", root, texts["swap_hint"], 34f, GameplayUi.Center, new Vector2(0f, -230f), new Vector2(900f, 56f), GameplayUi.Ink, bold: true);

        // The reward text is fixed at build time from the longest list: lists of 4, 6 and 5 words
        // give (6 - 1) * 100 = 500. Max throws on an empty sequence, hence the check for no lists.
        int coins = lists.Length == 0 ? 0 : (lists.Max(l => l.Length) - 1) * 100;
        var complete = WordGameDialogs.Completed(ui, root, "WordScrambleComplete", texts, texts["all_solved"], coins, buttons);

        var scramble = root.AddComponent<WordScramble>(s =>
        {
            s.complete = complete;
            s.prefab = tile;
            s.container = container.GetUiRect();
            s.space = TileSpace;
        });
        root.AddComponent<AssigningWords>(a =>
        {
            a.scramble = scramble;
            a.words_list1 = ListAt(lists, 0);
            a.words_list2 = ListAt(lists, 1);
            a.words_list3 = ListAt(lists, 2);
            a.words_list4 = ListAt(lists, 3);
        });
        root.AddComponent<WordGameStage>();
        root.AddComponent<WordScrambleProgress>(p =>
        {
            p.scramble = scramble;
            p.progressText = progress;
            p.categoryText = category;
            p.categories = categories;
            // Read through the indexer and not Format, so any placeholders in the text reach the
            // component unfilled.
            p.progressFormat = texts["word_of"];
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Pads missing lists with an empty array: with two lists, indexes 2 and 3 give no words. Build
    /// asks only for indexes 0 to 3, so a fifth list would not reach AssigningWords.
    /// </summary>
    private static Word[] ListAt(Word[][] lists, int i) => i < lists.Length ? lists[i] : [];

    /// <summary>The tile template: a big rounded cream tile with its letter, tapped through its button.</summary>
    private static CharObject Tile(GameplayUi ui, SceneObject parent)
    {
        var obj = ui.Box("Tile", parent, GameplayUi.Center, Vector2.Zero, TileSize);
        var face = obj.AddComponent<Image>(i => { i.Color = GameplayUi.Cream; i.Rounded = 30f; i.Shadow = true; });
        var letter = ui.Label("Letter", obj, "", 92f, GameplayUi.Center, new Vector2(0f, 2f), TileSize, GameplayUi.Ink, bold: true);
        var tile = obj.AddComponent<CharObject>(c =>
        {
            c.text = letter;
            c.image = face;
            c.rectTransform = obj.GetUiRect();
            c.normalColor = GameplayUi.Cream;
            c.selectedColor = GameplayUi.Gold;
        });
        obj.AddComponent<Button>(b => b.TargetGraphic = face).OnClick.Add(tile, t => t.Select());
        // Off, so the template itself does not show on the card.
        obj.SetActive(false);
        return tile;
    }
}
