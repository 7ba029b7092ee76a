using Pawsville.Engine.Assets;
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

    /// <summary>How promotion images are fetched; tests replace it to control when each arrives.</summary>
    internal Func<string, Task<ImageResult>>? downloadImage;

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
        foreach (var record in parsed.Value.iconAdsdata ?? [])
        {
            if (record is null) continue;
            StartRoutine(setCPTexture(record.ImageLink, picture =>
            {
                IconTexture = new CPTexture(picture, record.package ?? "", record.id ?? "", CPStorePagePrefix);
                IconCPFinalData.Add(IconTexture);
            }), nameof(setCPTexture));
        }
        foreach (var record in parsed.Value.InterstatialAdsdata ?? [])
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
        var download = (downloadImage ?? (a => Engine.Platform.Images.DownloadAsync(a)))(address);
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully)
        {
            log("Promotion image " + address + " not loaded: " + (download.Exception?.GetBaseException().Message ?? "the download was cancelled"));
            yield break;
        }
        var result = download.Result;
        if (!result.Success)
        {
            log("Promotion image " + address + " not loaded: " + result.Message);
            yield break;
        }
        mCallBack(RegisterPicture(result.Image));
    }

    /// <summary>
    /// The address to download: a relative file: address is taken inside <see cref="ContentFolder"/>
    /// (and refused when it climbs out of it); others go to the downloader, which accepts only
    /// http, https and local file: addresses. Null, with the reason, when refused here.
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
        if (!url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) || (url.Length > 5 && url[5] == '/')) return url;

        string root = Path.GetFullPath(ContentFolder);
        string path;
        try { path = Path.GetFullPath(Path.Combine(root, Uri.UnescapeDataString(url[5..]))); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = "The promotion image address " + url + " is not a usable file name.";
            return null;
        }
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = "The promotion image address " + url + " leaves the content folder; refused.";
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
