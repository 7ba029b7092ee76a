/*
 * Exercises the services that stand between the engine and its host: memory size and low-memory
 * warnings, screen resolution, quality level and vibration. The tests call a service directly,
 * then compare its state with the events it raised and the lines it logged. xUnit creates a new
 * instance of the class for each test, so the constructor gives each one its own log and sink, and
 * the counts of log lines start from zero.
 */
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;

namespace Pawsville.Engine.Tests.Platform;

public sealed class DeviceServicesTests
{
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _sink = new();

    public DeviceServicesTests() => _log.AddSink(_sink);

    /// <summary>
    /// Kilobytes are divided by 1024 and the fraction dropped: 16318256 / 1024 = 15935.8 gives
    /// 15935. A missing line, a value that is not a number and empty text give null, not zero.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318256 kB\nMemFree:         1234 kB\n", 15935)]
    [InlineData("MemFree: 5 kB\nMemTotal: 2097152 kB", 2048)]
    [InlineData("MemFree: 5 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    [InlineData("", null)]
    public void MemoryIsReadFromTheMemTotalLine(string meminfo, int? expectedMb)
    {
        Assert.Equal(expectedMb, DeviceInfo.ParseMemInfoMb(meminfo));
    }

    [Fact]
    public void MemoryComesFromTheMachineUnlessOverridden()
    {
        // The real figure depends on the machine running the test, so only a plausible range can
        // be checked.
        Assert.InRange(new DeviceInfo(_log).MemoryMb, 64, int.MaxValue);
        Assert.Equal(1024, new DeviceInfo(_log, memoryMbOverride: 1024).MemoryMb);
    }

    [Fact]
    public void LowMemoryReachesEveryListenerEvenWhenOneFails()
    {
        var device = new DeviceInfo(_log, 2048);
        var heard = 0;
        // The failing listener subscribes first on purpose: a plain event call would stop at its
        // exception, so the second is reached only if each listener is called and guarded
        // separately.
        device.LowMemory += () => throw new InvalidOperationException("cache broke");
        device.LowMemory += () => heard++;

        device.RaiseLowMemory();

        Assert.Equal(1, heard);
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Low memory"));
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("cache broke"));
    }

    [Fact]
    public void ResolutionRequestsWaitForTheHost()
    {
        var screen = new ScreenInfo(_log, 1280, 720);
        var announced = new List<ResolutionRequest>();
        screen.ResolutionRequested += announced.Add;

        // The request with zero width is dropped without an event, and the last valid request
        // replaces the one still waiting. That leaves two announcements but a single request to
        // take.
        screen.SetResolution(1920, 1080, fullscreen: false);
        screen.SetResolution(0, 1080, fullscreen: false);
        screen.SetResolution(2560, 1440, fullscreen: true);

        // Asking changes nothing by itself; the size moves only when SetSize reports what the host
        // has done.
        Assert.Equal((1280, 720), (screen.Width, screen.Height));
        Assert.True(screen.TryTakeResolutionRequest(out var request));
        Assert.Equal(new ResolutionRequest(2560, 1440, true), request);
        Assert.False(screen.TryTakeResolutionRequest(out _));
        Assert.Equal(2, announced.Count);

        screen.SetSize(2560, 1440, fullscreen: true);
        Assert.Equal((2560, 1440, true), (screen.Width, screen.Height, screen.IsFullscreen));
    }

    [Fact]
    public void QualityLevelIsClampedAndAnnouncedOnlyWhenItChanges()
    {
        var quality = new QualitySettings(_log, level: 1);
        var changes = new List<QualityChange>();
        quality.LevelChanged += changes.Add;

        // Level 3 is a change from 1 and is announced. 9 is clamped to 3, which is no change and
        // so stays silent, and -2 is clamped to 0 and announced. Both clamped calls still log a
        // line.
        quality.SetQualityLevel(3, applyExpensiveChanges: false);
        quality.SetQualityLevel(9, applyExpensiveChanges: true);
        quality.SetQualityLevel(-2, applyExpensiveChanges: true);

        Assert.Equal(QualitySettings.MinLevel, quality.Level);
        Assert.Equal([new QualityChange(3, false), new QualityChange(0, true)], changes);
        Assert.Equal(2, _sink.Count("out of range"));
    }

    /// <summary>
    /// Zero, negative, NaN and infinite values all leave the bias at 1. NaN needs its own row
    /// because every ordering comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void DetailBiasAcceptsOnlyPositiveNumbers(float value, float expected)
    {
        var quality = new QualitySettings(_log) { DetailBias = value };
        Assert.Equal(expected, quality.DetailBias);
    }

    [Fact]
    public void VibrateRaisesTheEventAndLogs()
    {
        using var platform = new PlatformServices(_log, new PlatformOptions { MemoryMb = 512 });
        var shakes = 0;
        platform.Vibration.Vibrated += () => shakes++;

        platform.Vibration.Vibrate();
        platform.Vibration.Vibrate();

        Assert.Equal((2, 2), (shakes, platform.Vibration.Count));
        Assert.Equal(2, _sink.Count("Vibrate"));
        Assert.Equal(512, platform.Device.MemoryMb);
    }
}
