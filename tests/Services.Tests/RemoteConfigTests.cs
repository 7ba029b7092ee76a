/*
 * Checks the remote settings from source to typed value: fetching from a file or over HTTP,
 * activating, falling back to defaults, caching and failing. Fetch and activation are separate
 * tasks that complete as frames are stepped, and fetched values are not visible until activation,
 * so tests run them in that order. HostWithFile writes the JSON into the host's folder before the
 * services are set up, and FetchAndActivate does both steps with a twelve-hour cache.
 * FakeHttpHandler stands in for the network.
 */
using System.Net;

namespace Pawsville.Services.Tests;

public class RemoteConfigTests
{
    private static readonly TimeSpan TwelveHours = TimeSpan.FromHours(12);

    /// <summary>
    /// ServiceHost hands its folder to the callback, so the file exists before the settings that
    /// point to it are returned.
    /// </summary>
    private static ServiceHost HostWithFile(string json, RemoteFailure failure = RemoteFailure.None) =>
        new(settingsFor: folder =>
        {
            var path = Path.Combine(folder, "remote.json");
            File.WriteAllText(path, json);
            return new ServiceSettings { RemoteConfigSource = path, RemoteConfigFailure = failure };
        });

    private static void FetchAndActivate(ServiceHost s)
    {
        var remote = s.Services.RemoteConfig;
        s.StepUntilDone(remote.FetchAsync(TwelveHours));
        s.StepUntilDone(remote.ActivateAsync());
    }

    [Fact]
    public void Fetched_values_replace_defaults_only_once_activated_and_keep_their_types()
    {
        using var s = HostWithFile("""{"SDKEnableOpenAds": false, "SDKCrossPromoCount": 5, "Ratio": 0.25, "SDK_CP_Data": {"iconAdsdata": []}, "Gone": null}""");
        var remote = s.Services.RemoteConfig;
        s.StepUntilDone(remote.SetDefaultsAsync(new Dictionary<string, object> { ["SDKEnableOpenAds"] = true, ["SDKCrossPromoCount"] = 2, ["Kept"] = "x", ["Gone"] = 7 }));
        s.StepUntilDone(remote.FetchAsync(TwelveHours));

        // The fetch has succeeded, yet the default true is still read, because the fetched false
        // waits for activation.
        Assert.True(remote.GetBoolean("SDKEnableOpenAds"));
        Assert.Equal(RemoteValueSource.Default, remote.GetValue("SDKEnableOpenAds").Source);

        s.StepUntilDone(remote.ActivateAsync());
        Assert.False(remote.GetBoolean("SDKEnableOpenAds"));
        Assert.Equal(5, remote.GetLong("SDKCrossPromoCount"));
        Assert.Equal(0.25, remote.GetDouble("Ratio"));
        // A nested object is kept as its raw JSON text, spacing included, for the caller to parse.
        Assert.Equal("""{"iconAdsdata": []}""", remote.GetString("SDK_CP_Data"));
        Assert.Equal(new RemoteValue("Kept", "x", RemoteValueSource.Default), remote.GetValue("Kept"));
        Assert.Equal(7, remote.GetLong("Gone")); // a JSON null counts as absent
        Assert.Equal(new RemoteValue("Unknown", "", RemoteValueSource.Static), remote.GetValue("Unknown"));
        Assert.Equal(FetchStatus.Success, remote.Info.LastFetchStatus);
        Assert.Equal(s.Host.Clock.UtcNow.Date, remote.Info.FetchTimeUtc!.Value.Date);
    }

    [Fact]
    public void Activation_answers_whether_there_was_anything_new()
    {
        using var s = HostWithFile("""{"A": 1}""");
        var remote = s.Services.RemoteConfig;
        var nothingYet = remote.ActivateAsync();
        s.StepUntilDone(nothingYet);
        s.StepUntilDone(remote.FetchAsync(TwelveHours));
        var first = remote.ActivateAsync();
        s.StepUntilDone(first);
        var again = remote.ActivateAsync();
        s.StepUntilDone(again);
        // Activating before a fetch, or a second time after the same fetch, answers false; only
        // the activation that brings in new values answers true.
        Assert.Equal((false, true, false), (ServiceHost.ResultOf(nothingYet), ServiceHost.ResultOf(first), ServiceHost.ResultOf(again)));
    }

    [Fact]
    public void A_fetch_within_the_cache_expiration_answers_from_the_last_fetch()
    {
        using var s = HostWithFile("""{"SDK_adTimerInter": 10}""");
        var remote = s.Services.RemoteConfig;
        FetchAndActivate(s);
        // The source now holds 20, so reading 10 afterwards proves that the cached answer was
        // used.
        File.WriteAllText(s.Settings.RemoteConfigSource!, """{"SDK_adTimerInter": 20}""");

        s.Host.Clock.Advance(TimeSpan.FromHours(11));
        FetchAndActivate(s);
        Assert.Equal((10L, 1), (remote.GetLong("SDK_adTimerInter"), remote.SourceReads));

        // Twelve hours after the first read the cache has run out. The cached answer at 11 hours
        // must not restart that age, or this fetch would be only an hour old and still give 10.
        s.Host.Clock.Advance(TimeSpan.FromHours(1));
        FetchAndActivate(s);
        Assert.Equal((20L, 2), (remote.GetLong("SDK_adTimerInter"), remote.SourceReads));
    }

    [Theory]
    [InlineData("""[1, 2]""", "does not hold one JSON object")]
    [InlineData("""{"A": """, "does not hold one JSON object")]
    [InlineData("", "is empty or not a plain file")]
    public void A_source_without_one_json_object_faults_the_fetch_with_a_clear_line(string json, string reason)
    {
        using var s = HostWithFile(json);
        var fetch = s.Services.RemoteConfig.FetchAsync(TwelveHours);
        s.StepUntilDone(fetch);
        Assert.True(fetch.IsFaulted);
        // Task.Exception wraps the failure in an AggregateException, so the useful message is on
        // the inner one.
        Assert.Contains(reason, fetch.Exception!.InnerException!.Message);
        Assert.True(s.Host.LogSink.Contains("Remote settings: the fetch failed"));
        Assert.Equal(FetchStatus.Failure, s.Services.RemoteConfig.Info.LastFetchStatus);
    }

    [Theory]
    [InlineData("/no/such/dir/remote.json", "there is no remote-settings file")]
    [InlineData("ftp://example.com/remote.json", "scheme is not supported")]
    public void Unreadable_sources_fault_the_fetch(string source, string reason)
    {
        using var s = new ServiceHost(new ServiceSettings { RemoteConfigSource = source });
        var fetch = s.Services.RemoteConfig.FetchAsync(TwelveHours);
        s.StepUntilDone(fetch);
        Assert.Contains(reason, fetch.Exception!.InnerException!.Message);
    }

    [Fact]
    public void No_source_is_a_successful_fetch_of_nothing()
    {
        using var s = new ServiceHost();
        var remote = s.Services.RemoteConfig;
        s.StepUntilDone(remote.SetDefaultsAsync(new Dictionary<string, object> { ["SDKEnableLogs"] = true }));
        var fetch = remote.FetchAsync(TwelveHours);
        s.StepUntilDone(fetch);
        s.StepUntilDone(remote.ActivateAsync());
        Assert.True(fetch.IsCompletedSuccessfully);
        // Activating an empty fetch leaves the defaults in place.
        Assert.Equal(RemoteValueSource.Default, remote.GetValue("SDKEnableLogs").Source);
    }

    [Fact]
    public void Values_come_from_an_http_address()
    {
        var handler = new FakeHttpHandler(HttpStatusCode.OK, """{"SDKTestMode": true}""");
        using var s = new ServiceHost(new ServiceSettings { RemoteConfigSource = "https://config.example/pawsville.json", HttpHandler = handler });
        // No frame waits for work over the network: the answer comes in the first frame after it ends.
        s.StepUntilDoneForReal(s.Services.RemoteConfig.FetchAsync(TwelveHours));
        s.StepUntilDone(s.Services.RemoteConfig.ActivateAsync());
        Assert.True(s.Services.RemoteConfig.GetBoolean("SDKTestMode"));
        Assert.Equal(("https://config.example/pawsville.json", 1), (handler.LastUri!.ToString(), handler.Requests));
    }

    [Fact]
    public void An_http_error_status_faults_the_fetch()
    {
        var handler = new FakeHttpHandler(HttpStatusCode.InternalServerError, "oops");
        using var s = new ServiceHost(new ServiceSettings { RemoteConfigSource = "http://config.example/x", HttpHandler = handler });
        var fetch = s.Services.RemoteConfig.FetchAsync(TwelveHours);
        s.StepUntilDoneForReal(fetch);
        // The status alone faults the fetch, and the message names it, so the body, which is not
        // JSON, does not decide the outcome.
        Assert.Contains("answered 500", fetch.Exception!.InnerException!.Message);
    }

    /// <summary>
    /// Either kind of failed fetch leaves activation able to complete, with nothing to apply. A
    /// failed activation comes after a good fetch, whose values must stay out of sight.
    /// </summary>
    [Theory]
    [InlineData(RemoteFailure.CancelFetch, "canceled", "completed")]
    [InlineData(RemoteFailure.FailFetch, "faulted", "completed")]
    [InlineData(RemoteFailure.FailActivation, "completed", "faulted")]
    public void Failures_asked_for_in_the_settings_are_acted_out(RemoteFailure failure, string fetchOutcome, string activationOutcome)
    {
        using var s = HostWithFile("""{"A": true}""", failure);
        var remote = s.Services.RemoteConfig;
        var fetch = remote.FetchAsync(TwelveHours);
        s.StepUntilDone(fetch);
        var activation = remote.ActivateAsync();
        s.StepUntilDone(activation);
        Assert.Equal((fetchOutcome, activationOutcome), (Outcome(fetch), Outcome(activation)));
        // The source says true and no default is set, so false shows that the fetched value never
        // took effect.
        Assert.False(remote.GetBoolean("A"));
    }

    /// <summary>
    /// Call it only on a finished task; one still running would be reported as "completed".
    /// </summary>
    private static string Outcome(Task t) => t.IsCanceled ? "canceled" : t.IsFaulted ? "faulted" : "completed";

    [Fact]
    public void A_remote_value_of_the_wrong_kind_reads_as_its_default_with_a_warning()
    {
        using var s = HostWithFile("""{"SDKEnableLogs": "sometimes", "SDK_adTimerInter": "soon"}""");
        var remote = s.Services.RemoteConfig;
        s.StepUntilDone(remote.SetDefaultsAsync(new Dictionary<string, object> { ["SDKEnableLogs"] = true, ["SDK_adTimerInter"] = 30 }));
        FetchAndActivate(s);
        // The unreadable text does not turn into false or 0: the service goes back to the default
        // set for that key.
        Assert.True(remote.GetBoolean("SDKEnableLogs"));
        Assert.Equal(30, remote.GetLong("SDK_adTimerInter"));
        Assert.True(s.Host.LogSink.Contains("Remote setting \"SDKEnableLogs\" is \"sometimes\", not true or false; its default is used."));
    }

    /// <summary>
    /// Read straight from a RemoteValue there is no default to fall back on, so unusable text gives
    /// false or 0. "3.0" is a whole number and reads as 3, "2.5" is not and reads as 0, and "1e40"
    /// is beyond the range of a long. Of the numbers, only "1" reads as true.
    /// </summary>
    [Theory]
    [InlineData("true", true, 0L)]
    [InlineData("FALSE", false, 0L)]
    [InlineData("1", true, 1L)]
    [InlineData("0", false, 0L)]
    [InlineData("3.0", false, 3L)]
    [InlineData("-12", false, -12L)]
    [InlineData("2.5", false, 0L)]
    [InlineData("1e40", false, 0L)]
    public void Typed_readings_of_a_value(string text, bool asBool, long asLong)
    {
        var v = new RemoteValue("k", text, RemoteValueSource.Remote);
        Assert.Equal((asBool, asLong), (v.BooleanValue, v.LongValue));
    }
}
