using System.Runtime.InteropServices;

namespace Pawsville.Engine.Desktop.Input;

/// <summary>
/// Counts left-button presses as the X server reports them, on a connection of its own. The
/// window library only keeps each button's last state, so a press let go before the next frame
/// reads it leaves no trace there; the server's raw button events keep every one. Raw events are
/// screen-wide: the caller counts only those that come while the pointer is over the window.
/// Opened only on Linux with an X display; elsewhere, or without the input extension, it is absent.
/// </summary>
internal sealed unsafe class X11ButtonWatch : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, XiAllMasterDevices = 1, LeftButton = 1;
    private const int EventSize = 192, ExtensionOffset = 32, EvTypeOffset = 36, DataOffset = 48, RawDetailOffset = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event;

    private X11ButtonWatch(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>A watch on the X display named (default: DISPLAY's), or null where there is none to watch.</summary>
    public static X11ButtonWatch? TryOpen(string? displayName = null)
    {
        displayName ??= Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(displayName)) return null;
        try
        {
            var display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            for (int i = 0; i < 4; i++) bits[i] = 0;
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var mask = new EventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            return new X11ButtonWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses reported since the last call.</summary>
    public int TakeLeftPresses()
    {
        int presses = 0;
        var e = (byte*)_event;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            if (*(int*)e != GenericEvent || *(int*)(e + ExtensionOffset) != _opcode) continue;
            if (XGetEventData(_display, e) == 0) continue;
            var data = *(byte**)(e + DataOffset);
            if (*(int*)(e + EvTypeOffset) == RawButtonPress && *(int*)(data + RawDetailOffset) == LeftButton) presses++;
            XFreeEventData(_display, e);
        }
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* e);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask mask, int count);
}
