using System.Runtime.InteropServices;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Lets a low-memory notice be tried on a desktop: SIGUSR1 (kill -USR1 PID) raises the device's
/// low-memory event at the next frame, as a phone's system would under memory pressure.
/// </summary>
internal static class LowMemorySignal
{
    private const int LinuxUsr1 = 10, MacUsr1 = 30;

    /// <summary>Starts listening; null where the system has no such signal.</summary>
    public static IDisposable? Listen(GameEngine engine)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return null;
        var signal = (PosixSignal)(OperatingSystem.IsLinux() ? LinuxUsr1 : MacUsr1);
        try
        {
            return PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                engine.Dispatcher.Post(engine.Platform.Device.RaiseLowMemory);
            });
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Warn($"No low-memory signal: {e.Message}");
            return null;
        }
    }
}
