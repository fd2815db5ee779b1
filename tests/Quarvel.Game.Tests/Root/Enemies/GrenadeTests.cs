/*
 * Throws a grenade built from a template and checks its flight direction, its blast damage and its
 * clean-up. The constructor lays a ground for it to land on, and the tests instantiate the
 * template, run the world and read positions, health or active flags. Script errors are thrown, so
 * a failing script fails the test.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Enemies;

public sealed class GrenadeTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { ThrowOnScriptError = true });

    public GrenadeTests()
    {
        var ground = _world.CreateObject("Ground");
        // The slab is 1 thick and centred at -0.5, so its top lies at y 0.
        ground.Add(
            new BoxCollider
            {
                Size = new Vector3(100f, 1f, 100f),
                Center = new Vector3(0f, -0.5f, 0f),
            }
        );
    }

    public void Dispose() => _world.Dispose();

    private static readonly Template Grenade = new(
        "Grenade",
        grenade =>
        {
            var box = grenade.Add(new BoxCollider { Size = new Vector3(0.2f) });
            var body = grenade.Add(new Body());
            // The blast is a child that starts inactive. It is made inside the template's
            // callback, so each grenade gets its own, and the controller is handed the references
            // it needs to switch it on.
            var blast = grenade.World.CreateObject("Blast", grenade);
            blast.Add(new SphereCollider { Radius = 3f, IsTrigger = true });
            blast.Add(new ParticlesCollisionController { damage = 20 });
            blast.SetActive(false);
            grenade.Add(
                new EnemyGrenadeController
                {
                    _boxCollider = box,
                    _rigidbody = body,
                    _explosionFx = blast,
                }
            );
        }
    );

    [Fact]
    public void A_grenade_flies_the_way_its_thrower_faces()
    {
        // A quarter turn about Y takes the forward direction from +Z to +X, hence the checks on X
        // for distance and on Z for drift.
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var grenade = _world.Instantiate(Grenade, new Vector3(0f, 1.5f, 0f), facingRight);

        _world.Run(0.3);

        // More than 2 units in 0.3 s needs an average speed above about 6.7 units a second.
        Assert.True(grenade.Transform.Position.X > 2f);
        Assert.InRange(grenade.Transform.Position.Z, -0.2f, 0.2f);
    }

    [Fact]
    public void Its_blast_hurts_a_player_nearby_once_and_hides_when_the_grenade_is_put_away()
    {
        var player = _world.CreateObject("Player");
        player.Tag = "Player";
        // The player stands 2 units away along z, inside the blast radius of 3.
        player.Transform.Position = new Vector3(0f, 0.9f, 2f);
        player.Add(
            new CapsuleCollider
            {
                Radius = 0.4f,
                Height = 1.8f,
                IsTrigger = true,
            }
        );
        var health = player.Add(new PlayerHealth());
        _world.Run(1); // the health settles its upgrades first
        var grenade = _world.Instantiate(Grenade, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        var blast = grenade.FindChild("Blast")!;

        _world.Run(2);

        Assert.True(blast.ActiveSelf);
        // The blast is still active and the player still in reach, yet just one hit of 20 may be
        // taken.
        Assert.Equal(health.maxHealth - 20, health.health);

        grenade.SetActive(false);
        // This reads the blast's own flag, so deactivating its parent is not enough: the blast
        // itself must be switched off.
        Assert.False(blast.ActiveSelf);
    }
}
