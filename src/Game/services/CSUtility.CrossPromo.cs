using Pawsville.Engine.Assets;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;
using Pawsville.Engine.Routines;

namespace Pawsville.Game;

// Loading the cross-promotion data: the JSON of "SDK_CP_Data" is read once, at ads
// initialization, and every promotion's image is downloaded; the lists fill in arrival order.
public partial class CSUtility
{
    /// <summary>Where a relative file: image address ("file:promo/a.png") is looked up.</summary>
    public string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The promoted games' store-page address, which the package is appended to.</summary>
    public string CPStorePagePrefix = "https://store.example.com/apps/details?id=";

    internal List<CPTexture> interCPFinalData = new();
    internal List<CPTexture> IconCPFinalData = new();
    internal CPTexture? interTexture;
    internal CPTexture? IconTexture;
    internal bool CPDataReady;

    /// <summary>At most this many promotions of each kind are loaded; the rest of a longer list is dropped.</summary>
    public const int MaxPromotionsPerKind = 16;

    /// <summary>The largest promotion picture, in pixels (2048 x 2048).</summary>
    public const long MaxPromotionPixels = 2048L * 2048L;

    /// <summary>
    /// Pixels all promotion pictures of a run may hold together (about 96 MB decoded): room for a
    /// full list of 16 icons of 512 x 512 and 16 interstitials of 1280 x 720.
    /// </summary>
    public const long MaxPromotionPixelsInAll = 24L * 1024 * 1024;

    /// <summary>How promotion images are fetched; tests replace it to control when each arrives.</summary>
    internal Func<string, Task<ImageResult>>? downloadImage;

    private readonly PixelBudget _promoPixels = new(MaxPromotionPixelsInAll, MaxPromotionPixels);

    private bool _cpDataRequested;
    private int _promoPictures;
    private bool _noLibraryLogged;

    /// <summary>Reads the cross-promotion data and starts downloading every promotion's image.</summary>
    internal void fetchCPData()
    {
        // Requested once a run: a second ads initialization must not drop or duplicate what arrived.
        if (_cpDataRequested) return;
        interCPFinalData = new List<CPTexture>();
        IconCPFinalData = new List<CPTexture>();
        if (SDK_CP_Data.Length < 10)
        {
            log("There is no CP Data to load. Check configurations.");
            return;
        }
        var parsed = Engine.Platform.Json.Read<CrossPomotoinData>(SDK_CP_Data);
        if (!parsed.Success)
        {
            log("CP Data could not be read; no cross-promotion this run: " + parsed.Error);
            return;
        }
        _cpDataRequested = true;
        foreach (var record in Capped(parsed.Value.iconAdsdata, "icon"))
        {
            if (record is null) continue;
            StartRoutine(setCPTexture(record.ImageLink, picture =>
            {
                IconTexture = new CPTexture(picture, record.package ?? "", record.id ?? "", CPStorePagePrefix);
                IconCPFinalData.Add(IconTexture);
            }), nameof(setCPTexture));
        }
        foreach (var record in Capped(parsed.Value.InterstatialAdsdata, "interstitial"))
        {
            if (record is null) continue;
            StartRoutine(setCPTexture(record.ImageLink, picture =>
            {
                interTexture = new CPTexture(picture, record.package ?? "", record.id ?? "", CPStorePagePrefix);
                interCPFinalData.Add(interTexture);
                CPDataReady = true;
            }), nameof(setCPTexture));
        }
    }

    /// <summary>The first <see cref="MaxPromotionsPerKind"/> records of a list; a longer list is logged.</summary>
    private IEnumerable<CPData?> Capped(CPData?[]? records, string kind)
    {
        records ??= [];
        if (records.Length > MaxPromotionsPerKind)
            Engine.Log.Warn($"Cross-promotion data lists {records.Length} {kind} promotions; only the first {MaxPromotionsPerKind} are loaded.");
        return records.Take(MaxPromotionsPerKind);
    }

    /// <summary>
    /// Downloads one promotion image (http, https or a file of the content) and hands the picture to
    /// <paramref name="mCallBack"/>; a failed download is logged and the promotion dropped.
    /// </summary>
    internal IEnumerator<object?> setCPTexture(string? url, Action<Picture> mCallBack)
    {
        var address = ResolvePromoAddress(url, out var problem);
        if (address is null)
        {
            log(problem);
            yield break;
        }
        var download = (downloadImage ?? (a => Engine.Platform.Images.DownloadAsync(a, budget: _promoPixels)))(address);
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully)
        {
            log("Promotion image " + LogText.Escape(address, 300) + " not loaded: " + (download.Exception?.GetBaseException().Message ?? "the download was cancelled"));
            yield break;
        }
        var result = download.Result;
        if (!result.Success)
        {
            log("Promotion image " + LogText.Escape(address, 300) + " not loaded: " + result.Message);
            yield break;
        }
        mCallBack(RegisterPicture(result.Image));
    }

    /// <summary>
    /// The address to download: http and https addresses as they are; a file: address only when it
    /// names a file inside <see cref="ContentFolder"/> ("file:promo/a.png" is taken relative to it,
    /// "file:///..." must lie within it). Null, with the reason, for anything else.
    /// </summary>
    internal string? ResolvePromoAddress(string? url, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            problem = "The promotion has no image address.";
            return null;
        }
        url = url.Trim();
        string shown = LogText.Escape(url, 300);
        if (!url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var web) && web.Scheme is "http" or "https" && web.Host.Length > 0)
                return web.AbsoluteUri;
            problem = "The promotion image address " + shown + " is not an http or https address; refused.";
            return null;
        }

        string root = Path.GetFullPath(ContentFolder);
        string path;
        try
        {
            path = url.Length > 5 && url[5] == '/'
                ? (Uri.TryCreate(url, UriKind.Absolute, out var file) && file.IsFile && !file.IsUnc ? Path.GetFullPath(file.LocalPath) : "")
                : Path.GetFullPath(Path.Combine(root, Uri.UnescapeDataString(url[5..])));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or UriFormatException)
        {
            path = "";
        }
        if (path.Length == 0)
        {
            problem = "The promotion image address " + shown + " is not a usable file name.";
            return null;
        }
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = "The promotion image address " + shown + " leaves the content folder; refused.";
            return null;
        }
        return new Uri(path).AbsoluteUri;
    }

    /// <summary>
    /// The downloaded image as a picture under a new name, added to the engine's asset library so
    /// the host can draw it by name.
    /// </summary>
    private Picture RegisterPicture(RgbaImage image)
    {
        var library = Engine.Services.Get<AssetLibrary>();
        string name;
        do name = "promo_" + (++_promoPictures);
        while (library is not null && library.TryGetPicture(name, out _));
        var picture = new Picture(name, image.Width, image.Height, image.Pixels);
        if (library is not null) library.Add(picture);
        else if (!_noLibraryLogged)
        {
            _noLibraryLogged = true;
            log("No asset library is registered; promotion pictures cannot be drawn.");
        }
        return picture;
    }

    /// <summary>The icon promotions whose image has arrived, or null while there is none.</summary>
    public List<CPTexture>? getIconCPData() => IconCPFinalData.Count > 0 ? IconCPFinalData : null;
}
