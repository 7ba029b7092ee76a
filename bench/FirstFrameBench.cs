using System.Diagnostics;
using Pawsville.Engine.Desktop;
using Raylib_cs;

namespace Pawsville.Bench;

/// <summary>
/// Time from a process's start to its first presented frame: the game as a player starts it,
/// beside a bare Raylib-cs window run the same way (a fresh process, the same runtime), both
/// started in turn, medians of several rounds. Both report it in a "First frame drawn" line.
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
        var game = new List<double>();
        var bare = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var data = Directory.CreateTempSubdirectory("pawsville-bench-").FullName;
            try
            {
                game.Add(FirstFrameMs(screen.Display, program, "--frames", "2", "--data-dir", data));
                bare.Add(FirstFrameMs(screen.Display, typeof(FirstFrameBench).Assembly.Location, BareWindowArgument));
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        double g = Median(game), b = Median(bare);
        return
        [
            ("program start to first frame, the game (ms)", double.IsNaN(g) ? "n/a" : $"{g:0}"),
            ("program start to first frame, a bare window (ms)", double.IsNaN(b) ? "n/a" : $"{b:0}"),
            Row.AtMost("first presented frame, game / bare window", g / b, 1.5, "0.00"),
        ];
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
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame drawn {since.TotalMilliseconds:0} ms after the process started.");
        Raylib.CloseWindow();
        return 0;
    }

    private static string? ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) dir = dir.Parent;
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
        var line = output.Split('\n').FirstOrDefault(l => l.Contains("First frame drawn"));
        return line is null ? double.NaN : double.Parse(line.Split("drawn ")[1].Split(" ms")[0]);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
