using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The physics library's broad phase as the bridge needs it: one tree of every shape, for queries
/// and rays, but new contacts are looked for only between solid shapes. The world refuses every
/// contact with a trigger in it (the trigger scan finds those), so a trigger that moves is neither
/// queued nor offered as a pair: a crowd of rising bubbles costs the simulation only the upkeep of
/// their places in the tree. Pairs reach the library in the order its own broad phase gives them.
/// </summary>
internal sealed class SolidPairFinder : IBroadPhase
{
    private const int Unqueued = -1;
    private const float MaxDrift = 1f;

    private readonly DynamicTree<FixtureProxy> _tree = new();
    private readonly BroadPhaseQueryCallback _pairCandidate;
    private int[] _moved = new int[64];
    private int _movedCount;
    // Each pair as one number, the higher proxy above the lower, so sorting puts them in the library's order.
    private long[] _pairs = new long[256];
    private int _pairCount;
    private int _looker;

    public SolidPairFinder()
    {
        _pairCandidate = PairCandidate;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int id = _tree.AddProxy(ref aabb);
        ProxyCount++;
        Queue(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < _movedCount; i++)
        {
            if (_moved[i] == proxyId) _moved[i] = Unqueued;
        }
        ProxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (!IsTrigger(proxyId))
        {
            if (_tree.MoveProxy(proxyId, ref aabb, displacement)) Queue(proxyId);
            return;
        }
        // A trigger is placed where its transform says, which tells the tree of no motion, so a
        // rising bubble would outgrow its loose box every few steps. Its box is stretched ahead by
        // the way it went since the box was made instead, as the library does for moving bodies.
        _tree.MoveProxy(proxyId, ref aabb, displacement == AetherVector2.Zero ? Drift(proxyId, ref aabb) : displacement);
    }

    public void TouchProxy(int proxyId) => Queue(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

    /// <summary>Offers each pair of overlapping solid shapes with a moved side once, in order.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (int i = 0; i < _movedCount; i++)
        {
            _looker = _moved[i];
            // A shape queued when it joined the tree only now says whether it is a trigger.
            if (_looker == Unqueued || IsTrigger(_looker)) continue;
            AABB box = _tree.GetFatAABB(_looker);
            _tree.Query(_pairCandidate, ref box);
        }
        _movedCount = 0;
        Array.Sort(_pairs, 0, _pairCount);
        for (int i = 0; i < _pairCount; i++)
        {
            long pair = _pairs[i];
            if (i > 0 && pair == _pairs[i - 1]) continue;
            callback((int)(pair & 0xFFFFFFFF), (int)(pair >> 32));
        }
    }

    private bool PairCandidate(int proxyId)
    {
        if (proxyId == _looker || IsTrigger(proxyId)) return true;
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        (int low, int high) = proxyId < _looker ? (proxyId, _looker) : (_looker, proxyId);
        _pairs[_pairCount++] = ((long)high << 32) | (uint)low;
        return true;
    }

    /// <summary>From the centre of the shape's loose box to that of its new bounds; nothing for a jump too long to be a drift.</summary>
    private AetherVector2 Drift(int proxyId, ref AABB aabb)
    {
        _tree.GetFatAABB(proxyId, out AABB loose);
        AetherVector2 drift = aabb.Center - loose.Center;
        return drift.LengthSquared() <= MaxDrift * MaxDrift ? drift : AetherVector2.Zero;
    }

    private bool IsTrigger(int proxyId) => _tree.GetUserData(proxyId).Fixture.IsSensor;

    private void Queue(int proxyId)
    {
        if (_movedCount == _moved.Length) Array.Resize(ref _moved, _moved.Length * 2);
        _moved[_movedCount++] = proxyId;
    }
}
