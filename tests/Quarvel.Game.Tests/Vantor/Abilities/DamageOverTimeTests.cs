/*
 * Checks burns that keep ticking after a melee hit. Hits are dealt by calling MeleeDamage
 * directly, the arena runs until the burns are over, and the target's health shows how many ticks
 * landed. A burn is known by its ability's name, so the same name does not stack, another name
 * does, and an empty name starts none.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class DamageOverTimeTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    private static MeleeAbility Burning(string name)
    {
        var ability = new MeleeAbility { AbilityName = name };
        ability.DamageSettings.UseDamageOverTime = true;
        ability.DamageSettings.BaseDamageSettings.BaseAmount = 10;
        return ability;
    }

    [Fact]
    public void A_burn_ticks_three_times_and_a_second_hit_of_it_does_not_stack_while_another_does()
    {
        // Emptying the attack list leaves the agent no Type1 attack of its own, whose damage would
        // spoil the health sums.
        var agent = _arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Combat.Type1Attacks.AttackDataList.Clear()
        );
        var target = _arena.Player(new Vector3(0, 0, 1));
        _arena.Run(0.1);
        var fire = Burning("Fire");
        var acid = Burning("Acid");

        fire.MeleeDamage(agent.Object, target.Object, target.Transform);
        _arena.Run(0.5);
        // Half a second in, the first fire burn is still ticking, so this hit deals its direct 10
        // but adds no second burn.
        fire.MeleeDamage(agent.Object, target.Object, target.Transform);
        acid.MeleeDamage(agent.Object, target.Object, target.Transform);
        _arena.Run(4);

        // Three direct hits of 10, three ticks of fire and three of acid.
        Assert.Equal(100 - 30 - 3 - 3, target.Health);
        Assert.Empty(target.ActiveEffects);
    }

    [Fact]
    public void An_ability_without_a_name_starts_no_burn()
    {
        var agent = _arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Combat.Type1Attacks.AttackDataList.Clear()
        );
        var target = _arena.Player(new Vector3(0, 0, 1));
        _arena.Run(0.1);

        Burning("").MeleeDamage(agent.Object, target.Object, target.Transform);
        _arena.Run(4);

        // Only the direct hit of 10 came off the starting 100.
        Assert.Equal(90, target.Health);
    }
}
