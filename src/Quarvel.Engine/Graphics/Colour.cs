using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>A colour with straight alpha, each channel 0..1 (glow, not a channel above 1, makes things bright).</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from a 0xRRGGBB number, as palettes are written.</summary>
    public static Colour FromHex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Brighter or darker by <paramref name="gain"/>, alpha kept.</summary>
    public Colour Scaled(float gain) => new(R * gain, G * gain, B * gain, A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(
            a.R + (b.R - a.R) * t,
            a.G + (b.G - a.G) * t,
            a.B + (b.B - a.B) * t,
            a.A + (b.A - a.A) * t
        );

    public Vector4 ToVector4() => new(R, G, B, A);
}
