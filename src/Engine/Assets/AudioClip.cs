namespace Pawsville.Engine.Assets;

/// <summary>
/// A mono sound held in memory as floats in -1..1. A clip may also be made with only a name and
/// a length (no samples) so timing code can be tested without audio. Immutable.
/// </summary>
public sealed class AudioClip
{
    private static long s_nextVersion;
    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
        : this((float[])(samples ?? throw new ArgumentNullException(nameof(samples))).Clone(), name, sampleRate, loop)
    {
    }

    /// <summary>A silent clip with a length but no samples, for tests and placeholders.</summary>
    public AudioClip(string name, double lengthSeconds, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(lengthSeconds >= 0) || double.IsInfinity(lengthSeconds))
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), "Length must be a finite non-negative number.");
        Name = name;
        SampleRate = 0;
        _samples = [];
        Length = lengthSeconds;
        Loop = loop;
        Version = Interlocked.Increment(ref s_nextVersion);
    }

    /// <summary>Wraps <paramref name="samples"/> without copying; for the synthesizer, which hands over its buffer.</summary>
    internal static AudioClip Adopt(string name, int sampleRate, float[] samples, bool loop) =>
        new(samples, name, sampleRate, loop);

    private AudioClip(float[] samples, string name, int sampleRate, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be positive.");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        Length = (double)samples.Length / sampleRate;
        Loop = loop;
        Version = Interlocked.Increment(ref s_nextVersion);
    }

    public string Name { get; }

    /// <summary>Samples per second; 0 for a clip made without samples.</summary>
    public int SampleRate { get; }

    /// <summary>Mono samples in -1..1.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public bool HasSamples => _samples.Length > 0;

    /// <summary>Duration in seconds.</summary>
    public double Length { get; }

    /// <summary>Hint that the clip is made to repeat without a gap (music, ambience).</summary>
    public bool Loop { get; }

    /// <summary>Unique per instance; a cache key for the uploaded sound.</summary>
    public long Version { get; }

    /// <summary>The samples as signed 16-bit PCM, for audio back ends that want integers.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => $"{Name} {Length:0.###}s{(Loop ? " loop" : "")}";
}
