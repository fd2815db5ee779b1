using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Bosses;

/// <summary>The skies the boss fights are fought under.</summary>
internal static class BossLooks
{
    /// <summary>A starless dark over the challenge's arena, so its braziers carry the light.</summary>
    public static readonly WeatherValues Braziers = Looks.Look(
        Atmosphere.Night with
        {
            SkyZenith = Colour.FromHex(0x0C0608),
            SkyHorizon = Colour.FromHex(0x3A1A10),
            SunColour = new Colour(0.45f, 0.26f, 0.16f),
            SkyLight = new Colour(0.36f, 0.26f, 0.22f),
            GroundLight = new Colour(0.30f, 0.18f, 0.12f),
            FogDistance = 60f,
        }
    );

    /// <summary>Inside the forge: black iron under a smoky roof, the molten channels giving the light.</summary>
    public static readonly WeatherValues Forge = Looks.Look(
        Atmosphere.Night with
        {
            SkyZenith = Colour.FromHex(0x0A0A0C),
            SkyHorizon = Colour.FromHex(0x2A1206),
            SunColour = new Colour(0.55f, 0.30f, 0.14f),
            SkyLight = new Colour(0.30f, 0.26f, 0.26f),
            GroundLight = new Colour(0.42f, 0.20f, 0.10f),
            FogDistance = 75f,
        }
    );
}
