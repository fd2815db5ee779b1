namespace Quarvel.Engine.Physics;

/// <summary>
/// The 32 layers by name, and which pairs of layers collide. Every pair collides until told otherwise.
/// Masks are plain integers with bit <c>n</c> for layer <c>n</c>.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>A mask of every layer.</summary>
    public const int All = ~0;

    public const int Count = 32;

    private readonly string[] _names = new string[Count];
    private readonly int[] _collides = new int[Count];

    public PhysicsLayers()
    {
        Array.Fill(_names, "");
        Array.Fill(_collides, All);
        _names[0] = "Default";
    }

    /// <summary>Gives a layer its name.</summary>
    public void Name(int layer, string name)
    {
        Check(layer);
        _names[layer] = name;
    }

    public string NameOf(int layer)
    {
        Check(layer);
        return _names[layer];
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(_names, name);

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            if (IndexOf(name) is >= 0 and var layer)
                mask |= 1 << layer;
        return mask;
    }

    /// <summary>Sets whether colliders on the two layers meet (both ways).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _collides[a] |= 1 << b;
            _collides[b] |= 1 << a;
        }
        else
        {
            _collides[a] &= ~(1 << b);
            _collides[b] &= ~(1 << a);
        }
    }

    public bool Collide(int a, int b) => (_collides[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The mask of the layers that a collider on <paramref name="layer"/> meets.</summary>
    public int CollisionMask(int layer) => _collides[layer & 31];

    private static void Check(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
