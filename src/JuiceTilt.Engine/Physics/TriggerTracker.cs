using System.Runtime.CompilerServices;

namespace JuiceTilt.Engine;

/// <summary>
/// Turns touching trigger pairs into enter, stay and exit callbacks. Each step the trigger scan
/// marks the touching pairs; then pairs that stopped
/// touching hear their exit, and the rest, in the order they began, hear enter (new ones) and
/// stay. Every component on both objects hears it, the trigger's object first, each call guarded
/// so one failing behaviour does not silence the others. Steady stepping allocates nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Event { Entered, Stayed, Exited }

    private readonly Log _log;
    private readonly Dictionary<long, TriggerPair> _byKey = new(64);
    private readonly List<TriggerPair> _pairs = new(64);
    private readonly Stack<TriggerPair> _spare = new(64);
    private int _step;
    private bool _dispatching;
    private bool _hasEnded;

    public TriggerTracker(Log log)
    {
        _log = log;
        // A glass has a handful of triggers; start with enough pairs that play never has to make more.
        for (int i = 0; i < 32; i++) _spare.Push(new TriggerPair());
    }

    public void BeginStep() => _step++;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Touch(Collider2D a, Collider2D b)
    {
        long key = TriggerPair.KeyOf(a, b);
        if (_byKey.TryGetValue(key, out TriggerPair? pair))
        {
            pair.SeenInStep = _step;
            return;
        }
        pair = _spare.Count > 0 ? _spare.Pop() : new TriggerPair();
        pair.Begin(a, b, _step);
        _byKey.Add(key, pair);
        _pairs.Add(pair);
    }

    /// <summary>Every pair that touched in the last scan touches again.</summary>
    public void TouchAll()
    {
        for (int i = 0; i < _pairs.Count; i++) _pairs[i].SeenInStep = _step;
    }

    /// <summary>True when the pair touched in the last scan (or already in this one).</summary>
    public bool IsTouching(Collider2D a, Collider2D b) => _byKey.ContainsKey(TriggerPair.KeyOf(a, b));

    /// <summary>Delivers this step's exits, then enters and stays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Dispatch()
    {
        _dispatching = true;
        try
        {
            int count = _pairs.Count;
            for (int i = 0; i < count; i++)
            {
                TriggerPair p = _pairs[i];
                if (!p.IsOver && p.SeenInStep != _step) End(p);
            }
            for (int i = 0; i < count; i++)
            {
                TriggerPair p = _pairs[i];
                if (p.IsOver) continue;
                if (p.IsNew)
                {
                    p.IsNew = false;
                    Deliver(p, Event.Entered);
                }
                if (!p.IsOver) Deliver(p, Event.Stayed);
            }
        }
        finally
        {
            _dispatching = false;
        }
        Tidy();
    }

    /// <summary>A collider leaves the world: its pairs hear their exit now.</summary>
    public void Forget(Collider2D c)
    {
        for (int i = 0; i < _pairs.Count; i++)
        {
            TriggerPair p = _pairs[i];
            if (!p.IsOver && p.Involves(c)) End(p);
        }
        if (!_dispatching) Tidy();
    }

    private void End(TriggerPair p)
    {
        p.IsOver = true;
        _hasEnded = true;
        // A pair that ends before it was announced stays silent.
        if (!p.IsNew) Deliver(p, Event.Exited);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Deliver(TriggerPair p, Event e)
    {
        DeliverTo(p.First.SceneObject, p.Second, e);
        if (p.IsOver && e != Event.Exited) return;
        DeliverTo(p.Second.SceneObject, p.First, e);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DeliverTo(SceneObject target, Collider2D other, Event e)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!Hears(c, e)) continue;
            try
            {
                switch (e)
                {
                    case Event.Entered: c.OnTriggerEntered(other); break;
                    case Event.Stayed: c.OnTriggerStayed(other); break;
                    default: c.OnTriggerExited(other); break;
                }
            }
            catch (Exception ex)
            {
                _log.Error("{0} in {1}: {2}", ex.GetType().Name, c, ex.Message);
                _log.Debug(ex.ToString());
            }
        }
    }

    /// <summary>
    /// Live, enabled components hear enters and stays. Exits also reach the components of an object
    /// that is just being switched off or destroyed, so every enter a component heard gets its exit.
    /// </summary>
    private static bool Hears(Component c, Event e) =>
        e == Event.Exited ? c.IsCreated && c.Enabled && !c.IsDestroyed : c.IsActiveAndEnabled && !c.IsGoing;

    private void Tidy()
    {
        if (!_hasEnded) return;
        _hasEnded = false;
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            TriggerPair p = _pairs[i];
            if (p.IsOver)
            {
                _byKey.Remove(p.Key);
                p.Clear();
                _spare.Push(p);
            }
            else
            {
                _pairs[kept++] = p;
            }
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }
}
