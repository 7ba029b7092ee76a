using System.Globalization;

namespace Pawsville.Engine.Storage;

/// <summary>
/// Moves a store file that cannot be read out of the way (with its -wal and -shm companions),
/// keeping it under a time-stamped name so nothing the player had is destroyed.
/// </summary>
internal static class DamagedStoreFile
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> to "<c>path.damaged-yyyyMMdd-HHmmss</c>" (a counter is added
    /// when that name is taken) and returns the new path. The companions follow the same name.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName(path, now);
        if (File.Exists(path)) File.Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static string FreeName(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.damaged-{stamp}";
        var candidate = baseName;
        for (var n = 1; Taken(candidate); n++) candidate = $"{baseName}-{n}";
        return candidate;
    }

    private static bool Taken(string candidate) =>
        File.Exists(candidate) || Companions.Any(s => File.Exists(candidate + s));
}
