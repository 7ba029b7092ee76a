using Pawsville.Engine.Logging;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// The UI's fonts: DejaVu Sans (regular and bold) rasterised at a few sizes when the system has
/// it, else the built-in font. A text is drawn from the nearest size at or above the wanted one,
/// scaled down with filtering, so large titles stay crisp and small labels smooth.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static readonly int[] Sizes = [20, 32, 48, 72, 112];

    private readonly List<(int Size, Font Font)> _regular = new();
    private readonly List<(int Size, Font Font)> _bold = new();
    private readonly Font _fallback;

    public FontSet(EngineLog log)
    {
        _fallback = Raylib.GetFontDefault();
        var codepoints = Codepoints();
        Load(RegularPath, _regular, codepoints);
        Load(File.Exists(BoldPath) ? BoldPath : RegularPath, _bold, codepoints);
        if (_regular.Count == 0) log.Warn($"No DejaVu Sans at {RegularPath}: texts use the built-in font.");
    }

    public bool HasRealFont => _regular.Count > 0;

    /// <summary>The font to draw <paramref name="pixelSize"/> text with.</summary>
    public Font Pick(bool bold, float pixelSize)
    {
        var list = bold && _bold.Count > 0 ? _bold : _regular;
        if (list.Count == 0) return _fallback;
        foreach (var (size, font) in list)
            if (size >= pixelSize * 0.95f) return font;
        return list[^1].Font;
    }

    /// <summary>Spacing between letters for a font at a size (the built-in font needs a little).</summary>
    public float Spacing(float pixelSize) => HasRealFont ? 0f : pixelSize / 10f;

    private static void Load(string path, List<(int, Font)> into, int[] codepoints)
    {
        if (!File.Exists(path)) return;
        foreach (var size in Sizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            into.Add((size, font));
        }
    }

    /// <summary>Latin letters with accents (for the Latin-script languages) and common signs.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2665, 0x2713, 0x2717, 0x2190, 0x2192, 0x2191, 0x2193]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var (_, f) in _regular) Raylib.UnloadFont(f);
        foreach (var (_, f) in _bold) Raylib.UnloadFont(f);
        _regular.Clear();
        _bold.Clear();
    }
}
