namespace Pawsville;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public bool FixedStep { get; init; }
    public bool PrintStore { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public int? DeviceMemoryMb { get; init; }
    public string? Scene { get; init; }
    public string? RemoteConfig { get; init; }

    /// <summary>How far the date clock is moved from the machine's (<c>--clock-offset</c>); null: not moved.</summary>
    public TimeSpan? ClockOffset { get; init; }

    /// <summary>Entries of the advertising stand-in's settings (<c>--ads</c>).</summary>
    public IReadOnlyList<string> Ads { get; init; } = [];

    /// <summary>The frame time used with <see cref="FixedStep"/> (and always when headless).</summary>
    public const float ConstantFrameTime = 1f / 60f;
}
