using System.Drawing;
using Pawsville.Engine.Storage;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Where the window was when the player last closed it: position, size, monitor and full screen,
/// kept in the store and put back at the next start, wholly on a screen. A position that lies off
/// every screen now (a monitor unplugged since) falls back to the centre of the first screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, int Monitor, bool Fullscreen)
{
    public const string XKey = "window_x", YKey = "window_y", WidthKey = "window_width", HeightKey = "window_height",
        MonitorKey = "window_monitor", FullscreenKey = "window_fullscreen";

    /// <summary>Of the window's title bar this much must lie on a screen to count as reachable.</summary>
    public const int MinVisible = 64;

    public const int MinWidth = 480, MinHeight = 270;

    /// <summary>The saved placement, or null before the first one was kept.</summary>
    public static WindowPlacement? Load(IStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        return new WindowPlacement(store.GetInt(XKey), store.GetInt(YKey),
            Math.Max(MinWidth, store.GetInt(WidthKey)), Math.Max(MinHeight, store.GetInt(HeightKey)),
            store.GetInt(MonitorKey), store.GetInt(FullscreenKey) == 1);
    }

    public void Save(IStore store)
    {
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(MonitorKey, Monitor);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement to open with on these screens' usable areas (desktop coordinates): where it was
    /// saved when its top strip lies on one of them, moved and shrunk as little as needed to lie
    /// wholly on that screen; else the same size, no larger than the first screen, centred on it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0) return this;
        var top = new Rectangle(X, Y, Width, MinVisible);
        Rectangle? home = null;
        int best = 0;
        foreach (var screen in screens)
        {
            var overlap = Rectangle.Intersect(top, screen);
            if (overlap.Width < MinVisible || overlap.Height <= 0) continue;
            int shared = Area(Rectangle.Intersect(new Rectangle(X, Y, Width, Height), screen));
            if (home is null || shared > best) (home, best) = (screen, shared);
        }
        if (home is { } on) return Within(on);
        return Centred(Width, Height, screens[0]) with { Monitor = 0, Fullscreen = Fullscreen };
    }

    /// <summary>A window of this size centred on <paramref name="area"/>, shrunk to fit it.</summary>
    public static WindowPlacement Centred(int width, int height, Rectangle area)
    {
        int w = Math.Min(width, area.Width), h = Math.Min(height, area.Height);
        return new WindowPlacement(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h, 0, false);
    }

    /// <summary>This placement shrunk to fit <paramref name="area"/> and moved the least to lie wholly on it.</summary>
    public WindowPlacement Within(Rectangle area)
    {
        int w = Math.Min(Width, area.Width), h = Math.Min(Height, area.Height);
        int x = Math.Clamp(X, area.X, area.Right - w), y = Math.Clamp(Y, area.Y, area.Bottom - h);
        return this with { X = x, Y = y, Width = w, Height = h };
    }

    private static int Area(Rectangle r) => r.Width * r.Height;
}
