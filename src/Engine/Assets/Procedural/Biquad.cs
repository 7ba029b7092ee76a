/*
 * Filters a signal one sample at a time. The factories and Set methods derive coefficients through
 * Prepare and Set, and Process combines them with the two previous inputs and outputs. Retuning
 * replaces only the coefficients, so a sweep continues from the stored history. A copy of this
 * mutable struct carries its own history.
 */
namespace Pawsville.Engine.Assets.Procedural;

/// <summary>A two-pole filter (low-pass, high-pass or band-pass) for shaping noise and tones.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetLowPass(cutoff, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetHighPass(cutoff, q, sampleRate);
        return f;
    }

    public static Biquad BandPass(float centre, float q, int sampleRate)
    {
        var f = new Biquad();
        f.SetBandPass(centre, q, sampleRate);
        return f;
    }

    /// <summary>Retunes the filter without clearing its state, for sweeps.</summary>
    public void SetLowPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        // Gain at zero frequency is 1, as both coefficient sums equal 2 - 2 * cos.
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float cutoff, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(cutoff, q, sampleRate);
        // The b terms sum to zero, so a constant input decays to silence.
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with unity gain at the centre.</summary>
    public void SetBandPass(float centre, float q, int sampleRate)
    {
        var (cos, alpha) = Prepare(centre, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slot is filled first, or its value would be lost.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q, int sampleRate)
    {
        // At 44100 Hz, a request for 30000 becomes 19845, below half the sample rate.
        float w = MathF.Tau * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2 * MathF.Max(q, 0.05f)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = a1 / a0; _a2 = a2 / a0;
    }
}
