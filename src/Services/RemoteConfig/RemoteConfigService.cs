/*
 * Keeps three text maps: the defaults, the fetched values waiting for activation, and the active
 * values that reads see first. FetchAsync picks a source of values and sends the work through the
 * pump; SettleFetch then stores the outcome, and ActivateAsync moves it into the active map. The
 * typed getters go through Read, which falls back from an unreadable remote text to the default.
 * Fetched values therefore stay invisible to the getters until an activation has been delivered.
 */
using Pawsville.Engine.Logging;
using Pawsville.Engine.Timing;

namespace Pawsville.Services;

/// <summary>
/// The remote-configuration stand-in. Defaults, fetched values and active values change only on
/// the main thread, when a call's answer is delivered; the source is read on a worker. A fetch
/// within the cache expiration of the last successful one (same source) answers from that one.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfig, IDisposable
{
    private readonly ServicePump _pump;
    private readonly EngineLog _log;
    private readonly IDateClock _clock;
    private readonly ServiceSettings _settings;
    private readonly RemoteSourceReader _reader;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means there is nothing to activate, while an empty map is a valid fetch result that can
    /// be activated.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    /// <summary>
    /// Its Values map is the same object that becomes the fetched and then the active map, so these
    /// maps must be replaced whole and never edited in place.
    /// </summary>
    private CachedFetch? _cache;
    private FetchStatus _status = FetchStatus.NoFetchYet;
    private DateTime? _fetchTime;

    private sealed record CachedFetch(string Source, DateTime FetchedUtc, Dictionary<string, string> Values);

    public RemoteConfigService(ServicePump pump, EngineLog log, IDateClock clock, ServiceSettings settings)
    {
        _pump = pump;
        _log = log;
        _clock = clock;
        _settings = settings;
        _reader = new RemoteSourceReader(settings.HttpHandler, settings.RemoteConfigTimeout, settings.RemoteConfigMaxBytes);
    }

    /// <summary>How many fetches read the source (not answered from the cache).</summary>
    public int SourceReads { get; private set; }

    /// <summary>
    /// The two parts can describe different fetches: after a success and then a failure, the status
    /// is Failure while the time is still that of the success.
    /// </summary>
    public RemoteConfigInfo Info => new(_status, _fetchTime);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Copied on the calling thread because the conversion runs on a worker, where later
        // changes to the caller's dictionary could interfere.
        var snapshot = defaults.ToArray();
        return _pump.Run(_ => Task.FromResult(ToText(snapshot)), _settings.RemoteConfigCallDelay, t =>
        {
            _defaults = t.GetAwaiter().GetResult();
            return true;
        });
    }

    private static Dictionary<string, string> ToText(KeyValuePair<string, object>[] pairs)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // A value for which TextOf gives null is left out, so its key reads as if it had no
        // default.
        foreach (var (k, v) in pairs)
            if (RemoteValue.TextOf(v) is { } text) map[k] = text;
        return map;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var source = _settings.RemoteConfigSource?.Trim() ?? "";
        var now = _clock.UtcNow;
        var failure = _settings.RemoteConfigFailure;
        // Set at the call, not at delivery, so Info shows Pending during the whole delay.
        _status = FetchStatus.Pending;
        // The comparison is strict: with an expiration of one hour, a fetch stored at 12:00:00
        // still answers at 12:59:59 but not at 13:00:00. An acted-out fetch failure bypasses the
        // cache, so it shows even when fresh values are held.
        bool fromCache = failure is not (RemoteFailure.CancelFetch or RemoteFailure.FailFetch)
            && _cache is { } c && c.Source == source && now - c.FetchedUtc < cacheExpiration;
        if (!fromCache) SourceReads++;
        var cached = _cache;

        // The order of the arms matters: acted-out fetch failures win over the cache, and the
        // cache wins over the source. FailActivation matches neither failure arm, so its fetch
        // goes ahead normally.
        Func<CancellationToken, Task<Dictionary<string, string>>> work = failure switch
        {
            RemoteFailure.CancelFetch => _ => Task.FromCanceled<Dictionary<string, string>>(new CancellationToken(true)),
            RemoteFailure.FailFetch => _ => throw new RemoteConfigException("the fetch failed (failure asked for in the settings)"),
            _ when fromCache => _ => Task.FromResult(cached!.Values),
            _ when source.Length == 0 => _ => Task.FromResult(new Dictionary<string, string>(StringComparer.Ordinal)),
            _ => token => _reader.ReadAsync(source, token),
        };
        // Tells the pump not to hold a frame for a web read. Reading a file stays eligible for
        // waiting, which keeps runs repeatable to the frame.
        bool overNetwork = !fromCache && failure == RemoteFailure.None && RemoteSourceReader.IsWebAddress(source);
        return _pump.Run(work, _settings.RemoteConfigFetchDelay, t => SettleFetch(t, source, fromCache), overNetwork);
    }

    private bool SettleFetch(Task<Dictionary<string, string>> worker, string source, bool fromCache)
    {
        try
        {
            var values = worker.GetAwaiter().GetResult();
            // A cached answer also refills this map, so an activation after it returns true again
            // even if the same values were activated before.
            _fetched = new Dictionary<string, string>(values, StringComparer.Ordinal);
            _status = FetchStatus.Success;
            if (fromCache)
            {
                _log.Info($"Remote settings: answered from the fetch of {_cache!.FetchedUtc:O}.");
            }
            else
            {
                // The age of the cache counts from delivery of the answer, not from the request. A
                // cached answer skips this step, so repeated fetches cannot stretch the
                // expiration.
                _fetchTime = _clock.UtcNow;
                _cache = new CachedFetch(source, _fetchTime.Value, _fetched);
                _log.Info(source.Length == 0
                    ? "Remote settings: no source is set; only the defaults apply."
                    : $"Remote settings: {values.Count} value(s) fetched from {source}.");
            }
            return true;
        }
        catch (OperationCanceledException)
        {
            _status = FetchStatus.Failure;
            _log.Warn("Remote settings: the fetch was canceled.");
            // Rethrowing lets the pump cancel the caller's task; swallowing it would report
            // success. The earlier fetched values, cache and fetch time stay as they were.
            throw;
        }
        catch (Exception e)
        {
            _status = FetchStatus.Failure;
            _log.Error($"Remote settings: the fetch failed: {e.Message}");
            throw;
        }
    }

    /// <summary>
    /// The fetched map is looked at on delivery, so await the fetch first. With the default delays,
    /// a first fetch and an activation asked together fall due after 0.3 and 0.05 seconds, and the
    /// activation returns false.
    /// </summary>
    public Task<bool> ActivateAsync() =>
        _pump.After(_settings.RemoteConfigCallDelay, () =>
        {
            if (_settings.RemoteConfigFailure == RemoteFailure.FailActivation)
            {
                _log.Error("Remote settings: activation failed (failure asked for in the settings).");
                throw new RemoteConfigException("the activation failed (failure asked for in the settings)");
            }
            if (_fetched is null) return false;
            // The map is replaced, not merged: a key missing from the new fetch falls back to its
            // default.
            _active = _fetched;
            _fetched = null;
            return true;
        });

    public RemoteValue GetValue(string key)
    {
        // Keys are compared ordinally, so case matters. An unknown key gives an empty text marked
        // Static rather than an exception.
        if (_active.TryGetValue(key, out var remote)) return new RemoteValue(key, remote, RemoteValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new RemoteValue(key, fallback, RemoteValueSource.Default);
        return new RemoteValue(key, "", RemoteValueSource.Static);
    }

    public bool GetBoolean(string key) => Read(key, (RemoteValue v, out bool b) => v.TryBoolean(out b), "true or false");

    public long GetLong(string key) => Read(key, (RemoteValue v, out long l) => v.TryLong(out l), "a whole number");

    public double GetDouble(string key) => Read(key, (RemoteValue v, out double d) => v.TryDouble(out d), "a number");

    public string GetString(string key) => GetValue(key).Text;

    /// <summary>
    /// Needed because Func cannot describe the out parameter of the Try methods.
    /// </summary>
    private delegate bool Reading<T>(RemoteValue value, out T result);

    /// <summary>The typed value; a remote text of the wrong kind is logged and the default read instead.</summary>
    private T Read<T>(string key, Reading<T> read, string expected)
    {
        var value = GetValue(key);
        if (read(value, out var result)) return result;
        // Only a remote text gets a second try. If GetLong cannot read the remote text and the
        // default is "5", it warns and returns 5; with no readable default it returns 0.
        if (value.Source == RemoteValueSource.Remote)
        {
            _log.Warn($"Remote setting \"{key}\" is \"{value.Text}\", not {expected}; its default is used.");
            if (_defaults.TryGetValue(key, out var d) && read(new RemoteValue(key, d, RemoteValueSource.Default), out var fallback))
                return fallback;
        }
        return default!;
    }

    /// <summary>
    /// The reader is created here and so released here; the pump is passed in and left alone.
    /// </summary>
    public void Dispose() => _reader.Dispose();
}
