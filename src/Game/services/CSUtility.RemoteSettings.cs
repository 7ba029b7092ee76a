using System.Globalization;
using Pawsville.Services;

namespace Pawsville.Game;

public partial class CSUtility
{
    /// <summary>
    /// The remote-settings record, in the order the values are read back: each key, its field's
    /// value (the key's default when the defaults are set) and how the field is read from the service.
    /// </summary>
    private static readonly (string Key, Func<CSUtility, object> Field, Action<CSUtility, IRemoteConfig, string> Read)[] RemoteSettings =
    [
        ("SDKEnableLogs", h => h.EnableLogs, (h, r, k) => h.EnableLogs = r.GetBoolean(k)),
        ("SDKTestMode", _ => EnableTestMode, (_, r, k) => EnableTestMode = r.GetBoolean(k)),
        ("SDKUseTrippleIDs", h => h.UseTrippleIDs, (h, r, k) => h.UseTrippleIDs = r.GetBoolean(k)),
        ("SDKDoubleBannerAds", h => h.DoubleBannerAds, (h, r, k) => h.DoubleBannerAds = r.GetBoolean(k)),
        ("SDKEnableOpenAds", h => h.EnableOpenAds, (h, r, k) => h.EnableOpenAds = r.GetBoolean(k)),
        ("SDKMultipleOpenAds", h => h.ShowMultipleOpenAds, (h, r, k) => h.ShowMultipleOpenAds = r.GetBoolean(k)),
        ("SDKEnableCrossPromo", h => h.EnableCrossPromo, (h, r, k) => h.EnableCrossPromo = r.GetBoolean(k)),
        ("SDKEnableCrossPromoIcon", h => h.EnableCrossPromoIcon, (h, r, k) => h.EnableCrossPromoIcon = r.GetBoolean(k)),
        ("SDKCrossPromoCount", h => h.CrossPromoCount, (h, r, k) => h.CrossPromoCount = h.ReadCount(r, k, h.CrossPromoCount)),
        ("SDKEnableQualityControl", h => h.EnableQualityControl, (h, r, k) => h.EnableQualityControl = r.GetBoolean(k)),
        ("SDK_CP_Data", h => h.SDK_CP_Data, (h, r, k) => h.SDK_CP_Data = r.GetString(k)),
        ("SDK_adTimerInter", h => h.adTimerInter, (h, r, k) => h.adTimerInter = h.ReadCount(r, k, h.adTimerInter)),
    ];

    /// <summary>
    /// A remote count (a period, a number of seconds): a whole number from 0 to the largest 32-bit
    /// integer. Anything else (beyond 32 bits, negative, not a number) is logged and the key's
    /// default is kept instead; nothing wraps.
    /// </summary>
    private int ReadCount(IRemoteConfig remote, string key, int current)
    {
        int fallback = defaults.TryGetValue(key, out var d) && d is int given ? given : current;
        var value = remote.GetValue(key);
        if (!value.TryLong(out var number))
        {
            // The service has logged the text already and answers the default of the type.
            long read = remote.GetLong(key);
            return read is >= 0 and <= int.MaxValue ? (int)read : fallback;
        }
        if (number is >= 0 and <= int.MaxValue) return (int)number;
        Engine.Log.Warn($"Remote setting \"{key}\" is {number}, outside 0 to {int.MaxValue}; its default {fallback} is used.");
        return fallback;
    }

    /// <summary>The keys of the remote-settings record, in order.</summary>
    public static IEnumerable<string> RemoteSettingKeys => RemoteSettings.Select(s => s.Key);

    /// <summary>A new defaults map: every key of the record with its field's current value.</summary>
    private Dictionary<string, object> BuildRemoteDefaults()
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, field, _) in RemoteSettings) map[key] = field(this);
        return map;
    }

    /// <summary>Reads every key of the record into its field, in the record's order.</summary>
    private void ApplyRemoteValues(IRemoteConfig remote)
    {
        foreach (var (key, _, read) in RemoteSettings) read(this, remote, key);
    }

    private string DescribeRemoteValues() =>
        string.Join(", ", RemoteSettings.Select(s => $"{s.Key}: {Describe(s.Field(this))}"));

    private static string Describe(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>The service's value object for the key.</summary>
    public RemoteValue getRemoteValue(string key)
    {
        log("Getting Remote Value for Key: " + key);
        return RemoteConfig?.GetValue(key) ?? new RemoteValue(key, "", RemoteValueSource.Static);
    }

    /// <summary>The remote 64-bit integer of the key; <paramref name="DefaultValue"/> while the services are not ready.</summary>
    public long getRemoteLong(string key, long DefaultValue) =>
        ReachService(key) is { } remote ? remote.GetLong(key) : DefaultValue;

    public bool getRemoteValuebool(string key, bool DefaultValue) =>
        ReachService(key) is { } remote ? remote.GetBoolean(key) : DefaultValue;

    public double getValueDouble(string key, double DefaultValue) =>
        ReachService(key) is { } remote ? remote.GetDouble(key) : DefaultValue;

    public string getValueString(string key, string DefaultValue) =>
        ReachService(key) is { } remote ? remote.GetString(key) : DefaultValue;

    /// <summary>The remote configuration when the services are ready (with the getter's log line), else null.</summary>
    private IRemoteConfig? ReachService(string key)
    {
        if (!_ServicesOkToUse || RemoteConfig is not { } remote) return null;
        log("Getting Remote Value for Key: " + key);
        return remote;
    }
}
