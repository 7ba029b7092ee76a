namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// The two background loops: chords, bass, melody and light drums over eight bars of 4/4.
/// Both render into a wrapping buffer whose length is a whole number of bars, so the loop
/// point falls exactly on the downbeat and ringing notes carry over into the start.
/// </summary>
internal static class Songs
{
    private sealed record Plan(
        int Bpm,
        string Chords,
        string Melody,
        Waveform Lead,
        bool Busy,
        uint Seed);

    private static readonly Plan Menu = new(
        Bpm: 120,
        Chords: "C Am F G C Am F G",
        Melody: "E5:2 G5:2 E5:2 C5:2 A4:2 C5:2 E5:4 F5:2 E5:2 D5:2 C5:2 D5:3 E5:1 D5:4 "
              + "E5:2 G5:2 C6:2 B5:2 A5:2 G5:2 E5:4 F5:2 A5:2 G5:2 F5:2 E5:2 D5:2 B4:2 -:2",
        Lead: Waveform.Triangle,
        Busy: false,
        Seed: 11);

    private static readonly Plan Gameplay = new(
        Bpm: 140,
        Chords: "G C Em D G C Em D",
        Melody: "B4:1 D5:1 G5:2 D5:1 B4:1 D5:2 C5:1 E5:1 G5:2 E5:1 C5:1 E5:2 B4:1 E5:1 G5:1 B5:1 A5:2 G5:2 F#5:2 E5:1 D5:1 A4:4 "
              + "G5:1 F#5:1 G5:1 A5:1 B5:2 G5:2 E5:1 G5:1 C6:2 B5:1 A5:1 G5:2 G5:1 E5:1 B4:1 E5:1 G5:2 F#5:2 A5:2 F#5:2 D5:2 -:2",
        Lead: Waveform.Pulse,
        Busy: true,
        Seed: 23);

    public static AudioClip MenuMusic(int sampleRate) => Render(Menu, sampleRate).ToClip(SoundNames.MenuMusic, loop: true);

    public static AudioClip GameplayMusic(int sampleRate) => Render(Gameplay, sampleRate).ToClip(SoundNames.GameplayMusic, loop: true);

    private static SampleBuffer Render(Plan plan, int rate)
    {
        var chords = plan.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int samplesPerBeat = rate * 60 / plan.Bpm;
        float beat = (float)samplesPerBeat / rate;
        var buf = new SampleBuffer(rate, samplesPerBeat * 4 * chords.Length, wrap: true);
        uint seed = plan.Seed;

        for (int bar = 0; bar < chords.Length; bar++)
        {
            var (root, minor) = NoteScore.Chord(chords[bar]);
            int third = minor ? 3 : 4;
            double t0 = bar * 4 * beat;
            int bass = 36 + root;   // C2 .. B2
            int chord = 60 + root;  // voiced around middle C
            if (chord > 66) chord -= 12;

            // Bass: root and fifth, bouncing on eighths when the tune is busy.
            var bassEnv = new Envelope(0.005f, 0.25f, 0.5f, 0.06f);
            if (plan.Busy)
            {
                for (int e = 0; e < 8; e++)
                    Synth.Tone(buf, t0 + e * beat / 2, beat * 0.35f, Synth.Midi(bass + (e % 2 == 1 ? 12 : 0) + (e >= 4 && e % 2 == 0 ? 7 : 0)), Waveform.Triangle, bassEnv, 0.32f);
            }
            else
            {
                Synth.Tone(buf, t0, beat * 1.6f, Synth.Midi(bass), Waveform.Triangle, bassEnv, 0.36f);
                Synth.Tone(buf, t0 + 2 * beat, beat * 1.6f, Synth.Midi(bass + 7), Waveform.Triangle, bassEnv, 0.34f);
            }

            // Chords: soft stabs on the off-beats (busy) or on beats 2 and 4 (calm).
            var stab = new Envelope(0.006f, 0.35f, 0.15f, 0.08f);
            int[] tones = [chord, chord + third, chord + 7];
            if (plan.Busy)
            {
                for (int e = 1; e < 8; e += 2)
                    foreach (int n in tones) Synth.Tone(buf, t0 + e * beat / 2, beat * 0.3f, Synth.Midi(n), Waveform.Square, stab, 0.035f);
            }
            else
            {
                for (int b = 1; b < 4; b += 2)
                    foreach (int n in tones) Synth.Tone(buf, t0 + b * beat, beat * 0.7f, Synth.Midi(n), Waveform.Triangle, stab, 0.09f);
            }

            // Drums.
            Synth.Kick(buf, t0, 0.55f);
            if (plan.Busy) Synth.Kick(buf, t0 + 2 * beat, 0.5f);
            Synth.Snare(buf, t0 + beat, plan.Busy ? 0.22f : 0.12f, seed++);
            Synth.Snare(buf, t0 + 3 * beat, plan.Busy ? 0.22f : 0.12f, seed++);
            for (int e = 0; e < 8; e++)
            {
                if (!plan.Busy && e % 2 == 0) continue;
                Synth.HiHat(buf, t0 + e * beat / 2, e % 2 == 1 ? 0.1f : 0.06f, seed++);
            }
        }

        // Melody, with a quiet echo three eighths later.
        float eighth = beat / 2;
        var leadEnv = plan.Busy ? new Envelope(0.006f, 0.2f, 0.45f, 0.07f) : new Envelope(0.01f, 0.5f, 0.35f, 0.12f);
        float leadGain = plan.Busy ? 0.12f : 0.3f;
        foreach (var note in NoteScore.Melody(plan.Melody))
        {
            float gate = note.Length * eighth * 0.8f;
            float f = Synth.Midi(note.Midi);
            Synth.Tone(buf, note.Start * eighth, gate, f, plan.Lead, leadEnv, leadGain, vibratoHz: 5.5f, vibratoDepth: note.Length >= 3 ? 0.004f : 0);
            Synth.Tone(buf, (note.Start + 3) * eighth, gate, f, plan.Lead, leadEnv, leadGain * 0.25f);
            // A soft sine an octave up makes the lead sparkle like a toy piano.
            Synth.Tone(buf, note.Start * eighth, gate * 0.5f, f * 2, Waveform.Sine, Envelope.Pluck(0.25f), leadGain * 0.25f);
        }

        buf.Normalize(0.7f);
        return buf;
    }
}
