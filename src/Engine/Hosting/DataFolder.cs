namespace Pawsville.Engine.Hosting;

/// <summary>Where a player's store, log and event files live.</summary>
public static class DataFolder
{
    public const string AppName = "Pawsville";

    /// <summary>
    /// The override when given; otherwise %APPDATA%\Pawsville on Windows, else
    /// $XDG_DATA_HOME/Pawsville or ~/.local/share/Pawsville.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppName);
    }

    public static string StorePath(string folder) => Path.Combine(folder, "store.db");
    public static string LogPath(string folder) => Path.Combine(folder, "pawsville.log");
}
