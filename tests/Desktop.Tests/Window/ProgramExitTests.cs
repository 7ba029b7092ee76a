/*
 * Starts the program as a child process with a throwaway data folder and checks that the exit code
 * and a message tell the outcomes apart: 0 for a finished script, 1 for a step that fails, 2 for
 * an unknown step and 3 for a missing display.
 */
namespace Pawsville.Desktop.Tests.Window;

/// <summary>The program's exit codes for scripts, without a window.</summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawsville-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("wait 0.1\nlog all good", 0, "Script finished")]
    [InlineData("wait 0.1\nclick Nowhere To Be Found", 1, "Script line 2 (click Nowhere To Be Found)")]
    [InlineData("wait 0.1\nwiggle", 2, "Script line 2 (wiggle): unknown step 'wiggle'")]
    public void A_script_ends_the_headless_run_with_its_outcome_as_exit_code(string script, int exitCode, string message)
    {
        var path = Path.Combine(_folder, "script.txt");
        File.WriteAllText(path, script);

        var run = ProgramRun.Run(null, TimeSpan.FromSeconds(90), "--headless", "--scene", "Showroom", "--script", path,
            "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains(message, run.Output);
    }

    [Fact]
    public void Without_a_display_the_windowed_run_says_so_and_fails()
    {
        // The null display makes ProgramRun remove DISPLAY from the child's environment, so the X
        // display of a developer's desktop is not picked up.
        var run = ProgramRun.Run(null, TimeSpan.FromSeconds(90), "--scene", "Showroom", "--frames", "5", "--data-dir", Path.Combine(_folder, "data"));

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("No display", run.Output);
    }
}
