using System.Drawing;
using Pawsville.Engine.Desktop;
using Pawsville.Game.content;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window (under a virtual screen when there is no display): the
/// showroom is drawn and its screenshot checked against where the engine says things are.
/// </summary>
public sealed class ShowroomWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly string _folder = Directory.CreateTempSubdirectory("pawsville-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private VirtualScreen OpenScreen()
    {
        var screen = VirtualScreen.Open(out var why);
        Assert.True(screen is not null, $"No window can be opened: {why}.");
        return screen!;
    }

    [WindowFact]
    public void The_showroom_draws_sky_scene_and_a_rounded_panel_where_the_engine_lays_them_out()
    {
        using var screen = OpenScreen();
        var shotPath = Path.Combine(_folder, "showroom.png");

        var run = ProgramRun.Run(screen.Display, Timeout, "--scene", "Showroom", "--frames", "60", "--screenshot", shotPath,
            "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("First frame drawn", run.Output);
        Assert.True(run.Output.Split("No audio device").Length <= 2, "a missing sound device is reported once at most");
        var shot = new Screenshot(shotPath);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var layout = ShowroomLayout.Compute();

        Assert.True(shot.DistinctColours() > 3000, $"only {shot.DistinctColours()} colours: this is not a lit, shaded scene");

        // Sky above the scene at the top corners: blue, brighter than it is red.
        foreach (var corner in new[] { new RectangleF(4, 4, 120, 20), new RectangleF(1156, 4, 120, 20) })
        {
            var (r, g, b) = shot.Mean(corner);
            Assert.True(b > 170 && b > r + 20, $"sky at {corner} is ({r:0}, {g:0}, {b:0})");
        }

        // Inside the title panel, left of its text: the panel's warm white.
        var margin = new RectangleF(layout.Panel.Left + 14, layout.Panel.Top + layout.Panel.Height * 0.3f, 60, layout.Panel.Height * 0.4f);
        var panel = shot.Mean(margin);
        Assert.True(panel.R > 235 && panel.G > 228 && panel.B > 205 && panel.R >= panel.B, $"panel reads ({panel.R:0}, {panel.G:0}, {panel.B:0})");

        // The car's body (blue paint) is drawn where the engine's camera projects it: left of centre,
        // because the camera looks towards -Z and so world +X is on the screen's left.
        var car = shot.Mean(new RectangleF(layout.CarBody.X - 3, layout.CarBody.Y - 3, 6, 6));
        Assert.True(car.B > car.R + 60, $"car body at {layout.CarBody} reads ({car.R:0}, {car.G:0}, {car.B:0})");
        Assert.True(layout.CarBody.X < 640);
    }

    [WindowFact]
    public void A_scripted_click_on_the_button_makes_the_dog_wave_and_the_bubble_appear()
    {
        using var screen = OpenScreen();
        var before = Path.Combine(_folder, "before.png");
        var after = Path.Combine(_folder, "after.png");
        var script = Path.Combine(_folder, "wave.txt");
        File.WriteAllText(script, $"""
            # wait for the showroom, then press its button
            wait-for {ShowroomScene.WaveButtonLabel} 10
            wait 0.3
            screenshot {before}
            click {ShowroomScene.WaveButtonLabel}
            wait-for {ShowroomScene.BubbleName} 3
            wait 0.5
            """);

        var run = ProgramRun.Run(screen.Display, Timeout, "--scene", "Showroom", "--script", script, "--screenshot", after, "--fixed-step",
            "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Showroom: the dog waves.", run.Output);
        var layout = ShowroomLayout.Compute();
        var inBubble = new RectangleF(layout.Bubble.Left + 8, layout.Bubble.Top + layout.Bubble.Height * 0.35f, 12, layout.Bubble.Height * 0.3f);
        var shown = new Screenshot(after).Mean(inBubble);
        var hidden = new Screenshot(before).Mean(inBubble);
        Assert.True(shown.R > 245 && shown.G > 245 && shown.B > 245, $"bubble after the click reads ({shown.R:0}, {shown.G:0}, {shown.B:0})");
        Assert.False(hidden.R > 245 && hidden.G > 245 && hidden.B > 245, "the bubble was already there before the click");
    }
}
