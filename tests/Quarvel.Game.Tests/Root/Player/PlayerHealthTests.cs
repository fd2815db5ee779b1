/*
 * Checks how PlayerHealth turns hits, falls, messages and upgrades into lost health, a death or an
 * offer to revive. Spawn loads a scene, adds a level hub and then a player whose services are
 * fakes that read this class's fields. A test sets those fields, spawns the player, hurts it
 * directly or through Hurt, and compares the health and the number of revive offers. Time moves
 * only when a test runs the world, so timed effects need an explicit Run.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class PlayerHealthTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the world and the fields below start
    /// fresh and Dispose ends them.
    /// </summary>
    private readonly World _world = World.Headless();
    /// <summary>
    /// The defaults here and below are neutral: a factor of 1, a factor of 1 and a cut of 0 percent
    /// leave a hit unchanged. The fakes read them when called, not when built.
    /// </summary>
    private float _difficulty = 1f;
    private float _reduction = 1f;
    private float _cutPercent;
    private int _saveMeOffers;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The ways a hit can reach the player: the short GetDamage overload, the longer one that also
    /// serves falls, and a message sent by name. Hurt maps each to its call.
    /// </summary>
    public enum Road
    {
        Hit,
        HitThatCanBeAFall,
        Message,
    }

    /// <summary>
    /// A hit of 10 at difficulty 1.5 becomes 15. The 20 percent cut is taken from the unscaled 10,
    /// which gives 15 - 2 = 13 and not 15 * 0.8 = 12. The message road applies the difficulty but
    /// no cut, so it loses the full 15.
    /// </summary>
    [Theory]
    [InlineData(Road.Hit, 13)]
    [InlineData(Road.HitThatCanBeAFall, 13)]
    [InlineData(Road.Message, 15)]
    public void Each_road_scales_a_hit_by_the_difficulty_and_the_arena_cut(Road road, int loss)
    {
        _difficulty = 1.5f;
        _cutPercent = 20;
        var health = Spawn(health: 100);

        Hurt(health, road, 10);

        Assert.Equal(100 - loss, health.health);
    }

    [Theory]
    [InlineData(Road.Hit)]
    [InlineData(Road.HitThatCanBeAFall)]
    [InlineData(Road.Message)]
    public void A_shield_keeps_off_even_a_hit_that_would_kill(Road road)
    {
        // A reduction factor of 0 turns the 50 into nothing before the death check, so neither the
        // dead flag nor the revive offer may appear.
        _reduction = 0f;
        var health = Spawn(health: 10);

        Hurt(health, road, 50);

        Assert.Equal(10, health.health);
        Assert.False(health._isDead);
        Assert.Equal(0, _saveMeOffers);
    }

    [Theory]
    [InlineData(Road.Hit)]
    [InlineData(Road.HitThatCanBeAFall)]
    [InlineData(Road.Message)]
    public void An_invincible_player_takes_nothing(Road road)
    {
        var health = Spawn(health: 10);
        health.isInvincible = true;

        Hurt(health, road, 50);

        Assert.Equal(10, health.health);
        Assert.Equal(0, _saveMeOffers);
    }

    [Fact]
    public void A_cut_larger_than_the_hit_takes_nothing_and_heals_nothing()
    {
        // The factor leaves 10 * 0.1 = 1 and the cut is 10 * 0.5 = 5, so the difference is -4. It
        // has to stop at 0, or the hit would add health.
        _cutPercent = 50;
        _reduction = 0.1f;
        var health = Spawn(health: 100);

        health.GetDamage(10, null);

        Assert.Equal(100, health.health);
    }

    [Fact]
    public void A_lethal_hit_keeps_the_health_shown_offers_the_revive_once_and_the_revive_fills_up()
    {
        var health = Spawn(health: 30);

        // The first hit exceeds the 30 left, so health is not lowered and the revive is offered;
        // the second must not offer it again.
        health.GetDamage(40, null);
        health.GetDamage(40, null);
        Assert.Equal(30, health.health);
        Assert.Equal(1, _saveMeOffers);

        // As the game does, from the main loop, so that the invincibility's wait resumes there.
        using (_world.MainLoop.Enter())
            health.Object.Send("RestorePlayer");
        Assert.Equal(health.maxHealth, health.health);
        Assert.True(health.isInvincible);
        // The extra 0.1 seconds carries the world past the end of the invincibility, so the next
        // hit counts and shows that the player can be hurt again after a revive.
        _world.Run(health.invencibilityTime + 0.1);
        Assert.False(health.isInvincible);
        health.GetDamage(40, null);
        Assert.Equal(health.maxHealth - 40, health.health);
    }

    [Fact]
    public void An_arena_death_is_raised_once_and_unmarks_the_player()
    {
        var health = Spawn(health: 30, arena: true);
        var deaths = 0;
        // Subscribed before the first hit, since the count must cover both lethal hits and still
        // come to one.
        health.OnDeathEvent += _ => deaths++;

        health.GetDamage(40, null);
        health.GetDamage(40, null);

        Assert.Equal(1, deaths);
        Assert.True(health._isDead);
        Assert.Equal("Untagged", health.Object.Tag);
    }

    [Fact]
    public void A_fall_into_a_death_zone_carries_even_an_invincible_player_back_and_then_offers_the_revive()
    {
        var health = Spawn(health: 100);
        health.isInvincible = true;
        var respawn = new Vector3(3, 0, 4);

        // The death zone flag gets past the invincibility that stops ordinary hits. The move and
        // the offer are checked only after 0.3 seconds of world time, as they need not be complete
        // when the call returns.
        health.GetDamage(health.Object, PlayerDeathZone.FallDamage, isDeathZone: true, respawn);
        _world.Run(0.3);

        Assert.Equal(respawn, health.Transform.Position);
        Assert.Equal(1, _saveMeOffers);
    }

    [Fact]
    public void A_message_without_an_attacker_is_ignored()
    {
        var health = Spawn(health: 100);

        // A DamageInfo with no attacker is dropped whole, unlike the bare int that Hurt sends
        // under the same message name, which does cost health.
        health.Object.Send("GetDamageMessage", new DamageInfo(30, null));

        Assert.Equal(100, health.health);
    }

    [Fact]
    public void Taking_health_away_stops_at_zero_without_a_death()
    {
        var health = Spawn(health: 20);

        // 20 - 50 would be -30; the result is held at 0, and reaching 0 this way is not treated as
        // a lethal hit.
        health.AddHealth(-50);

        Assert.Equal(0, health.health);
        Assert.Equal(0, _saveMeOffers);
    }

    [Fact]
    public void The_arena_health_upgrade_compounds_on_enable_and_half_a_second_later()
    {
        // The scene is named Arena where Spawn uses Ground, and the player is built by hand
        // because index 0, the health upgrade, must answer 10 percent.
        _world.Scenes.Add(new InlineScene("Arena", _ => { }));
        _world.LoadSceneNow("Arena");
        var player = _world.CreateObject("Player");
        var health = player.Add(
            new PlayerHealth
            {
                _multiplayerDataAccess = Fake<IMultiplayerDataAccess>.With(
                    ("GetUpgradeIncreaseByIndex", a => (int)a[0]! == 0 ? 10f : 0f)
                ),
            }
        );
        // The upgrade is applied twice to a base of 200: 200 * 1.1 = 220 at once, then 220 * 1.1 =
        // 242 after the half second. Current health follows the maximum.
        Assert.Equal(220, health.maxHealth);

        _world.Run(0.6);
        Assert.Equal(242, health.maxHealth);
        Assert.Equal(242, health.health);
    }

    [Fact]
    public void A_hit_from_an_attacker_that_came_out_after_the_start_points_the_huds_marker_at_it()
    {
        // The hub keeps helpers only for the enemies standing when the level began.
        var health = Spawn(health: 100);
        var attacker = _world.CreateObject("Gunman");
        var marked = new List<SceneObject?>();
        health.PlayerDamageIndicatorEvent += marked.Add;

        var boss = _world.CreateObject("Boss");
        var claw = _world.CreateObject("Claw", boss);

        // Covers both roads with an attacker. The claw is a child of the boss, and the marker must
        // point at the boss, not at the part that struck.
        health.GetDamage(10, attacker);
        health.GetDamageMessage(new DamageInfo(5, claw));

        Assert.Equal([attacker, boss], marked);
    }

    private PlayerHealth Spawn(int health, bool arena = false)
    {
        _world.Scenes.Add(new InlineScene("Ground", _ => { }));
        _world.LoadSceneNow("Ground");
        // The hub is added before the player, so its difficulty is there to be found when the
        // player starts.
        _world
            .CreateObject("Level hub")
            .Add(
                new LevelManager
                {
                    _dataContext = Fake<ILevelDataAccess>.With(
                        ("GetDamageModifier", _ => _difficulty)
                    ),
                }
            );
        var player = _world.CreateObject("Player");
        var component = player.Add(
            new PlayerHealth
            {
                _isMultiplayer = arena,
                _powerUp = Fake<IPowerUp>.With(("GetDamageReductionModifier", _ => _reduction)),
                _multiplayerDataAccess = Fake<IMultiplayerDataAccess>.With(
                    ("GetUpgradeIncreaseByIndex", a => (int)a[0]! == 1 ? _cutPercent : 0f)
                ),
                _showSaveMe = Fake<IShowSaveMe>.With(("ShowSaveMe", _ => _saveMeOffers++)),
            }
        );
        // Set after Add so that it overrides whatever health the component gave itself on
        // start-up.
        component.health = health;
        return component;
    }

    private static void Hurt(PlayerHealth health, Road road, int damage)
    {
        switch (road)
        {
            case Road.Hit:
                health.GetDamage(damage, null);
                break;
            case Road.HitThatCanBeAFall:
                health.GetDamage(null, damage, isDeathZone: false, Vector3.Zero);
                break;
            case Road.Message:
                health.Object.Send("GetDamageMessage", damage);
                break;
        }
    }
}
