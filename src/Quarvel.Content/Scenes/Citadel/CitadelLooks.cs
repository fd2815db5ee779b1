using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>The citadel's two moods: a smouldering dusk, and the blood-red dark the warlord brings.</summary>
internal static class CitadelLooks
{
    public static readonly Atmosphere Smoulder = new()
    {
        SkyZenith = Colour.FromHex(0x3B3466),
        SkyHorizon = Colour.FromHex(0xE08A5A),
        SunDirection = Vector3.Normalize(new Vector3(-0.7f, -0.3f, 0.6f)),
        SunColour = new Colour(0.92f, 0.56f, 0.34f),
        SkyLight = new Colour(0.44f, 0.40f, 0.56f),
        GroundLight = new Colour(0.46f, 0.30f, 0.26f),
        FogDistance = 100f,
    };

    public static readonly Atmosphere Wrath = new()
    {
        SkyZenith = Colour.FromHex(0x1A0B14),
        SkyHorizon = Colour.FromHex(0x8A2A1E),
        SunColour = new Colour(0.9f, 0.22f, 0.12f),
        SkyLight = new Colour(0.34f, 0.20f, 0.26f),
        GroundLight = new Colour(0.40f, 0.16f, 0.12f),
        FogDistance = 80f,
        ShadowStrength = 0.8f,
    };

    public static readonly WeatherValues Dusk = new()
    {
        SkyboxOffset = Smoulder,
        AmbientColor = Smoulder.SkyLight,
        EnableFog = true,
        FogColor = Smoulder.SkyHorizon,
        FogDensity = 0.02f,
    };
}
