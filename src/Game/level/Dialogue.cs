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

    /// <summary>The speaker's name per line.</summary>
    public string[] name = [];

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
}
