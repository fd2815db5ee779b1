using Quarvel.Engine.Graphics;

namespace Quarvel.Content.Scenes.Citadel;

/// <summary>The blood-red dark the warlord brings over the citadel.</summary>
internal static class CitadelLooks
{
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
