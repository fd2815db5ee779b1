using System.Numerics;
using Quarvel.Content.Scenes;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Weather;

namespace Quarvel.Content.Kit;

/// <summary>
/// The looks a level can wear: sky, sun, fog and the particles that fall around the player, one for each time of
/// day and weather. The particles are only drawn; none of them collides or does damage.
/// </summary>
public static class Looks
{
    public static readonly WeatherValues Day = Look(Atmosphere.Clear);

    public static readonly WeatherValues Sunset = Look(Atmosphere.Dusk);

    public static readonly WeatherValues Night = Look(Atmosphere.Night, moon: true);

    /// <summary>
    /// An indoor light for a chamber seen square on: the sun over the viewer's shoulder, so the back wall takes
    /// the light and the walls cast their shadows onto it.
    /// </summary>
    public static readonly WeatherValues Chamber = Look(
        new Atmosphere
        {
            SunDirection = Vector3.Normalize(new Vector3(0.35f, 0.6f, 0.72f)),
            SunColour = new Colour(0.80f, 0.70f, 0.52f),
            SkyLight = new Colour(0.62f, 0.68f, 0.82f),
            GroundLight = new Colour(0.52f, 0.48f, 0.46f),
            ShadowStrength = 0.8f,
        }
    );

    public static readonly WeatherValues Rain = Look(
        Atmosphere.Storm,
        Falling(
            "Rain",
            Colour.FromHex(0xBFD6F2, 0.7f),
            speed: 18f,
            size: 0.045f,
            rate: 900,
            lifetime: 0.75f,
            spread: 0.02f
        ),
        fog: Colour.FromHex(0x5F6B7A),
        density: 0.03f
    );

    public static readonly WeatherValues Snow = Look(
        new Atmosphere
        {
            SkyZenith = Colour.FromHex(0x9FB4CF),
            SkyHorizon = Colour.FromHex(0xE4ECF5),
            SunColour = new Colour(0.52f, 0.52f, 0.55f),
            SkyLight = new Colour(0.70f, 0.74f, 0.84f),
            GroundLight = new Colour(0.58f, 0.60f, 0.66f),
            FogDistance = 85f,
            ShadowStrength = 0.5f,
        },
        Falling(
            "Snow",
            Colour.FromHex(0xFFFFFF, 0.9f),
            speed: 2.2f,
            size: 0.08f,
            rate: 260,
            lifetime: 6f,
            spread: 0.25f
        ),
        fog: Colour.FromHex(0xE4ECF5),
        density: 0.025f,
        snow: true
    );

    public static readonly WeatherValues Sandstorm = Look(
        new Atmosphere
        {
            // A paler, greyer haze than the sand itself, and a harder sun, so the storm dims the far side
            // without melting every near thing into one orange.
            SkyZenith = Colour.FromHex(0xB59A74),
            SkyHorizon = Colour.FromHex(0xDCC8A4),
            SunDirection = Vector3.Normalize(new Vector3(0.5f, 0.7f, -0.4f)),
            SunColour = new Colour(0.72f, 0.6f, 0.44f),
            SkyLight = new Colour(0.55f, 0.52f, 0.48f),
            GroundLight = new Colour(0.46f, 0.40f, 0.34f),
            FogDistance = 60f,
            ShadowStrength = 0.6f,
        },
        Blowing("Sand", Colour.FromHex(0xD9B77A, 0.75f), speed: 13f, rate: 650),
        fog: Colour.FromHex(0xD6C4A4),
        density: 0.05f
    );

    public static readonly WeatherValues Blizzard = Look(
        Snow.SkyboxOffset with
        {
            SkyZenith = Colour.FromHex(0xB9C6D6),
            FogDistance = 45f,
            ShadowStrength = 0.2f,
        },
        Blowing("Blizzard", Colour.FromHex(0xFFFFFF, 0.9f), speed: 11f, rate: 900),
        fog: Colour.FromHex(0xEEF2F7),
        density: 0.07f,
        snow: true
    );

    /// <summary>Places the level's weather, starting under the sky its scene declares in <see cref="GameScenes"/>.</summary>
    public static WeatherController Weather(this Level level, bool applyAtStart = false) =>
        level.Weather(GameScenes.SkyOf(level.Scene.Scene.Name), applyAtStart);

    /// <summary>
    /// Places the level's weather with every look above, starting in <paramref name="start"/>. With
    /// <paramref name="applyAtStart"/> the start look is applied by the controller itself, for a level that no
    /// quest line sends weather to.
    /// </summary>
    public static WeatherController Weather(
        this Level level,
        WeatherValues start,
        bool applyAtStart = false
    )
    {
        GraphicsSystem.Of(level.World).Atmosphere = start.SkyboxOffset;
        var weather = level.Scene.Object("Weather");
        return weather.Add(
            new WeatherController
            {
                _day = applyAtStart ? start : Day,
                _setWeatherAtStart = applyAtStart,
                _night = Night,
                _sunset = Sunset,
                _rain = Rain,
                _snow = Snow,
                _sandstorm = Sandstorm,
                _blizzard = Blizzard,
            }
        );
    }

    /// <summary>A look of <paramref name="sky"/>, lit by its sky light, with what falls or blows in it.</summary>
    internal static WeatherValues Look(
        Atmosphere sky,
        Template? particles = null,
        Colour? fog = null,
        float density = 0f,
        bool moon = false,
        bool snow = false
    ) =>
        new()
        {
            EnableMoon = moon,
            Snow = snow,
            SkyboxOffset = sky,
            AmbientColor = sky.SkyLight,
            EnableAmbientColor = true,
            EnableFog = fog is not null,
            FogColor = fog ?? sky.SkyHorizon,
            FogDensity = density,
            VFXGameObject = particles,
        };

    // Particles that fall from a wide sheet above the player.
    private static Template Falling(
        string name,
        Colour colour,
        float speed,
        float size,
        float rate,
        float lifetime,
        float spread
    ) =>
        new(
            name,
            root =>
            {
                var sheet = root.World.CreateObject("Sheet", root);
                sheet.Transform.LocalPosition = new(0, 12f, 0);
                sheet.Transform.LocalRotation = Mathq.Euler(90, 0, 0);
                sheet.Add(
                    new ParticleEmitter
                    {
                        Colour = colour,
                        Material = Material.Glass,
                        Rate = rate,
                        Lifetime = lifetime,
                        Speed = speed,
                        Spread = spread,
                        Size = size,
                        Gravity = 0f,
                        Area = new Vector3(16, 16, 0),
                    }
                );
            }
        );

    // Particles driven sideways across the player by the wind, from a wall upwind.
    private static Template Blowing(string name, Colour colour, float speed, float rate) =>
        new(
            name,
            root =>
            {
                var wall = root.World.CreateObject("Wind", root);
                wall.Transform.LocalPosition = new(-16f, 2.5f, 0);
                wall.Transform.LocalRotation = Mathq.Euler(0, 90, 0);
                wall.Add(
                    new ParticleEmitter
                    {
                        Colour = colour,
                        Material = Material.Glass,
                        Rate = rate,
                        Lifetime = 32f / speed,
                        Speed = speed,
                        Spread = 0.08f,
                        Size = 0.1f,
                        Gravity = 0.4f,
                        Area = new Vector3(18, 3, 0),
                    }
                );
            }
        );
}
