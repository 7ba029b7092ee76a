using Pawsville.Engine.Storage;

namespace Pawsville.Game;

/// <summary>One saved-state key with a fixed text, whatever its value type.</summary>
public interface ISavedKey
{
    /// <summary>The exact key text in the store (case-sensitive).</summary>
    string Name { get; }

    /// <summary>Whether any value is stored under the key.</summary>
    bool Exists(IStore store);

    /// <summary>Removes the value; later reads return their defaults.</summary>
    void Delete(IStore store);
}
