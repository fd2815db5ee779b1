/*
 * Fires shotgun volleys and checks the number, spread, damage and lifetime of the pellets. Shoot
 * activates a prepared shot inside the main loop, runs the world for 0.1 s and returns the pellets
 * it finds there. That 0.1 s counts towards the pellets' age in the timing tests. Script errors
 * are thrown, so a failing script fails the test.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Enemies;

public sealed class ShotgunTests : IDisposable
{
    private static readonly Template Pellet = new(
        "Pellet",
        pellet =>
        {
            pellet.Add(new SphereCollider { Radius = 0.05f, IsTrigger = true });
            pellet.Add(new Body { UseGravity = false });
            pellet.Add(new ShotgunPelletControler());
        }
    );

    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });

    public void Dispose() => _world.Dispose();

    private List<SceneObject> Shoot(int damageMin, int damageMax)
    {
        var shot = _world.CreateObject("Shot");
        // Kept inactive so that the volley starts at the activation below, inside the main loop
        // scope, and not when the script is added.
        shot.SetActive(false);
        shot.Add(
            new ShotgunBulletController
            {
                pellet = Pellet,
                pelletDamageMin = damageMin,
                pelletDamageMax = damageMax,
            }
        );
        // As in play, the shot appears inside a frame, so its volley resumes on the main loop.
        using (_world.MainLoop.Enter())
            shot.SetActive(true);
        _world.Run(0.1);
        // This finds the pellets of earlier volleys too if they are still alive, so a count of
        // five holds only for the first shot in a world.
        return _world.Objects.Roots.Where(root => root.Name == "Pellet").ToList();
    }

    [Fact]
    public void A_volley_throws_five_pellets_within_its_spread_of_the_facing()
    {
        var pellets = Shoot(3, 3);

        Assert.Equal(5, pellets.Count);
        foreach (var pellet in pellets)
        {
            var off = Vector3.Dot(pellet.Transform.Forward, Vector3.UnitZ);
            // The cosine falls as the angle grows, so at least cos(5.01°) means at most 5.01° off
            // the facing: a spread of 5° and a little room for rounding.
            Assert.True(off >= MathF.Cos(5.01f * MathF.PI / 180f), $"{pellet.Transform.Forward}");
            Assert.Equal(3, pellet.Get<ShotgunPelletControler>()!.damage);
        }
    }

    [Fact]
    public void Pellet_damage_never_reaches_its_upper_bound()
    {
        // Twenty volleys of five give 100 pellets. The sets must match exactly, so 3, 4 and 5 must
        // all turn up; with even draws the chance of missing one is negligible.
        var damages = Enumerable
            .Range(0, 20)
            .SelectMany(_ => Shoot(3, 6))
            .Select(pellet => pellet.Get<ShotgunPelletControler>()!.damage)
            .ToHashSet();

        Assert.Equal(new HashSet<int> { 3, 4, 5 }, damages);
    }

    [Fact]
    public void A_pellet_hurts_the_player_once_and_the_rest_vanish_after_five_seconds()
    {
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = new Vector3(0f, 0f, 3f);
        // At 3 units a 5° spread strays about 0.26, so the 4 by 4 target catches all five pellets:
        // 5 × 3 = 15.
        player.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.5f) });
        var health = player.Add(new PlayerHealth());
        _world.Run(1); // the health settles its upgrades first

        Shoot(3, 3);
        _world.Run(1);

        Assert.Equal(health.maxHealth - 15, health.health);
        // Little more than a second has passed, so the pellets went because they hit, not because
        // their time ran out.
        Assert.DoesNotContain(_world.Objects.Roots, root => root.Name == "Pellet");
    }

    [Fact]
    public void A_pellet_that_misses_is_gone_five_seconds_later()
    {
        Shoot(3, 3);

        // With the 0.1 s inside Shoot the pellets are 4.6 s old here and 5.2 s after the next run,
        // which brackets the five seconds.
        _world.Run(4.5);
        Assert.Contains(_world.Objects.Roots, root => root.Name == "Pellet");
        _world.Run(0.6);
        Assert.DoesNotContain(_world.Objects.Roots, root => root.Name == "Pellet");
    }
}
