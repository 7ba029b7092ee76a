namespace Pawsville.Engine.Assets.Procedural;

/// <summary>
/// A mono mixing buffer for the synthesizer. A wrapping buffer folds anything written past its
/// end back onto the start, so a note ringing over the loop point continues seamlessly.
/// </summary>
internal sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, double seconds, bool wrap = false)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), wrap)
    {
    }

    public SampleBuffer(int sampleRate, int length, bool wrap = false)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "A sound needs at least one sample.");
        SampleRate = sampleRate;
        Data = new float[length];
        Wrap = wrap;
    }

    public int SampleRate { get; }
    public float[] Data { get; }
    public bool Wrap { get; }
    public int Length => Data.Length;

    /// <summary>Mixes <paramref name="value"/> in at <paramref name="index"/>; outside the buffer it wraps or is dropped.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Data.Length) Data[index] += value;
        else if (Wrap) Data[((index % Data.Length) + Data.Length) % Data.Length] += value;
    }

    /// <summary>The sample index for a time in seconds.</summary>
    public int IndexOf(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float max = 0;
        foreach (float s in Data) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < Data.Length; i++) Data[i] *= k;
    }

    /// <summary>Ramps the first and last moments to silence so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        int fin = Math.Min(Data.Length, IndexOf(inSeconds)), fout = Math.Min(Data.Length, IndexOf(outSeconds));
        for (int i = 0; i < fin; i++) Data[i] *= (float)i / fin;
        for (int i = 0; i < fout; i++) Data[Data.Length - 1 - i] *= (float)i / fout;
    }

    public AudioClip ToClip(string name, bool loop) => AudioClip.Adopt(name, SampleRate, Data, loop);
}
