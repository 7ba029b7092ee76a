using System.Text.Json;
using Pawsville.Engine.Storage;

namespace Pawsville;

/// <summary>Prints every stored key with its type and value, one JSON object a line.</summary>
public static class StorePrinter
{
    public static void Print(IStore store, TextWriter output)
    {
        foreach (var e in store.Entries())
        {
            var type = e.Kind switch { StoreValueKind.Int => "int", StoreValueKind.Float => "float", _ => "string" };
            output.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object> { ["key"] = e.Key, ["type"] = type, ["value"] = e.Value }));
        }
    }
}
