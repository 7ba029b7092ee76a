using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Desktop.Ui;
using Pawsville.Engine.Logging;
using Raylib_cs;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// The game's window, opened before the engine needs it: a program opens it first and builds its
/// engine (store, services, first scene) on another thread meanwhile. The sky's cloud noise, the
/// fonts' glyph atlases and the audio device are made on worker threads while it opens. A
/// <see cref="DesktopHost"/> given the window runs its frames in it and closes it.
/// </summary>
public sealed class DesktopWindow
{
    private readonly Task<FontSet> _fonts;

    private DesktopWindow(Task<byte[]> cloudNoise, Task<FontSet> fonts, Task<bool> audioOpening, string renderer)
    {
        CloudNoise = cloudNoise;
        _fonts = fonts;
        AudioOpening = audioOpening;
        Renderer = renderer;
    }

    /// <summary>The GL renderer drawing the window ("" when it could not be read).</summary>
    internal string Renderer { get; }

    /// <summary>Whether that renderer draws in software (see <see cref="RendererInfo"/>).</summary>
    internal bool SoftwareRenderer => RendererInfo.IsSoftware(Renderer);

    internal Task<byte[]> CloudNoise { get; }
    internal FontSet Fonts => _fonts.GetAwaiter().GetResult();
    internal Task<bool> AudioOpening { get; }

    /// <summary>True when a display seems to be there to open a window on.</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window (one per process), or logs why it could not and returns null.</summary>
    public static DesktopWindow? Open(DesktopHostOptions options, EngineLog log)
    {
        if (!DisplayAvailable)
        {
            log.Error("No display to open the window on (DISPLAY is not set). Run with --headless, or under a virtual screen.");
            return null;
        }
        var cloudNoise = Task.Run(() => Drawing.CloudNoise.Generate(SkyDrawer.CloudSize));
        // Even the fonts' set-up runs on a worker, so the window starts opening at once.
        var fonts = Task.Run(() => new FontSet());
        // The audio device (slow to probe when there is none) opens beside the window as well.
        var audioOpening = Task.Run(OpenAudioDevice);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        // Multisampling is chosen with the window; a software renderer would pay for it on every pixel.
        if (options.Antialias && !RendererInfo.SoftwareExpected()) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync && options.Frames is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened.");
            fonts.GetAwaiter().GetResult().Dispose();
            if (audioOpening.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        return new DesktopWindow(cloudNoise, fonts, audioOpening, RendererInfo.Read());
    }

    /// <summary>Closes a window no host will run in, with the audio device opened beside it.</summary>
    public void Close()
    {
        Fonts.Dispose();
        if (AudioOpening.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }

    internal static bool OpenAudioDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }
}
