using Pawsville.Engine.Desktop;

namespace Pawsville.Desktop.Tests.Window;

public class VirtualScreenTests
{
    [WindowFact]
    public void Screens_opened_at_the_same_moment_each_get_a_server_of_their_own()
    {
        var screens = new VirtualScreen?[4];
        try
        {
            Parallel.For(0, screens.Length, i => screens[i] = VirtualScreen.Open(out _, ownServer: true));
            Assert.All(screens, s => Assert.NotNull(s));
            var displays = screens.Select(s => s!.Display).ToList();
            Assert.Equal(displays.Count, displays.Distinct().Count());
            // Each display's lock names a live server: none of them is a loser of a race that already exited.
            foreach (var display in displays)
                Assert.True(File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':')}"), $"{display} has no server");
        }
        finally
        {
            foreach (var screen in screens) screen?.Dispose();
        }
    }
}
