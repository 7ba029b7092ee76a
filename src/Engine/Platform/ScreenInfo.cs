using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// The size of the game's window. The host reports the real size with <see cref="SetSize"/>;
/// the game asks for a change with <see cref="SetResolution"/>, which only records the wish —
/// the host applies it and then reports the new size.
/// </summary>
public sealed class ScreenInfo
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private ResolutionRequest? _pending;

    public ScreenInfo(EngineLog log, int width = 1280, int height = 720)
    {
        _log = log;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool IsFullscreen { get; private set; }

    /// <summary>The request not yet taken by the host, if any.</summary>
    public ResolutionRequest? PendingResolution
    {
        get { lock (_gate) return _pending; }
    }

    /// <summary>Raised when the game asks for a new resolution, for hosts that apply it at once.</summary>
    public event Action<ResolutionRequest>? ResolutionRequested;

    /// <summary>Called by the host whenever the window's real size or mode changes.</summary>
    public void SetSize(int width, int height, bool fullscreen)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Warn($"Ignored a reported screen size of {width}x{height}.");
            return;
        }
        Width = width;
        Height = height;
        IsFullscreen = fullscreen;
    }

    /// <summary>Asks the host for a new window size; a later request replaces an untaken one.</summary>
    public void SetResolution(int width, int height, bool fullscreen)
    {
        if (width <= 0 || height <= 0)
        {
            _log.Warn($"Ignored a request for resolution {width}x{height}.");
            return;
        }
        var request = new ResolutionRequest(width, height, fullscreen);
        lock (_gate) _pending = request;
        _log.Info($"Resolution {width}x{height}{(fullscreen ? " fullscreen" : "")} requested.");
        EventRaiser.Raise(ResolutionRequested, request, _log, "resolution");
    }

    /// <summary>Hands the pending request to the host once; false when there is none.</summary>
    public bool TryTakeResolutionRequest(out ResolutionRequest request)
    {
        lock (_gate)
        {
            request = _pending.GetValueOrDefault();
            var had = _pending.HasValue;
            _pending = null;
            return had;
        }
    }
}
