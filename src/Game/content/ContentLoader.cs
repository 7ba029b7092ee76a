using System.Reflection;
using System.Text.Json;

namespace Pawsville.Game.content;

/// <summary>
/// Reads the game's data files (levels, texts, word lists, quiz data) from src/Game/content/data.
/// They are embedded in the game assembly under "content/data/&lt;relative path&gt;", so the program
/// and the tests find them without any file next to the executable.
/// </summary>
public static class ContentLoader
{
    private const string Prefix = "content/data/";

    private static readonly Assembly Owner = typeof(ContentLoader).Assembly;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Relative paths of every embedded data file ("levels.json", ...), sorted.</summary>
    public static IReadOnlyList<string> DataFiles { get; } = Owner.GetManifestResourceNames()
        .Select(Normalize)
        .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal))
        .Select(n => n[Prefix.Length..])
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>Whether a data file of that relative path is embedded.</summary>
    public static bool Exists(string relativePath) => ResourceName(relativePath) is not null;

    /// <summary>The whole text (UTF-8) of a data file; throws <see cref="FileNotFoundException"/> naming it when missing.</summary>
    public static string ReadText(string relativePath)
    {
        var resource = ResourceName(relativePath)
            ?? throw new FileNotFoundException($"No content data file \"{relativePath}\" is embedded in the game.", relativePath);
        using var stream = Owner.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A data file read as JSON into <typeparamref name="T"/> (property names match case-insensitively,
    /// comments and trailing commas allowed). A malformed file throws <see cref="InvalidDataException"/>
    /// naming the file and the position.
    /// </summary>
    public static T ReadJson<T>(string relativePath)
    {
        var text = ReadText(relativePath);
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonOptions)
                ?? throw new InvalidDataException($"{relativePath}: the file holds null.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{relativePath}: {e.Message}", e);
        }
    }

    private static string? ResourceName(string relativePath)
    {
        var wanted = Prefix + relativePath.Replace('\\', '/').TrimStart('/');
        foreach (var name in Owner.GetManifestResourceNames())
            if (Normalize(name) == wanted) return name;
        return null;
    }

    // Folder separators of the logical names follow the build machine; compare with '/'.
    private static string Normalize(string resourceName) => resourceName.Replace('\\', '/');
}
