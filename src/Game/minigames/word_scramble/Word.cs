namespace Pawsville.Game.minigames.word_scramble;

/// <summary>A word of the scramble: the answer and, optionally, a fixed scrambled form.</summary>
public sealed class Word
{
    public string word = "";

    /// <summary>A fixed scrambled form; empty for a random one.</summary>
    public string desiredRandom = "";

    /// <summary>
    /// The scrambled form: <see cref="desiredRandom"/> when set, else the letters drawn in random
    /// order. A random draw that spells the word itself is drawn again, so the player never starts
    /// on a solved word (unless every letter is the same, when no other order exists).
    /// </summary>
    public string GetString(Random? random = null)
    {
        if (!string.IsNullOrEmpty(desiredRandom)) return desiredRandom;
        random ??= Random.Shared;
        if (word.Length < 2 || word.Distinct().Count() < 2) return word;
        string result;
        do result = Shuffle(word, random);
        while (result == word);
        return result;
    }

    private static string Shuffle(string letters, Random random)
    {
        var left = new List<char>(letters);
        var result = new char[letters.Length];
        for (int i = 0; i < result.Length; i++)
        {
            int pick = random.Next(left.Count);
            result[i] = left[pick];
            left.RemoveAt(pick);
        }
        return new string(result);
    }
}
