using System.Drawing;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// The parts of each monitor a window may use (desktop pixels): the monitor less the desktop's
/// panels and docks where the desktop says where they are (on X, the root window's work area),
/// else the whole monitor.
/// </summary>
internal static unsafe class ScreenAreas
{
    /// <summary>Each monitor's usable area, in the window library's monitor order.</summary>
    public static List<Rectangle> List()
    {
        var work = DesktopWorkArea();
        var areas = new List<Rectangle>();
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var monitor = new Rectangle((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            var usable = work is { } w ? Rectangle.Intersect(monitor, w) : monitor;
            areas.Add(usable.Width >= WindowPlacement.MinWidth && usable.Height >= WindowPlacement.MinHeight ? usable : monitor);
        }
        return areas;
    }

    /// <summary>The desktop's work area (the first desktop's) from the X root window, or null where none is published.</summary>
    private static Rectangle? DesktopWorkArea()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
                if (atom == IntPtr.Zero) return null;
                const int AnyPropertyType = 0, Success = 0;
                if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, AnyPropertyType,
                        out _, out int format, out ulong items, out _, out var data) != Success || data == IntPtr.Zero) return null;
                try
                {
                    if (format != 32 || items < 4) return null;
                    var values = (nint*)data; // 32-bit properties come back as longs
                    return new Rectangle((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
                }
                finally { XFree(data); }
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
