using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// The game's "buzz" feedback. There is no motor on a desktop, so the host listens to
/// <see cref="Vibrated"/> and shakes the view a little instead.
/// </summary>
public sealed class Vibration
{
    private readonly EngineLog _log;
    private int _count;

    public Vibration(EngineLog log) => _log = log;

    /// <summary>Raised once per <see cref="Vibrate"/> call.</summary>
    public event Action? Vibrated;

    /// <summary>How many times the game has asked to vibrate.</summary>
    public int Count => Volatile.Read(ref _count);

    public void Vibrate()
    {
        Interlocked.Increment(ref _count);
        _log.Info("Vibrate");
        EventRaiser.Raise(Vibrated, _log, "vibrate");
    }
}
