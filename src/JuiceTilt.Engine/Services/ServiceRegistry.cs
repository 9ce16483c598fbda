namespace JuiceTilt.Engine;

/// <summary>
/// The device and vendor services of one run, one per type: the host registers them at boot, the
/// game looks them up by type, and they end with the runtime (those that are disposable are
/// disposed, the last registered first). A test swaps one for a fake with <see cref="Replace{T}"/>.
/// </summary>
public sealed class ServiceRegistry : IDisposable
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<object> _order = [];

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/> of this run.</summary>
    /// <exception cref="InvalidOperationException">One is registered already: replacing it must be meant, through <see cref="Replace{T}"/>.</exception>
    public void Add<T>(T service) where T : class
    {
        if (_services.ContainsKey(typeof(T))) throw new InvalidOperationException($"a {typeof(T).Name} is registered already");
        Set(service);
    }

    /// <summary>Puts <paramref name="service"/> in place of the registered <typeparamref name="T"/>, or registers it.</summary>
    public void Replace<T>(T service) where T : class
    {
        if (_services.Remove(typeof(T), out object? old)) _order.Remove(old);
        Set(service);
    }

    /// <exception cref="InvalidOperationException">None is registered: the host did not set this service up.</exception>
    public T Get<T>() where T : class =>
        TryGet(out T? service) ? service : throw new InvalidOperationException($"no {typeof(T).Name} is registered with this run");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service) where T : class
    {
        service = _services.TryGetValue(typeof(T), out object? found) ? (T)found : null;
        return service != null;
    }

    public void Dispose()
    {
        for (int i = _order.Count - 1; i >= 0; i--) (_order[i] as IDisposable)?.Dispose();
        _order.Clear();
        _services.Clear();
    }

    private void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
        _order.Add(service);
    }
}
