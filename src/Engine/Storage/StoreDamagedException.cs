namespace Pawsville.Engine.Storage;

/// <summary>Raised while opening a store file whose content cannot be used; the store then replaces it.</summary>
internal sealed class StoreDamagedException(string message) : Exception(message);
