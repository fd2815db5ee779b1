/*
 * Checks where the bullets of a projectile gun go: at the target, along the facing when there is
 * none, and into a wall standing between. The tests share the gun set up in the constructor. They
 * either invoke the ability and run the arena until the burst is over, or call Fire for a single
 * bullet.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class BulletAbilityTests : IDisposable
{
    private readonly Arena _arena = new();
    private readonly BulletProjectileAbility _gun = new();

    /// <summary>
    /// Three bullets 0.1 s apart need about 0.2 s, so the 0.5 s the tests run covers the whole
    /// burst.
    /// </summary>
    public BulletAbilityTests()
    {
        _gun.DamageSettings.BaseDamageSettings.BaseAmount = 4;
        _gun.BulletProjectileSettings.TotalBullets = 3;
        _gun.BulletProjectileSettings.TimeBetweenBullets = 0.1f;
    }

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_burst_hits_the_target_wherever_the_shooter_faces()
    {
        var agent = _arena.Agent(Vector3.Zero);
        // The target stands on +X while the agent starts out facing +Z, so a bullet that followed
        // the facing would miss.
        var target = _arena.Player(new Vector3(6, 0, 0));
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        _gun.InvokeAbility(agent.Object, null);
        _arena.Run(0.5);

        Assert.Equal(3, target.Hits);
    }

    [Fact]
    public void Without_a_target_a_bullet_flies_along_the_shooters_facing()
    {
        var agent = _arena.Agent(Vector3.Zero);
        var ahead = _arena.Player(new Vector3(0, 0, 5));
        var aside = _arena.Player(new Vector3(5, 0, 0));
        _arena.Run(0.1);
        agent.CombatTarget = null;
        var chest = _arena.World.CreateObject("Chest", agent.Object);
        chest.Transform.LocalPosition = new Vector3(0, 1.2f, 0);

        // The hits are checked without running the arena again, so the bullet has to land within
        // this call.
        _gun.Fire(agent, chest.Transform, null);

        Assert.Equal(1, ahead.Hits);
        Assert.Equal(0, aside.Hits);
    }

    [Fact]
    public void A_wall_stops_a_bullet()
    {
        var agent = _arena.Agent(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 6));
        // The wall stands at z 3, halfway to the target at z 6 and across the line of fire.
        _arena.Wall(new Vector3(0, 1, 3), new Vector3(4, 2, 0.5f));
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        _gun.InvokeAbility(agent.Object, null);
        _arena.Run(0.5);

        Assert.Equal(0, target.Hits);
    }
}
