#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.typed_text;

/// <summary>
/// Recites a poem onto a label when its object is switched on: each line is typed a character at a
/// time and replaces the one before; the last line stays. Switching the object off stops it.
/// </summary>
public sealed class poem_string : Component
{
    /// <summary>Pause after a finished line before the next one starts.</summary>
    public const float LinePause = 0.4f;

    /// <summary>The lines, in order.</summary>
    public string[] text = [];

    public Text? poem_text;

    /// <summary>Seconds between characters (scaled).</summary>
    public float wait = 0.05f;

    /// <summary>The line being typed.</summary>
    public string sentence = "";

    /// <summary>True once the last line has been typed in full (until the next enabling).</summary>
    public bool IsDone { get; private set; }

    protected override void OnEnable()
    {
        IsDone = false;
        StartRoutine(TypeSentence(), nameof(TypeSentence));
    }

    public IEnumerator TypeSentence()
    {
        var letterWait = Wait.Seconds(wait);
        var lineWait = Wait.Seconds(LinePause);
        foreach (var line in text)
        {
            sentence = line;
            yield return TextTyping.Reveal(poem_text, line, letterWait);
            yield return lineWait;
        }
        IsDone = true;
    }
}
