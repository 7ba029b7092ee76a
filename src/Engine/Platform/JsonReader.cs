using System.Text;
using System.Text.Json;

namespace Pawsville.Engine.Platform;

/// <summary>
/// Reads JSON into plain game records (public fields and properties, names matched exactly), with
/// limits on size and nesting so text from outside cannot exhaust the game. Bad text is reported
/// in the result, never thrown.
/// </summary>
public sealed class JsonReader
{
    public const int DefaultMaxDepth = 32;
    public const int DefaultMaxBytes = 1024 * 1024;

    private readonly JsonSerializerOptions _options;
    private readonly JsonDocumentOptions _documentOptions;

    public JsonReader(int maxDepth = DefaultMaxDepth, int maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxDepth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        MaxDepth = maxDepth;
        MaxBytes = maxBytes;
        _options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            MaxDepth = maxDepth,
        };
        _documentOptions = new JsonDocumentOptions { MaxDepth = maxDepth };
    }

    /// <summary>The deepest nesting of objects and arrays accepted.</summary>
    public int MaxDepth { get; }

    /// <summary>The longest text accepted, in UTF-8 bytes.</summary>
    public int MaxBytes { get; }

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>. A JSON null is an error.</summary>
    public JsonResult<T> Read<T>(string? json)
    {
        if (CheckText(json) is { } problem) return JsonResult<T>.Fail(problem);
        try
        {
            var value = JsonSerializer.Deserialize<T>(json!, _options);
            return value is null
                ? JsonResult<T>.Fail("the JSON is null")
                : JsonResult<T>.Ok(value);
        }
        catch (JsonException ex)
        {
            return JsonResult<T>.Fail(Describe(ex));
        }
        catch (Exception ex) when (ex is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return JsonResult<T>.Fail($"{typeof(T).Name} cannot be read from JSON: {ex.Message}");
        }
    }

    /// <summary>
    /// Reads a JSON object into key → value (keys matched exactly, a repeated key keeps its last
    /// value). Anything but an object at the top is an error. The elements stay valid after return.
    /// </summary>
    public JsonResult<Dictionary<string, JsonElement>> ReadObject(string? json)
    {
        if (CheckText(json) is { } problem) return JsonResult<Dictionary<string, JsonElement>>.Fail(problem);
        try
        {
            using var document = JsonDocument.Parse(json!, _documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return JsonResult<Dictionary<string, JsonElement>>.Fail($"expected an object, found {document.RootElement.ValueKind}");

            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = property.Value.Clone();
            return JsonResult<Dictionary<string, JsonElement>>.Ok(values);
        }
        catch (JsonException ex)
        {
            return JsonResult<Dictionary<string, JsonElement>>.Fail(Describe(ex));
        }
    }

    /// <summary>The same as <see cref="ReadObject"/> for callers that only need yes or no.</summary>
    public bool TryParseObject(string? json, out Dictionary<string, JsonElement> values)
    {
        var result = ReadObject(json);
        values = result.Success ? result.Value : new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        return result.Success;
    }

    private string? CheckText(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return "the text is empty";
        // A UTF-8 encoding is never shorter than the UTF-16 length, so long texts are refused without counting.
        if (json.Length > MaxBytes || Encoding.UTF8.GetByteCount(json) > MaxBytes)
            return $"the text is larger than {MaxBytes} bytes";
        return null;
    }

    private static string Describe(JsonException ex) =>
        ex.LineNumber is { } line ? $"invalid JSON at line {line + 1}, position {ex.BytePositionInLine + 1}: {ex.Message}"
                                  : $"invalid JSON: {ex.Message}";
}
