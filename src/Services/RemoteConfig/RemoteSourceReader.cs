/*
 * Fetches the text of a settings source from disk or over HTTP and turns it into a flat
 * dictionary. ReadAsync picks the route from the form of the source, runs it under one deadline,
 * translates I/O errors and hands the text to Parse. Both routes refuse input above the same byte
 * cap, which the JSON reader receives too. The HttpClient lives as long as the reader, so one
 * instance can serve several reads and is disposed after the last.
 */
using System.Text;
using System.Text.Json;
using Pawsville.Engine.Platform;

namespace Pawsville.Services;

/// <summary>
/// Reads the remote-settings source — a JSON file or an http(s) address holding one object — into
/// key → text. Objects and arrays keep their JSON text, nulls count as absent. Runs on a worker;
/// every failure is a <see cref="RemoteConfigException"/> saying what was wrong.
/// </summary>
internal sealed class RemoteSourceReader : IDisposable
{
    private readonly HttpClient _http;
    private readonly TimeSpan _timeout;
    private readonly int _maxBytes;
    private readonly JsonReader _json;

    public RemoteSourceReader(HttpMessageHandler? handler, TimeSpan timeout, int maxBytes)
    {
        // The client owns the handler, including one passed in by the caller: Dispose disposes it
        // as well, so it must not be used after this reader is gone.
        _http = new HttpClient(handler ?? new SocketsHttpHandler { MaxAutomaticRedirections = 5 }, disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan, // the per-read timeout below governs
        };
        _timeout = timeout;
        _maxBytes = maxBytes;
        _json = new JsonReader(maxBytes: maxBytes);
    }

    public async Task<Dictionary<string, string>> ReadAsync(string source, CancellationToken token)
    {
        // The linked source fires on the caller's token or on the timeout, whichever comes first.
        // It spans the whole read, headers and body together, not each chunk.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(_timeout);
        string text;
        try
        {
            text = IsHttp(source, out var uri)
                ? await ReadHttpAsync(uri!, deadline.Token).ConfigureAwait(false)
                : await ReadFileAsync(PathOf(source), deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Only the deadline leads here. When the caller's own token was cancelled the filter
            // declines, and the OperationCanceledException reaches the caller unchanged.
            throw new RemoteConfigException($"no answer from {source} within {_timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigException($"the request to {source} failed ({e.Message})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RemoteConfigException($"{source} could not be read ({e.Message})", e);
        }
        return Parse(text, source);
    }

    internal Dictionary<string, string> Parse(string text, string source)
    {
        var result = _json.ReadObject(text);
        if (!result.Success) throw new RemoteConfigException($"{source} does not hold one JSON object: {result.Error}");
        // Keys compare ordinally, so "Speed" and "speed" stay two separate entries.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, element) in result.Value)
        {
            switch (element.ValueKind)
            {
                // Skipping the key, rather than storing an empty text, is what makes a null look
                // absent to the caller.
                case JsonValueKind.Null or JsonValueKind.Undefined: break;
                case JsonValueKind.True: values[key] = "true"; break;
                case JsonValueKind.False: values[key] = "false"; break;
                case JsonValueKind.String: values[key] = element.GetString() ?? ""; break;
                // Numbers land here with objects and arrays and keep their exact spelling: 1.50
                // stays "1.50".
                default: values[key] = element.GetRawText(); break;
            }
        }
        return values;
    }

    /// <summary>Whether the source is read over the network (an http or https address).</summary>
    public static bool IsWebAddress(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var u) && u.Scheme is "http" or "https";

    private static bool IsHttp(string source, out Uri? uri)
    {
        uri = null;
        if (!Uri.TryCreate(source, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme is "http" or "https") { uri = parsed; return true; }
        if (parsed.IsFile) return false;
        // A Windows path such as C:\x parses with the drive as its scheme; only real schemes are refused.
        if (parsed.Scheme.Length > 1) throw new RemoteConfigException($"the {parsed.Scheme}: scheme is not supported for remote settings");
        return false;
    }

    private static string PathOf(string source) =>
        Uri.TryCreate(source, UriKind.Absolute, out var u) && u.IsFile ? u.LocalPath : source;

    private async Task<string> ReadFileAsync(string path, CancellationToken token)
    {
        if (!File.Exists(path)) throw new RemoteConfigException($"there is no remote-settings file {path}");
        var info = new FileInfo(path);
        // Pipes and devices report no length; opening one could wait forever.
        if (info.Length == 0) throw new RemoteConfigException($"{path} is empty or not a plain file");
        if (info.Length > _maxBytes) throw new RemoteConfigException($"{path} is larger than {_maxBytes} bytes");
        return await File.ReadAllTextAsync(path, Encoding.UTF8, token).ConfigureAwait(false);
    }

    private async Task<string> ReadHttpAsync(Uri uri, CancellationToken token)
    {
        // Returning once the headers are in lets the status and the declared length be checked
        // before the body is downloaded.
        using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new RemoteConfigException($"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}");
        // ContentLength is null when the server declares no length. The comparison is then false,
        // and the running count in the loop below enforces the cap.
        if (response.Content.Headers.ContentLength > _maxBytes)
            throw new RemoteConfigException($"{uri} sends more than {_maxBytes} bytes");
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            int read = await body.ReadAsync(chunk, token).ConfigureAwait(false);
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            // Checked after each chunk, so the buffer can exceed the cap by at most one chunk of
            // 16384 bytes before the read stops.
            if (buffer.Length > _maxBytes) throw new RemoteConfigException($"{uri} sends more than {_maxBytes} bytes");
        }
        // GetBuffer exposes the whole backing array without a copy; its tail past Length is unused
        // space, hence the explicit count.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public void Dispose() => _http.Dispose();
}
