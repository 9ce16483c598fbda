using nkast.Aether.Physics2D.Dynamics;

namespace JuiceTilt.Engine;

/// <summary>
/// Which layers collide with which, one 32-bit row per layer, kept symmetric. Each collider is put
/// in the category of its layer and accepts the categories of its layer's row, so the physics
/// library's own filter does the work and contacts are re-filtered when a row changes.
/// </summary>
internal sealed class LayerMatrix
{
    private readonly int[] _rows = new int[32];

    public LayerMatrix()
    {
        Array.Fill(_rows, -1);
    }

    /// <summary>The library's category bit for a layer (0-31).</summary>
    public static Category CategoryOf(int layer) => (Category)(1 << layer);

    public Category CollidesWith(int layer) => (Category)_rows[layer];

    public bool Get(int a, int b)
    {
        Check(a);
        Check(b);
        return (_rows[a] & (1 << b)) != 0;
    }

    /// <summary>Sets both directions; returns true when anything changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (Get(a, b) == collide) return false;
        if (collide)
        {
            _rows[a] |= 1 << b;
            _rows[b] |= 1 << a;
        }
        else
        {
            _rows[a] &= ~(1 << b);
            _rows[b] &= ~(1 << a);
        }
        return true;
    }

    /// <summary>The same test the library applies, for pairs it never looks at itself.</summary>
    public static bool Accepts(Collider2D a, Collider2D b) =>
        (a.Meets & b.Category) != Category.None && (b.Meets & a.Category) != Category.None;

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0-31");
    }
}
