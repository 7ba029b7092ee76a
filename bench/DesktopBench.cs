using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Pawsville.Engine;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Desktop.Drawing;
using Pawsville.Engine.Desktop.Meshes;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Rendering;
using Pawsville.Game.content;
using Raylib_cs;

namespace Pawsville.Bench;

/// <summary>
/// Drawing figures: the showroom drawn by the engine's desktop host beside a bare Raylib-cs loop
/// drawing the same primitives (the same meshes, matrices and DrawMesh calls, the same UI
/// panels and texts), both unthrottled in one process, alternating, best of two each; and the time from
/// the program's start to its first drawn frame. Needs a display; starts a virtual screen when
/// there is none and Xvfb is installed.
/// </summary>
public static class DesktopBench
{
    private const int Frames = 300;

    /// <summary>Each side runs this many times, alternating, and its best run counts (the machine may be busy).</summary>
    private const int Rounds = 2;

    public static IEnumerable<(string Name, string Value)> Run()
    {
        using var screen = VirtualScreen.Open(out var why);
        if (screen is null) return [("desktop drawing", $"skipped: no display ({why})")];
        // The window library reads DISPLAY from the process environment, so set it there.
        if (OperatingSystem.IsLinux()) setenv("DISPLAY", screen.Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);

        var rows = new List<(string, string)>();
        double engineFps = 0, bareFps = 0;
        int shapes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (fps, count) = EngineShowroom();
            engineFps = Math.Max(engineFps, fps);
            shapes = count;
            bareFps = Math.Max(bareFps, BareShowroom());
        }
        rows.Add(("showroom drawn by the engine (fps, 1280x720)", $"{engineFps:0.0}"));
        rows.Add(($"same {shapes} primitives, bare Raylib-cs (fps)", $"{bareFps:0.0}"));
        rows.Add(("engine / bare frame rate", bareFps > 0 ? $"{engineFps / bareFps:0.00}" : "n/a"));
        rows.Add(("program start to first frame (ms)", StartToFirstFrame(screen.Display)));
        return rows;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static GameEngine ShowroomEngine()
    {
        var engine = new GameEngine(new EngineOptions());
        engine.Scenes.BuildList.Add(ShowroomScene.Name, ShowroomScene.Build);
        engine.Scenes.LoadScene(ShowroomScene.Name);
        return engine;
    }

    private static (double Fps, int Shapes) EngineShowroom()
    {
        using var engine = ShowroomEngine();
        var host = new DesktopHost(engine, new DesktopHostOptions { Frames = Frames, TargetFps = 0, VSync = false });
        host.Run();
        var queue = new RenderQueue();
        queue.Collect(engine);
        return (host.SteadyFramesPerSecond, queue.Shapes.Count + queue.Sprites.Count);
    }

    /// <summary>The showroom's primitives (taken from a headless run) drawn by a plain Raylib-cs loop.</summary>
    private static unsafe double BareShowroom()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.BuildList.Add(ShowroomScene.Name, ShowroomScene.Build);
        host.LoadScene(ShowroomScene.Name);
        var queue = new RenderQueue();
        queue.Collect(host.Engine);
        var camera = SceneDrawer.CameraView(Camera.Main(host.Engine)!);
        var ui = host.Engine.Ui.CollectDrawList().ToList();

        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(0);
        // The very meshes the engine draws (rounded boxes, capsules and all), so only the engine's own work differs.
        var meshes = new GpuMeshes();
        var material = Raylib.LoadMaterialDefault();
        var draws = queue.Shapes.Select(s =>
        {
            var mesh = meshes.For(s.Renderer, s.World, out var pre);
            return (mesh, ColorUtil.ToColor(s.Renderer.Material.Color), WorldSpace.ForDrawing(WorldSpace.Matrix(pre * s.World)));
        }).ToList();
        var sprites = queue.Sprites.Select(s => WorldSpace.ForDrawing(WorldSpace.Matrix(s.World))).ToList();
        var font = Raylib.LoadFontEx(Pawsville.Engine.Desktop.Ui.FontSet.RegularPath, 48, null, 0);

        var clock = new Stopwatch();
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame == 1) clock.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 228, 255, 255));
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, color, matrix) in draws)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(mesh, material, matrix);
            }
            Rlgl.DisableDepthMask();
            foreach (var m in sprites) Raylib.DrawMesh(meshes.Quad, material, m);
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            foreach (var item in ui)
            {
                var r = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
                if (item.Kind == Pawsville.Engine.UI.UiDrawKind.Image) Raylib.DrawRectangleRounded(r, 0.5f, 12, ColorUtil.ToColor(item.Color));
                else Raylib.DrawTextEx(font, item.Text ?? "", new Vector2(r.X, r.Y), item.FontSize, 0, ColorUtil.ToColor(item.Color));
            }
            Raylib.EndDrawing();
        }
        double fps = (Frames - 1) / clock.Elapsed.TotalSeconds;
        Raylib.UnloadFont(font);
        meshes.Dispose();
        Raylib.CloseWindow();
        return fps;
    }

    /// <summary>Runs the built program for one frame and reads its "first frame drawn" log line.</summary>
    private static string StartToFirstFrame(string display)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pawsville.sln"))) dir = dir.Parent;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var program = dir is null ? null : Path.Combine(dir.FullName, "src", "Pawsville", "bin", configuration, "net10.0", "Pawsville.dll");
        if (program is null || !File.Exists(program)) return "skipped: the program is not built";
        var data = Directory.CreateTempSubdirectory("pawsville-bench-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { program, "--scene", "Showroom", "--frames", "2", "--data-dir", data }) info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = display;
            using var process = Process.Start(info)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var line = output.Split('\n').FirstOrDefault(l => l.Contains("First frame drawn"));
            return line is null ? "n/a (no first-frame line)" : line.Split("drawn ")[1].Split(" ms")[0];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
