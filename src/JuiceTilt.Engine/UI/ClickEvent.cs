namespace JuiceTilt.Engine;

/// <summary>
/// The handlers a control calls when clicked, each with a name: the handler method's name
/// ("OnClick_Play"), or the name given when the handler is a lambda, so scripts and tests can
/// find a control by what it does.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<(Action Handler, string Name)> _handlers = [];

    public int Count => _handlers.Count;

    public void Add(Action handler, string? name = null) => _handlers.Add((handler, name ?? handler.Method.Name));

    public void Remove(Action handler) => _handlers.RemoveAll(h => h.Handler == handler);

    public void Clear() => _handlers.Clear();

    public bool Calls(string name)
    {
        foreach ((Action _, string n) in _handlers)
        {
            if (n == name) return true;
        }
        return false;
    }

    public IEnumerable<string> Names => _handlers.Select(static h => h.Name);

    /// <summary>A copy whose handlers call <paramref name="retarget"/>'s choice of object instead of their own.</summary>
    internal ClickEvent CopyFor(Func<object, object> retarget)
    {
        var copy = new ClickEvent();
        foreach ((Action handler, string name) in _handlers)
        {
            object? target = handler.Target;
            object? aimed = target == null ? null : retarget(target);
            Action rebound = aimed == null || ReferenceEquals(aimed, target)
                ? handler
                : (Action)Delegate.CreateDelegate(typeof(Action), aimed, handler.Method);
            copy._handlers.Add((rebound, name));
        }
        return copy;
    }

    internal void Invoke(Log log)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i].Handler();
            }
            catch (Exception e)
            {
                log.Error("{0} in click handler {1}: {2}", e.GetType().Name, _handlers[i].Name, e.Message);
                log.Debug(e.ToString());
            }
        }
    }
}
