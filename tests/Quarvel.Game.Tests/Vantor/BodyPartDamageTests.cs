/*
 * Checks that a hit on a body part reaches the agent's health scaled by that part's multiplier,
 * and that the layer mask of such parts follows the running world. WithHead builds the common
 * scene: an agent with a LocationBasedDamage component and a child head listed in it, run briefly
 * so that the component can set the head up. The tests then hit the head directly, shoot it, or
 * step two worlds in turn.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class BodyPartDamageTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (VantorSystem Agent, BoxCollider Head) WithHead(float multiplier)
    {
        // The component goes on the agent with an empty list, since the head can only be created
        // once its parent exists. The list must be filled before the first run.
        var parts = new LocationBasedDamage { LBDComponentsLayer = 4 };
        var agent = _arena.Agent(Vector3.Zero, configure: p => p.Extras.Add(parts));
        var head = _arena.World.CreateObject("Head", agent.Object);
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        head.Add(new Body { IsKinematic = true });
        var collider = head.Add(new BoxCollider { Size = new Vector3(0.4f) });
        parts.ColliderList.Add(
            new LocationBasedDamageClass
            {
                ColliderObject = collider,
                DamageMultiplier = multiplier,
            }
        );
        // Nothing here adds a LocationBasedDamageArea to the head, yet the tests fetch it from
        // there after this run.
        _arena.Run(0.1);
        return (agent, collider);
    }

    /// <summary>
    /// 5 x 2.5 = 12.5 goes down to 12 and 5 x 1.5 = 7.5 goes up to 8. Both rows are needed:
    /// rounding halves up would give 13 for the first, and cutting off the fraction would give 7
    /// for the second.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 5, 12)]
    [InlineData(1.5f, 5, 8)]
    public void A_body_part_scales_a_hit_rounding_halves_to_even(
        float multiplier,
        int hit,
        int taken
    )
    {
        var (agent, head) = WithHead(multiplier);
        var before = agent.HealthComponent.CurrentHealth;
        // The world is not stepped after the attacker appears, so the direct call below is the one
        // source of damage.
        var attacker = _arena.Agent(new Vector3(0, 0, 3), Arena.BlueFaction);

        head.Get<LocationBasedDamageArea>()!.DamageArea(hit, attacker.Transform, 25, false);

        Assert.Equal(before - taken, agent.HealthComponent.CurrentHealth);
        Assert.True(agent.AIBoxCollider!.IsTrigger);
        Assert.Equal(4, head.Object.Layer);
        Assert.Contains(head, agent.DetectionComponent.IgnoredColliders);
    }

    [Fact]
    public void A_bolt_on_a_body_part_hurts_the_agent_and_a_killing_one_pushes_that_part()
    {
        var (agent, head) = WithHead(2f);
        var shooter = _arena.Agent(new Vector3(0, 0, 6), Arena.BlueFaction);
        var bolt = new ArrowProjectileAbility();
        bolt.ProjectileSettings.ProjectileEffect = new("Bolt", b => b.Add(new Body()));
        bolt.ColliderSettings.ColliderRadius = 0.1f;
        // The head doubles this to 60, which is expected to kill, with health resting at exactly
        // 0.
        bolt.DamageSettings.BaseDamageSettings.BaseAmount = 30;
        var muzzle = _arena.World.CreateObject("Muzzle", shooter.Object);
        muzzle.Transform.LocalPosition = new Vector3(0, 1.7f, -0.6f);
        // Half a turn about the vertical axis makes the shooter at z = 6 face the agent at the
        // origin.
        shooter.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        shooter.CombatTarget = null;

        bolt.InvokeAbility(shooter.Object, muzzle.Transform);
        _arena.Run(1);

        Assert.Equal(0, agent.HealthComponent.CurrentHealth);
        Assert.Equal(head.Transform, agent.CombatComponent.RagdollTransform);
    }

    [Fact]
    public void The_body_part_layers_belong_to_the_world_whose_agents_have_the_parts()
    {
        WithHead(2f);
        // LBDLayers is a static bit mask, so layer 4 shows as 1 << 4 = 16.
        Assert.Equal(1 << 4, VantorDetection.LBDLayers);

        using var other = new Arena();
        // Stepping a world whose agents have no parts sets the shared mask to 0; stepping the
        // first world again, even for 0.02 s, must bring its own mask back.
        other.Run(0.1);
        Assert.Equal(0, VantorDetection.LBDLayers);

        _arena.Run(0.02);
        Assert.Equal(1 << 4, VantorDetection.LBDLayers);
    }
}
