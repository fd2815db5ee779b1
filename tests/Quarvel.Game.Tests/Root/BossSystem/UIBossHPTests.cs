/*
 * Checks that UIBossHP passes health on to the bar's fill and switches on as many hearts, from the
 * front of the list, as there are lives left.
 */
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.BossSystem;

namespace Quarvel.Game.Tests.Root.BossSystem;

public sealed class UIBossHPTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_bar_follows_the_health_and_a_heart_shows_per_life_left()
    {
        var bar = _world.CreateObject("Bar").Add(new Image());
        var hearts = Enumerable.Range(0, 4).Select(i => _world.CreateObject($"Heart {i}")).ToList();
        var display = _world
            .CreateObject("Boss HP")
            .Add(new UIBossHP { _slider = bar, _hearts = hearts });

        // Health is given as a fraction: 0.25 goes in and the same 0.25 is the fill.
        display.SetMaxHealth(0.25f);
        display.SetHearts(2);
        Assert.Equal(0.25f, bar.Fill);
        Assert.Equal([true, true, false, false], hearts.Select(h => h.ActiveSelf));

        // Zero lives must also hide the two hearts shown a moment ago.
        display.SetHearts(0);
        Assert.All(hearts, h => Assert.False(h.ActiveSelf));
    }
}
