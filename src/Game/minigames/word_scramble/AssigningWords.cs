using Pawsville.Engine.Core;

namespace Pawsville.Game.minigames.word_scramble;

/// <summary>The scramble's four word lists; the saved "WordsScramble" picks the one played.</summary>
public sealed class AssigningWords : Component
{
    public Word[] words_list1 = [];
    public Word[] words_list2 = [];
    public Word[] words_list3 = [];
    public Word[] words_list4 = [];
    public int index;

    /// <summary>The scramble the chosen list goes to.</summary>
    public WordScramble? scramble;

    public static AssigningWords? _instance;

    protected override void OnCreate()
    {
        _instance = this;
        index = SavedKeys.WordsScramble.Get(Engine.Store);
        var target = scramble ?? WordScramble.main;
        if (target is null) return;
        var chosen = index switch
        {
            0 => words_list1,
            1 => words_list2,
            2 => words_list3,
            3 => words_list4,
            _ => null,
        };
        if (chosen is not null) target.words = chosen;
    }
}
