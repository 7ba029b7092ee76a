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

    /// <summary>Where the session's input is written as a script (<c>--record</c>); null: not recorded.</summary>
    public string? Record { get; init; }

    /// <summary>The seed of the game's random numbers (<c>--seed</c>); null: a fresh one each run.</summary>
    public int? Seed { get; init; }
    public int? DeviceMemoryMb { get; init; }
    public string? Scene { get; init; }
    public string? RemoteConfig { get; init; }

    /// <summary>How far the date clock is moved from the machine's (<c>--clock-offset</c>); null: not moved.</summary>
    public TimeSpan? ClockOffset { get; init; }

    /// <summary>The window's size in pixels (<c>--window-size</c>); null: the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>"800x720" as a size; null when it is not two whole numbers from 200 to 10000 joined by 'x'.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2) return null;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (!int.TryParse(parts[0], System.Globalization.NumberStyles.None, invariant, out int w)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, invariant, out int h)) return null;
        return w is >= 200 and <= 10000 && h is >= 200 and <= 10000 ? (w, h) : null;
    }

    /// <summary>Entries of the advertising stand-in's settings (<c>--ads</c>).</summary>
    public IReadOnlyList<string> Ads { get; init; } = [];

    /// <summary>The frame time used with <see cref="FixedStep"/> (and always when headless).</summary>
    public const float ConstantFrameTime = 1f / 60f;
}
