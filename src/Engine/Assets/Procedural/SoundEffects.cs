namespace Pawsville.Engine.Assets.Procedural;

/// <summary>The short game sounds, each built from a few synth voices. All are seeded, so every run sounds the same.</summary>
internal static class SoundEffects
{
    /// <summary>Soft UI tap: a tiny woody "tock" with a bright tick on top.</summary>
    public static AudioClip Click(int rate)
    {
        var buf = new SampleBuffer(rate, 0.09);
        Synth.Tone(buf, 0, 0.03f, 1400, Waveform.Sine, Envelope.Pluck(0.03f, 0.001f), 0.8f, glideTo: 900);
        Synth.Tone(buf, 0, 0.05f, 520, Waveform.Triangle, Envelope.Pluck(0.05f, 0.001f), 0.5f);
        Synth.Noise(buf, 0, 0.015f, Biquad.HighPass(4000, 0.7f, rate), Envelope.Pluck(0.01f, 0.0005f), 0.3f, 101);
        return Finish(buf, SoundNames.Click, 0.8f);
    }

    /// <summary>Air rushing past: noise through a band-pass that sweeps up and back down.</summary>
    public static AudioClip Whoosh(int rate)
    {
        const float seconds = 0.55f;
        var buf = new SampleBuffer(rate, seconds);
        var noise = new NoiseSource(202);
        var filter = Biquad.BandPass(400, 1.2f, rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / buf.Length;
            if (i % 16 == 0) filter.SetBandPass(350 + 2600 * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)), 1.4f, rate);
            float swell = MathF.Pow(MathF.Sin(MathF.PI * t), 1.6f);
            buf.Data[i] = filter.Process(noise.Next()) * swell;
        }
        return Finish(buf, SoundNames.Whoosh, 0.8f);
    }

    /// <summary>Cartoon explosion: a deep thump under rumbling noise whose brightness dies away.</summary>
    public static AudioClip Blast(int rate)
    {
        const float seconds = 1.3f;
        var buf = new SampleBuffer(rate, seconds);
        var noise = new NoiseSource(303);
        var filter = Biquad.LowPass(3000, 0.8f, rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / rate;
            if (i % 16 == 0) filter.SetLowPass(120 + 3500 * MathF.Exp(-t * 5), 0.9f, rate);
            float env = MathF.Min(t / 0.004f, 1) * MathF.Exp(-t * 3.2f);
            buf.Data[i] = filter.Process(noise.Next()) * env * 1.4f;
        }
        Synth.Tone(buf, 0, 0.5f, 95, Waveform.Sine, new Envelope(0.003f, 0.45f, 0, 0.15f), 0.9f, glideTo: 32);
        return Finish(buf, SoundNames.Blast, 0.9f);
    }

    /// <summary>Comic "game over" for a character: a wobbling slide down from a bonk.</summary>
    public static AudioClip Death(int rate)
    {
        var buf = new SampleBuffer(rate, 1.15);
        Synth.Tone(buf, 0, 0.06f, 880, Waveform.Square, Envelope.Pluck(0.08f, 0.001f), 0.25f, glideTo: 440);
        Synth.Tone(buf, 0.08, 0.85f, 620, Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.8f, 0.15f), 0.6f,
            glideTo: 150, vibratoHz: 9, vibratoDepth: 0.05f);
        Synth.Tone(buf, 0.08, 0.85f, 310, Waveform.Square, new Envelope(0.01f, 0.2f, 0.7f, 0.15f), 0.12f,
            glideTo: 75, vibratoHz: 9, vibratoDepth: 0.05f);
        return Finish(buf, SoundNames.Death, 0.8f);
    }

    /// <summary>Going down a slide: a slide-whistle swoop with a little air under it.</summary>
    public static AudioClip Sliding(int rate)
    {
        var buf = new SampleBuffer(rate, 0.95);
        Synth.Tone(buf, 0, 0.8f, 1300, Waveform.Sine, new Envelope(0.04f, 0.3f, 0.8f, 0.12f), 0.7f, glideTo: 420, vibratoHz: 6, vibratoDepth: 0.01f);
        Synth.Noise(buf, 0, 0.9f, Biquad.BandPass(1500, 0.7f, rate), new Envelope(0.1f, 0.5f, 0.4f, 0.3f), 0.25f, 404);
        return Finish(buf, SoundNames.Sliding, 0.75f);
    }

    /// <summary>Coin collected: a short "ch" then two bright bell notes.</summary>
    public static AudioClip Cash(int rate)
    {
        var buf = new SampleBuffer(rate, 0.9);
        Synth.Noise(buf, 0, 0.08f, Biquad.HighPass(5000, 0.8f, rate), Envelope.Pluck(0.06f, 0.001f), 0.5f, 505);
        Synth.Bell(buf, 0.0, Synth.Midi(83), 0.35f, 0.5f);   // B5
        Synth.Bell(buf, 0.08, Synth.Midi(88), 0.75f, 0.6f);  // E6
        return Finish(buf, SoundNames.Cash, 0.8f);
    }

    /// <summary>Level won: a rising major arpeggio landing on a bright chord with sparkles.</summary>
    public static AudioClip LevelComplete(int rate)
    {
        var buf = new SampleBuffer(rate, 1.9);
        int[] run = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < run.Length; i++)
        {
            float f = Synth.Midi(run[i]);
            Synth.Tone(buf, i * 0.11, 0.1f, f, Waveform.Pulse, new Envelope(0.004f, 0.12f, 0.4f, 0.05f), 0.18f);
            Synth.Tone(buf, i * 0.11, 0.1f, f, Waveform.Triangle, Envelope.Pluck(0.2f), 0.3f);
        }
        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            Synth.Tone(buf, 0.46, 0.7f, Synth.Midi(n), Waveform.Triangle, new Envelope(0.01f, 0.4f, 0.5f, 0.5f), 0.18f, vibratoHz: 5, vibratoDepth: 0.003f);
            Synth.Tone(buf, 0.46, 0.7f, Synth.Midi(n), Waveform.Square, new Envelope(0.01f, 0.3f, 0.3f, 0.4f), 0.04f);
        }
        Synth.Bell(buf, 0.5, Synth.Midi(96), 0.5f, 0.12f);
        Synth.Bell(buf, 0.62, Synth.Midi(100), 0.5f, 0.1f);
        Synth.Bell(buf, 0.74, Synth.Midi(103), 0.6f, 0.1f);
        return Finish(buf, SoundNames.LevelComplete, 0.85f);
    }

    /// <summary>Level lost: four notes sinking by semitones, the last one drooping with vibrato.</summary>
    public static AudioClip LevelFail(int rate)
    {
        var buf = new SampleBuffer(rate, 2.1);
        int[] fall = [67, 66, 65]; // G4 F#4 F4
        for (int i = 0; i < fall.Length; i++)
        {
            Synth.Tone(buf, i * 0.32, 0.26f, Synth.Midi(fall[i]), Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.06f), 0.5f);
            Synth.Tone(buf, i * 0.32, 0.26f, Synth.Midi(fall[i] - 12), Waveform.Square, new Envelope(0.01f, 0.2f, 0.6f, 0.06f), 0.08f);
        }
        Synth.Tone(buf, 0.96, 0.85f, Synth.Midi(64), Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.7f, 0.25f), 0.5f,
            glideTo: Synth.Midi(62.5f), vibratoHz: 5, vibratoDepth: 0.02f);
        Synth.Tone(buf, 0.96, 0.85f, Synth.Midi(52), Waveform.Square, new Envelope(0.01f, 0.3f, 0.6f, 0.25f), 0.08f,
            glideTo: Synth.Midi(50.5f), vibratoHz: 5, vibratoDepth: 0.02f);
        return Finish(buf, SoundNames.LevelFail, 0.8f);
    }

    /// <summary>
    /// Steady rain that loops: soft filtered hiss plus scattered drips. The extra tail rendered past
    /// the end is cross-faded into the start, so the last sample flows into the first.
    /// </summary>
    public static AudioClip Rain(int rate)
    {
        const float seconds = 6f, blend = 0.5f;
        int length = (int)(seconds * rate), tail = (int)(blend * rate);
        var work = new SampleBuffer(rate, length + tail);
        var noise = new NoiseSource(606);
        var low = Biquad.LowPass(2500, 0.6f, rate);
        var high = Biquad.HighPass(300, 0.6f, rate);
        var flutter = Biquad.LowPass(3, 0.5f, rate);
        for (int i = 0; i < work.Length; i++)
        {
            float gust = 0.8f + 3f * flutter.Process(noise.Next());
            work.Data[i] = high.Process(low.Process(noise.Next())) * gust;
        }
        var drops = new NoiseSource(607);
        for (int d = 0; d < 70; d++)
        {
            float at = drops.Range(0, seconds + blend - 0.1f);
            Synth.Tone(work, at, 0.015f, drops.Range(1800, 4200), Waveform.Sine, Envelope.Pluck(0.03f, 0.001f), drops.Range(0.1f, 0.3f), glideTo: drops.Range(900, 1500));
        }

        var loop = new SampleBuffer(rate, length);
        for (int i = 0; i < length; i++) loop.Data[i] = work.Data[i];
        for (int i = 0; i < tail; i++)
        {
            // Equal-power blend of the tail into the start: the join is seamless and the level stays even.
            float x = (float)i / tail;
            loop.Data[i] = work.Data[i] * MathF.Sin(x * MathF.PI / 2) + work.Data[length + i] * MathF.Cos(x * MathF.PI / 2);
        }
        loop.Normalize(0.6f);
        return loop.ToClip(SoundNames.Rain, loop: true);
    }

    /// <summary>Old-style alarm clock: a metal bell hammered fast, two rings and a pause; loops until stopped.</summary>
    public static AudioClip Alarm(int rate)
    {
        var buf = new SampleBuffer(rate, 1.4);
        for (int ring = 0; ring < 2; ring++)
        {
            double start = ring * 0.65;
            for (int hit = 0; hit < 9; hit++)
                Synth.Bell(buf, start + hit * 0.05, hit % 2 == 0 ? 1850 : 1780, 0.12f, 0.35f);
        }
        return Finish(buf, SoundNames.Alarm, 0.75f, loop: true);
    }

    /// <summary>A burst of keyboard clicks at an uneven pace; loops for longer typing.</summary>
    public static AudioClip Typing(int rate)
    {
        var buf = new SampleBuffer(rate, 1.3);
        var rng = new NoiseSource(707);
        double at = 0.01;
        for (int key = 0; key < 10 && at < 1.15; key++)
        {
            float pitch = rng.Range(0.85f, 1.15f);
            Synth.Noise(buf, at, 0.03f, Biquad.BandPass(3200 * pitch, 1.5f, rate), Envelope.Pluck(0.02f, 0.0005f), 0.9f, 710 + (uint)key);
            Synth.Tone(buf, at, 0.02f, 260 * pitch, Waveform.Triangle, Envelope.Pluck(0.03f, 0.001f), 0.4f);
            // A softer release click as the key comes back up.
            Synth.Noise(buf, at + 0.06, 0.02f, Biquad.BandPass(2400 * pitch, 1.5f, rate), Envelope.Pluck(0.012f, 0.0005f), 0.35f, 730 + (uint)key);
            at += rng.Range(0.08f, 0.16f);
        }
        return Finish(buf, SoundNames.Typing, 0.7f, loop: true);
    }

    /// <summary>Levels the peak, ramps the very ends to silence and wraps the result up as a clip.</summary>
    private static AudioClip Finish(SampleBuffer buf, string name, float peak, bool loop = false)
    {
        buf.Normalize(peak);
        buf.FadeEdges(0.001, 0.01);
        return buf.ToClip(name, loop);
    }
}
