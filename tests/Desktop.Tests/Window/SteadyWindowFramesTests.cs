using System.Numerics;
using System.Runtime.InteropServices;
using Pawsville.Engine.Core;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.UI;
using Pawsville.Game.content;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>
/// Drawing a settled screen in a window makes no garbage: the showroom (lit shapes, sky, panels
/// with shadows, texts) with its button breathing in size the way the menu's buttons do and its
/// subtitle typing itself out over and over, drawn in this process once its pictures are uploaded. It points the process's display at its screen
/// for a while, so it runs alone, after the tests that run side by side.
/// </summary>
[Collection(Alone)]
public sealed class SteadyWindowFramesTests
{
    public const string Alone = "in-process window";

    [CollectionDefinition(Alone, DisableParallelization = true)]
    public sealed class AloneCollection;

    /// <summary>Grows and shrinks its object a little every frame.</summary>
    private sealed class Breathe : Component
    {
        protected override void OnUpdate()
        {
            float s = 1f + 0.06f * MathF.Sin((float)Engine.Time.UnscaledTime * 7f);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Shows one more letter of its text every frame, starting over once all show.</summary>
    private sealed class TypeOut : Component
    {
        protected override void OnUpdate()
        {
            var text = GetComponent<Text>()!;
            text.VisibleCharacters = text.VisibleCharacters < 0 || text.VisibleCharacters >= text.Value.Length ? 1 : text.VisibleCharacters + 1;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);

    [WindowFact]
    public void A_settled_screen_with_a_breathing_button_and_a_typing_text_allocates_nothing_per_frame()
    {
        using var screen = VirtualScreen.Open(out var why);
        Assert.True(screen is not null, $"No window can be opened: {why}.");
        // The window library reads the process environment, the host .NET's copy of it; both go back afterwards.
        string? before = Environment.GetEnvironmentVariable("DISPLAY");
        if (OperatingSystem.IsLinux()) setenv("DISPLAY", screen!.Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", screen!.Display);
        try { DrawAndCount(); }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
            if (OperatingSystem.IsLinux())
            {
                if (before is null) unsetenv("DISPLAY");
                else setenv("DISPLAY", before, 1);
            }
        }
    }

    private static void DrawAndCount()
    {
        using var engine = new HeadlessHost();
        engine.Engine.Scenes.BuildList.Add(ShowroomScene.Name, ShowroomScene.Build);
        engine.LoadScene(ShowroomScene.Name);
        engine.Engine.Find("WaveButton")!.AddComponent<Breathe>();
        engine.Engine.Find("Subtitle")!.AddComponent<TypeOut>();

        const int quiet = 30, counted = 120, most = 600;
        DesktopHost? host = null;
        long lastUpload = 0, start = -1, bytes = 0;
        int textures = 0;
        void OnFrame(long n)
        {
            if (host!.TexturesUploaded != textures)
            {
                textures = host.TexturesUploaded;
                lastUpload = n;
            }
            if (start < 0 && n - lastUpload >= quiet)
            {
                start = n;
                bytes = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (start >= 0 && n == start + counted)
            {
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                engine.Engine.Quit();
            }
        }
        host = new DesktopHost(engine.Engine, new DesktopHostOptions
        {
            Width = 640, Height = 360, Frames = most, TargetFps = 0, VSync = false, FramePresented = OnFrame,
        });

        Assert.Equal(0, host.Run());
        Assert.True(start >= 0 && host.FrameCount == start + counted, $"pictures kept coming: the last upload was at frame {lastUpload}");
        Assert.Equal(0, bytes);
    }
}
