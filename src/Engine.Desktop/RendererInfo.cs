using System.Runtime.InteropServices;

namespace Pawsville.Engine.Desktop;

/// <summary>
/// Which GL renderer draws the window, and whether it is a software rasterizer: those shade every
/// pixel on the processor, so multisampling and full-size drawing cost them far more than they
/// look worth, and the host leaves them out there.
/// </summary>
internal static unsafe class RendererInfo
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "microsoft basic render"];

    /// <summary>Whether a renderer of this name draws in software.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The current GL context's renderer name, or "" when it cannot be read.</summary>
    public static string Read()
    {
        if (GlExport("glGetString") is not { } export) return "";
        var name = ((delegate* unmanaged<uint, byte*>)export)(GlRenderer);
        return name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    private static nint? GlExport(string name)
    {
        foreach (var library in GlLibraries())
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export)) return export;
        return null;
    }

    /// <summary>
    /// Whether the window about to open will be drawn in software, guessed before it opens (the
    /// multisampling choice must be made then): the GL library told to draw in software, or a
    /// Linux machine with no graphics device for it to use.
    /// </summary>
    public static bool SoftwareExpected() =>
        SoftwareExpected(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists, OperatingSystem.IsLinux());

    internal static bool SoftwareExpected(Func<string, string?> environment, Func<string, bool> directoryExists, Func<string, bool> fileExists, bool linux)
    {
        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } always && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        if (environment("GALLIUM_DRIVER") is { } driver && IsSoftware(driver)) return true;
        return linux && !directoryExists("/dev/dri") && !fileExists("/dev/nvidia0");
    }

    private static IEnumerable<string> GlLibraries()
    {
        if (OperatingSystem.IsWindows()) yield return "opengl32.dll";
        else if (OperatingSystem.IsMacOS()) yield return "/System/Library/Frameworks/OpenGL.framework/OpenGL";
        else
        {
            yield return "libGL.so.1";
            yield return "libGL.so";
        }
    }
}
