using System.Diagnostics;
using System.Numerics;
using Pawsville.Engine.Assets;
using Pawsville.Engine.Assets.Procedural;
using Pawsville.Engine.Automation;
using Pawsville.Engine.Desktop.Audio;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Desktop.Input;
using Pawsville.Engine.Desktop.Ui;
using Raylib_cs;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Runs an engine in a native window: one engine frame per window frame, the 3D world and the UI
/// drawn from the engine's renderers and draw list, mouse and keys fed to the engine's input,
/// sound through the audio device when there is one. The window is resizable and HiDPI aware;
/// F11 or Alt+Enter toggle borderless full screen and F12 saves a screenshot in the data folder.
/// One window per process.
/// </summary>
public sealed class DesktopHost : IScreenshotTaker
{
    /// <summary>Exit code when no window could be opened (no display).</summary>
    public const int NoWindowExitCode = 3;

    private readonly GameEngine _engine;
    private readonly DesktopHostOptions _options;
    private readonly List<string> _pendingShots = new();
    private readonly DesktopInput _input = new();
    private AssetLibrary? _assets;
    private Task<AssetLibrary>? _assetsLoading;
    private Task<byte[]>? _cloudNoise;
    private FontSet? _fonts;
    private Task<bool>? _audioOpening;
    private DesktopWindow? _window;
    private bool _softwareRenderer;
    private TextureCache? _textures;
    private UiDrawer? _ui;
    private bool _everFocused;
    private bool _lastFocus = true;

    /// <summary>A host for <paramref name="engine"/>; with <paramref name="window"/> it runs in a window opened already.</summary>
    public DesktopHost(GameEngine engine, DesktopHostOptions? options = null, DesktopWindow? window = null)
    {
        _engine = engine;
        _options = options ?? new DesktopHostOptions();
        _window = window;
    }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Seconds from the end of the first frame to the end of the last (for frame-rate figures).</summary>
    public double SteadySeconds { get; private set; }

    /// <summary>Pictures uploaded as textures so far (a first upload allocates; benches leave those frames out).</summary>
    public int TexturesUploaded => _textures?.Count ?? 0;

    /// <summary>Texts laid out into lines so far (a text's first layout allocates; benches leave those frames out).</summary>
    public int TextsLaidOut => _ui?.LayoutsBuilt ?? 0;

    /// <summary>Frames per second after the first frame, or 0 before two frames have run.</summary>
    public double SteadyFramesPerSecond => FrameCount > 1 && SteadySeconds > 0 ? (FrameCount - 1) / SteadySeconds : 0;

    /// <summary>True when a display seems to be there to open a window on.</summary>
    public static bool DisplayAvailable => DesktopWindow.DisplayAvailable;

    public void RequestScreenshot(string path) => _pendingShots.Add(path);

    /// <summary>Opens the window, runs frames until the game quits, the window closes or the frame limit is reached, and closes it.</summary>
    public int Run()
    {
        // Pictures are generated while the window opens; the first frame that draws one waits for them.
        if (_engine.Services.Get<AssetLibrary>() is null) _assetsLoading = Task.Run(AssetLibrary.CreateProcedural);
        var window = _window ?? DesktopWindow.Open(_options, _engine.Log);
        _window = null;
        if (window is null) return NoWindowExitCode;
        _cloudNoise = window.CloudNoise;
        _fonts = window.Fonts;
        _audioOpening = window.AudioOpening;
        _softwareRenderer = window.SoftwareRenderer;
        if (window.Renderer.Length > 0)
            _engine.Log.Info(_softwareRenderer
                ? $"Drawing with {window.Renderer}, a software renderer: the world is drawn smaller and without multisampling."
                : $"Drawing with {window.Renderer}.");
        try
        {
            if (!_options.RememberWindow || !RestorePlacement()) PlaceOnScreen();
            int fps = _options.TargetFps ?? (_options.Frames is null ? 60 : 0);
            Raylib.SetTargetFPS(fps);
            return Loop();
        }
        finally
        {
            if (_options.RememberWindow) KeepPlacement();
            _input.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        using var textures = _textures = new TextureCache(() => _assets ??= FindAssets(), _engine.Log);
        using var scene = new WorldDrawer(() => new SceneDrawer(textures, _cloudNoise) { SoftwareRenderer = _softwareRenderer });
        using var fonts = _fonts ?? new FontSet();
        _fonts = null;
        fonts.Open(_engine.Log);
        using var lowMemorySignal = LowMemorySignal.Listen(_engine);
        using var ui = _ui = new UiDrawer(textures, fonts);
        using var audio = OpenAudio();
        var previousPlayback = _engine.Audio.Playback;
        if (audio is not null) _engine.Audio.Playback = audio;

        ReportScreen();
        Action draw = () => DrawFrame(scene, ui); // made once: a lambda made in the loop would allocate every frame
        var clock = new Stopwatch();
        bool firstLogged = false;
        bool finalTaken = false;
        try
        {
            while (!Raylib.WindowShouldClose() && !_engine.QuitRequested && (_options.Frames is null || FrameCount < _options.Frames))
            {
                float dt = _options.FixedStep || _options.Frames is not null ? _options.FrameTime : Math.Max(1e-4f, Raylib.GetFrameTime());
                HandleWindowKeys();
                ReportScreen();
                if (_options.RememberWindow) NoteWindowedPlace();
                ReportFocus();
                var scale = new Vector2(
                    (float)_engine.Platform.Screen.Width / Math.Max(1, Raylib.GetScreenWidth()),
                    (float)_engine.Platform.Screen.Height / Math.Max(1, Raylib.GetScreenHeight()));
                _input.Update(_engine, scale);
                bool last = _options.Frames is { } n && FrameCount == n - 1;
                if (last && _options.ScreenshotPath is { } finalShot) { RequestScreenshot(finalShot); finalTaken = true; }
                _engine.RunFrame(dt, draw);
                audio?.Update();
                FrameCount++;
                _options.FramePresented?.Invoke(FrameCount);
                if (!firstLogged)
                {
                    firstLogged = true;
                    SetIcon();
                    clock.Start();
                    var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    _engine.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started.");
                }
            }
            SteadySeconds = clock.Elapsed.TotalSeconds;
            if (FrameCount > 1) _engine.Log.Info($"Drew {FrameCount} frames, {SteadyFramesPerSecond:0.0} frames a second after the first.");
            if (_options.ScreenshotPath is { } shot && !finalTaken)
            {
                // The loop ended on the game's or the window's word: draw the final state once more for the picture.
                RequestScreenshot(shot);
                DrawFrame(scene, ui);
            }
        }
        finally
        {
            if (audio is not null) _engine.Audio.Playback = previousPlayback;
        }
        return 0;
    }

    private void DrawFrame(WorldDrawer scene, UiDrawer ui)
    {
        Raylib.BeginDrawing();
        scene.Draw(_engine, FrameCount);
        ui.Draw(_engine.Ui.CollectDrawList());
        FocusRing.Draw(_engine.Ui, Raylib.GetTime());
        Rlgl.DrawRenderBatchActive();
        foreach (var path in _pendingShots) SaveScreenshot(path);
        _pendingShots.Clear();
        Raylib.EndDrawing();
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) _engine.Log.Info($"Screenshot saved: {full}");
            else _engine.Log.Error($"Screenshot could not be written to {full}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _engine.Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }

    private readonly StrayCaptureCleaner _strayCaptures = new();

    private void HandleWindowKeys()
    {
        if (DesktopInput.FullscreenToggleRequested()) Raylib.ToggleBorderlessWindowed();
        _strayCaptures.Step();
        if (DesktopInput.ScreenshotKeyPressed())
        {
            _strayCaptures.KeyPressed();
            var folder = Path.Combine(_engine.DataFolder ?? Environment.CurrentDirectory, "screenshots");
            RequestScreenshot(Path.Combine(folder, $"pawsville-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
        if (_engine.Platform.Screen.TryTakeResolutionRequest(out var request))
        {
            bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            if (request.Fullscreen != borderless) Raylib.ToggleBorderlessWindowed();
            if (!request.Fullscreen) Raylib.SetWindowSize(request.Width, request.Height);
        }
    }

    private void ReportScreen() =>
        _engine.Platform.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    /// <summary>Focus changes reach the game only once the window has had focus (a bare virtual screen never gives it).</summary>
    /// <summary>The game's paw coin as the window's icon.</summary>
    private unsafe void SetIcon()
    {
        if ((_assets ??= FindAssets()).TryGetPicture(PictureNames.Coin, out var picture) is false) return;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Puts the window back where it was last closed, on the screens there are now; false when no place was kept.</summary>
    private bool RestorePlacement()
    {
        if (WindowPlacement.Load(_engine.Store) is not { } saved) return false;
        var place = saved.FitTo(ScreenAreas.List());
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        _windowed = (place.X, place.Y, place.Width, place.Height);
        if (place.Fullscreen) Raylib.ToggleBorderlessWindowed();
        _engine.Log.Info($"Window restored at {place.X},{place.Y} size {place.Width}x{place.Height}{(place.Fullscreen ? ", full screen" : "")}.");
        return true;
    }

    /// <summary>
    /// Opens wholly on the monitor the window came up on: centred on its usable area (the desktop's
    /// panels left free), shrunk when the size asked for does not fit.
    /// </summary>
    private void PlaceOnScreen()
    {
        var areas = ScreenAreas.List();
        if (areas.Count == 0) return;
        var area = areas[Math.Clamp(Raylib.GetCurrentMonitor(), 0, areas.Count - 1)];
        // On a scaled (HiDPI) desktop the window's own size counts in scaled units; placing counts in pixels.
        var scale = Raylib.GetWindowScaleDPI();
        int width = (int)MathF.Round(Raylib.GetScreenWidth() * Math.Max(1f, scale.X));
        int height = (int)MathF.Round(Raylib.GetScreenHeight() * Math.Max(1f, scale.Y));
        var place = WindowPlacement.Centred(width, height, area);
        if (place.Width != width || place.Height != height)
        {
            Raylib.SetWindowSize(place.Width, place.Height);
            _engine.Log.Info($"The window asked for ({width}x{height}) is larger than the screen's free area; it opens at {place.Width}x{place.Height}.");
        }
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    /// <summary>The window's last place and size out of full screen (what full screen returns to).</summary>
    private (int X, int Y, int Width, int Height)? _windowed;

    private void NoteWindowedPlace()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        _windowed = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Keeps the window's place for the next start: in full screen, the windowed place it had last
    /// (leaving full screen here would not give the window its old size back before the close).
    /// </summary>
    private void KeepPlacement()
    {
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        if (!full) NoteWindowedPlace();
        var at = Raylib.GetWindowPosition();
        var (x, y, w, h) = _windowed ?? ((int)at.X, (int)at.Y, _options.Width, _options.Height);
        new WindowPlacement(x, y, w, h, Raylib.GetCurrentMonitor(), full).Save(_engine.Store);
    }

    private void ReportFocus()
    {
        // A minimised window counts as out of focus: the music pauses as when the game goes to the background.
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused) _everFocused = true;
        if (!_everFocused || focused == _lastFocus) return;
        _lastFocus = focused;
        _engine.SetFocus(focused);
    }

    private AssetLibrary FindAssets()
    {
        if (_engine.Services.Get<AssetLibrary>() is { } library) return library;
        library = _assetsLoading?.GetAwaiter().GetResult() ?? AssetLibrary.CreateProcedural();
        _engine.Services.Register(library);
        return library;
    }

    private RaylibAudioPlayback? OpenAudio()
    {
        bool ready = _audioOpening?.GetAwaiter().GetResult() ?? DesktopWindow.OpenAudioDevice();
        _audioOpening = null;
        if (ready) return new RaylibAudioPlayback();
        _engine.Log.Info("No audio device: the game runs silent.");
        return null;
    }
}
