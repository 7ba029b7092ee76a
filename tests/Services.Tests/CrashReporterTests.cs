/*
 * Records a fatal and a non-fatal exception and checks that each gets a separate text file, with
 * the fatal one also logged.
 */
namespace Pawsville.Services.Tests;

public class CrashReporterTests
{
    [Fact]
    public void Each_report_is_its_own_file_under_crashes()
    {
        using var s = new ServiceHost();
        var crashes = s.Services.CrashReporter;
        var first = crashes.Record(new InvalidOperationException("first"), fatal: true);
        var second = crashes.Record(new ArgumentException("second"), fatal: false);

        var files = Directory.GetFiles(Path.Combine(s.DataFolder, "crashes"));
        Assert.Equal(2, files.Length);
        // No time is advanced between the two calls, so file names must differ even for reports
        // made at the same simulated moment.
        Assert.NotEqual(first.FilePath, second.FilePath);
        var text = File.ReadAllText(first.FilePath!);
        Assert.Contains("fatal: true", text);
        Assert.Contains("System.InvalidOperationException: first", text);
        Assert.Contains("fatal: false", File.ReadAllText(second.FilePath!));
        Assert.True(s.Host.LogSink.Contains("Crash recorded (fatal): InvalidOperationException: first"));
    }
}
