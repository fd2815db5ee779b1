/*
 * Plays out fights between agents and players in a simulated arena, and checks when an agent
 * engages, flees, gives up or leaves combat. Walls are placed before Bake and characters after it,
 * because the baked ground has to include the walls. Time then moves on through Run for a fixed
 * span or RunUntil for a condition. The result of RunUntil is asserted, so a state that is not
 * reached within its limit fails the test at that point.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class VantorCombatTests
{
    [Fact]
    public void An_agent_sees_the_player_closes_in_and_strikes()
    {
        using var arena = new Arena();
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 8));
        var agent = arena.Agent(Vector3.Zero);

        // Stops at the first strike, so the checks below describe that moment: the agent started 8
        // away and must now be within 2.5.
        Assert.True(arena.World.RunUntil(() => player.Hits > 0, 15));
        Assert.Equal(BehaviorStates.Aggressive, agent.BehaviorsComponent.BehaviorState);
        Assert.True(Vector3.Distance(agent.Transform.Position, player.Transform.Position) < 2.5f);
    }

    [Fact]
    public void An_enemy_behind_a_wall_is_noticed_but_not_engaged()
    {
        using var arena = new Arena();
        // The wall stands at Z = 4, halfway between the agent at 0 and the player at 8, and blocks
        // the straight view.
        arena.Wall(new Vector3(0, 1.5f, 4), new Vector3(6, 3, 0.5f));
        arena.Bake();
        arena.Player(new Vector3(0, 0, 8));
        var agent = arena.Agent(Vector3.Zero);

        arena.Run(3);

        // The list holds candidates even when something hides them, so one entry here does not
        // mean a fight. CombatTarget tells whether the agent has engaged.
        Assert.Single(agent.DetectionComponent.LineOfSightTargets);
        Assert.Null(agent.CombatTarget);
    }

    [Fact]
    public void Killing_its_target_ends_the_fight_once_after_a_whole_number_of_seconds()
    {
        using var arena = new Arena();
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 4));
        var agent = arena.Agent(Vector3.Zero);
        var kills = 0;
        var exits = 0;
        agent.CombatComponent.OnKilledTarget += () => kills++;
        agent.CombatComponent.OnExitCombat += () => exits++;
        Assert.True(arena.World.RunUntil(() => agent.CombatComponent.CombatState, 5));

        player.Health = 0;
        // Long enough for the agent to notice the death, yet far shorter than the smallest delay
        // of 2, so the delay must still be running.
        arena.Run(0.1);
        Assert.True(agent.CombatComponent.DeathDelayActive);
        Assert.Contains(agent.CombatComponent.DeathDelay, new[] { 2f, 3f, 4f });
        // Outlasts the longest delay of 4, so combat has ended by now, and the counts of 1 also
        // rule out repeated events.
        arena.Run(5);

        Assert.Equal(1, kills);
        Assert.Equal(1, exits);
        Assert.False(agent.CombatComponent.CombatState);
        Assert.Equal(BehaviorStates.NonCombat, agent.BehaviorsComponent.BehaviorState);
    }

    /// <summary>
    /// The threshold is 20 percent of the agent's 50 health, which is 10. Exactly 10 still fights
    /// and 9 flees, so the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(9, true)]
    public void An_agent_that_flees_on_low_health_flees_only_below_the_threshold(
        int health,
        bool flees
    )
    {
        using var arena = new Arena();
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 4));
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts =>
            {
                parts.Behaviors.FleeOnLowHealth = YesOrNo.Yes;
                parts.Behaviors.PercentToFlee = 20;
            }
        );
        // The agent must be fighting first, so that a later flight can only come from the health
        // set below.
        Assert.True(
            arena.World.RunUntil(
                () => agent.BehaviorsComponent.BehaviorState == BehaviorStates.Aggressive,
                5
            )
        );

        agent.HealthComponent.CurrentHealth = health;
        arena.Run(0.1);

        Assert.Equal(flees, agent.BehaviorsComponent.BehaviorState == BehaviorStates.Flee);
    }

    [Fact]
    public void A_coward_with_a_wall_at_its_back_runs_the_other_way_instead_of_standing()
    {
        using var arena = new Arena();
        // A wall right across the ground: the strip behind it is walkable but cannot be reached.
        arena.Wall(new Vector3(0, 1.5f, 11), new Vector3(40, 3, 0.6f));
        arena.Bake();
        // The player is at Z = -3 and the wall at Z = 11, so running straight away from the player
        // leads into the wall after less than 2 units.
        var post = new Vector3(0, 0, 9);
        var player = arena.Player(new Vector3(0, 0, -3));
        var agent = arena.Agent(
            post,
            configure: parts =>
            {
                parts.Behaviors.CurrentBehaviorType = BehaviorTypes.Coward;
                // An archer's reach: it stops that far short of where it is going.
                parts.Combat.Type1Attacks.AttackDataList[0].AttackDistance = 16f;
            }
        );
        // Half a turn about the vertical axis makes the agent face the player, who is on the
        // negative Z side.
        agent.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        Assert.True(
            arena.World.RunUntil(
                () => agent.BehaviorsComponent.BehaviorState == BehaviorStates.Flee,
                5
            )
        );

        // The message is built after RunUntil returns, so on failure it gives the place where the
        // agent ended up.
        Assert.True(
            arena.World.RunUntil(() => Vector3.Distance(agent.Transform.Position, post) > 6f, 10),
            $"the coward stood at {agent.Transform.Position}"
        );
        Assert.Equal(0, player.Hits);
    }

    [Fact]
    public void An_agent_gives_up_a_target_that_stays_out_of_reach()
    {
        using var arena = new Arena(size: 80);
        arena.Bake();
        var player = arena.Player(new Vector3(0, 0, 6));
        var agent = arena.Agent(Vector3.Zero);
        Assert.True(arena.World.RunUntil(() => agent.CombatComponent.CombatState, 5));

        // The player jumps out of reach in mid-fight. Putting the agent back at the origin and
        // pausing its movement keeps it from closing the gap of 35.
        player.Transform.Position = new Vector3(0, 0, 35);
        agent.Transform.Position = Vector3.Zero;
        agent.MovementComponent.DefaultMovementPaused = true;
        // The target is still held after 4 and gone after 5.5 in total, so the two checks enclose
        // the moment of giving up.
        arena.Run(4);
        Assert.NotNull(agent.CombatTarget);
        arena.Run(1.5);

        Assert.Null(agent.CombatTarget);
    }

    [Fact]
    public void A_pause_after_backing_up_that_is_cut_short_does_not_stop_backing_up_for_good()
    {
        using var arena = new Arena();
        arena.Bake();
        var agent = arena.Agent(Vector3.Zero);
        arena.Run(0.2);
        var movement = agent.MovementComponent;
        // The animator flag and the paused movement put the agent by hand into the state from
        // which BackupState starts its pause.
        agent.AIAnimator!.SetBool("Walk Backwards", true);
        movement.DefaultMovementPaused = true;

        movement.BackupState();
        Assert.True(movement.BackupDelayActive);
        // Stopping during the pause has to clear the flag as well, since nothing else here would
        // end the pause and let the agent back up again.
        movement.StopBackingUp();

        Assert.False(movement.BackupDelayActive);
    }
}
