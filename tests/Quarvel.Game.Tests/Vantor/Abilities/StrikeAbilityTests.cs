/*
 * Checks whom a melee strike, an area blast and the search for the closest enemy pick out. The
 * melee and targeting tests write the agent's combat or detection values by hand right before the
 * call, so the outcome rests on those values and not on what the agent sensed during the warm-up
 * run. The blast finds its victims by where they stand.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class StrikeAbilityTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    private static AbilityData.DamageData Fixed(int amount)
    {
        var damage = new AbilityData.DamageData();
        damage.BaseDamageSettings.BaseAmount = amount;
        return damage;
    }

    /// <summary>
    /// The target really stands 1 ahead in all rows; only the angle and distance written to the
    /// combat component differ. 95 degrees is too wide and 4.5 units too far.
    /// </summary>
    [Theory]
    [InlineData(85f, 1f, 1)]
    [InlineData(95f, 1f, 0)]
    [InlineData(10f, 4.5f, 0)]
    public void A_melee_strike_reaches_only_so_far_and_so_wide(
        float angle,
        float distance,
        int hits
    )
    {
        var agent = _arena.Agent(Vector3.Zero);
        var target = _arena.Player(new Vector3(0, 0, 1));
        _arena.Run(0.1);
        var strike = new MeleeAbility { DamageSettings = Fixed(7) };

        agent.CombatTarget = target.Transform;
        agent.CombatComponent.TargetAngle = angle;
        agent.CombatComponent.DistanceFromTarget = distance;
        strike.InvokeAbility(agent.Object, null);

        // Checked with no further frame, so the strike has to land within InvokeAbility.
        Assert.Equal(hits, target.Hits);
    }

    [Fact]
    public void An_area_strikes_each_enemy_within_its_radius_once_and_spares_friends()
    {
        var agent = _arena.Agent(Vector3.Zero);
        var near = _arena.Player(new Vector3(2.6f, 0, 0));
        var far = _arena.Player(new Vector3(6f, 0, 0));
        var friend = _arena.Agent(new Vector3(-2f, 0, 0));
        _arena.Run(0.1);
        var blast = new AreaOfEffectAbility { DamageSettings = Fixed(9) };
        blast.AreaOfEffectSettings.HeightOffset = 2f;
        // An empty template is enough, but there must be one: a blast without a visual effect
        // strikes nobody.
        blast.AreaOfEffectSettings.VisualEffect = new("Blast", _ => { });

        blast.InvokeAbility(agent.Object, null);
        _arena.Run(0.1);

        Assert.Equal(1, near.Hits);
        Assert.Equal(0, far.Hits);
        // The friend is nearer than the enemy that is struck, so distance cannot be what spares
        // it.
        Assert.Equal(friend.HealthComponent.StartingHealth, friend.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void The_closest_enemy_is_the_nearest_one_in_sight()
    {
        var agent = _arena.Agent(Vector3.Zero);
        var nearer = _arena.Player(new Vector3(0, 0, 3));
        var further = _arena.Player(new Vector3(0, 0, 8));
        _arena.Run(0.1);
        agent.DetectionComponent.LineOfSightTargets.Clear();
        // The further enemy comes first, so taking the head of the list would fail the test.
        agent.DetectionComponent.LineOfSightTargets.AddRange([
            further.Get<Quarvel.Engine.Physics.BoxCollider>()!,
            nearer.Get<Quarvel.Engine.Physics.BoxCollider>()!,
        ]);

        var chosen = new MeleeAbility().GetTarget(
            agent.Object,
            AbilityData.TargetTypes.ClosestEnemy
        );

        Assert.Equal(nearer.Transform, chosen);
    }
}
