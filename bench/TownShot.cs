using Pawsville.Engine.Desktop;

namespace Pawsville.Bench;

/// <summary>
/// Saves a picture of the town a few seconds into the walk (the same frame every run), for
/// comparing how drawing changes look: --town-shot FILE [SECONDS].
/// </summary>
internal static class TownShot
{
    public const string Argument = "--town-shot";

    public static int Run(string path, double seconds)
    {
        using var walk = TownRun.Walking();
        walk.Host.Advance(seconds);
        var host = new DesktopHost(walk.Host.Engine, new DesktopHostOptions { Frames = 1, TargetFps = 0, VSync = false, ScreenshotPath = path });
        return host.Run();
    }
}
