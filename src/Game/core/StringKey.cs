using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>A saved text under a fixed key, read as <see cref="Default"/> when absent.</summary>
public sealed record StringKey(string Name, string Default) : ISavedKey
{
    /// <summary>The text the scene hand-over flags hold when set.</summary>
    public const string Yes = "Yes";

    public string Get(IStore store) => store.GetString(Name, Default);

    public void Set(IStore store, string value) => store.SetString(Name, value);

    public bool Exists(IStore store) => store.HasKey(Name);

    public void Delete(IStore store) => store.DeleteKey(Name);

    /// <summary>Whether the stored text is exactly "Yes" (case-sensitive); absent is not.</summary>
    public bool IsYes(IStore store) => string.Equals(Get(store), Yes, StringComparison.Ordinal);

    /// <summary>Stores "Yes".</summary>
    public void SetYes(IStore store) => Set(store, Yes);

    public override string ToString() => Name;
}
