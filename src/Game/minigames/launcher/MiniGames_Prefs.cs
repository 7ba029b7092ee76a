using System.Globalization;
using Pawsville.Engine.Core;
using Pawsville.Engine.Storage;

namespace Pawsville.Game.minigames.launcher;

/// <summary>
/// The bonus button's launcher: opens the word search and the word scramble in turn, each time on
/// the next of its four boards or lists. The turn and the counters are saved, so they carry over
/// between runs.
/// </summary>
public sealed class MiniGames_Prefs : Component
{
    /// <summary>The word search's root object.</summary>
    public SceneObject? word_match;

    /// <summary>The word scramble's root object.</summary>
    public SceneObject? Scramble;

    /// <summary>Boards and lists each game cycles through.</summary>
    public const int PuzzleCount = 4;

    /// <summary>Button handler: opens the next bonus game.</summary>
    public void Play_bonus()
    {
        Engine.Time.TimeScale = 1f;
        var store = Engine.Store;
        string prefix;
        IntKey counter;
        if (SavedKeys.miniGame.Get(store) % 2 != 0)
        {
            SavedKeys.WordsScramble.Set(store, SavedKeys.scramble_count.Get(store));
            Scramble?.SetActive(true);
            prefix = "MiniGame_2_Clicked";
            counter = SavedKeys.scramble_count;
        }
        else
        {
            // The board is chosen before the game's components are created by switching it on.
            SavedKeys.WordsMatch.Set(store, SavedKeys.word_match_count.Get(store));
            word_match?.SetActive(true);
            prefix = "MiniGame_1_Clicked";
            counter = SavedKeys.word_match_count;
        }
        SavedKeys.miniGame.Add(store, 1);
        int next = counter.Get(store);
        CSUtility.Instance?.logSimpleEvent(prefix + next.ToString(CultureInfo.InvariantCulture));
        next++;
        counter.Set(store, next > PuzzleCount - 1 ? 0 : next);
    }
}
