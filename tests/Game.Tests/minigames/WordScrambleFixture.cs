/*
 * Builds the smallest scene in which a word scramble can run, and drives it for the tests. The
 * constructor registers the scene, saves the list choice, loads the scene and steps two frames, so
 * a test can read the first row at once. Build runs as part of that load and fills in Scramble and
 * Complete, which are null until then. Tap selects tiles by their current row position and lets
 * game time pass, and disposing the fixture disposes its host.
 */
using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Scenes;
using Pawsville.Engine.UI;
using Pawsville.Game.economy;
using Pawsville.Game.minigames.word_scramble;

namespace Pawsville.Game.Tests.minigames;

/// <summary>A word scramble on its own canvas with four lists, a coin counter and its completion object, on the shared game host.</summary>
internal sealed class WordScrambleFixture : IDisposable
{
    public const string SceneName = "WordScrambleFixture";
    public const float Space = 100f;

    public WordScrambleFixture(Word[][] lists, int chosenList = 0, Word[]? sceneWords = null)
    {
        Host = new GameTestHost(new GameTestHostOptions
        {
            Scenes = list => list.Add(SceneName, ctx => Build(ctx, lists, sceneWords ?? [])),
        });
        // Saved before the load because the choice has to be in the store when the scene picks its
        // list; set later, the first word would already come from another one.
        SavedKeys.WordsScramble.Set(Host.Store, chosenList);
        Host.Engine.Scenes.LoadScene(SceneName);
        Host.StepFrames(2);
    }

    public GameTestHost Host { get; }
    public WordScramble Scramble { get; private set; } = null!;
    public SceneObject Complete { get; private set; } = null!;
    public int Coins => SavedKeys.total_coins.Get(Host.Store);

    private void Build(SceneBuildContext ctx, Word[][] lists, Word[] sceneWords)
    {
        var canvas = ctx.CreateObject("Canvas");
        canvas.UseTransform(o => new UiRect(o));
        canvas.AddComponent<Canvas>();
        var container = ctx.CreateObject("Tiles", canvas);
        container.UseTransform(o => new UiRect(o));
        var template = ctx.CreateObject("Tile", canvas);
        template.UseTransform(o => new UiRect(o));
        var face = template.AddComponent<Image>();
        var tile = template.AddComponent<CharObject>(c => { c.image = face; c.normalColor = Vector4.One; c.selectedColor = new Vector4(1f, 0.8f, 0.2f, 1f); });
        // The tile only serves as the prefab for the row, so it stays hidden itself.
        template.SetActive(false);
        Complete = ctx.CreateObject("Complete", canvas);
        Complete.SetActive(false);
        ctx.CreateObject("Coins", canvas).AddComponent<coins_handler>();
        Scramble = canvas.AddComponent<WordScramble>(s =>
        {
            s.words = sceneWords;
            s.prefab = tile;
            s.container = container.GetUiRect();
            s.space = Space;
            s.complete = Complete;
        });
        canvas.AddComponent<AssigningWords>(a =>
        {
            a.scramble = Scramble;
            // Missing lists become empty arrays, so a test may pass a single list; entries past
            // the fourth are ignored.
            a.words_list1 = lists.ElementAtOrDefault(0) ?? [];
            a.words_list2 = lists.ElementAtOrDefault(1) ?? [];
            a.words_list3 = lists.ElementAtOrDefault(2) ?? [];
            a.words_list4 = lists.ElementAtOrDefault(3) ?? [];
        });
    }

    public string Row => Scramble.CurrentRow;

    /// <summary>Taps the tiles at these row positions, in order, then lets the check run.</summary>
    public void Tap(params int[] positions)
    {
        // Positions are looked up at each tap, so a tap after a swap reaches the tile now standing
        // there, not the one that stood there before.
        foreach (var p in positions) Scramble.charObjects[p].Select();
        // The solved check comes 0.5 s after a swap, so 0.6 s takes the game just past it.
        Host.Advance(0.6);
    }

    public void Dispose() => Host.Dispose();

    public static Word W(string word, string scrambled = "") => new() { word = word, desiredRandom = scrambled };
}
