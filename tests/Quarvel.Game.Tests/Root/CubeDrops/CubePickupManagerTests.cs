/*
 * Tests how CubePickupManager throws out, reuses and collects cubes. A burst takes inactive cubes
 * from the pool before it creates more, and a cube goes back to being inactive when the player
 * gathers it or its time runs out. The fixture supplies solid ground for the cubes, a fake audio
 * service that records the sounds played, and a counter fed by the collect event; the tests then
 * start bursts and advance the world.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.CubeDrops;
using Quarvel.Testing.Player;

namespace Quarvel.Game.Tests.Root.CubeDrops;

public sealed class CubePickupManagerTests : IDisposable
{
    private static readonly Template Cube = new(
        "Cube",
        cube =>
        {
            cube.Add(new BoxRenderer { Size = new Vector3(0.2f) });
            cube.Add(new BoxCollider { Size = new Vector3(0.2f) });
            cube.Add(new Body());
            cube.Add(new CubePickup { m_UpForce = 200, m_OutwardForce = 100 });
        }
    );

    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });
    private readonly CubePickupManager _manager;
    private readonly FakeAudio _audio = new();
    private int _collected;

    public CubePickupManagerTests()
    {
        var ground = _world.CreateObject("Ground");
        ground.Add(
            new BoxCollider
            {
                Size = new Vector3(100f, 1f, 100f),
                Center = new Vector3(0f, -0.5f, 0f),
            }
        );
        var pool = _world.CreateObject("Cube Pool");
        _manager = _world
            .CreateObject("Cubes")
            .Add(
                new CubePickupManager
                {
                    poolTransform = pool.Transform,
                    CubePrefab = Cube,
                    _audioService = _audio,
                }
            );
        // Amounts are added up, so a cube that was reported twice would push the total above the
        // number of cubes.
        _manager.CubesCollectEvent += amount => _collected += amount;
        // One step completes start-up before a test asks for a burst.
        _world.Step(0.02);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_burst_uses_the_idle_cubes_first_and_makes_only_the_rest()
    {
        _manager.EnemyExplosionBoss(Vector3.Zero, [], 4);
        var first = _manager.pool.ToList();
        // Switching the cubes off marks them as idle, which is what makes them available to the
        // next burst.
        foreach (var cube in first)
            cube.Object.SetActive(false);

        _manager.EnemyExplosion(new Vector3(0f, 0f, 30f), [Colour.Black]);

        // The burst needs 10 cubes: the 4 idle ones are used again and 6 are made. They keep their
        // place at the front of the pool, and the reused ones take on the new colour as well.
        Assert.Equal(10, _manager.pool.Count);
        Assert.All(_manager.pool, cube => Assert.True(cube.Object.ActiveSelf));
        Assert.Equal(first, _manager.pool.Take(4));
        Assert.All(
            _manager.pool,
            cube => Assert.Equal(Colour.Black, cube.Get<BoxRenderer>()!.Colour)
        );
    }

    [Fact]
    public void A_burst_of_none_makes_no_cubes()
    {
        _manager.EnemyExplosionBoss(Vector3.Zero, [], 0);

        Assert.Empty(_manager.pool);
    }

    [Fact]
    public void Cubes_that_nobody_gathers_vanish_within_ten_seconds()
    {
        _manager.EnemyExplosion(Vector3.Zero, [Colour.White]);

        _world.Run(10);

        Assert.All(_manager.pool, cube => Assert.False(cube.Object.ActiveSelf));
        Assert.Equal(0, _collected);
    }

    [Fact]
    public void A_player_who_goes_after_a_burst_gathers_every_cube_once()
    {
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0f, 0f, 4f);
        _manager.EnemyExplosion(Vector3.Zero, [Colour.White]);

        // Walks the player to the nearest active cube at 4 units a second for 240 frames, or 4
        // seconds, which is well inside the ten seconds after which cubes vanish.
        for (var frame = 0; frame < 240; frame++)
        {
            var left = _manager.pool.Where(cube => cube.Object.ActiveSelf).ToList();
            if (left.Count > 0)
            {
                var goal = left.MinBy(cube =>
                    Vector3.Distance(cube.position, player.Transform.Position)
                )!;
                // Height is dropped so that the player stays on the ground while cubes are still
                // in the air.
                var flat = goal.position with { Y = 0f };
                var step = flat - player.Transform.Position;
                // Within 0.05 units the player stands still, which avoids normalising a vector of
                // almost no length.
                if (step.Length() > 0.05f)
                    player.Transform.Position += Vector3.Normalize(step) * (4f / 60f);
            }
            _world.Run(1.0 / 60.0);
        }

        Assert.Equal(10, _collected);
        Assert.All(_manager.pool, cube => Assert.False(cube.Object.ActiveSelf));
        // The burst makes one sound however many cubes it throws, and then a pickup sound follows
        // for each of the 10.
        Assert.Equal(["BlockCrumble", .. Enumerable.Repeat("CubePickUp", 10)], _audio.Played);
    }
}
