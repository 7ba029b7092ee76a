using Pawsville.Engine.Core;
using Pawsville.Engine.Storage;

namespace Pawsville.Game.minigames.word_search;

/// <summary>The boards the word search can play; the saved "WordsMatch" picks one of them.</summary>
public sealed class AssigningGameData : Component
{
    public GameData[] GameDataList = [];

    public static AssigningGameData? _instance;

    protected override void OnCreate() => _instance = this;

    /// <summary>The board chosen by "WordsMatch", or null when there is no such board.</summary>
    public static GameData? Current(IStore store)
    {
        var list = _instance?.GameDataList;
        if (list is null) return null;
        int n = SavedKeys.WordsMatch.Get(store);
        return n >= 0 && n < list.Length ? list[n] : null;
    }
}
