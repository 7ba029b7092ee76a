using System.Net;
using Pawsville.Engine.Logging;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Fetches a picture (news banners, avatars) from an http/https address or a local file: address,
/// and decodes it. Everything runs on workers, never on the caller's thread; downloads are bounded
/// in time, bytes and decoded pixels (a few decode at once), and local files must be plain files
/// (no links, devices or pipes). Every failure comes back as a result with a reason, never as an
/// exception.
/// </summary>
public sealed class ImageDownloader : IDisposable
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly EngineLog _log;
    private readonly HttpClient _http;
    private readonly TimeProvider _time;
    private TimeSpan _timeout = DefaultTimeout;
    private long _maxBytes = DefaultMaxBytes;
    private long _maxPixels = ImageDecoder.DefaultMaxPixels;

    // A download holds its whole file and decoding holds the file, the inflated data and the pixels
    // at once: only a few of each at a time, so a long list of pictures cannot pile up in memory.
    private readonly SemaphoreSlim _fetching = new(4);
    private readonly SemaphoreSlim _decoding = new(1);

    /// <param name="handler">The HTTP stack to use; tests pass one that answers locally.</param>
    /// <param name="timeProvider">The clock for the timeout; tests pass one they step by hand.</param>
    public ImageDownloader(EngineLog log, HttpMessageHandler? handler = null, TimeProvider? timeProvider = null)
    {
        _log = log;
        _time = timeProvider ?? TimeProvider.System;
        _http = new HttpClient(handler ?? new SocketsHttpHandler { MaxAutomaticRedirections = 5 }, disposeHandler: true)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan, // the per-download timeout below governs
        };
        _http.DefaultRequestHeaders.UserAgent.ParseAdd("Pawsville/1.0");
    }

    /// <summary>How long one download may take, from request to the last byte.</summary>
    public TimeSpan Timeout
    {
        get => _timeout;
        set => _timeout = value > TimeSpan.Zero || value == System.Threading.Timeout.InfiniteTimeSpan
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "The timeout must be positive or infinite.");
    }

    /// <summary>The largest file accepted; reading stops as soon as it is passed.</summary>
    public long MaxBytes
    {
        get => _maxBytes;
        set => _maxBytes = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The size cap must be positive.");
    }

    /// <summary>The largest picture (width x height) that is decoded.</summary>
    public long MaxPixels
    {
        get => _maxPixels;
        set => _maxPixels = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The pixel cap must be positive.");
    }

    /// <summary>
    /// Downloads and decodes the picture at <paramref name="url"/> on a worker. With a
    /// <paramref name="budget"/>, the picture must fit what is left of it.
    /// </summary>
    public Task<ImageResult> DownloadAsync(string? url, CancellationToken cancellationToken = default, PixelBudget? budget = null)
    {
        // The time limit counts from this call, whenever the worker gets to run.
        var deadline = new CancellationTokenSource(Timeout, _time);
        return Task.Run(async () =>
        {
            using (deadline)
            {
                var result = await FetchAndDecodeAsync(url, budget, deadline.Token, cancellationToken).ConfigureAwait(false);
                if (!result.Success) _log.Warn($"Image {Describe(url)} not loaded: {result.Message}");
                return result;
            }
        }, CancellationToken.None);
    }

    public void Dispose()
    {
        _http.Dispose();
        _fetching.Dispose();
        _decoding.Dispose();
    }

    private async Task<ImageResult> FetchAndDecodeAsync(string? url, PixelBudget? budget, CancellationToken deadline,
        CancellationToken cancellationToken)
    {
        if (!TryParse(url, out var uri, out var refusal)) return ImageResult.Fail(ImageError.Refused, refusal);
        if (budget is { Left: 0 }) return UsedUp(budget);

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, deadline);
        bool fetching = false;
        try
        {
            await _fetching.WaitAsync(timeout.Token).ConfigureAwait(false);
            fetching = true;
            if (budget is { Left: 0 }) return UsedUp(budget);
            var (bytes, failure) = uri.IsFile
                ? await ReadFileAsync(uri.LocalPath, timeout.Token).ConfigureAwait(false)
                : await ReadHttpAsync(uri, timeout.Token).ConfigureAwait(false);
            if (failure is not null) return failure;

            var maxPixels = MaxPixels;
            await _decoding.WaitAsync(timeout.Token).ConfigureAwait(false);
            try
            {
                return ImageDecoder.Decode(bytes!, maxPixels, budget);
            }
            finally
            {
                _decoding.Release();
            }
        }
        catch (OperationCanceledException)
        {
            return cancellationToken.IsCancellationRequested
                ? ImageResult.Fail(ImageError.Cancelled, "the download was cancelled")
                : ImageResult.Fail(ImageError.Timeout, $"no complete answer within {Timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException ex)
        {
            return ImageResult.Fail(ImageError.ReadFailed, $"the request failed ({ex.Message})");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ImageResult.Fail(ImageError.ReadFailed, $"the file could not be read ({ex.Message})");
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return ImageResult.Fail(ImageError.ReadFailed, $"the address could not be fetched ({ex.Message})");
        }
        finally
        {
            if (fetching) _fetching.Release();
        }
    }

    private static ImageResult UsedUp(PixelBudget budget) =>
        ImageResult.Fail(ImageError.TooLarge, $"all {budget.Total} pixels shared by its group are taken; not downloaded");

    /// <summary>Accepts absolute http, https and local file: addresses; file shares on other machines are refused.</summary>
    private static bool TryParse(string? url, out Uri uri, out string refusal)
    {
        uri = null!;
        refusal = "";
        if (string.IsNullOrWhiteSpace(url)) refusal = "empty address";
        else if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) refusal = "not an absolute address";
        else if (parsed.Scheme is not ("http" or "https" or "file")) refusal = $"the {parsed.Scheme}: scheme is not supported";
        else if (parsed.IsFile && parsed.IsUnc) refusal = "files on other machines are not read";
        else if (!parsed.IsFile && parsed.Host.Length == 0) refusal = "the address has no host";
        else uri = parsed;
        return refusal.Length == 0;
    }

    private async Task<(byte[]?, ImageResult?)> ReadFileAsync(string path, CancellationToken token)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return (null, ImageResult.Fail(ImageError.NotFound, "no such file"));
        // Devices, pipes and sockets report no length; a link could lead anywhere. Neither is opened.
        if (info.LinkTarget is not null) return (null, ImageResult.Fail(ImageError.Refused, "the file is a link"));
        if (info.Length == 0) return (null, ImageResult.Fail(ImageError.NotAnImage, "the file is empty or not a plain file"));
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read,
            bufferSize: 1, FileOptions.Asynchronous);
        var declared = file.CanSeek ? file.Length : -1;
        return await ReadCappedAsync(file, declared, token).ConfigureAwait(false);
    }

    private async Task<(byte[]?, ImageResult?)> ReadHttpAsync(Uri uri, CancellationToken token)
    {
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotFound)
            return (null, ImageResult.Fail(ImageError.NotFound, "the server has no such image (404)"));
        if (!response.IsSuccessStatusCode)
            return (null, ImageResult.Fail(ImageError.ReadFailed, $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}"));

        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await ReadCappedAsync(body, response.Content.Headers.ContentLength ?? -1, token).ConfigureAwait(false);
    }

    /// <summary>Reads a whole stream, giving up as soon as it is known to exceed <see cref="MaxBytes"/>.</summary>
    private async Task<(byte[]?, ImageResult?)> ReadCappedAsync(Stream source, long declaredLength, CancellationToken token)
    {
        var max = MaxBytes;
        var tooLarge = ImageResult.Fail(ImageError.TooLarge, $"the image is larger than {max} bytes");
        if (declaredLength > max) return (null, tooLarge);

        using var buffer = new MemoryStream(declaredLength > 0 ? (int)declaredLength : 0);
        var chunk = new byte[81920];
        while (true)
        {
            var wanted = (int)Math.Min(chunk.Length, max - buffer.Length + 1);
            var read = await source.ReadAsync(chunk.AsMemory(0, wanted), token).ConfigureAwait(false);
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > max) return (null, tooLarge);
        }
        if (buffer.Length == 0) return (null, ImageResult.Fail(ImageError.NotAnImage, "the file is empty"));
        // A buffer filled to its declared size is handed on as it is, without a second copy.
        return (buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray(), null);
    }

    private static string Describe(string? url) => LogText.Escape(url, 200);
}
