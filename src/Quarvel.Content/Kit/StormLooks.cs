/*
 * Defines three ready-made weathers, each pairing a sky with fog settings and a particle template.
 * A weather takes its ambient and fog colours from its own sky, so recolouring the sky carries
 * through to both. Drift turns one sideways figure into the slant and the speed of the particles,
 * and the weather's VFXOffset sets how high they start.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Kit;

/// <summary>
/// The rough weathers: sandstorm, snow and blizzard, each with the drift of grains or flakes that stays around the
/// player. The drift is drawn only; nothing of it collides, so it never hurts or blocks.
/// </summary>
public static class StormLooks
{
    /// <summary>
    /// The weathers below read these skies while the static fields initialise in written order, so
    /// the skies must stay above them.
    /// </summary>
    public static readonly Atmosphere SandSky = new()
    {
        SkyZenith = Colour.FromHex(0xB07A4A),
        SkyHorizon = Colour.FromHex(0xE2B07A),
        SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.55f, 0.6f)),
        SunColour = new Colour(0.62f, 0.44f, 0.26f),
        SkyLight = new Colour(0.62f, 0.52f, 0.44f),
        GroundLight = new Colour(0.50f, 0.38f, 0.30f),
        FogDistance = 75f,
        ShadowStrength = 0.6f,
    };

    public static readonly Atmosphere SnowSky = new()
    {
        SkyZenith = Colour.FromHex(0x7FA3C9),
        SkyHorizon = Colour.FromHex(0xDCE6F0),
        SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.5f, 0.5f)),
        SunColour = new Colour(0.58f, 0.58f, 0.62f),
        SkyLight = new Colour(0.62f, 0.68f, 0.82f),
        GroundLight = new Colour(0.55f, 0.56f, 0.62f),
        FogDistance = 95f,
        ShadowStrength = 0.7f,
    };

    /// <summary>
    /// The shortest fog distance goes with the densest fog. Distance times density is 75 * 0.04 = 3
    /// for sand and 2.85 for both snow (95 * 0.03) and blizzard (38 * 0.075), so adjust the two as
    /// a pair.
    /// </summary>
    public static readonly Atmosphere BlizzardSky = new()
    {
        SkyZenith = Colour.FromHex(0x8995A6),
        SkyHorizon = Colour.FromHex(0xC9D1DB),
        SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.7f, 0.4f)),
        SunColour = new Colour(0.30f, 0.31f, 0.34f),
        SkyLight = new Colour(0.66f, 0.70f, 0.80f),
        GroundLight = new Colour(0.52f, 0.54f, 0.60f),
        FogDistance = 38f,
        ShadowStrength = 0.25f,
    };

    public static readonly WeatherValues Sandstorm = new()
    {
        SkyboxOffset = SandSky,
        AmbientColor = SandSky.SkyLight,
        EnableFog = true,
        FogColor = SandSky.SkyHorizon,
        FogDensity = 0.04f,
        VFXGameObject = Drift(
            "Sand drift",
            Colour.FromHex(0xE0B27A),
            Colour.FromHex(0xB8844F),
            260,
            0.07f,
            sideways: 9f
        ),
        VFXOffset = new(0, 3, 0),
    };

    public static readonly WeatherValues Snow = new()
    {
        SkyboxOffset = SnowSky,
        AmbientColor = SnowSky.SkyLight,
        Snow = true,
        EnableFog = true,
        FogColor = SnowSky.SkyHorizon,
        FogDensity = 0.03f,
        VFXGameObject = Drift(
            "Snowfall",
            Palette.Snow,
            Colour.FromHex(0xDDE8F5),
            160,
            0.09f,
            sideways: 1f
        ),
        VFXOffset = new(0, 7, 0),
    };

    public static readonly WeatherValues Blizzard = new()
    {
        SkyboxOffset = BlizzardSky,
        AmbientColor = BlizzardSky.SkyLight,
        Snow = true,
        EnableFog = true,
        FogColor = BlizzardSky.SkyHorizon,
        FogDensity = 0.075f,
        VFXGameObject = Drift(
            "Blizzard",
            Palette.Snow,
            Colour.FromHex(0xC8D4E2),
            420,
            0.08f,
            sideways: 11f
        ),
        VFXOffset = new(0, 4, 0),
    };

    /// <summary>
    /// Grains or flakes thrown from above the player and carried off by the wind: an emitter pointed down and
    /// across, with a life long enough to reach the ground.
    /// </summary>
    private static Template Drift(
        string name,
        Colour colour,
        Colour variation,
        float rate,
        float size,
        float sideways
    ) =>
        new(
            name,
            root =>
            {
                // This is the angle away from straight down: 0 sideways gives 0°, 1 gives about
                // 18° and 9 gives about 72°.
                var heading = MathF.Atan2(sideways, 3f);
                // The emitter throws along its own +Z, and a positive pitch tips that axis
                // downwards. Snow at 1 sideways is pitched about 72° and falls steeply, while sand
                // at 9 is pitched about 18° and blows nearly flat.
                root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
                    0,
                    MathF.PI / 2 - heading,
                    0
                );
                // Lifetime, speed and the VFXOffset heights depend on one another. Snow moves at
                // 3.1 for 2.6 s, about 8 along its path and 7.6 of that downwards, enough for its
                // start 7 up even before gravity helps. Sand drops about 6.5 from 3 up, and the
                // blizzard about 6.2 from 4. Raise an offset or cut the life, and flakes may
                // vanish in the air.
                root.Add(
                    new ParticleEmitter
                    {
                        Colour = colour,
                        ColourVariation = variation,
                        Material = Material.Standard,
                        Rate = rate,
                        Lifetime = 2.6f,
                        Speed = 2.5f + sideways * 0.6f,
                        Spread = 0.2f,
                        Size = size,
                        Gravity = 0.6f,
                        Area = new(18, 18, 1.5f),
                    }
                );
            }
        );
}
