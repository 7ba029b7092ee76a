using Pawsville.Engine.Desktop;

namespace Pawsville.Bench;

/// <summary>
/// Saves a picture of the town a few seconds into the walk (the same frame every run), for
/// comparing how drawing changes look: --town-shot FILE [SECONDS] [QUALITY LEVEL] [RESOLUTION SCALE].
/// </summary>
internal static class TownShot
{
    public const string Argument = "--town-shot";

    public static int Run(string path, double seconds, int? quality = null, float? resolutionScale = null)
    {
        using var walk = TownRun.Walking();
        walk.Host.Advance(seconds);
        if (quality is { } level) walk.Host.Engine.Platform.Quality.SetQualityLevel(level);
        if (resolutionScale is { } scale) walk.Host.Engine.Platform.Quality.ResolutionScale = scale;
        var host = new DesktopHost(walk.Host.Engine, new DesktopHostOptions { Frames = 1, TargetFps = 0, VSync = false, ScreenshotPath = path });
        return host.Run();
    }
}
