using System.Text.Json;
using Pawsville.Engine.Hosting;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Storage;

namespace Pawsville;

/// <summary>
/// Prints every stored key with its type and value, one JSON object a line. Rows the store did not
/// write itself are printed too, marked "unreadable" with what is wrong with them; long values are
/// cut and marked. The store file is only read.
/// </summary>
public static class StorePrinter
{
    /// <summary>Texts longer than this are cut in the printout.</summary>
    public const int MaxPrintedLength = 1000;

    /// <summary>Prints the store of <paramref name="dataFolder"/>; problems go to standard error.</summary>
    public static int Run(string dataFolder)
    {
        var log = new EngineLog();
        log.AddSink(new ErrorStreamLogSink());
        using var store = new SqliteStore(DataFolder.StorePath(dataFolder), log, readOnly: true);
        Print(store, Console.Out);
        return 0;
    }

    public static void Print(IStore store, TextWriter output)
    {
        foreach (var e in store.Entries())
        {
            var type = e.Kind switch { StoreValueKind.Int => "int", StoreValueKind.Float => "float", _ => "string" };
            var line = new Dictionary<string, object?> { ["key"] = Cut(e.Key, out _), ["type"] = type };
            if (e.Value is string text)
            {
                line["value"] = Cut(text, out var cut);
                if (cut) Mark(line, text.Length);
            }
            else line["value"] = e.Value is float f && !float.IsFinite(f) ? f.ToString(System.Globalization.CultureInfo.InvariantCulture) : e.Value;
            output.WriteLine(JsonSerializer.Serialize(line));
        }
        if (store is not SqliteStore file) return;
        foreach (var row in file.ForeignRows())
        {
            var line = new Dictionary<string, object?>
            {
                ["key"] = row.Key is null ? null : Cut(row.Key, out _),
                ["type"] = "unreadable",
                ["problem"] = row.Problem,
                ["value"] = Cut(row.RawText, out var cut),
            };
            if (cut || row.RawLength > row.RawText.Length) Mark(line, row.RawLength);
            output.WriteLine(JsonSerializer.Serialize(line));
        }
    }

    private static void Mark(Dictionary<string, object?> line, long length)
    {
        line["cut"] = true;
        line["length"] = length;
    }

    /// <summary>The text cut to <see cref="MaxPrintedLength"/> (never between the halves of a character), with lone halves replaced.</summary>
    private static string Cut(string text, out bool cut)
    {
        cut = text.Length > MaxPrintedLength;
        var end = cut ? MaxPrintedLength : text.Length;
        if (cut && char.IsHighSurrogate(text[end - 1])) end--;
        var chars = text.ToCharArray(0, end);
        for (var i = 0; i < chars.Length; i++)
        {
            bool paired = char.IsHighSurrogate(chars[i]) ? i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])
                : char.IsLowSurrogate(chars[i]) && i > 0 && char.IsHighSurrogate(chars[i - 1]);
            if (char.IsSurrogate(chars[i]) && !paired) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }
}
