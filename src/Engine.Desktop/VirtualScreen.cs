using System.Diagnostics;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// A display to open windows on for tests and benchmarks on machines without one: the present
/// display when DISPLAY is set, else a virtual X screen (Xvfb, 1280 x 720 x 24) started on a free
/// display number and stopped on dispose. <see cref="Display"/> is what child processes need
/// in their DISPLAY.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    private VirtualScreen(string display, Process? server)
    {
        Display = display;
        _server = server;
    }

    public string Display { get; }

    /// <summary>True when this object started the X server (rather than using the present display).</summary>
    public bool Started => _server is not null;

    /// <summary>The virtual screen program, or null when it is not installed.</summary>
    public static string? FindServer()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Whether a display is set or a virtual screen could be started.</summary>
    public static bool CanProvide => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindServer() is not null;

    /// <summary>
    /// The present display, or a new virtual screen; null when neither is possible (the reason in <paramref name="why"/>).
    /// With <paramref name="ownServer"/> always a new virtual screen (for tests that press the pointer, never on a real desktop).
    /// </summary>
    public static VirtualScreen? Open(out string why, bool ownServer = false)
    {
        var present = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(present) && !ownServer)
        {
            why = "";
            return new VirtualScreen(present, null);
        }
        var server = FindServer();
        if (server is null)
        {
            why = "no DISPLAY is set and Xvfb is not installed";
            return null;
        }
        // One search at a time in this process; across processes the lock file tells whose server won a number.
        lock (StartLock)
            return Start(server, out why);
    }

    private static readonly object StartLock = new();

    private static VirtualScreen? Start(string server, out string why)
    {
        for (int n = 90 + Environment.ProcessId % 100; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var process = Process.Start(new ProcessStartInfo(server, $":{n} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (process is null) continue;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(50); // waiting for the X server to come up
            if (!process.HasExited && File.Exists($"/tmp/.X11-unix/X{n}") && OwnsDisplay(n, process.Id))
            {
                why = "";
                return new VirtualScreen($":{n}", process);
            }
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        why = "the virtual screen did not start";
        return null;
    }

    /// <summary>
    /// Whether the server of process <paramref name="serverId"/> holds display <paramref name="n"/>:
    /// another one started at the same moment for the same number finds it taken and exits, but may
    /// still be running when its caller looks, so the lock file's process id decides.
    /// </summary>
    private static bool OwnsDisplay(int n, int serverId)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out int owner) && owner == serverId;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        if (_server is null) return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _server.Dispose();
    }
}
