using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Everything the game asks of the machine, in one object the engine instance hands out:
/// device facts, window, picture quality, vibration, opening web pages, fetching images, reading JSON.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    public PlatformServices(EngineLog log, PlatformOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        options ??= new PlatformOptions();
        Device = new DeviceInfo(log, options.MemoryMb);
        Screen = new ScreenInfo(log, options.ScreenWidth, options.ScreenHeight);
        Quality = new QualitySettings(log, options.QualityLevel);
        Vibration = new Vibration(log);
        Urls = new UrlOpener(options.ProcessLauncher ?? new SystemProcessLauncher(), log);
        Images = new ImageDownloader(log, options.HttpHandler);
        Json = new JsonReader();
    }

    public DeviceInfo Device { get; }
    public ScreenInfo Screen { get; }
    public QualitySettings Quality { get; }
    public Vibration Vibration { get; }
    public UrlOpener Urls { get; }
    public ImageDownloader Images { get; }
    public JsonReader Json { get; }

    public void Dispose() => Images.Dispose();
}
