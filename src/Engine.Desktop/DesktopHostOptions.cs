namespace Pawsville.Engine.Desktop;

/// <summary>How the desktop host opens its window and runs its loop.</summary>
public sealed record DesktopHostOptions
{
    public string Title { get; init; } = "Pawsville";
    /// <summary>Open where the window was last closed (kept in the engine's store), and keep its place at the end.</summary>
    public bool RememberWindow { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Quit after this many frames (the frames then run as fast as they can).</summary>
    public int? Frames { get; init; }

    /// <summary>Advance every frame by <see cref="FrameTime"/> instead of the real time.</summary>
    public bool FixedStep { get; init; }

    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Saves the last drawn frame here when the loop ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames per second to hold to; 0 runs unthrottled. Null: 60, or unthrottled with <see cref="Frames"/>.</summary>
    public int? TargetFps { get; init; }

    /// <summary>Four-sample anti-aliasing (smooth edges; costs frame rate on software drivers).</summary>
    public bool Antialias { get; init; } = true;

    public bool VSync { get; init; } = true;

    /// <summary>Called after each presented frame with the number of frames run so far (benchmarks time steady frames with it).</summary>
    public Action<long>? FramePresented { get; init; }
}
