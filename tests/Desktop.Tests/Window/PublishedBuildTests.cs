using System.Diagnostics;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>
/// The build to share: the linux-x64 publish profile makes one self-contained folder that starts
/// from where it lies, with no SDK or shared runtime to lean on.
/// </summary>
public sealed class PublishedBuildTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawsville-publish-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_published_linux_build_starts_from_its_own_folder_and_plays_sixty_frames()
    {
        if (!OperatingSystem.IsLinux()) return; // the linux-x64 folder only starts on Linux
        string output = Path.Combine(_folder, "Pawsville");
        // Its own build folders, so the tree's bin and obj (in use by the other tests) stay untouched.
        var publish = new ProcessStartInfo("dotnet") { WorkingDirectory = ProgramRun.RepositoryRoot };
        foreach (var a in new[] { "publish", "src/Pawsville/Pawsville.csproj", "-p:PublishProfile=linux-x64",
                     "--artifacts-path", Path.Combine(_folder, "build"), "-o", output, "-nologo" })
            publish.ArgumentList.Add(a);
        var built = ProgramRun.Run(publish, TimeSpan.FromMinutes(5));
        Assert.True(built.ExitCode == 0, $"publish failed:\n{built.Output}");

        foreach (var file in new[] { "Pawsville", "libcoreclr.so", "libraylib.so", "libe_sqlite3.so", "content/promo" })
            Assert.True(File.Exists(Path.Combine(output, file)) || Directory.Exists(Path.Combine(output, file)), $"{file} is missing from the build");

        // Started from elsewhere, with no dotnet on the path and no runtime folder named.
        var start = new ProcessStartInfo(Path.Combine(output, "Pawsville")) { WorkingDirectory = _folder };
        foreach (var a in new[] { "--headless", "--frames", "60", "--data-dir", Path.Combine(_folder, "data") })
            start.ArgumentList.Add(a);
        start.Environment["PATH"] = Path.Combine(_folder, "no-tools-here");
        start.Environment["DOTNET_ROOT"] = Path.Combine(_folder, "no-runtime-here");
        start.Environment.Remove("DISPLAY");
        var run = ProgramRun.Run(start, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Scene loaded: Startup", run.Output);
        Assert.True(File.Exists(Path.Combine(_folder, "data", "store.db")), "the build wrote no store");
    }
}
