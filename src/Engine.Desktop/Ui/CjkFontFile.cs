using System.Buffers.Binary;
using System.Diagnostics;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// Finds a font with Japanese glyphs on this system (fontconfig on Linux, the system font folders on
/// Windows and macOS) and reads it as one font: a collection (.ttc) gives its first face.
/// </summary>
internal static class CjkFontFile
{
    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/System/Library/Fonts/ヒラギノ角ゴシック W3.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] WindowsFonts = ["YuGothM.ttc", "meiryo.ttc", "msgothic.ttc"];

    /// <summary>The path of a Japanese-capable font, or null when the system has none.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return WindowsFonts.Select(f => Path.Combine(folder, f)).FirstOrDefault(File.Exists);
        }
        if (OperatingSystem.IsLinux() && (FromFontconfig(JapaneseWithLatin) ?? FromFontconfig(JapaneseOnly)) is { } found) return found;
        return KnownPaths.FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// Fonts with Japanese that also hold every printable ASCII letter: Japanese texts carry digits
    /// and Latin letters ("12レベル"), and a CJK-only fallback font would draw them as nothing.
    /// </summary>
    private const string JapaneseWithLatin = ":lang=ja:charset=20-7e";

    /// <summary>Any font with Japanese, when none has the Latin letters too: the Japanese letters at least show.</summary>
    private const string JapaneseOnly = ":lang=ja";

    /// <summary>The first file fontconfig lists for the pattern, preferring sans faces.</summary>
    private static string? FromFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-list", [pattern, "file"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            var files = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(l => l.TrimEnd(':').Trim())
                .Where(f => (f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                    || f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) && File.Exists(f))
                .OrderBy(f => f.Contains("Sans", StringComparison.OrdinalIgnoreCase) || f.Contains("hei", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
                .ThenBy(f => f.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
                .ToList();
            return files.FirstOrDefault();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// The font's bytes as a single font. A collection keeps its tables where they are (their offsets
    /// count from the file's start); its first face's table directory is copied over the collection
    /// header, so a single-font reader finds that face at the start.
    /// </summary>
    public static byte[] ReadFirstFace(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return data; // "ttcf"
        int faces = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (faces < 1) throw new InvalidDataException($"{path}: a font collection with no faces");
        int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset + 4));
        int length = 12 + 16 * tables;
        if (offset < 0 || offset + length > data.Length) throw new InvalidDataException($"{path}: a broken font collection header");
        var directory = data.AsSpan(offset, length).ToArray();
        directory.CopyTo(data, 0);
        return data;
    }
}
