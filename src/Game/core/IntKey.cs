using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>A saved 32-bit integer under a fixed key, read with <see cref="Default"/> when absent.</summary>
public sealed record IntKey(string Name, int Default) : ISavedKey
{
    public int Get(IStore store) => store.GetInt(Name, Default);

    /// <summary>Reads with another default, for the few readers that expect a different one.</summary>
    public int Get(IStore store, int whenAbsent) => store.GetInt(Name, whenAbsent);

    public void Set(IStore store, int value) => store.SetInt(Name, value);

    public bool Exists(IStore store) => store.HasKey(Name);

    public void Delete(IStore store) => store.DeleteKey(Name);

    /// <summary>
    /// Adds <paramref name="amount"/> to the stored value (absent reads as <see cref="Default"/>) and
    /// returns the new value. Clamps at the integer range instead of wrapping, so a large balance
    /// never turns negative.
    /// </summary>
    public int Add(IStore store, int amount)
    {
        var sum = (long)Get(store) + amount;
        var value = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        Set(store, value);
        return value;
    }

    /// <summary>A 0/1 flag reading: true only when the stored value equals 1.</summary>
    public bool IsOne(IStore store) => Get(store) == 1;

    /// <summary>Stores a flag as 1 (on) or 0 (off).</summary>
    public void SetFlag(IStore store, bool on) => Set(store, on ? 1 : 0);

    public override string ToString() => Name;
}
