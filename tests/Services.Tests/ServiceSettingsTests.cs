/*
 * Checks how service settings are read from environment variables and what installation does with
 * the result. FromEnvironment takes a lookup function, so the tests pass a dictionary or a lambda
 * instead of changing the variables of the process. Unreadable values become warnings in the
 * settings, and OutsideServices.Install, reached through ServiceHost, writes such warnings to the
 * log.
 */
namespace Pawsville.Services.Tests;

public class ServiceSettingsTests
{
    [Fact]
    public void Environment_variables_override_the_start_settings()
    {
        var env = new Dictionary<string, string>
        {
            ["PAWSVILLE_REMOTE_CONFIG"] = " /tmp/remote.json ",
            ["PAWSVILLE_SERVICES_STATUS"] = "missing",
            ["PAWSVILLE_REMOTE_CONFIG_FAILURE"] = "FailActivation",
            ["PAWSVILLE_REMOTE_CONFIG_DELAY"] = "1.5",
            ["PAWSVILLE_ADS_INIT_DELAY"] = "0",
            ["PAWSVILLE_ADS_TEST_MODE"] = "1",
        };
        // The padded path must come back trimmed, and DataFolder, which no variable here sets,
        // must survive from the start settings.
        var s = ServiceSettings.FromEnvironment(env.GetValueOrDefault, new ServiceSettings { DataFolder = "/data" });
        Assert.Equal(
            ("/tmp/remote.json", DependencyStatus.Missing, RemoteFailure.FailActivation, 1.5, 0.0, true, "/data"),
            (s.RemoteConfigSource, s.DependencyStatus, s.RemoteConfigFailure, s.RemoteConfigFetchDelay, s.AdsInitDelay, s.AdsTestMode, s.DataFolder));
        Assert.Empty(s.Warnings);
    }

    /// <summary>
    /// The row with 42 matters because Enum.TryParse accepts any number, defined or not; -1
    /// likewise parses as a number but is no valid delay.
    /// </summary>
    [Theory]
    [InlineData("PAWSVILLE_SERVICES_STATUS", "broken")]
    [InlineData("PAWSVILLE_SERVICES_STATUS", "42")]
    [InlineData("PAWSVILLE_REMOTE_CONFIG_FAILURE", "sometimes")]
    [InlineData("PAWSVILLE_ADS_INIT_DELAY", "-1")]
    [InlineData("PAWSVILLE_REMOTE_CONFIG_DELAY", "soon")]
    [InlineData("PAWSVILLE_ADS_TEST_MODE", "maybe")]
    public void Unreadable_values_are_ignored_with_a_warning(string name, string value)
    {
        var s = ServiceSettings.FromEnvironment(n => n == name ? value : null);
        // Warnings is taken over from the result, so the comparison demands that all other
        // settings keep their defaults.
        Assert.Equal(new ServiceSettings() with { Warnings = s.Warnings }, s);
        Assert.Contains(s.Warnings, w => w.StartsWith($"{name}=\"{value}\""));
    }

    [Fact]
    public void Install_logs_the_settings_warnings_and_registers_every_service()
    {
        using var s = new ServiceHost(new ServiceSettings { Warnings = ["X=\"y\" is odd."] });
        var r = s.Host.Engine.Services;
        Assert.True(s.Host.LogSink.Contains("Service settings: X=\"y\" is odd."));
        // Same rather than Equal: the registry must hand out the very instance that the property
        // exposes.
        Assert.Same(s.Services.Analytics, r.Get<IAnalytics>());
        Assert.Same(s.Services.RemoteConfig, r.Get<IRemoteConfig>());
        Assert.Same(s.Services.Platform, r.Get<IServicesPlatform>());
        Assert.Same(s.Services.CrashReporter, r.Get<ICrashReporter>());
        Assert.Same(s.Services.Advertising, r.Get<IAdvertising>());
        Assert.Same(s.Services.QualityControl, r.Get<IQualityControl>());
        Assert.Same(s.Services.ScreenSleep, r.Get<IScreenSleep>());
        Assert.Same(s.Services, r.Get<OutsideServices>());
    }
}
