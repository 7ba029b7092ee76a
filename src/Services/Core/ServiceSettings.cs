using System.Globalization;

namespace Pawsville.Services;

/// <summary>
/// How the outside-service stand-ins behave. The program fills it from its command-line options
/// and the environment (<see cref="FromEnvironment"/>); delays are unscaled engine seconds.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>Where analytics.jsonl and crashes/ are written; null: the engine's data folder (none: memory only).</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the services platform's dependency check answers.</summary>
    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;

    /// <summary>Seconds until the dependency check answers.</summary>
    public double DependencyCheckDelay { get; init; } = 0.2;

    /// <summary>A JSON file path or an http(s) address holding one object of remote keys and values; empty: no remote values.</summary>
    public string? RemoteConfigSource { get; init; }

    /// <summary>A failure the remote configuration acts out.</summary>
    public RemoteFailure RemoteConfigFailure { get; init; } = RemoteFailure.None;

    /// <summary>Seconds until a fetch of the remote settings answers (at least; a slow source takes longer).</summary>
    public double RemoteConfigFetchDelay { get; init; } = 0.3;

    /// <summary>Seconds until the small remote-configuration calls (defaults, activation) answer.</summary>
    public double RemoteConfigCallDelay { get; init; } = 0.05;

    /// <summary>How long reading the remote-settings source may take.</summary>
    public TimeSpan RemoteConfigTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest remote-settings text accepted, in bytes.</summary>
    public int RemoteConfigMaxBytes { get; init; } = 256 * 1024;

    /// <summary>The HTTP stack for remote settings; tests pass one that answers locally.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Seconds until the advertising SDK reports that it is initialized.</summary>
    public double AdsInitDelay { get; init; } = 0.5;

    /// <summary>The advertising SDK serves test ads only.</summary>
    public bool AdsTestMode { get; init; }

    /// <summary>How the advertising SDK serves each format: fill rate, delays, failures, countdowns.</summary>
    public AdsSettings Ads { get; init; } = new();

    /// <summary>
    /// A frame in which an answer falls due waits for that answer's worker, so runs at a constant
    /// frame time repeat to the frame. An interactive run may turn it off so a slow network never
    /// holds a frame; answers then come in the first frame after their worker ends.
    /// </summary>
    public bool WaitForWorkers { get; init; } = true;

    /// <summary>Problems found while reading the settings (unknown values that were ignored), for the log.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>Environment variables read by <see cref="FromEnvironment"/>.</summary>
    public static class Variables
    {
        public const string RemoteConfig = "PAWSVILLE_REMOTE_CONFIG";
        public const string RemoteConfigFailure = "PAWSVILLE_REMOTE_CONFIG_FAILURE";
        public const string RemoteConfigDelay = "PAWSVILLE_REMOTE_CONFIG_DELAY";
        public const string ServicesStatus = "PAWSVILLE_SERVICES_STATUS";
        public const string DependencyDelay = "PAWSVILLE_SERVICES_DELAY";
        public const string AdsInitDelay = "PAWSVILLE_ADS_INIT_DELAY";
        public const string AdsTestMode = "PAWSVILLE_ADS_TEST_MODE";
        public const string Ads = "PAWSVILLE_ADS";
    }

    /// <summary>These settings with ads entries (<c>--ads</c> options) applied; unreadable entries are added to <see cref="Warnings"/>.</summary>
    public ServiceSettings WithAdsEntries(IEnumerable<string> entries)
    {
        var warnings = new List<string>(Warnings);
        var ads = Ads.Apply(entries, warnings);
        return this with { Ads = ads, Warnings = warnings };
    }

    /// <summary>
    /// Settings from environment variables over <paramref name="start"/> (defaults when null).
    /// Unreadable values are ignored and listed in <see cref="Warnings"/>.
    /// </summary>
    public static ServiceSettings FromEnvironment(Func<string, string?>? getVariable = null, ServiceSettings? start = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        var s = start ?? new ServiceSettings();
        var warnings = new List<string>(s.Warnings);

        if (Text(Variables.RemoteConfig) is { } source) s = s with { RemoteConfigSource = source };
        if (Text(Variables.ServicesStatus) is { } status)
        {
            if (Enum.TryParse<DependencyStatus>(status, ignoreCase: true, out var st) && Enum.IsDefined(st)) s = s with { DependencyStatus = st };
            else warnings.Add($"{Variables.ServicesStatus}=\"{status}\" is not one of {string.Join(", ", Enum.GetNames<DependencyStatus>())}.");
        }
        if (Text(Variables.RemoteConfigFailure) is { } failure)
        {
            if (Enum.TryParse<RemoteFailure>(failure, ignoreCase: true, out var f) && Enum.IsDefined(f)) s = s with { RemoteConfigFailure = f };
            else warnings.Add($"{Variables.RemoteConfigFailure}=\"{failure}\" is not one of {string.Join(", ", Enum.GetNames<RemoteFailure>())}.");
        }
        if (Seconds(Variables.RemoteConfigDelay) is { } fetchDelay) s = s with { RemoteConfigFetchDelay = fetchDelay };
        if (Seconds(Variables.DependencyDelay) is { } depDelay) s = s with { DependencyCheckDelay = depDelay };
        if (Seconds(Variables.AdsInitDelay) is { } adsDelay) s = s with { AdsInitDelay = adsDelay };
        if (Text(Variables.AdsTestMode) is { } test)
        {
            if (bool.TryParse(test, out var on)) s = s with { AdsTestMode = on };
            else if (test is "0" or "1") s = s with { AdsTestMode = test == "1" };
            else warnings.Add($"{Variables.AdsTestMode}=\"{test}\" is not true or false.");
        }
        if (Text(Variables.Ads) is { } ads) s = s with { Ads = s.Ads.Apply([ads], warnings) };
        return s with { Warnings = warnings };

        string? Text(string name) => getVariable(name) is { } v && !string.IsNullOrWhiteSpace(v) ? v.Trim() : null;

        double? Seconds(string name)
        {
            if (Text(name) is not { } v) return null;
            if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) && d >= 0) return d;
            warnings.Add($"{name}=\"{v}\" is not a number of seconds.");
            return null;
        }
    }
}
