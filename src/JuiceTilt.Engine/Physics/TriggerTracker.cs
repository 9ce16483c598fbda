using System.Runtime.CompilerServices;

namespace JuiceTilt.Engine;

/// <summary>
/// Turns touching trigger pairs into enter, stay and exit callbacks. Each step the trigger scan
/// marks the touching pairs; then pairs that stopped
/// touching hear their exit, and the rest, in the order they began, hear enter (new ones) and
/// stay. Every component on both objects hears it, the trigger's object first, each call guarded
/// so one failing behaviour does not silence the others. Steady stepping allocates nothing.
/// A pair that ends leaves both colliders' lists at once, so a collider leaving
/// the world costs only the pairs it is in; the ended pairs are swept out of the running order
/// when the next step's callbacks are delivered.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Event { Entered, Stayed, Exited }

    private readonly Log _log;
    private readonly List<TriggerPair> _pairs = new(64);
    private readonly Stack<TriggerPair> _spare = new(64);
    private int _step;
    private bool _hasEnded;

    public TriggerTracker(Log log)
    {
        _log = log;
        // A glass has a handful of triggers; start with enough pairs that play never has to make more.
        for (int i = 0; i < 32; i++) _spare.Push(new TriggerPair());
    }

    /// <summary>The pairs in the order they began; some may have ended since the last delivery.</summary>
    public List<TriggerPair> Pairs => _pairs;

    public void BeginStep() => _step++;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Touch(Collider2D a, Collider2D b)
    {
        TriggerPair? pair = Find(a, b);
        if (pair != null)
        {
            pair.SeenInStep = _step;
            return;
        }
        pair = _spare.Count > 0 ? _spare.Pop() : new TriggerPair();
        pair.Begin(a, b, _step);
        _pairs.Add(pair);
        pair.FirstSlot = Link(pair.First, pair);
        pair.SecondSlot = Link(pair.Second, pair);
    }

    /// <summary>The pair touches again without being tested: neither side has changed since it last did.</summary>
    public void Keep(TriggerPair pair) => pair.SeenInStep = _step;

    /// <summary>Delivers this step's exits, then enters and stays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Dispatch()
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
        Tidy();
    }

    /// <summary>A collider leaves the world: its pairs hear their exit now.</summary>
    public void Forget(Collider2D c)
    {
        List<TriggerPair>? pairs = c.TriggerPairs;
        if (pairs == null) return;
        // Each ended pair leaves the list; an exit callback may end others of its pairs meanwhile.
        while (pairs.Count > 0) End(pairs[^1]);
    }

    private void End(TriggerPair p)
    {
        if (p.IsOver) return;
        p.IsOver = true;
        _hasEnded = true;
        Unlink(p.First, p.FirstSlot);
        Unlink(p.Second, p.SecondSlot);
        // A pair that ends before it was announced stays silent.
        if (!p.IsNew) Deliver(p, Event.Exited);
    }

    /// <summary>The pair of <paramref name="a"/> and <paramref name="b"/>, looked for among the pairs of whichever is in fewer.</summary>
    private static TriggerPair? Find(Collider2D a, Collider2D b)
    {
        List<TriggerPair>? pairs = a.TriggerPairs;
        List<TriggerPair>? others = b.TriggerPairs;
        if (pairs == null || others == null) return null;
        if (others.Count < pairs.Count) (pairs, b) = (others, a);
        for (int i = 0; i < pairs.Count; i++)
        {
            TriggerPair p = pairs[i];
            if (p.First == b || p.Second == b) return p;
        }
        return null;
    }

    private static int Link(Collider2D c, TriggerPair p)
    {
        List<TriggerPair> pairs = c.TriggerPairs ??= new List<TriggerPair>(8);
        pairs.Add(p);
        return pairs.Count - 1;
    }

    private static void Unlink(Collider2D c, int slot)
    {
        List<TriggerPair> pairs = c.TriggerPairs!;
        TriggerPair last = pairs[^1];
        pairs[slot] = last;
        if (last.First == c) last.FirstSlot = slot;
        else last.SecondSlot = slot;
        pairs.RemoveAt(pairs.Count - 1);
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
