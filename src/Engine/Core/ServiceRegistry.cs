namespace Pawsville.Engine.Core;

/// <summary>
/// Outside services (advertising, analytics, remote settings, ...) that the program wires in and
/// game components look up by interface. The engine itself knows none of these types.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));
}
