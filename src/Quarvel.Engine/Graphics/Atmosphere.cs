using System.Numerics;

namespace Quarvel.Engine.Graphics;

/// <summary>Sky, sun, ambient light and fog: what the weather changes.</summary>
public sealed record Atmosphere
{
    public static readonly Atmosphere Clear = new();

    public static readonly Atmosphere Storm = new()
    {
        SkyZenith = Colour.FromHex(0x2B3340),
        SkyHorizon = Colour.FromHex(0x5F6B7A),
        SunDirection = Vector3.Normalize(new Vector3(0.3f, 0.8f, -0.5f)),
        SunColour = new Colour(0.16f, 0.17f, 0.20f),
        SkyLight = new Colour(0.40f, 0.44f, 0.52f),
        GroundLight = new Colour(0.30f, 0.30f, 0.32f),
        FogDistance = 55f,
        ShadowStrength = 0.2f,
    };

    public static readonly Atmosphere Dusk = new()
    {
        SkyZenith = Colour.FromHex(0x4A5FA8),
        SkyHorizon = Colour.FromHex(0xF2A873),
        SunDirection = Vector3.Normalize(new Vector3(-0.8f, 0.25f, -0.3f)),
        SunColour = new Colour(0.95f, 0.55f, 0.30f),
        SkyLight = new Colour(0.42f, 0.42f, 0.58f),
        GroundLight = new Colour(0.40f, 0.33f, 0.32f),
        FogDistance = 110f,
    };

    public static readonly Atmosphere Night = new()
    {
        SkyZenith = Colour.FromHex(0x070B1C),
        SkyHorizon = Colour.FromHex(0x1E2A4A),
        SunDirection = Vector3.Normalize(new Vector3(0.4f, 0.7f, 0.3f)),
        SunColour = new Colour(0.20f, 0.24f, 0.36f),
        SkyLight = new Colour(0.22f, 0.26f, 0.40f),
        GroundLight = new Colour(0.16f, 0.16f, 0.22f),
        FogDistance = 70f,
        ShadowStrength = 0.5f,
    };

    public Colour SkyZenith { get; init; } = Colour.FromHex(0x3F8FE0);

    /// <summary>The colour at the horizon; fog fades into it, so the world's edge is never seen.</summary>
    public Colour SkyHorizon { get; init; } = Colour.FromHex(0xCCE3F2);

    /// <summary>Points towards the sun.</summary>
    public Vector3 SunDirection { get; init; } =
        Vector3.Normalize(new Vector3(-0.62f, 0.62f, -0.48f));

    public Colour SunColour { get; init; } = new(0.74f, 0.60f, 0.36f);

    /// <summary>Light from above on faces that look up.</summary>
    public Colour SkyLight { get; init; } = new(0.54f, 0.60f, 0.78f);

    /// <summary>Light from below on faces that look down.</summary>
    public Colour GroundLight { get; init; } = new(0.44f, 0.40f, 0.40f);

    /// <summary>The distance at which fog has taken about two thirds of a colour.</summary>
    public float FogDistance { get; init; } = 118f;

    /// <summary>How dark a shadow is: 1 takes all the sun, 0 casts none.</summary>
    public float ShadowStrength { get; init; } = 1f;

    /// <summary>A flash over the whole scene (lightning), 0..1, set per frame by the weather.</summary>
    public float Flash { get; init; }

    /// <summary>How strongly the sun and the sky light the ground against a clear day: 1 by day, far less at night.</summary>
    public float Daylight =>
        Math.Clamp(
            (Luma(SunColour) + Luma(SkyLight)) / (Luma(Clear.SunColour) + Luma(Clear.SkyLight)),
            0f,
            1f
        );

    private static float Luma(Colour c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The weather <paramref name="t"/> of the way from this one to <paramref name="to"/>, for a change that takes a while.</summary>
    public Atmosphere Blend(Atmosphere to, float t)
    {
        if (t <= 0f)
            return this;
        if (t >= 1f)
            return to;
        var sun = Vector3.Lerp(SunDirection, to.SunDirection, t);
        return new Atmosphere
        {
            SkyZenith = Colour.Lerp(SkyZenith, to.SkyZenith, t),
            SkyHorizon = Colour.Lerp(SkyHorizon, to.SkyHorizon, t),
            SunDirection = sun.LengthSquared() > 1e-8f ? Vector3.Normalize(sun) : to.SunDirection,
            SunColour = Colour.Lerp(SunColour, to.SunColour, t),
            SkyLight = Colour.Lerp(SkyLight, to.SkyLight, t),
            GroundLight = Colour.Lerp(GroundLight, to.GroundLight, t),
            FogDistance = float.Lerp(FogDistance, to.FogDistance, t),
            ShadowStrength = float.Lerp(ShadowStrength, to.ShadowStrength, t),
            Flash = float.Lerp(Flash, to.Flash, t),
        };
    }
}
