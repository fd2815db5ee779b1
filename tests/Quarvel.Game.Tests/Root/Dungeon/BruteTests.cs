/*
 * Tests the dungeon brute's health, block window, hit flash and death report, and the path it can
 * be given. The constructor builds a hub with the event dispatcher first, then a brute with its
 * agent and model, and steps the world once so that start-up is done. Tests set isActive
 * themselves, because a brute that is not active ignores damage.
 */
using System.Numerics;
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Splines;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Dungeon;

public sealed class BruteTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly List<ISignal> _kills = [];
    private readonly BossController _brute;

    public BruteTests()
    {
        var signals = new EventDispatcher();
        // Kill signals are collected in a list, so a test can check how many were sent as well as
        // what they carried.
        signals.Subscribe<KillEnemy>(_kills.Add);
        _world.CreateObject("Hub").Add(new LevelManager { _eventDispatcherService = signals });
        var brute = _world.CreateObject("Brute");
        brute.Add(new NavAgent());
        brute.Add(
            new ModelRenderer
            {
                Model = new ModelBuilder("Brute")
                    .Box(Vector3.Zero, Vector3.One, Colour.White)
                    .Build(),
            }
        );
        _brute = brute.Add(
            new BossController { spawnObjectData = new(default, default, EnemyIDs.Boss, 0, null) }
        );
        _world.Step(1 / 60.0);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_fifth_hit_opens_a_block_window_of_three_seconds()
    {
        _brute.isActive = true;
        // Five hits of 10 take the health from 500 to 450, and the fifth opens the window.
        for (var i = 0; i < 5; i++)
            _ = _brute.TakeDamage(10);
        Assert.Equal(450, _brute.bossHealth);
        Assert.True(_brute.tookDamage);

        _world.Run(1);
        _ = _brute.TakeDamage(10);
        Assert.Equal(450, _brute.bossHealth);

        // This brings the total to 3.1 s, just past the window. The hit blocked at 1 s must not
        // have prolonged it.
        _world.Run(2.1);
        _ = _brute.TakeDamage(10);
        Assert.Equal(440, _brute.bossHealth);
    }

    [Fact]
    public void A_sleeping_brute_ignores_hits_and_a_dead_one_reports_its_kill_once()
    {
        _ = _brute.TakeDamage(600);
        Assert.Equal(500, _brute.bossHealth);

        _brute.isActive = true;
        // 600 exceeds the full 500, so the health stops at 0 instead of going negative; the second
        // blow finds the brute dead and sends no further signal.
        _ = _brute.TakeDamage(600);
        _ = _brute.TakeDamage(600);

        Assert.Equal((0, BossController.BossState.Dead), (_brute.bossHealth, _brute.bossState));
        Assert.Equal([new KillEnemy(EnemyIDs.Boss)], _kills);
    }

    [Fact]
    public void A_landed_hit_flashes_the_brute_red_and_then_back_to_white()
    {
        _brute.isActive = true;
        var look = _brute.Object.Get<ModelRenderer>()!.Materials[0];

        _ = _brute.TakeDamage(1);
        Assert.Equal(new Colour(1f, 0f, 0f), look.Colour);
        _world.Run(0.3);

        Assert.Equal(Colour.White, look.Colour);
    }

    [Fact]
    public void Particles_that_strike_it_count_five_each_toward_the_block_rhythm()
    {
        _brute.isActive = true;
        var emitter = _world.CreateObject("Sparks").Add(new ParticleEmitter());

        // The message is sent by hand in place of real particle contacts. Five strikes of 5 take
        // 25 from 500, and the fifth opens the block window as a normal hit would.
        for (var i = 0; i < 5; i++)
            _brute.Object.Send(ParticleEmitter.CollisionMessage, emitter);

        Assert.Equal(475, _brute.bossHealth);
        Assert.True(_brute.tookDamage);
    }

    [Fact]
    public void The_path_is_its_splines_knots_in_the_world_at_floor_height()
    {
        var path = _world.CreateObject("Patrol");
        // The object's offset is added to the knots and the height is then set to 0: the knot (0,
        // 0, 5) lies at (10, 3, 5) in the world and becomes (10, 0, 5).
        path.Transform.Position = new Vector3(10, 3, 0);
        path.Add(new SplineContainer { Splines = [new Spline(Vector3.Zero, new(0, 0, 5))] });
        var controller = path.Add(new BossPathController());

        Assert.Equal([new Vector3(10, 0, 0), new Vector3(10, 0, 5)], controller.pathNodes);
    }
}
