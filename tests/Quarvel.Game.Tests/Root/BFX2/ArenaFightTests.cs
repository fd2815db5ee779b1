/*
 * Checks the arena's combat rules: enemy strength from upgrades, damage tallies, target choice,
 * fire rate, bouncing shots and keyboard movement. The tests build a headless world with seed 1
 * and place players and enemies in it, mostly through the helpers at the end of the class. Where
 * time matters they run 50 frames a second before comparing results. Small scripts on the player
 * and on projectiles record the damage they are handed, so a hit is judged by what its receiver
 * got. The player stays at the origin in the fights, so an enemy's z coordinate doubles as its
 * distance.
 */
using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BFX2;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.BFX2;

public sealed class ArenaFightTests
{
    private const double Frame = 1 / 50.0;

    /// <summary>
    /// The second row gives the two upgrades different values, so reading one in place of the other
    /// can show. Health is expected to fall from 75 at 10 to 38 at 5, a whole number where 7.5
    /// times 5 would be 37.5. With both upgrades at zero, health, strike and shot are expected to
    /// be zero too.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 75f, 4, 6f)]
    [InlineData(5f, 4f, 38f, 2, 3f)]
    [InlineData(0f, 0f, 0f, 0, 0f)]
    public void Upgrades_scale_enemy_health_and_hits(
        float g0,
        float g2,
        float health,
        int strike,
        float shot
    )
    {
        using var world = World.Headless(1);
        var ground = world.CreateObject("Ground");
        // A box one unit high centred at -0.5 has its top at y = 0, the height at which the player
        // and enemies are placed.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        // The mesh is baked while the ground is the sole collider. Baking after the enemies are
        // made would let their own boxes into the walkable area.
        world.Navigation.Use(world.Navigation.BakeStaticColliders());
        var hits = new List<int>();
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Add(new DamageLog(hits));
        var arena = Arena(g0, g2);
        var melee = Enemy(world, arena, new Vector3(0, 0, 1.5f), walks: true);
        Enemy(world, arena, new Vector3(0, 0, -6), ranged: true, walks: true);

        // Five frames are enough for both enemies to attack, yet short enough that the melee enemy
        // strikes once: the list below must hold exactly one hit.
        world.Run(0.1, Frame);

        Assert.Equal(health, melee.Get<EnemyHealth>()!.currentHealth);
        Assert.Equal(health, melee.Get<EnemyHealth>()!.maxHealth);
        Assert.Equal([strike], hits);
        Assert.Equal(shot, world.Objects.Find<BoltLog>()!.Damage);
    }

    [Fact]
    public void A_hit_beyond_the_health_left_is_tallied_in_full_and_a_forwarding_enemy_never_dies()
    {
        using var world = World.Headless(1);
        var reward = world.CreateObject("Result").Add(new BowfallReward());
        var health = world
            .CreateObject("Enemy")
            .Add(new EnemyHealth { currentHealth = 10, bowfallReward = reward });
        var forwarded = new List<float>();
        var shield = world
            .CreateObject("Shielded")
            .Add(new EnemyHealth { currentHealth = 10, ByPass = true });
        shield.OnDamageTaken.AddListener(forwarded.Add);

        // The enemy has 10 health left, but the expected total of 30 is 29.2 rounded up, not
        // capped at 10. The second hit lands on a dead enemy and must add nothing, or the total
        // would be near 60.
        health.TakeDamage(29.2f);
        health.TakeDamage(30);
        // Either hit is five times the shield's health. With ByPass set, both go to the listeners
        // in full and the shield stays alive.
        shield.TakeDamage(50);
        shield.TakeDamage(50);

        Assert.Equal(30, reward.totalDamage);
        Assert.False(health.IsAlive);
        Assert.True(shield.IsAlive);
        Assert.Equal([50f, 50f], forwarded);
    }

    /// <summary>
    /// The first target stands 6 away. A rival at 5.3 is 0.7 closer and must not take over, while
    /// one at 5.1 is 0.9 closer and must. The switching margin lies between the two, which keeps
    /// the aim from flickering between enemies at nearly equal distance.
    /// </summary>
    [Theory]
    [InlineData(5.3f, false)]
    [InlineData(5.1f, true)]
    public void A_target_gives_way_only_to_an_enemy_clearly_closer(float other, bool switches)
    {
        using var world = World.Headless(1);
        var arena = Arena(10, 0);
        var shooting = Shooter(world, arena);
        var first = Enemy(world, arena, new Vector3(0, 0, 6));
        // The first enemy has to be the current target before the rival appears; otherwise the
        // test would show a first choice and not a switch.
        world.Run(0.2, Frame);
        Assert.Equal(first.Transform, shooting.currentTarget);

        var second = Enemy(world, arena, new Vector3(0, 0, -other));
        world.Run(0.1, Frame);

        Assert.Equal(switches ? second.Transform : first.Transform, shooting.currentTarget);
    }

    /// <summary>
    /// The boost is added to a multiplier of 1 that divides the gun's 0.5 s interval: 1 + 0.2 gives
    /// 0.5 / 1.2, about 0.417 s. The tenth is a floor on the multiplier, not on the interval: 1 - 2
    /// = -1 is held at 0.1, which gives 5 s.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f / 1.2f)]
    [InlineData(-2f, 0.5f / 0.1f)]
    public void Fire_rate_boosts_shorten_the_interval_and_never_below_a_tenth(
        float boost,
        float interval
    )
    {
        using var world = World.Headless(1);
        var shooting = Shooter(world, Arena(10, 0));
        world.Run(0.1, Frame);

        shooting.ModifyFireRateMultiplier(boost);
        // Equipping again loads the timer with the boosted interval. It is read with no frame in
        // between, before it can count down.
        shooting.EquipWeapon(Gun);

        Assert.Equal(interval, shooting.fireTimer, 4);
    }

    [Fact]
    public void A_bouncing_shot_bursts_on_an_enemy_into_a_flat_ring_of_half_damage_shots()
    {
        using var world = World.Headless(1);
        world.CreateObject("Player").Tag = "Player";
        var made = new List<(Vector3 At, Vector3 Direction, float Damage)>();
        var child = new Template("Child", o => o.Add(new RingLog(made)));
        var shot = world.CreateObject("Bounce");
        shot.Add(new Body());
        shot.Add(new SphereCollider { Radius = 0.2f });
        var bounce = shot.Add(
            new BouncingProjectile { childProjectilePrefab = child, numberOfChildProjectiles = 4 }
        );
        var enemy = Enemy(world, Arena(10, 0), new Vector3(0, 0, 3));
        // This second, taller box joins the small one from the helper and gives the shot, flying
        // along z, a broad face to hit.
        enemy.Add(new BoxCollider { Size = new Vector3(1, 4, 1) });
        world.Run(0.05, Frame);

        bounce.Initialize(Vector3.UnitZ, 60);
        world.Run(0.5, Frame);

        Assert.False(shot.IsAlive);
        Assert.Equal(4, made.Count);
        Assert.All(made, m => Assert.Equal(BouncingProjectile.SplitHeight, m.At.Y));
        Assert.All(made, m => Assert.Equal(30f, m.Damage));
        // Angles are measured from x towards z and brought into 0 to 360, so the direction Atan2
        // reports as -90 reads 270. Four children are 360 / 4 = 90 degrees apart, and the
        // comparison also fixes the order in which they are made.
        Assert.Equal(
            [0f, 90f, 180f, 270f],
            made.Select(m =>
                MathF.Round(
                    (float.RadiansToDegrees(MathF.Atan2(m.Direction.Z, m.Direction.X)) + 360) % 360
                )
            )
        );
    }

    [Fact]
    public void Without_a_stick_the_keys_move_the_player_and_the_missing_stick_is_told_once()
    {
        using var world = World.Headless(1);
        var player = world.CreateObject("Player");
        player.Add(new Body());
        var runner = player.Add(new BowfallPlayerController());
        var told = new List<string>();
        // The sink is attached before the first frame, so a message told while running is caught.
        // Single then proves that 25 frames without a stick do not repeat it.
        world.Log.AddSink(new Told(told));
        world.Input.Devices.SetKey(Key.D, true);
        world.Run(0.5, Frame);

        Assert.True(runner.IsMoving);
        // At the controller's default speed of 5, half a second covers at most 2.5 units, so 1.5
        // leaves room for speeding up.
        Assert.True(player.Transform.Position.X > 1.5f, $"{player.Transform.Position}");
        Assert.Single(told, m => m.Contains("Joystick not assigned"));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    private static readonly Template Bolt = new("Bolt", o => o.Add(new BoltLog()));

    /// <summary>
    /// The gun fires empty objects without a projectile script, so the shooter can aim and fire
    /// without wearing down the enemies a test is watching.
    /// </summary>
    private static readonly Template Gun = new(
        "Gun",
        o =>
            o.Add(
                new BasicGun
                {
                    shootingPoint = o.Transform,
                    projectilePrefab = new Template("Shot", _ => { }),
                }
            )
    );

    /// <summary>
    /// The layer mask has to match the layer that Enemy assigns, or the shooter would find no
    /// target.
    /// </summary>
    private static PlayerShooting Shooter(World world, IMultiplayerDataAccess arena)
    {
        var player = world.CreateObject("Player");
        player.Tag = "Player";
        return player.Add(
            new PlayerShooting
            {
                initialWeaponPrefab = Gun,
                enemyLayer = 1 << SceneLayers.Enemy,
                multiplayerDataAccess = arena,
            }
        );
    }

    /// <summary>
    /// Without walks the enemy gets no navigation agent and keeps its distance, which the targeting
    /// test relies on. The upgrade source is set before the maximum health is worked out, since
    /// that health depends on it.
    /// </summary>
    private static SceneObject Enemy(
        World world,
        IMultiplayerDataAccess arena,
        Vector3 at,
        bool ranged = false,
        bool walks = false
    )
    {
        var enemy = world.CreateObject("Enemy");
        enemy.Tag = "Enemy";
        enemy.Layer = SceneLayers.Enemy;
        enemy.Transform.Position = at;
        enemy.Add(new BoxCollider { Size = new Vector3(0.2f) });
        var health = enemy.Add(new EnemyHealth { _multiplayerDataAccess = arena });
        if (walks)
            enemy.Add(new Engine.Navigation.NavAgent());
        if (ranged)
            enemy.Add(
                new BowfallRangedEnemyAI { _multiplayerDataAccess = arena, projectilePrefab = Bolt }
            );
        else
            enemy.Add(new BowfallEnemyAI { _multiplayerDataAccess = arena });
        health.SetMaxHealth();
        return enemy;
    }

    /// <summary>
    /// Index 0 answers with g0 and index 2 with g2; other indices answer zero.
    /// </summary>
    private static IMultiplayerDataAccess Arena(float g0, float g2)
    {
        var (port, stub) = Stub<IMultiplayerDataAccess>.Create();
        stub.On(
            nameof(IMultiplayerDataAccess.GetUpgradeIncreaseByIndex),
            a =>
                (int)a[0]! == 0 ? g0
                : (int)a[0]! == 2 ? g2
                : 0f
        );
        return port;
    }

    private sealed class Told(List<string> told) : Engine.Logging.ILogSink
    {
        /// <summary>
        /// The level is dropped, so a test that cares about severity has to look at the log's own
        /// error count as well.
        /// </summary>
        public void Write(Engine.Logging.LogLevel level, string message, Exception? exception) =>
            told.Add(message);
    }

    private sealed class DamageLog(List<int> hits) : Script
    {
        public void GetDamageMessage(int damage) => hits.Add(damage);
    }

    private sealed class BoltLog : Script, IProjectile
    {
        public float Damage;

        public void Initialize(Vector3 shootDirection, float damage) => Damage = damage;
    }

    private sealed class RingLog(List<(Vector3, Vector3, float)> made) : Script, IProjectile
    {
        /// <summary>
        /// The position is noted at the moment of launch, before the shot has moved, so it shows
        /// where the shot was made.
        /// </summary>
        public void Initialize(Vector3 shootDirection, float damage) =>
            made.Add((Transform.Position, shootDirection, damage));
    }
}
