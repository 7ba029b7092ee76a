namespace Pawsville.Game.content.data;

/// <summary>One text in the game's four languages, picked by the "lang" code.</summary>
public sealed record LocalizedText
{
    public string English { get; init; } = "";
    public string Japanese { get; init; } = "";
    public string Indonesian { get; init; } = "";
    public string Filipino { get; init; } = "";

    /// <summary>The text for a language code: 2 Japanese, 3 Indonesian, 4 Filipino; anything else English.</summary>
    public string For(int lang) => lang switch
    {
        2 => Japanese,
        3 => Indonesian,
        4 => Filipino,
        _ => English,
    };

    /// <summary>Whether every language has a text.</summary>
    public bool IsComplete =>
        !string.IsNullOrWhiteSpace(English) && !string.IsNullOrWhiteSpace(Japanese)
        && !string.IsNullOrWhiteSpace(Indonesian) && !string.IsNullOrWhiteSpace(Filipino);

    public override string ToString() => English;
}
