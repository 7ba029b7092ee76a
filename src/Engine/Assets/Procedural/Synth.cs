namespace Pawsville.Engine.Assets.Procedural;

/// <summary>Note and drum voices that mix themselves into a <see cref="SampleBuffer"/>.</summary>
internal static class Synth
{
    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// One note: an oscillator shaped by <paramref name="env"/>, held for <paramref name="gate"/> seconds.
    /// The pitch may glide to <paramref name="glideTo"/> Hz over the gate and wobble with vibrato.
    /// </summary>
    public static void Tone(SampleBuffer buf, double start, float gate, float freq, Waveform wave, Envelope env, float gain,
        float glideTo = 0, float vibratoHz = 0, float vibratoDepth = 0)
    {
        int rate = buf.SampleRate;
        int first = buf.IndexOf(start);
        int count = (int)MathF.Ceiling(env.Length(gate) * rate);
        double phase = 0;
        float dt = 1f / rate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float f = glideTo > 0 ? freq * MathF.Pow(glideTo / freq, MathF.Min(t / MathF.Max(gate, 1e-4f), 1f)) : freq;
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            float inc = f * dt;
            buf.Add(first + i, Oscillate(wave, (float)phase, inc) * env.Level(t, gate) * gain);
            phase += inc;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>A struck bell or chime: a few inharmonic sine partials, higher ones dying faster.</summary>
    public static void Bell(SampleBuffer buf, double start, float freq, float decay, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.01f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.35f, 0.18f, 0.1f];
        for (int p = 0; p < ratios.Length; p++)
        {
            float f = freq * ratios[p];
            if (f > buf.SampleRate * 0.45f) break;
            float d = decay / (1 + p * 0.8f);
            Tone(buf, start, d, f, Waveform.Sine, Envelope.Pluck(d, 0.002f), gain * levels[p]);
        }
    }

    /// <summary>Bass drum: a sine that drops quickly in pitch.</summary>
    public static void Kick(SampleBuffer buf, double start, float gain)
    {
        Tone(buf, start, 0.12f, 130, Waveform.Sine, new Envelope(0.002f, 0.15f, 0, 0.06f), gain, glideTo: 48);
    }

    /// <summary>Snare or clap: band-passed noise burst with a short tonal body.</summary>
    public static void Snare(SampleBuffer buf, double start, float gain, uint seed)
    {
        Noise(buf, start, 0.18f, Biquad.BandPass(1800, 0.8f, buf.SampleRate), Envelope.Pluck(0.14f, 0.001f), gain, seed);
        Tone(buf, start, 0.05f, 190, Waveform.Triangle, Envelope.Pluck(0.06f, 0.001f), gain * 0.5f, glideTo: 150);
    }

    /// <summary>Hi-hat tick: very short high-passed noise.</summary>
    public static void HiHat(SampleBuffer buf, double start, float gain, uint seed, float length = 0.05f)
    {
        Noise(buf, start, length + 0.02f, Biquad.HighPass(7000, 0.7f, buf.SampleRate), Envelope.Pluck(length, 0.001f), gain, seed);
    }

    /// <summary>Filtered noise shaped by an envelope, held until its release has to start.</summary>
    public static void Noise(SampleBuffer buf, double start, float seconds, Biquad filter, Envelope env, float gain, uint seed)
    {
        var noise = new NoiseSource(seed);
        int first = buf.IndexOf(start);
        int count = (int)(seconds * buf.SampleRate);
        float dt = 1f / buf.SampleRate;
        float gate = MathF.Max(0, seconds - env.Release);
        for (int i = 0; i < count; i++)
            buf.Add(first + i, filter.Process(noise.Next()) * env.Level(i * dt, gate) * gain);
    }

    private static float Oscillate(Waveform wave, float phase, float inc)
    {
        switch (wave)
        {
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Waveform.Square:
                return Pulse(phase, inc, 0.5f);
            case Waveform.Pulse:
                // A quarter-duty pulse averages -0.5; shift it so notes carry no DC offset.
                return (Pulse(phase, inc, 0.25f) + 0.5f) * 1.2f;
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, inc);
            default:
                return MathF.Sin(MathF.Tau * phase);
        }
    }

    private static float Pulse(float phase, float inc, float duty)
    {
        float v = phase < duty ? 1f : -1f;
        float shifted = phase - duty;
        if (shifted < 0) shifted += 1;
        return v + Blep(phase, inc) - Blep(shifted, inc);
    }

    /// <summary>Polynomial band-limited step: smooths an oscillator's jump so it does not alias.</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0;
    }
}
