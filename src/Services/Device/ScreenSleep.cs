using Pawsville.Engine.Logging;

namespace Pawsville.Services;

/// <summary>The screen-sleep setting; a window host may read it to keep the display awake.</summary>
public sealed class ScreenSleep : IScreenSleep
{
    private readonly EngineLog _log;
    private bool _neverSleep;

    public ScreenSleep(EngineLog log) => _log = log;

    public bool NeverSleep
    {
        get => _neverSleep;
        set
        {
            if (_neverSleep == value) return;
            _neverSleep = value;
            _log.Info(value ? "Screen sleep is off while the game runs." : "Screen sleep is allowed again.");
        }
    }
}
