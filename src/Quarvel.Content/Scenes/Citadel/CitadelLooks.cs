using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>The citadel's two moods: its own dusk, and the blood-red dark the warlord brings over it.</summary>
internal static class CitadelLooks
{
    /// <summary>
    /// A violet dusk over the lava's glow, with sky light enough in the bailey that the black-clad gang stands out
    /// from the basalt walls.
    /// </summary>
    public static readonly WeatherValues Dusk = Looks.Look(
        Atmosphere.Dusk with
        {
            SkyZenith = Colour.FromHex(0x3E2F78),
            SkyHorizon = Colour.FromHex(0xE8895A),
            SkyLight = new Colour(0.62f, 0.54f, 0.68f),
            GroundLight = new Colour(0.60f, 0.40f, 0.34f),
        }
    );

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
}
