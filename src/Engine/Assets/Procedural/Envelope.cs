namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// Attack-decay-sustain-release loudness curve, times in seconds. The note is held for a gate
/// time, then releases to exactly zero, so notes never end with a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound: quick rise, then fading away with no sustain.</summary>
    public static Envelope Pluck(float decay, float attack = 0.004f) => new(attack, decay, 0, 0.03f);

    /// <summary>Loudness 0..1 at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        float r = (t - gate) / MathF.Max(Release, 1e-4f);
        if (r >= 1) return 0;
        float fall = 1 - r;
        return Held(gate) * fall * fall;
    }

    /// <summary>Time from note start until the envelope is silent.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (Decay <= 0) return Sustain > 0 ? Sustain : 1;
        // Exponential-style decay towards the sustain level.
        float k = MathF.Exp(-4.6f * t / Decay);
        return Sustain + (1 - Sustain) * k;
    }
}
