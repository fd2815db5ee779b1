/*
 * Checks how an agent takes hits, blocks, dies, heals and comes back. The tests that use an arena
 * first run it briefly so that the agent has started, then subscribe to its events and call
 * Damage, KillAI or ExitCombat directly. An agent starts with 50 health unless a level difficulty
 * scales it, and the expected figures build on that. Event counts are checked beside the health,
 * because a repeated death or a wrong event would not show in the health alone.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class VantorHealthTests
{
    /// <summary>
    /// The figures fit a cut of one percent less than the mitigation, with the rest rounded down.
    /// At 50, a hit of 100 loses 49 and leaves 51, a hit of 10 leaves 5.1 and so 5, and a hit of 1
    /// leaves 0.51 and so 0. Even a mitigation of 100 lets 1 of 100 through.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 51)]
    [InlineData(10, 50, 5)]
    [InlineData(1, 50, 0)]
    [InlineData(100, 100, 1)]
    public void A_blocked_or_dodged_hit_lets_through_what_the_mitigation_leaves(
        int hit,
        int mitigation,
        int through
    ) => Assert.Equal(through, VantorHealth.Mitigate(hit, mitigation));

    [Fact]
    public void A_killing_hit_sets_health_to_zero_and_dies_once()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 5));
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var deaths = 0;
        agent.HealthComponent.OnDeath += () => deaths++;
        agent.HealthComponent.CurrentHealth = 5;

        // 5 minus 25 would be -20, but the health stops at zero. The second, equal hit meets a
        // dead agent and must not raise the event again.
        agent.HealthComponent.Damage(25, player.Transform, 400, false);
        agent.HealthComponent.Damage(25, player.Transform, 400, false);

        Assert.Equal(0, agent.HealthComponent.CurrentHealth);
        Assert.Equal(1, deaths);
        Assert.True(agent.AnimationComponent.IsDead);
        // The force given with the hit is kept on the combat component.
        Assert.Equal(400, agent.CombatComponent.ReceivedRagdollForceAmount);
    }

    [Fact]
    public void A_critical_hit_raises_only_the_critical_event()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 5));
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var (plain, critical) = (0, 0);
        agent.HealthComponent.OnTakeDamage += () => plain++;
        agent.HealthComponent.OnTakeCritDamage += () => critical++;

        // The last argument marks the hit as critical. It changes which event is raised, not the
        // damage: 50 minus 10 is 40.
        agent.HealthComponent.Damage(10, player.Transform, 0, true);

        Assert.Equal((0, 1), (plain, critical));
        Assert.Equal(40, agent.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void A_hit_from_a_friend_or_from_nobody_is_ignored()
    {
        using var arena = new Arena();
        var friend = arena.Agent(new Vector3(3, 0, 0));
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);

        // Both agents have the default faction, so this attacker counts as a friend. The next hit
        // names no attacker at all, and neither may cost health or give the agent a target.
        agent.HealthComponent.Damage(10, friend.Transform, 0, false);
        agent.HealthComponent.Damage(10, null, 0, false);

        Assert.Equal(50, agent.HealthComponent.CurrentHealth);
        Assert.Null(agent.CombatTarget);
    }

    [Fact]
    public void A_block_in_front_softens_the_hit_and_one_from_behind_does_not()
    {
        using var arena = new Arena();
        var front = arena.Player(new Vector3(0, 0, 5));
        var behind = arena.Player(new Vector3(0, 0, -5));
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var blocks = 0;
        var damaged = 0;
        agent.HealthComponent.OnBlock += () => blocks++;
        agent.HealthComponent.OnTakeDamage += () => damaged++;
        // Blocking is set by hand on both the animation component and the animator, so the test
        // needs no real block animation.
        agent.AnimationComponent.IsBlocking = true;
        agent.AIAnimator!.SetBool("Blocking", true);

        // A hit of 1 is softened to nothing, so the health stays at 50 and only the block event is
        // raised.
        agent.HealthComponent.Damage(1, front.Transform, 0, false);
        Assert.Equal((50, 1, 0), (agent.HealthComponent.CurrentHealth, blocks, damaged));

        // The agent is still blocking, but this hit comes from behind and costs its full 10
        // without a second block event.
        agent.HealthComponent.Damage(10, behind.Transform, 0, false);
        Assert.Equal((40, 1, 1), (agent.HealthComponent.CurrentHealth, blocks, damaged));
    }

    [Fact]
    public void An_immortal_agent_raises_its_hit_events_and_never_dies()
    {
        using var arena = new Arena();
        var player = arena.Player(new Vector3(0, 0, 5));
        var agent = arena.Agent(Vector3.Zero, configure: parts => parts.Health.Immortal = true);
        arena.Run(0.2);
        var hits = 0;
        agent.HealthComponent.OnTakeDamage += () => hits++;

        // Ten times the agent's health: the hit event is raised, yet the health stays at 50. The
        // kill command that follows must fail as well.
        agent.HealthComponent.Damage(500, player.Transform, 0, false);
        VantorAPI.Combat.KillAI(agent);

        Assert.Equal(1, hits);
        Assert.False(agent.AnimationComponent.IsDead);
        Assert.Equal(50, agent.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void An_idle_agent_turns_on_an_enemy_that_hits_it_even_for_nothing_and_keeps_a_target_it_has()
    {
        using var arena = new Arena();
        var first = arena.Player(new Vector3(0, 0, 30));
        var second = arena.Player(new Vector3(0, 0, -30));
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);

        // The hits carry no damage and no time passes before the checks, so the target can only
        // come from being hit. The second attacker must not replace the first.
        agent.HealthComponent.Damage(0, first.Transform, 0, false);
        agent.HealthComponent.Damage(0, second.Transform, 0, false);

        Assert.Same(first.Transform, agent.CombatTarget);
        Assert.True(agent.CombatComponent.CombatState);
        Assert.Equal(50, agent.HealthComponent.CurrentHealth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_kill_commands_kill_once(bool throughEventsManager)
    {
        using var arena = new Arena();
        // Created outside the callback so that the test can call it after the agent has taken it
        // on.
        var manager = new VantorEventsManager();
        var agent = arena.Agent(Vector3.Zero, configure: parts => parts.Extras.Add(manager));
        arena.Run(0.2);
        var deaths = 0;
        agent.EventsComponent!.OnDeathEvent.AddListener(() => deaths++);

        // The second round strikes an agent that is already dead, and the death event must still
        // have been raised just once.
        for (var i = 0; i < 2; i++)
            if (throughEventsManager)
                manager.KillAI();
            else
                VantorAPI.Combat.KillAI(agent);

        Assert.True(agent.AnimationComponent.IsDead);
        Assert.Equal(0, agent.HealthComponent.CurrentHealth);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Out_of_combat_an_agent_heals_to_its_scaled_health_with_one_routine_and_not_once_dead()
    {
        using var arena = new Arena();
        // Created before the agent, whose 50 health becomes 75 with the modifier of 1.5.
        arena.World.CreateObject("Level").Add(new Difficulty(1.5f));
        var agent = arena.Agent(Vector3.Zero, configure: parts => parts.Health.HealRate = 10);
        arena.Run(0.2);
        Assert.Equal(75, agent.HealthComponent.CurrentHealth);

        agent.HealthComponent.CurrentHealth = 60;
        // Leaving combat twice must not start two healing routines, as two would add 20 in the
        // first second and reach the cap of 75 instead of 70.
        agent.CombatComponent.ExitCombat();
        agent.CombatComponent.ExitCombat();
        arena.Run(1.05);
        Assert.Equal(70, agent.HealthComponent.CurrentHealth);
        // The next step of 10 would give 80, so the healing has to stop at the scaled maximum of
        // 75.
        arena.Run(1.05);
        Assert.Equal(75, agent.HealthComponent.CurrentHealth);

        VantorAPI.Combat.KillAI(agent);
        // Time for several more healing steps, so a routine that outlived the agent would lift its
        // health above zero.
        arena.Run(3);
        Assert.Equal(0, agent.HealthComponent.CurrentHealth);
    }

    [Fact]
    public void A_dead_agent_is_frozen_and_comes_back_whole_when_switched_on_again()
    {
        using var arena = new Arena();
        arena.Bake();
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.5);
        VantorAPI.Combat.KillAI(agent);
        arena.Run(0.5);

        // Switching the object off and on is what revives the agent, and the short run afterwards
        // lets it start up again.
        agent.Object.SetActive(false);
        agent.Object.SetActive(true);
        arena.Run(0.2);

        Assert.False(agent.AnimationComponent.IsDead);
        Assert.Equal(50, agent.HealthComponent.CurrentHealth);
        Assert.True(agent.DetectionComponent.Enabled && agent.CombatComponent.Enabled);
        Assert.True(agent.AIBoxCollider!.Enabled);
    }

    /// <summary>
    /// A level script with a fixed modifier. The test never hands it to the agent, which has to
    /// find it in the world.
    /// </summary>
    private sealed class Difficulty(float modifier) : Engine.Scenes.Script, ILevelDifficulty
    {
        public float GetHPModifier() => modifier;
    }
}
