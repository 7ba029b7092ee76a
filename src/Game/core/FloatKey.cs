using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>A saved 32-bit float under a fixed key, read with <see cref="Default"/> when absent.</summary>
public sealed record FloatKey(string Name, float Default) : ISavedKey
{
    public float Get(IStore store) => store.GetFloat(Name, Default);

    public void Set(IStore store, float value) => store.SetFloat(Name, value);

    public bool Exists(IStore store) => store.HasKey(Name);

    public void Delete(IStore store) => store.DeleteKey(Name);

    public override string ToString() => Name;
}
