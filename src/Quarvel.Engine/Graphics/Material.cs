namespace Quarvel.Engine.Graphics;

/// <summary>
/// How a surface is shaded. Materials are shared and compared by reference: the renderer draws every
/// instance of one mesh and one material in one call, so make a material once and reuse it.
/// </summary>
public sealed class Material
{
    /// <summary>Sunlit, shadowed, fogged boxes: almost everything in a level.</summary>
    public static readonly Material Standard = new("Standard");

    /// <summary>Glass, water, fading debris.</summary>
    public static readonly Material Glass = new("Glass")
    {
        Blend = Blend.Transparent,
        CastsShadow = false,
    };

    /// <summary>Sparks, flames and flashes: bright, additive, no shadow.</summary>
    public static readonly Material Spark = new("Spark")
    {
        Blend = Blend.Additive,
        Glow = 1f,
        CastsShadow = false,
    };

    public Material(string name) => Name = name;

    public string Name { get; }

    public Blend Blend { get; init; } = Blend.Opaque;

    /// <summary>How much the colour lights itself: 0 is lit by sun and sky only, 1 shows the colour at full strength in the dark.</summary>
    public float Glow { get; init; }

    /// <summary>Pulses of the glow per second (a beacon, an alarm lamp); 0 keeps it steady.</summary>
    public float FlashRate { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>Whether fog hides it with distance; off for things that must stay readable, such as markers.</summary>
    public bool Fogged { get; init; } = true;

    public override string ToString() => Name;
}
