using Pawsville.Engine.Desktop;

namespace Pawsville.Desktop.Tests.Window;

/// <summary>
/// A test that needs a real window. Skipped, with the reason, on a machine with no display and no
/// virtual screen program; on CI (CI=true) it runs anyway, so a missing virtual screen fails it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        bool ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!ci && OperatingSystem.IsLinux() && !VirtualScreen.CanProvide)
            Skip = "No display and no Xvfb on this machine: install xvfb to run the window tests.";
    }
}
