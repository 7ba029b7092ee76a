/*
 * Compares start-up times by launching child dotnet processes and reading the time each prints for
 * its first frame. Run locates the built game, publishes a second copy, then starts the game, the
 * bare window and that copy in turn each round, so a change in machine load tends to touch them
 * all. FirstFrameMs starts a child and parses its output, which BareWindow writes in the form
 * expected there. A missing display or program ends the run with one skipped row, while a failed
 * publish only leaves the compiled figures out.
 */
using System.Diagnostics;
using Pawsville.Engine.Desktop;
using Raylib_cs;

namespace Pawsville.Bench;

/// <summary>
/// Time from a process's start to its first presented frame: the game as built for development,
/// beside a bare Raylib-cs window run the same way (a fresh process, the same runtime), and the
/// game compiled ahead to native code as the shared builds are (published once for the run into a
/// temporary folder), started in turn, medians of several rounds. Each reports it in a "First
/// frame drawn" line.
/// </summary>
public static class FirstFrameBench
{
    public const string BareWindowArgument = "--bare-window";
    private const int Rounds = 5;

    public static IEnumerable<Row> Run()
    {
        using var screen = VirtualScreen.Open(out var why);
        if (screen is null) return [("first frame", $"skipped: no display ({why})")];
        var program = ProgramPath();
        if (program is null) return [("first frame", "skipped: the program is not built")];
        var ahead = Directory.CreateTempSubdirectory("pawsville-bench-aot-").FullName;
        var aheadProgram = PublishAhead(ahead) ? Path.Combine(ahead, "Pawsville.dll") : null;
        var game = new List<double>();
        var bare = new List<double>();
        var compiled = new List<double>();
        try
        {
            for (int round = 0; round < Rounds; round++)
            {
                // Each launch gets its own empty data folder, so nothing an earlier launch stored
                // there can change a later one's time.
                game.Add(FirstFrameMs(screen.Display, program, "--frames", "2", "--data-dir", FreshFolder()));
                bare.Add(FirstFrameMs(screen.Display, typeof(FirstFrameBench).Assembly.Location, BareWindowArgument));
                if (aheadProgram is not null) compiled.Add(FirstFrameMs(screen.Display, aheadProgram, "--frames", "2", "--data-dir", FreshFolder()));
            }
        }
        finally
        {
            foreach (var folder in _folders) Directory.Delete(folder, recursive: true);
            _folders.Clear();
            Directory.Delete(ahead, recursive: true);
        }
        // Median indexes into its list and would throw on an empty one, so having no compiled
        // launches becomes NaN here, which the rows print as n/a.
        double g = Median(game), b = Median(bare), c = compiled.Count == 0 ? double.NaN : Median(compiled);
        return
        [
            ("program start to first frame, the game (ms)", double.IsNaN(g) ? "n/a" : $"{g:0}"),
            ("program start to first frame, a bare window (ms)", double.IsNaN(b) ? "n/a" : $"{b:0}"),
            Row.AtMost("first presented frame, game / bare window", g / b, 1.5, "0.00"),
            ("program start to first frame, the game compiled ahead as shared (ms)", double.IsNaN(c) ? "n/a (publish failed)" : $"{c:0}"),
            ("first presented frame, compiled ahead / bare window", double.IsNaN(c) ? "n/a" : $"{c / b:0.00}"),
        ];
    }

    private static readonly List<string> _folders = new();

    private static string FreshFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pawsville-bench-").FullName;
        _folders.Add(folder);
        return folder;
    }

    /// <summary>Publishes the program compiled ahead (ReadyToRun) for this runtime into <paramref name="folder"/>; false when that failed.</summary>
    private static bool PublishAhead(string folder)
    {
        // Climbs from the running program's folder to the one holding the solution file, because
        // the project path passed below is relative to it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pawsville.sln"))) root = root.Parent;
        if (root is null) return false;
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root.FullName, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "publish", "src/Pawsville/Pawsville.csproj", "-c", "Release", "-r", "linux-x64", "--self-contained", "false",
                     "-p:PublishReadyToRun=true", "-o", folder })
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both streams are redirected, so standard error is drained in the background while
        // standard output is read to its end; a child that fills an unread pipe would block, and
        // this wait with it.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 && File.Exists(Path.Combine(folder, "Pawsville.dll"));
    }

    /// <summary>The bare side: opens a window, presents one cleared frame, reports when, and closes.</summary>
    public static int BareWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        // StartTime is local time, so it is paired with Now, not UtcNow. Reading the clock after
        // EndDrawing counts the presenting of the frame too.
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame drawn {since.TotalMilliseconds:0} ms after the process started.");
        Raylib.CloseWindow();
        return 0;
    }

    private static string? ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) dir = dir.Parent;
        // The folder above the running one names the build configuration: bin/Release/net10.0
        // gives Release, so the game is looked up in the configuration this bench was built in.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var program = dir is null ? null : Path.Combine(dir.FullName, "src", "Pawsville", "bin", configuration, "net10.0", "Pawsville.dll");
        return program is not null && File.Exists(program) ? program : null;
    }

    private static double FirstFrameMs(string display, string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A child that printed no such line yields NaN instead of an exception. From "First frame
        // drawn 412 ms after the process started." the two splits leave "412".
        var line = output.Split('\n').FirstOrDefault(l => l.Contains("First frame drawn"));
        return line is null ? double.NaN : double.Parse(line.Split("drawn ")[1].Split(" ms")[0]);
    }

    /// <summary>
    /// NaN sorts before every number, so with five rounds up to two failed launches still leave a
    /// number at index 2, and three make the result NaN.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
