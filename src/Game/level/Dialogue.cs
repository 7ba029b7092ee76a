using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>
/// A scripted exchange: per line, the speaker's name, the line in each of the four languages and the
/// dialogue camera's move for it.
/// </summary>
public sealed class Dialogue
{
    /// <summary>One camera move per line, in line order.</summary>
    public TransitionTween[] CameraTransform = [];

    /// <summary>The dialogue camera; its object is switched on when the conversation starts.</summary>
    public Transform? cameraObject;

    /// <summary>The speaker's name per line, in English.</summary>
    public string[] name = [];

    /// <summary>The speakers' names in Japanese, Indonesian and Filipino; a missing one shows the English name.</summary>
    public string[] name_jap = [];
    public string[] name_ind = [];
    public string[] name_fil = [];

    /// <summary>The lines in English.</summary>
    public string[] sentences = [];

    public string[] sentences_jap = [];
    public string[] sentences_ind = [];
    public string[] sentences_fil = [];

    /// <summary>The lines of a stored language (1 English, 2 Japanese, 3 Indonesian, 4 Filipino); none for any other value.</summary>
    public string[] LinesFor(int lang) => lang switch
    {
        1 => sentences,
        2 => sentences_jap,
        3 => sentences_ind,
        4 => sentences_fil,
        _ => [],
    };

    /// <summary>The speakers' names in a stored language, line by line; the English name where that language has none.</summary>
    public string[] NamesFor(int lang)
    {
        var local = lang switch { 2 => name_jap, 3 => name_ind, 4 => name_fil, _ => name };
        if (ReferenceEquals(local, name)) return name;
        var names = new string[name.Length];
        for (int i = 0; i < names.Length; i++)
            names[i] = i < local.Length && !string.IsNullOrEmpty(local[i]) ? local[i] : name[i];
        return names;
    }
}
