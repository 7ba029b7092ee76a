/*
 * Checks how graphics quality is chosen from device memory and later lowered. QualityHandler sets
 * the level on creation, FPSBasedQualityHandler can take it one step down after a slow
 * measurement, and LowMemory reduces the resolution scale on each system notice. All three act on
 * the platform's shared Quality object, which the tests read back. Frames are run with a fixed
 * length, so the measured rate is known in advance.
 */
using Pawsville.Engine.Platform;
using Pawsville.Engine.Rendering;
using Pawsville.Game.presentation;

namespace Pawsville.Game.Tests.presentation;

/// <summary>Quality from device memory, the one-time frame-rate step down and the low-memory shrink.</summary>
public class QualityTests
{
    /// <summary>
    /// The values sit on both sides of each limit. The two handlers differ at exactly 2048, where
    /// one gives 1 and the other 0, and from 4096 up, where the second stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1024, 0, 0)]
    [InlineData(2047, 0, 0)]
    [InlineData(2048, 1, 0)]
    [InlineData(2500, 1, 1)]
    [InlineData(3072, 2, 2)]
    [InlineData(4095, 2, 2)]
    [InlineData(4096, 3, 2)]
    [InlineData(8192, 3, 2)]
    public void Memory_bands_of_both_handlers(int memoryMb, int handler, int fpsHandler)
    {
        Assert.Equal(handler, QualityHandler.LevelFor(memoryMb));
        Assert.Equal(fpsHandler, FPSBasedQualityHandler.LevelFor(memoryMb));
    }

    [Theory]
    [InlineData(1024, 0)]
    [InlineData(3072, 2)]
    [InlineData(8192, 3)]
    public void The_quality_handler_sets_the_level_when_created(int memoryMb, int level)
    {
        using var host = new GameTestHost(new GameTestHostOptions { MemoryMb = memoryMb });
        var obj = host.Engine.CreateObject("Quality");
        // The tag is set before the component is added. No frame is stepped before the check, so
        // the level must be set during creation.
        obj.Tag = QualityHandler.Tag;
        obj.AddComponent<QualityHandler>();
        Assert.Equal(level, host.Engine.Platform.Quality.Level);
    }

    /// <summary>
    /// The tagged quality handler is made first, so that the frame-rate handler can find it when it
    /// starts. The caller must dispose the returned host.
    /// </summary>
    private static (GameTestHost Host, FPSBasedQualityHandler Handler) FpsHandler(int memoryMb)
    {
        var host = new GameTestHost(new GameTestHostOptions { MemoryMb = memoryMb });
        var tagged = host.Engine.CreateObject("Quality");
        tagged.Tag = QualityHandler.Tag;
        tagged.AddComponent<QualityHandler>();
        var handler = host.Engine.CreateObject("Fps").AddComponent<FPSBasedQualityHandler>();
        host.Step();
        return (host, handler);
    }

    /// <summary>
    /// Runs about two frames longer than asked, so a rounding error in the summed time cannot end
    /// the run just before a timer is due.
    /// </summary>
    private static void RunFor(GameTestHost host, float seconds, float frameTime)
    {
        for (float t = 0f; t < seconds + 2 * frameTime; t += frameTime) host.Engine.RunFrame(frameTime);
    }

    [Fact]
    public void A_slow_test_steps_the_quality_down_once_and_later_tests_do_not_run()
    {
        var (host, handler) = FpsHandler(3072);
        using var _ = host;
        Assert.Equal(2, host.Engine.Platform.Quality.Level);
        Assert.NotNull(handler.qualityHandler);

        handler.CheckFPS();
        RunFor(host, 5.5f, 1f / 20f);
        Assert.Equal(1, host.Engine.Platform.Quality.Level);
        Assert.True(handler.once);
        Assert.InRange(handler.fps, 19f, 21f);

        // A second measurement at the same slow rate would bring the level from 1 to 0; it stays
        // at 1 because once is already set.
        handler.CheckFPS();
        RunFor(host, 5.5f, 1f / 20f);
        Assert.Equal(1, host.Engine.Platform.Quality.Level);
    }

    /// <summary>
    /// Exactly 24 frames a second still counts as fast enough. At level 0 a slow test has no lower
    /// level to go to, but it still uses up the single try.
    /// </summary>
    [Theory]
    [InlineData(3072, 24f, 2, false)]
    [InlineData(3072, 60f, 2, false)]
    [InlineData(1024, 10f, 0, true)]
    public void A_test_at_or_above_24_changes_nothing_and_at_level_0_only_sets_once(int memoryMb, float rate, int level, bool once)
    {
        var (host, handler) = FpsHandler(memoryMb);
        using var _ = host;
        handler.CheckFPS();
        RunFor(host, 5.5f, 1f / rate);
        Assert.Equal(level, host.Engine.Platform.Quality.Level);
        Assert.Equal(once, handler.once);
    }

    [Fact]
    public void A_paused_game_does_not_measure()
    {
        var (host, handler) = FpsHandler(3072);
        using var _ = host;
        host.Engine.Time.TimeScale = 0f;
        handler.CheckFPS();
        RunFor(host, 10f, 1f / 60f);
        Assert.False(handler.once);
        Assert.Equal(2, host.Engine.Platform.Quality.Level);
    }

    [Fact]
    public void A_second_fps_handler_removes_itself()
    {
        var (host, first) = FpsHandler(3072);
        using var _ = host;
        // The first instance stays in charge, and the newcomer is destroyed by the end of the next
        // frame.
        var second = host.Engine.CreateObject("Fps2").AddComponent<FPSBasedQualityHandler>();
        host.Step();
        Assert.Same(first, FPSBasedQualityHandler.instance);
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// One frame is stepped after adding the component, so that it is running before a test raises
    /// a notice. The caller disposes the host.
    /// </summary>
    private static GameTestHost LowMemoryHost(int memoryMb, int width, int height)
    {
        var host = new GameTestHost(new GameTestHostOptions { MemoryMb = memoryMb });
        host.Engine.Platform.Screen.SetSize(width, height, fullscreen: false);
        host.Engine.CreateObject("LowMemory").AddComponent<LowMemory>();
        host.Step();
        return host;
    }

    private static (int, int) WorldSize(GameTestHost host)
    {
        var quality = host.Engine.Platform.Quality;
        var screen = host.Engine.Platform.Screen;
        // The preset is always the highest one, so only the resolution scale and the window size
        // can change the result.
        return QualityPreset.For(QualitySettings.MaxLevel, quality.ResolutionScale).WorldSize(screen.Width, screen.Height);
    }

    [Fact]
    public void Each_notice_shrinks_the_world_by_a_fifth_and_stops_at_half_the_window()
    {
        using var host = LowMemoryHost(4096, 1080, 2400);
        var screen = host.Engine.Platform.Screen;

        host.Engine.Platform.Device.RaiseLowMemory();
        // 1080 * 0.8 = 864 and 2400 * 0.8 = 1920. The second notice multiplies again: the scale is
        // 0.64, and 691.2 is cut to 691.
        Assert.Equal((864, 1920), WorldSize(host));
        host.Engine.Platform.Device.RaiseLowMemory();
        Assert.Equal((691, 1536), WorldSize(host));

        // A third notice gives 0.512 and a fourth would give 0.41, so the lower limit of 0.5 takes
        // over. Further notices change nothing.
        for (int i = 0; i < 10; i++) host.Engine.Platform.Device.RaiseLowMemory();
        Assert.Equal((540, 1200), WorldSize(host));
        // The window keeps its size; only the world is drawn smaller.
        Assert.Equal((1080, 2400), (screen.Width, screen.Height));
        Assert.Null(screen.PendingResolution);
    }

    [Fact]
    public void A_device_with_more_than_4_gb_never_shrinks()
    {
        // 6144 is above the limit, while the 4096 of the test before is still within it.
        using var host = LowMemoryHost(6144, 1080, 2400);
        host.Engine.Platform.Device.RaiseLowMemory();
        Assert.Equal(1f, host.Engine.Platform.Quality.ResolutionScale);
    }
}
