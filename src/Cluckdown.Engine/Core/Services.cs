namespace Cluckdown.Engine.Core;

/// <summary>
/// Services a game adds to one engine (a level-progress service, ad services), found by type. They live as long
/// as the engine, so components reach them the way they reach the engine's own services, without statics.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _byType = [];

    /// <summary>Registers <paramref name="service"/> under <typeparamref name="T"/>, replacing one registered before.</summary>
    public void Add<T>(T service)
        where T : class => _byType[typeof(T)] = service;

    /// <summary>The service registered under <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class => _byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The service registered under <typeparamref name="T"/>; a missing one is a set-up fault, so it throws.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this engine.");
}
