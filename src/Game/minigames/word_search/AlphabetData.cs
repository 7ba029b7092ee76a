using Pawsville.Engine.Assets.Procedural;

namespace Pawsville.Game.minigames.word_search;

/// <summary>
/// The letter pictures of the word search, one list per look. Play reads the normal look from
/// <see cref="AlphabetNormal"/>, the look while selected from <see cref="AlphabetWrong"/> and the
/// found look from <see cref="AlphabetHighlighted"/>.
/// </summary>
public sealed class AlphabetData
{
    public List<LetterData> AlphabetPlain = new();
    public List<LetterData> AlphabetNormal = new();
    public List<LetterData> AlphabetHighlighted = new();
    public List<LetterData> AlphabetWrong = new();

    /// <summary>The built-in letter tiles A to Z in their three looks.</summary>
    public static AlphabetData BuiltIn()
    {
        var data = new AlphabetData();
        foreach (char c in PictureNames.Alphabet)
        {
            string letter = c.ToString();
            data.AlphabetPlain.Add(new LetterData { letter = letter, image = PictureNames.Letter(c, LetterLook.Normal) });
            data.AlphabetNormal.Add(new LetterData { letter = letter, image = PictureNames.Letter(c, LetterLook.Normal) });
            data.AlphabetHighlighted.Add(new LetterData { letter = letter, image = PictureNames.Letter(c, LetterLook.Found) });
            data.AlphabetWrong.Add(new LetterData { letter = letter, image = PictureNames.Letter(c, LetterLook.Selected) });
        }
        return data;
    }

    /// <summary>The first entry of <paramref name="list"/> drawing exactly <paramref name="letter"/>, or null.</summary>
    public static LetterData? Find(List<LetterData> list, string letter)
    {
        foreach (var entry in list)
            if (entry.letter == letter) return entry;
        return null;
    }
}
