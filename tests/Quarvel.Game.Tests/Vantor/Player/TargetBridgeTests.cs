/*
 * Checks how damage given to a target bridge reaches a breakable object or the player, and which
 * point the bridge offers as the place to hit. Each test builds its objects in a world of its own,
 * calls the bridge directly and reads the outcome from the bridge, the collider or the player's
 * health. xUnit makes a new instance of the class for each test, so the world field is not shared
 * between tests and Dispose ends it.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Player;

public sealed class TargetBridgeTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_breakable_target_dies_at_zero_and_drops_out_of_sight()
    {
        var crate = _world.CreateObject("Crate");
        crate.Tag = "Enemy";
        crate.Layer = 1;
        var box = crate.Add(new BoxCollider());
        var bridge = crate.Add(new VantorGeneralTargetBridge { DebugLogDeath = false });
        int hits = 0,
            deaths = 0;
        bridge.OnTakeDamage += () => hits++;
        bridge.OnDeath += () => deaths++;

        // Start health is 50, so three hits of 20 leave 30, 10 and -10. Only the third crosses
        // zero and raises the death event, and the health is not clamped.
        foreach (var _ in Enumerable.Range(0, 3))
            bridge.Damage(20, null, 0, false);

        Assert.Equal((3, 1, -10), (hits, deaths, bridge.Health));
        Assert.False(box.Enabled);
        Assert.Equal(("Untagged", 0), (crate.Tag, crate.Layer));

        // Switching the object off and on brings the broken target back, with full health and a
        // working collider.
        crate.SetActive(false);
        crate.SetActive(true);
        Assert.Equal(50, bridge.Health);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void An_immortal_target_keeps_its_health()
    {
        var bridge = _world
            .CreateObject("Dummy")
            .Add(new VantorGeneralTargetBridge { Immortal = true });

        bridge.Damage(20, null, 0, true);

        Assert.Equal(50, bridge.Health);
    }

    [Fact]
    public void Agents_hurt_the_player_through_its_own_health_and_never_see_it_die()
    {
        var player = _world.CreateObject("Player");
        var health = player.Add(new PlayerHealth());
        var bridge = player.Add(new VantorPlayerBridgeCustom());
        var enemy = _world.CreateObject("Enemy");
        _world.Run(1);
        var deaths = 0;
        bridge.OnDeath += () => deaths++;

        bridge.Damage(12, enemy.Transform, 0, false);

        // The 12 points come off PlayerHealth while the bridge's own Health stays at its start
        // value, so agents that listen to the bridge get no death event.
        Assert.Equal(health.maxHealth - 12, health.health);
        Assert.Equal(bridge.StartHealth, bridge.Health);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void Agents_do_not_hurt_the_player_while_a_cut_in_holds_the_view()
    {
        var hub = _world.CreateObject("Hub").Add(new LevelManager());
        var player = _world.CreateObject("Player");
        var health = player.Add(new PlayerHealth());
        var bridge = player.Add(new VantorPlayerBridgeCustom());
        var enemy = _world.CreateObject("Enemy");
        _world.Run(1);

        hub.SetPlayerHeadVisibility(true, hub.Object);
        bridge.Damage(12, enemy.Transform, 0, false);
        Assert.Equal(health.maxHealth, health.health);

        // The same hit is repeated once the view is released. A loss of exactly 12, not 24, shows
        // that the first hit was dropped and not merely held back.
        hub.SetPlayerHeadVisibility(false, hub.Object);
        bridge.Damage(12, enemy.Transform, 0, false);
        Assert.Equal(health.maxHealth - 12, health.health);
    }

    [Fact]
    public void The_aim_point_follows_a_position_modifier_or_half_the_height()
    {
        var tall = _world.CreateObject("Tall");
        tall.Transform.Position = new Vector3(2, 0, 3);
        tall.Transform.LocalScale = new Vector3(1, 2, 1);
        var plain = tall.Add(new VantorGeneralTargetBridge());
        var aimed = _world.CreateObject("Aimed");
        var head = _world.CreateObject("Head", aimed);
        head.Transform.Position = new Vector3(0, 1.6f, 0);
        aimed.Add(
            new TargetPositionModifier { TransformSource = head.Transform, PositionModifier = 0.2f }
        );
        var modified = aimed.Add(new VantorGeneralTargetBridge());

        // The Y scale of 2 gives a height of 2, and half of that puts the point at Y = 1 above the
        // object's position.
        Assert.Equal(new Vector3(2, 1, 3), plain.DamagePosition());
        // The modifier adds 0.2 to the head's height of 1.6. The sum is a float, hence the
        // comparison to four decimals.
        Assert.Equal(1.8f, modified.DamagePosition().Y, 4);
    }
}
