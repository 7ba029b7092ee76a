using System.ComponentModel;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Opens web pages (store page, privacy policy, support) in the player's browser. Only absolute
/// http and https addresses are opened, and what the opener gets is the parsed address in its
/// escaped form (blanks, quotes, backticks and the like percent-encoded), never the raw text, as a
/// single argument, so nothing in it is ever read by a shell.
/// </summary>
public sealed class UrlOpener
{
    /// <summary>Longer addresses are refused; no page the game links to comes near this.</summary>
    public const int MaxLength = 8192;

    private readonly IProcessLauncher _launcher;
    private readonly EngineLog _log;

    /// <param name="command">The opener program; by default the usual one for this operating system.</param>
    public UrlOpener(IProcessLauncher launcher, EngineLog log, string? command = null)
    {
        _launcher = launcher;
        _log = log;
        Command = command ?? DefaultCommand();
    }

    /// <summary>The program that receives the address.</summary>
    public string Command { get; }

    /// <summary>Opens <paramref name="url"/>; false (with a log line) when it is refused or the opener fails.</summary>
    public bool Open(string? url)
    {
        if (!TryValidate(url, out var address, out var reason))
        {
            _log.Warn($"Refused to open \"{Shorten(url)}\": {reason}.");
            return false;
        }

        try
        {
            _launcher.Launch(Command, [address]);
            _log.Info($"Opened {address}");
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException
                                       or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            _log.Error($"Could not open {address} with {Command}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Accepts an absolute http/https address with a host and no control characters, and returns
    /// it as parsed and escaped (<see cref="Uri.AbsoluteUri"/>).
    /// </summary>
    public static bool TryValidate(string? url, out string address, out string reason)
    {
        address = url?.Trim() ?? "";
        reason = "";
        if (address.Length == 0) reason = "empty address";
        else if (address.Length > MaxLength) reason = "address too long";
        else if (address.Any(char.IsControl)) reason = "address contains control characters";
        else if (!address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
                 && !address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            reason = "only http and https addresses are opened";
        else if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
                 || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            reason = "not a valid web address";
        else if (uri.Host.Length == 0) reason = "address has no host";
        else address = uri.AbsoluteUri;
        return reason.Length == 0;
    }

    private static string DefaultCommand() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>A refused address as it may appear in the log: cut short, control characters blanked.</summary>
    private static string Shorten(string? url)
    {
        if (url is null) return "(null)";
        var text = url.Length <= 200 ? url : url[..200] + "…";
        return string.Create(text.Length, text, static (span, t) =>
        {
            for (var i = 0; i < t.Length; i++) span[i] = char.IsControl(t[i]) ? '?' : t[i];
        });
    }
}
