/*
 * Follows thrown bolts, arrows, falling bolts and ground waves from launch to landing. Shooter
 * supplies an agent with a muzzle, and Armed gives an ability the shared Bolt template, its damage
 * and its collider radius. After a short warm-up run each test sets or clears the agent's target,
 * invokes the ability and runs the arena long enough for the flight. Results are read from the
 * dummies' hit counts or from the projectile found in the world, often with inactive objects
 * included because a finished projectile is switched off.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class FlyingProjectileTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>A bolt with a visible tip that hides when it lands.</summary>
    private static readonly Template Bolt = new(
        "Bolt",
        bolt =>
        {
            bolt.Add(new Body());
            var tip = bolt.World.CreateObject("Tip", bolt);
            // The collider is disabled at once, so the tip cannot touch anything itself; tests
            // find this child by its name.
            tip.Add(new SphereCollider { Radius = 0.01f, IsTrigger = true }).Enabled = false;
        }
    );

    /// <summary>
    /// The muzzle is a child of the agent, 1.2 up and 0.6 ahead, so it turns and moves along with
    /// it.
    /// </summary>
    private (VantorSystem Agent, SceneObject Muzzle) Shooter(Vector3 at)
    {
        var agent = _arena.Agent(at);
        var muzzle = _arena.World.CreateObject("Muzzle", agent.Object);
        muzzle.Transform.LocalPosition = new Vector3(0, 1.2f, 0.6f);
        return (agent, muzzle);
    }

    /// <summary>
    /// Generic so that callers get back the concrete type and can go on to its own settings. Tests
    /// that need another radius overwrite it afterwards.
    /// </summary>
    private static T Armed<T>(T ability)
        where T : FlyingProjectileAbility
    {
        ability.ProjectileSettings.ProjectileEffect = Bolt;
        ability.DamageSettings.BaseDamageSettings.BaseAmount = 7;
        ability.ColliderSettings.ColliderRadius = 0.2f;
        return ability;
    }

    /// <summary>
    /// Speed divided by frame rate gives the step: 30 / 60 is 0.5. 100 / 30 would be 3.33 and is
    /// held at 1, so a fast bolt slows down at low frame rates.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 0.5f)]
    [InlineData(100, 30, 1f)]
    public void A_bolt_never_moves_more_than_a_unit_a_frame(int speed, int fps, float perFrame)
    {
        var (agent, muzzle) = Shooter(Vector3.Zero);
        var ability = Armed(new GeneralProjectileAbility());
        ability.GeneralProjectileSettings.ProjectileSpeed = speed;
        ability.GeneralProjectileSettings.TotalProjectiles = 1;
        _arena.World.Run(0.1, 1.0 / fps);
        // Cleared after the warm-up, directly before the shot, so that the bolt flies straight and
        // the distance measured is its full step.
        agent.CombatTarget = null;

        ability.InvokeAbility(agent.Object, muzzle.Transform);
        // One frame passes before measuring, so the step compared below is that of a bolt already
        // in flight.
        _arena.World.Run(1.0 / fps, 1.0 / fps);
        var bolt = _arena.World.Objects.Find<GeneralProjectile>(includeInactive: true)!;
        var before = bolt.Transform.Position;
        _arena.World.Run(1.0 / fps, 1.0 / fps);

        Assert.Equal(perFrame, Vector3.Distance(before, bolt.Transform.Position), 3);
    }

    /// <summary>
    /// At 60 degrees the bolt still goes for its target; at 80 it flies straight and hits the dummy
    /// ahead instead. The limit lies somewhere between the two.
    /// </summary>
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(80f, 0)]
    public void A_bolt_goes_for_a_target_within_its_launch_angle_and_else_straight_ahead(
        float degrees,
        int hits
    )
    {
        var (agent, muzzle) = Shooter(Vector3.Zero);
        var radians = degrees * MathF.PI / 180f;
        // Sine for X and cosine for Z put the target 8 units away, turned by the angle from the +Z
        // facing; 60 degrees gives about (6.9, 0, 4).
        var target = _arena.Player(new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * 8f);
        var ahead = _arena.Player(new Vector3(0, 0, 8));
        var ability = Armed(new GeneralProjectileAbility());
        ability.GeneralProjectileSettings.TotalProjectiles = 1;
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        ability.InvokeAbility(agent.Object, muzzle.Transform);
        _arena.Run(1);

        Assert.Equal(hits, target.Hits);
        // Exactly one of the two dummies is struck: whichever the bolt was not sent at stays at 0.
        Assert.Equal(1 - hits, ahead.Hits);
    }

    [Fact]
    public void A_homing_bolt_turns_after_a_target_that_moved_aside()
    {
        var (agent, muzzle) = Shooter(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 14));
        var ability = Armed(new GeneralProjectileAbility());
        ability.GeneralProjectileSettings.TotalProjectiles = 1;
        ability.GeneralProjectileSettings.ProjectileSpeed = 10;
        ability.HomingSettings.Enabled = true;
        ability.HomingSettings.HomingSeconds = 3f;
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        ability.InvokeAbility(agent.Object, muzzle.Transform);
        _arena.Run(0.2);
        // At speed 10 the bolt has covered about 2 units when the target jumps 4 to the side.
        // Flying on straight would miss, and the 3 s of homing outlast the rest of the flight.
        target.Transform.Position = new Vector3(4, 0, 12);
        _arena.Run(2);

        Assert.Equal(1, target.Hits);
    }

    /// <summary>
    /// The first arrow is shot at a target on +Z and the second with none. If the second kept the
    /// first one's aim, old would count 2 and the dummy on +X none.
    /// </summary>
    [Fact]
    public void An_arrow_without_a_target_flies_along_its_owners_facing()
    {
        var (agent, muzzle) = Shooter(Vector3.Zero);
        // A yaw of 90 degrees turns the facing from +Z to +X, where the second arrow must go.
        agent.Transform.Rotation = Mathq.Euler(0, 90);
        var ahead = _arena.Player(new Vector3(8, 0, 0));
        var old = _arena.Player(new Vector3(0, 0, 8));
        var ability = Armed(new ArrowProjectileAbility());
        _arena.Run(0.1);
        agent.CombatTarget = old.Transform;
        ability.InvokeAbility(agent.Object, muzzle.Transform);
        _arena.Run(1);
        agent.CombatTarget = null;

        ability.InvokeAbility(agent.Object, muzzle.Transform);
        _arena.Run(1);

        Assert.Equal(1, old.Hits);
        Assert.Equal(1, ahead.Hits);
    }

    /// <summary>
    /// The arrow passes through three states: at 0.5 s it hangs on the target with its tip showing,
    /// by 1.5 s the tip is hidden, and by 4.5 s the arrow itself is switched off.
    /// </summary>
    [Fact]
    public void A_landed_arrow_sticks_hides_its_tip_and_goes_back_to_the_pool()
    {
        var (agent, muzzle) = Shooter(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 6));
        var ability = Armed(new ArrowProjectileAbility());
        ability.ProjectileSettings.EffectsToDisable.Add("Tip");
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        ability.InvokeAbility(agent.Object, muzzle.Transform);
        _arena.Run(0.5);
        var arrow = _arena.World.Objects.Find<ArrowProjectile>(includeInactive: true)!;
        // Being a child of the target is what makes the arrow move along with it.
        Assert.Equal(target.Transform, arrow.Transform.Parent);
        Assert.True(arrow.Object.FindChild("Tip")!.ActiveSelf);
        _arena.Run(1);
        Assert.False(arrow.Object.FindChild("Tip")!.ActiveSelf);
        _arena.Run(3);

        Assert.False(arrow.Object.ActiveSelf);
        // Staying stuck in the target must not strike it again.
        Assert.Equal(1, target.Hits);
    }

    /// <summary>
    /// The same ability is invoked first without a target and then with one, so the empty attempt
    /// must not stop the later one from working.
    /// </summary>
    [Fact]
    public void A_rain_of_bolts_falls_on_the_target_and_none_falls_without_one()
    {
        var (agent, _) = Shooter(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 6));
        var ability = Armed(new AerialProjectileAbility());
        ability.AerialProjectileSettings.TotalProjectiles = 3;
        ability.AerialProjectileSettings.SpawnSource = AbilityData
            .AerialProjectileData
            .SpawnSources
            .AboveTarget;
        // A small radius keeps the three bolts above the one dummy, so that all of them can hit.
        ability.AerialProjectileSettings.Radius = 0.5f;
        _arena.Run(0.1);
        agent.CombatTarget = null;

        ability.InvokeAbility(agent.Object, null);
        _arena.Run(2);
        // Inactive objects are searched as well, so null means that no bolt was made at all, not
        // merely that it is hidden.
        Assert.Null(_arena.World.Objects.Find<AerialProjectile>(includeInactive: true));

        agent.CombatTarget = target.Transform;
        ability.InvokeAbility(agent.Object, null);
        _arena.Run(3);
        Assert.Equal(3, target.Hits);
    }

    [Fact]
    public void A_ground_wave_runs_along_the_ground_to_its_target()
    {
        var (agent, _) = Shooter(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 6));
        var ability = Armed(new GroundProjectileAbility());
        // The two masks complement each other: the wave aligns to scenery and collides with
        // everything else. If scenery were collidable too, the ground it runs on would count as an
        // obstacle.
        ability.GroundProjectileSettings.AllignmentLayers = 1 << Arena.SceneryLayer;
        ability.ColliderSettings.CollidableLayers = ~(1 << Arena.SceneryLayer);
        ability.GroundProjectileSettings.TotalProjectiles = 1;
        ability.GroundProjectileSettings.ProjectileSpeed = 10;
        ability.ColliderSettings.ColliderRadius = 0.5f;
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        ability.InvokeAbility(agent.Object, null);
        _arena.Run(1.5);

        Assert.Equal(1, target.Hits);
    }

    /// <summary>
    /// The first row has a wall at z 4 before a target at z 8. The second starts at z 18 towards a
    /// target at z 26, and the wave must end before z 22, where it has run out of ground.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_ground_wave_stops_at_a_wall_or_off_the_ground(bool wall, bool offTheGround)
    {
        var (agent, _) = Shooter(offTheGround ? new Vector3(0, 0, 18) : Vector3.Zero);
        var target = _arena.Player(offTheGround ? new Vector3(0, 0, 26) : new Vector3(0, 0, 8));
        if (wall)
            _arena.Wall(new Vector3(0, 1, 4), new Vector3(6, 2, 0.5f));
        var ability = Armed(new GroundProjectileAbility());
        ability.GroundProjectileSettings.AllignmentLayers = 1 << Arena.SceneryLayer;
        ability.ColliderSettings.CollidableLayers = ~(1 << Arena.SceneryLayer);
        ability.GroundProjectileSettings.TotalProjectiles = 1;
        // Far more than the 8 units to the target, so the travel limit cannot be what ends the
        // wave.
        ability.GroundProjectileSettings.MaxTravelDistance = 30f;
        ability.ColliderSettings.ColliderRadius = 0.5f;
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        ability.InvokeAbility(agent.Object, null);
        _arena.Run(1.5);

        Assert.Equal(0, target.Hits);
        var wave = _arena.World.Objects.Find<GroundProjectile>(includeInactive: true)!;
        // Shows that the wave has really ended; a miss alone could also mean that it is still on
        // its way.
        Assert.False(wave.Initialized);
        Assert.True(wave.Transform.Position.Z < (offTheGround ? 22f : 4f));
    }
}
