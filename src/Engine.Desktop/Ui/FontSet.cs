using Pawsville.Engine.Logging;
using Raylib_cs;

namespace Pawsville.Engine.Desktop.Ui;

/// <summary>
/// The UI's fonts: DejaVu Sans (regular and bold) rasterised at a few sizes on worker threads from
/// the start (so the first screen does not wait for them one by one), each uploaded when first
/// needed, when the system has it; else the built-in font. A text is drawn from the nearest size at or above the wanted one,
/// scaled down with filtering, so large titles stay crisp and small labels smooth. Texts with
/// Japanese letters are drawn from a system CJK font, whose glyph set grows as new letters appear
/// (kana come at once, other letters when first drawn); without one they fall back to the Latin font.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static readonly int[] Sizes = [20, 32, 48, 72, 112];

    private readonly Font?[] _regular = new Font?[Sizes.Length];
    private readonly Font?[] _bold = new Font?[Sizes.Length];
    private Font _fallback;
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly int[] _codepoints = Codepoints();
    private readonly Task<FontAtlas?>?[] _regularAtlas = new Task<FontAtlas?>?[Sizes.Length];
    private readonly Task<FontAtlas?>?[] _boldAtlas = new Task<FontAtlas?>?[Sizes.Length];

    private readonly Font?[] _cjk = new Font?[Sizes.Length];
    private readonly List<Font> _retired = new();
    // Looked up on a worker thread (asking fontconfig takes a fifth of a second); only a text with
    // Japanese letters waits for it.
    private readonly Task<string?> _cjkFinding = Task.Run(CjkFontFile.Find);
    private byte[]? _cjkData;
    private readonly HashSet<int> _cjkCodepoints = CjkCodepoints();

    /// <summary>
    /// Starts rasterising every size on worker threads. Needs no window, so a host calls it
    /// before opening one; the fonts are uploaded once the window's graphics are up.
    /// </summary>
    public FontSet()
    {
        _regularPath = File.Exists(RegularPath) ? RegularPath : null;
        _boldPath = File.Exists(BoldPath) ? BoldPath : _regularPath;
        if (_regularPath is null) return;
        // Each file is read once and shared by its sizes.
        var regular = Task.Run(() => FontAtlas.ReadFile(_regularPath));
        var bold = _boldPath == _regularPath ? regular : Task.Run(() => FontAtlas.ReadFile(_boldPath!));
        for (int i = 0; i < Sizes.Length; i++)
        {
            int size = Sizes[i];
            _regularAtlas[i] = regular.ContinueWith(t => FontAtlas.Rasterise(t.Result, size, _codepoints), TaskScheduler.Default);
            _boldAtlas[i] = bold.ContinueWith(t => FontAtlas.Rasterise(t.Result, size, _codepoints), TaskScheduler.Default);
        }
    }

    /// <summary>Takes the built-in font once the window is open; says so when texts must use it.</summary>
    public void Open(EngineLog log)
    {
        _fallback = Raylib.GetFontDefault();
        if (_regularPath is null) log.Warn($"No DejaVu Sans at {RegularPath}: texts use the built-in font.");
        _cjkFinding.ContinueWith(t =>
        {
            if (t.Result is null) log.Warn("No font with Japanese letters on this system: Japanese texts show without their glyphs.");
        }, TaskScheduler.Default);
    }

    /// <summary>Counts the times the CJK glyph set grew; laid-out texts from an older count are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether a CJK font was found.</summary>
    public bool HasCjkFont => CjkPath is not null;

    private string? CjkPath => _cjkFinding.GetAwaiter().GetResult();

    /// <summary>Whether <paramref name="text"/> holds letters the Latin font lacks (CJK ranges).</summary>
    public static bool NeedsCjk(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (IsCjk(r.Value)) return true;
        return false;
    }

    private static bool IsCjk(int c) => c is >= 0x2E80 and < 0xA000 or >= 0xF900 and < 0xFB00 or >= 0xFF00 and < 0xFFF0;

    /// <summary>Whether a bold <paramref name="text"/> is drawn with the CJK font, which has one weight only, so the drawer thickens it.</summary>
    public bool NeedsFauxBold(bool bold, string text) => bold && NeedsCjk(text) && CjkPath is not null;

    /// <summary>The font for drawing <paramref name="text"/>: the CJK one when it needs it and there is one.</summary>
    public Font Pick(bool bold, float pixelSize, string text)
    {
        if (!NeedsCjk(text) || CjkPath is null) return Pick(bold, pixelSize);
        bool grew = false;
        foreach (var r in text.EnumerateRunes())
            if (IsCjk(r.Value) && _cjkCodepoints.Add(r.Value)) grew = true;
        if (grew)
        {
            for (int i = 0; i < _cjk.Length; i++)
                if (_cjk[i] is { } old) { _retired.Add(old); _cjk[i] = null; }
            Generation++;
        }
        int index = SizeIndex(pixelSize);
        return _cjk[index] ??= LoadCjk(Sizes[index]) ?? Pick(bold, pixelSize);
    }

    /// <summary>Frees CJK fonts replaced by larger glyph sets; call between frames, once no text drawn with them is pending.</summary>
    public void ReleaseRetired()
    {
        foreach (var f in _retired) Raylib.UnloadFont(f);
        _retired.Clear();
    }

    /// <summary>Which atlas size a pixel size is drawn from.</summary>
    internal static int SizeIndex(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.95f) return i;
        return Sizes.Length - 1;
    }

    private Font? LoadCjk(int size)
    {
        try { _cjkData ??= CjkFontFile.ReadFirstFace(CjkPath!); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return null; }
        return FontAtlas.Rasterise(_cjkData, size, _cjkCodepoints.ToArray())?.Upload();
    }

    /// <summary>The Latin set plus CJK punctuation, kana and full-width forms.</summary>
    private static HashSet<int> CjkCodepoints()
    {
        var set = new HashSet<int>(Codepoints());
        for (int c = 0x3000; c < 0x3100; c++) set.Add(c);
        for (int c = 0xFF01; c < 0xFF5F; c++) set.Add(c);
        return set;
    }

    public bool HasRealFont => _regularPath is not null;

    /// <summary>The font to draw <paramref name="pixelSize"/> text with; each size is rasterised the first time it is needed.</summary>
    public Font Pick(bool bold, float pixelSize)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path is null) return _fallback;
        int index = SizeIndex(pixelSize);
        var fonts = bold ? _bold : _regular;
        return fonts[index] ??= Take(bold ? _boldAtlas : _regularAtlas, index) ?? Load(path, Sizes[index]) ?? _fallback;
    }

    /// <summary>The font rasterised for that slot on a worker thread, uploaded; null when there is none.</summary>
    private static Font? Take(Task<FontAtlas?>?[] atlases, int index)
    {
        var task = atlases[index];
        if (task is null) return null;
        atlases[index] = null;
        var font = task.GetAwaiter().GetResult()?.Upload();
        return font;
    }

    /// <summary>Spacing between letters for a font at a size (the built-in font needs a little).</summary>
    public float Spacing(float pixelSize) => HasRealFont ? 0f : pixelSize / 10f;

    private Font? Load(string path, int size) => FontAtlas.Rasterise(FontAtlas.ReadFile(path), size, _codepoints)?.Upload();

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
        foreach (var atlases in new[] { _regularAtlas, _boldAtlas })
            for (int i = 0; i < atlases.Length; i++)
            {
                if (atlases[i] is { } task) task.GetAwaiter().GetResult()?.Release();
                atlases[i] = null;
            }
        ReleaseRetired();
        foreach (var list in new[] { _regular, _bold, _cjk })
            for (int i = 0; i < list.Length; i++)
            {
                if (list[i] is { } f && f.Texture.Id != _fallback.Texture.Id) Raylib.UnloadFont(f);
                list[i] = null;
            }
    }
}
