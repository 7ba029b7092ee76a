using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>
/// A saved moment under a fixed key, stored as text in the <see cref="DateTimeText"/> form.
/// Absent by default: there is no default moment, each reader decides what a missing one means.
/// </summary>
public sealed record DateTimeKey(string Name) : ISavedKey
{
    /// <summary>The raw stored text; empty when absent.</summary>
    public string GetText(IStore store) => store.GetString(Name, "");

    /// <summary>Stores a raw text as it is.</summary>
    public void SetText(IStore store, string text) => store.SetString(Name, text);

    /// <summary>
    /// Reads the moment as local time of <paramref name="zone"/> (the machine's zone when null).
    /// False when the key is absent or its text is not a readable moment; never throws.
    /// </summary>
    public bool TryGet(IStore store, out DateTime local, TimeZoneInfo? zone = null) =>
        DateTimeText.TryParse(GetText(store), out local, zone);

    /// <summary>Stores a local moment of <paramref name="zone"/> (the machine's zone when null).</summary>
    public void Set(IStore store, DateTime local, TimeZoneInfo? zone = null) =>
        SetText(store, DateTimeText.ToText(local, zone));

    public bool Exists(IStore store) => store.HasKey(Name);

    public void Delete(IStore store) => store.DeleteKey(Name);

    public override string ToString() => Name;
}
