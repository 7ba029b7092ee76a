namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// Reads the little text notation the songs are written in. Melodies are tokens "E5:2"
/// (note and octave, then length in eighth notes) with "-:2" for rests; chords are names
/// like "C", "F#", "Am", one per bar.
/// </summary>
internal static class NoteScore
{
    /// <summary>One note of a melody: when it starts and how long it lasts, in eighth notes.</summary>
    public readonly record struct Note(int Start, int Length, int Midi);

    public static List<Note> Melody(string text)
    {
        var notes = new List<Note>();
        int at = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon <= 0 || !int.TryParse(token.AsSpan(colon + 1), out int length) || length <= 0)
                throw new FormatException($"Bad melody token '{token}'.");
            var name = token[..colon];
            if (name != "-") notes.Add(new Note(at, length, NoteNumber(name)));
            at += length;
        }
        return notes;
    }

    /// <summary>MIDI number of a note name with octave, e.g. "C4" = 60, "F#5" = 78.</summary>
    public static int NoteNumber(string name)
    {
        if (name.Length < 2 || !char.IsAsciiDigit(name[^1]))
            throw new FormatException($"Bad note name '{name}'.");
        int octave = name[^1] - '0';
        // Accidentals may cross an octave boundary (B#3 is C4), so add the raw offset.
        return 12 * (octave + 1) + Semitones(name[..^1]);
    }

    /// <summary>Root pitch class (0 = C) and whether the chord is minor, from a name like "Am" or "F#".</summary>
    public static (int Root, bool Minor) Chord(string name)
    {
        bool minor = name.EndsWith('m');
        return ((Semitones(minor ? name[..^1] : name) + 12) % 12, minor);
    }

    /// <summary>Semitones above C of a note letter with accidentals, e.g. "Bb" = 10, "B#" = 12.</summary>
    private static int Semitones(string name)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Bad note letter in '{name}'."),
        };
        foreach (char accidental in name.AsSpan(1))
        {
            pc += accidental switch { '#' => 1, 'b' => -1, _ => throw new FormatException($"Bad accidental in '{name}'.") };
        }
        return pc;
    }
}
