/*
 * Opens a private virtual screen, attaches the button watch to it and injects presses with
 * xdotool, then checks the counts the watch hands out. The watch must be open before Press runs,
 * so that it is there to see the events.
 */
using System.Diagnostics;
using Pawsville.Desktop.Tests.Window;
using Pawsville.Engine.Desktop;
using Pawsville.Engine.Desktop.Input;

namespace Pawsville.Desktop.Tests.Input;

/// <summary>The server's own count of left presses, on a virtual screen of the test's own.</summary>
public class X11ButtonWatchTests
{
    [WindowFact]
    public void A_press_let_go_at_once_is_counted_and_other_buttons_are_not()
    {
        if (!File.Exists("/usr/bin/xdotool")) return; // the press is made with xdotool; without it there is nothing to press with
        using var screen = VirtualScreen.Open(out var why, ownServer: true);
        Assert.True(screen is not null, why);
        using var watch = X11ButtonWatch.TryOpen(screen!.Display);
        Assert.NotNull(watch);
        Assert.Equal(0, watch!.TakeLeftPresses());

        // Two quick presses of button 1 surround a click of button 3, so the expected total is 2.
        Press(screen.Display, "mousedown", "1", "mouseup", "1", "click", "3", "mousedown", "1", "mouseup", "1");
        int presses = 0;
        // Each call takes the presses counted since the previous one, so the results are added up
        // until both have arrived or five seconds pass.
        for (var until = DateTime.UtcNow.AddSeconds(5); presses < 2 && DateTime.UtcNow < until; Thread.Sleep(20)) presses += watch.TakeLeftPresses();
        Assert.Equal(2, presses);
        Assert.Equal(0, watch.TakeLeftPresses());
    }

    private static void Press(string display, params string[] steps)
    {
        var info = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false };
        foreach (var step in steps) info.ArgumentList.Add(step);
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        Assert.True(process.WaitForExit(10_000));
        Assert.Equal(0, process.ExitCode);
    }
}
