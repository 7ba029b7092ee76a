namespace Pawsville.Engine.Platform;

/// <summary>Choices the host (or a test) makes when the platform services are created; all optional.</summary>
public sealed class PlatformOptions
{
    /// <summary>Memory to report instead of the machine's, in megabytes.</summary>
    public int? MemoryMb { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int QualityLevel { get; init; } = QualitySettings.DefaultLevel;

    /// <summary>Starts the browser; tests pass a recorder so nothing is launched.</summary>
    public IProcessLauncher? ProcessLauncher { get; init; }

    /// <summary>The HTTP stack for image downloads; tests pass one that answers locally.</summary>
    public System.Net.Http.HttpMessageHandler? HttpHandler { get; init; }
}
