/*
 * Checks how an enemy's damage glue, death counter and flight behaviour work with the agent's
 * health, the level's defeat records and the cube burst. The constructor enters the main loop,
 * then builds the level, the cube pool and a player in an arena. Enemy assembles an agent with its
 * scripts, and Shoot imitates a weapon's hit. Tests let the arena run before a hit so the scripts
 * have started, and again after it so awaited work can finish.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Game.Tests.Vantor;
using Quarvel.Root.CubeDrops;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Root.Enemies;

public sealed class EnemyGlueTests : IDisposable
{
    private static readonly Template Cube = new(
        "Cube",
        cube =>
        {
            cube.Add(new BoxRenderer());
            cube.Add(new Body());
            cube.Add(new BoxCollider { Size = new Vector3(0.2f) });
            cube.Add(new CubePickup());
        }
    );

    private readonly Arena _arena = new();
    private readonly LevelManager _level;
    private readonly CubePickupManager _cubes;
    private readonly Dummy _player;
    private readonly Quarvel.Engine.Timing.MainLoop.Scope _mainLoop;

    public EnemyGlueTests()
    {
        var world = _arena.World;
        // The test stands in for the frame loop, so the enemies' awaited delays resume there.
        _mainLoop = world.MainLoop.Enter();
        _level = world.CreateObject("Level").Add(new LevelManager { aliveEnemies = 3 });
        var pool = world.CreateObject("Pool");
        _cubes = world
            .CreateObject("Cubes")
            .Add(new CubePickupManager { poolTransform = pool.Transform, CubePrefab = Cube });
        _arena.Bake();
        _player = _arena.Player(new Vector3(0, 0, -15));
    }

    /// <summary>
    /// The arena goes first, so its teardown still happens inside the main loop scope entered by
    /// the constructor.
    /// </summary>
    public void Dispose()
    {
        _arena.Dispose();
        _mainLoop.Dispose();
    }

    /// <summary>
    /// The model is empty because the tests never look at its shape. The returned pair gives access
    /// to the agent's state and to the script that receives hits.
    /// </summary>
    private (VantorSystem Agent, EnemyTakeDamage Glue) Enemy(Vector3 at)
    {
        var agent = _arena.Agent(at);
        agent.Object.Add(new ModelRenderer { Model = new ModelBuilder("Body").Build() });
        agent.Object.Add(new EnemyDeathCount());
        var glue = agent.Object.Add(new EnemyTakeDamage());
        return (agent, glue);
    }

    /// <summary>
    /// A hit is two calls, and their order depends on where it lands. A head hit is reported before
    /// the health drops, so the glue already knows of it if that damage kills; a body hit is
    /// reported afterwards.
    /// </summary>
    private void Shoot(EnemyTakeDamage enemy, int damage, bool head)
    {
        enemy.playerTransform = _player.Transform;
        var health = enemy.Get<VantorHealth>()!;
        if (head)
            enemy.OnTakeDamage(damage, true);
        health.Damage(damage, _player.Transform, 400, false);
        if (!head)
            enemy.OnTakeDamage(damage, false);
    }

    [Fact]
    public void A_hit_alerts_the_enemies_around_but_not_those_far_off()
    {
        var (_, shot) = Enemy(new Vector3(0, 0, 0));
        var (near, _) = Enemy(new Vector3(6, 0, 0));
        // This enemy is about 25.5 units from the shot one (18 along both x and z), against 6 for
        // the near one.
        var (far, _) = Enemy(new Vector3(18, 0, 18));
        _arena.Run(0.5);

        Shoot(shot, 5, head: false);
        _arena.Run(0.5);

        Assert.Equal(BehaviorStates.Aggressive, near.BehaviorsComponent.BehaviorState);
        Assert.Equal(100, near.DetectionComponent.DetectionRadius);
        // The enemy that was hit widens its own detection to 100 as well, not just its
        // neighbour's.
        Assert.Equal(100, shot.Get<VantorDetection>()!.DetectionRadius);
        Assert.NotEqual(100, far.DetectionComponent.DetectionRadius);
    }

    [Fact]
    public void A_kill_after_a_head_shot_is_recorded_once_as_a_head_shot_and_bursts_into_cubes()
    {
        var (agent, enemy) = Enemy(new Vector3(0, 0, 0));
        _arena.Run(0.5);

        Shoot(enemy, 10, head: true);
        // The last shot is to the body, so the true in the record below can come only from the
        // earlier head shot.
        Shoot(enemy, 100, head: false);
        _arena.Run(0.5);
        // The enemy is already dead, so this call must leave one record and one burst of cubes.
        _level.KillAllEnemiesOnLevel();
        _arena.Run(0.5);

        var record = Assert.Single(_level.enemiesDefeatedData);
        Assert.Equal(new EnemyDefeatedData(true, agent.HealthComponent.StartingHealth), record);
        Assert.Single(_level.enemiesDefeatedData);
        Assert.Equal(CubePickupManager.CubesPerEnemy, _cubes.pool.Count);
    }

    [Fact]
    public void Defeating_every_enemy_kills_each_standing_agent_once_as_a_shot_would()
    {
        var root = _arena.World.CreateObject("Enemies");
        // The level is told where its enemies are through this root, so both agents are moved
        // under it before the kill.
        _level.enemiesRoot = root.Transform;
        var (first, _) = Enemy(new Vector3(0, 0, 0));
        var (second, _) = Enemy(new Vector3(4, 0, 0));
        foreach (var agent in new[] { first, second })
        {
            agent.Object.Add(new EnemyType());
            agent.Transform.SetParent(root.Transform);
        }
        _arena.Run(0.5);

        _level.KillAllEnemiesOnLevel();
        _arena.Run(0.5);
        // The second call meets agents that are already dead. A repeat would raise the counts
        // below from 2 records to 4 and double the cubes.
        _level.KillAllEnemiesOnLevel();
        _arena.Run(0.5);

        Assert.True(first.AnimationComponent.IsDead);
        Assert.True(second.AnimationComponent.IsDead);
        Assert.Equal(2, _level.enemiesDefeatedData.Count);
        Assert.Equal(2 * CubePickupManager.CubesPerEnemy, _cubes.pool.Count);
    }

    [Fact]
    public void An_enemy_killed_while_it_runs_off_stays_dead_and_counts_once()
    {
        var (agent, enemy) = Enemy(new Vector3(0, 0, 0));
        var runner = agent.Object.Add(
            new EnemyBehaviorManager
            {
                behavior = EnemyBehaviorManager.Behaviors.FleeAndReturn,
                timeToComeBack = 2f,
            }
        );
        _arena.Run(0.5);

        runner.TriggerBehavior();
        _arena.Run(0.5);
        Assert.True(runner.isFleeing);
        // 1000 is far more than the enemy's health, and the assert below expects exactly 0, so
        // health must not go negative.
        Shoot(enemy, 1000, head: false);
        // Three seconds outlast the 2 s return time, so a pending return that revived the enemy,
        // or counted it again, would show here.
        _arena.Run(3);

        Assert.True(agent.AnimationComponent.IsDead);
        Assert.Equal(0, agent.HealthComponent.CurrentHealth);
        Assert.False(runner.isFleeing);
        Assert.Single(_level.enemiesDefeatedData);
        Assert.Single(_level.enemiesDefeatedData);
    }
}
