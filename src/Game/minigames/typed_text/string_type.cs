#pragma warning disable CS8981 // the class keeps the lower-case name the scenes use

using System.Collections;
using Pawsville.Engine.Audio;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;
using Pawsville.Engine.UI;

namespace Pawsville.Game.minigames.typed_text;

/// <summary>
/// Types one text onto the label of its own object when switched on: the whole text goes in and
/// one more character shows at a time, with the typing sound on each lower-case letter a to z; the
/// sound stops when the text is typed. Switching the object off stops both.
/// </summary>
public sealed class string_type : Component
{
    /// <summary>The text to type.</summary>
    public string text = "";

    /// <summary>Seconds between characters (scaled).</summary>
    public float wait = 0.05f;

    /// <summary>The typing sound; optional.</summary>
    public AudioSource? audio_source;

    /// <summary>True once the text has been typed in full (until the next enabling).</summary>
    public bool IsDone { get; private set; }

    protected override void OnEnable()
    {
        IsDone = false;
        StartRoutine(TypeSentence(text), nameof(TypeSentence));
    }

    public IEnumerator TypeSentence(string sentence)
    {
        yield return TextTyping.Reveal(GetComponent<Text>(), sentence, Wait.Seconds(wait), letter =>
        {
            if (letter is >= 'a' and <= 'z') audio_source?.Play();
        });
        // The typing clip is a long burst of keys: it stops with the text, not a second after it.
        audio_source?.Stop();
        IsDone = true;
    }

    protected override void OnDisable() => audio_source?.Stop();
}
