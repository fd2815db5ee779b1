namespace Quarvel.Engine.Graphics;

/// <summary>How a material's pixels meet what is already drawn.</summary>
public enum Blend
{
    /// <summary>Writes depth and hides what is behind; drawn first.</summary>
    Opaque,

    /// <summary>Mixed over what is behind by alpha, drawn far to near after everything opaque.</summary>
    Transparent,

    /// <summary>Added to what is behind (fire, sparks, muzzle flashes); order does not matter.</summary>
    Additive,
}
