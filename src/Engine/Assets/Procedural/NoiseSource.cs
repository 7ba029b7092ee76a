namespace Pawsville.Engine.Assets.Procedural;

/// <summary>A seeded white-noise and random-number source (xorshift), so sounds are the same on every run.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>A uniform value in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
