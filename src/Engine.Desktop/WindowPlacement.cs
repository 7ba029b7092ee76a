using System.Drawing;
using Pawsville.Engine.Storage;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Where the window was when the player last closed it: position, size, monitor and full screen,
/// kept in the store and put back at the next start. A position that lies off every screen now
/// (a monitor unplugged since) falls back to the centre of the first screen.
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
    /// The placement to open with on these screens (desktop coordinates): as saved when its top
    /// strip lies on one of them, else the same size, no larger than the first screen, centred on it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<Rectangle> screens)
    {
        if (screens.Count == 0) return this;
        var top = new Rectangle(X, Y, Width, MinVisible);
        foreach (var screen in screens)
        {
            var overlap = Rectangle.Intersect(top, screen);
            if (overlap.Width >= MinVisible && overlap.Height > 0) return this;
        }
        var first = screens[0];
        int w = Math.Min(Width, first.Width), h = Math.Min(Height, first.Height);
        return this with { X = first.X + (first.Width - w) / 2, Y = first.Y + (first.Height - h) / 2, Width = w, Height = h, Monitor = 0 };
    }
}
