using System.Globalization;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// What the game may ask about the machine: its memory, and a warning when memory runs low so
/// caches can be dropped.
/// </summary>
public sealed class DeviceInfo
{
    private readonly EngineLog _log;

    /// <param name="memoryMbOverride">A memory size to report instead of the machine's, for tests and tuning.</param>
    public DeviceInfo(EngineLog log, int? memoryMbOverride = null)
    {
        _log = log;
        MemoryMb = memoryMbOverride ?? ReadPhysicalMemoryMb();
    }

    /// <summary>Physical memory of the machine in megabytes.</summary>
    public int MemoryMb { get; }

    /// <summary>Raised when the host reports memory pressure; listeners should free what they can rebuild.</summary>
    public event Action? LowMemory;

    /// <summary>Called by the host (or a test) when the system says memory is short.</summary>
    public void RaiseLowMemory()
    {
        _log.Warn("Low memory reported; asking the game to free caches.");
        EventRaiser.Raise(LowMemory, _log, "low-memory");
    }

    /// <summary>The machine's memory: /proc/meminfo where there is one, else what the runtime can see.</summary>
    internal static int ReadPhysicalMemoryMb()
    {
        try
        {
            if (File.Exists("/proc/meminfo") && ParseMemInfoMb(File.ReadAllText("/proc/meminfo")) is { } mb) return mb;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // fall through to the runtime's figure
        }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>Reads the "MemTotal: N kB" line of a /proc/meminfo text; null when there is none.</summary>
    internal static int? ParseMemInfoMb(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) && kb > 0)
            {
                var unit = parts.Length >= 2 ? parts[1] : "kB";
                var bytes = unit switch { "kB" => kb * 1024, "MB" => kb * 1024 * 1024, _ => kb };
                return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
            }
            return null;
        }
        return null;
    }
}
