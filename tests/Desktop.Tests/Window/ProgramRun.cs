using System.Diagnostics;
using System.Text;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>Runs the built program (Pawsville.dll) in a child process, one window per process.</summary>
internal static class ProgramRun
{
    public sealed record Result(int ExitCode, string Output);

    /// <summary>The folder that holds Pawsville.sln, above the test folder.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("The repository root (Pawsville.sln) was not found above the test folder.");
        }
    }

    public static string ProgramPath
    {
        get
        {
            var dir = new DirectoryInfo(RepositoryRoot);
            // Tests and program are built with the same configuration (bin/<Configuration>/<framework>).
            var framework = new DirectoryInfo(AppContext.BaseDirectory).Name;
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
            var path = Path.Combine(dir.FullName, "src", "Pawsville", "bin", configuration, framework, "Pawsville.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("Build the program first.", path);
        }
    }

    public static Result Run(string? display, TimeSpan timeout, params string[] args) =>
        Run(display, timeout, honourFilePermissions: false, args);

    /// <summary>
    /// As <see cref="Run(string?, TimeSpan, string[])"/>; with <paramref name="honourFilePermissions"/>
    /// a run as root goes without the right to override file permissions, so read-only folders stay read-only.
    /// </summary>
    public static Result Run(string? display, TimeSpan timeout, bool honourFilePermissions, params string[] args)
    {
        bool dropOverride = honourFilePermissions && Environment.UserName == "root";
        var info = new ProcessStartInfo(dropOverride ? "setpriv" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dropOverride)
        {
            foreach (var a in new[] { "--bounding-set=-dac_override,-dac_read_search", "--", "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        return Run(info, timeout);
    }

    /// <summary>Runs a prepared process to its end, its output and errors gathered in one text.</summary>
    public static Result Run(ProcessStartInfo info, TimeSpan timeout)
    {
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        info.UseShellExecute = false;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {timeout.TotalSeconds} s:\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString());
    }
}
