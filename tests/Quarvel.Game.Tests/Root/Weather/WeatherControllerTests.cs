/*
 * Checks how WeatherController turns ChangeWeather signals into sky, fog, snow cover and falling
 * flakes. Level builds a world with a player and a controller that has looks for day, night and
 * snow, then steps one frame so that the controller has started before a signal is sent. Change
 * dispatches the weather and runs three seconds, so that the look has settled when the test reads
 * it.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Weather;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Weather;

public sealed class WeatherControllerTests
{
    private static readonly Template Flakes = new(
        "Flakes",
        o => o.Add(new ParticleEmitter { Rate = 50 })
    );

    private static (World, EventDispatcher, WeatherController) Level()
    {
        var world = World.Headless();
        var signals = new EventDispatcher();
        world.CreateObject("Player").Tag = "Player";
        // No look is given for rain, which makes Rain the empty slot that has to fall back to the
        // day look.
        var controller = new WeatherController
        {
            _eventDispatcherService = signals,
            _day = new WeatherValues { SkyboxOffset = Atmosphere.Clear },
            _night = new WeatherValues { SkyboxOffset = Atmosphere.Night, EnableMoon = true },
            _snow = new WeatherValues
            {
                Snow = true,
                EnableFog = true,
                FogDensity = 0.05f,
                VFXGameObject = Flakes,
            },
        };
        world.CreateObject("Weather").Add(controller);
        world.Step(1 / 60.0);
        return (world, signals, controller);
    }

    private static void Change(World world, EventDispatcher signals, WeatherType weather)
    {
        // The signal is sent from inside the main loop, so that waits begun by its handler resume
        // there.
        using (world.MainLoop.Enter())
            signals.Dispatch(new ChangeWeather(weather));
        world.Run(3);
    }

    [Theory]
    [InlineData(WeatherType.Random)]
    [InlineData(WeatherType.Day)]
    [InlineData(WeatherType.Rain)]
    public void Random_day_and_an_empty_slot_give_the_day_look(WeatherType weather)
    {
        var (world, signals, controller) = Level();
        using var _ = world;
        // Going to night first makes sure that the day sky comes from the second change and was
        // not just left over from the start.
        Change(world, signals, WeatherType.Night);

        Change(world, signals, weather);

        Assert.Equal(Atmosphere.Clear.SkyZenith, GraphicsSystem.Of(world).Atmosphere.SkyZenith);
    }

    [Fact]
    public void Snow_brings_fog_flakes_and_cover_and_a_change_without_flakes_keeps_them()
    {
        var (world, signals, controller) = Level();
        using var _ = world;

        Change(world, signals, WeatherType.Snow);
        Assert.True(controller.FogEnabled);
        Assert.Equal(1f, controller.SnowAmount);
        // The snow look's density of 0.05 has to come out as a fog distance of 60, give or take 1.
        Assert.Equal(60f, GraphicsSystem.Of(world).Atmosphere.FogDistance, 1f);
        var flakes = controller.CurrentEffect;
        Assert.NotNull(flakes);

        Change(world, signals, WeatherType.Night);
        Assert.False(controller.FogEnabled);
        Assert.Equal(0f, controller.SnowAmount);
        // The night look names no effect, so the same flakes object stays current although fog and
        // snow cover are gone.
        Assert.Same(flakes, controller.CurrentEffect);
    }
}
