/*
 * Tests the agent's combat actions one at a time: block, dodge, strafe distances, random movement
 * and target switching. Fighting puts an agent and a dummy in a baked arena, gives the agent a
 * single action in a slot, and returns once the agent has taken the dummy as its target. A test
 * then either steps the world until the action shows its effect, or fills the slot's cooldown
 * timer and calls UpdateAction itself to examine one try.
 */
using System.Numerics;
using Quarvel.Engine.Maths;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class CombatActionTests : IDisposable
{
    private readonly Arena _arena = new();

    /// <summary>
    /// The test framework makes a new instance for each case, so each starts with its own arena.
    /// The mesh is baked while the ground alone stands, before agents and targets are placed.
    /// </summary>
    public CombatActionTests() => _arena.Bake();

    public void Dispose() => _arena.Dispose();

    /// <summary>An agent in a fight with a dummy straight ahead, running one action that may start in any state.</summary>
    private (VantorSystem Agent, Dummy Target, ActionsClass Slot) Fighting(
        VantorAction action,
        float distance = 1.8f
    )
    {
        // Opened to all states so that the animation the agent happens to be in cannot hold the
        // action back; the short cooldown keeps the waits brief.
        action.EnterConditions = AnimationStateTypes.Everything;
        action.CooldownConditions = AnimationStateTypes.Everything;
        action.CooldownLength = 0.2f;
        var slot = new ActionsClass { vantorAction = action };
        var target = _arena.Player(new Vector3(0, 0, distance));
        var agent = _arena.Agent(
            Vector3.Zero,
            configure: parts =>
            {
                parts.Combat.Type1CombatActions.Add(slot);
                // The default reach of 2 units would already cover the starting distance of 1.8,
                // and swings would mix with the action under test.
                parts.Combat.Type1Attacks.AttackDataList[0].AttackDistance = 0.5f;
            }
        );
        // Waits up to 3 s for detection and fails here if it does not happen, so a test body can
        // take the fight as begun.
        Assert.True(_arena.World.RunUntil(() => agent.CombatTarget == target.Transform, 3));
        return (agent, target, slot);
    }

    private static bool Blocking(VantorSystem agent) => agent.AIAnimator!.GetBool("Blocking");

    [Fact]
    public void A_block_meets_a_swing_and_ends_after_its_length_though_the_swing_goes_on()
    {
        var block = new BlockAction { OddsToBlock = 1f, BlockLength = 1f };
        var (agent, target, slot) = Fighting(block);

        // Never cleared in this test, so the block can't owe its end to the swing stopping. With a
        // length of 1 s, the 1.2 s wait below leaves 0.2 s to spare.
        target.Attacking = true;
        Assert.True(_arena.World.RunUntil(() => Blocking(agent), 2));
        Assert.Equal(50, agent.CombatComponent.MitigationAmount);
        Assert.True(_arena.World.RunUntil(() => !slot.IsActive, 1.2));

        Assert.False(Blocking(agent));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_block_starts_at_its_odds_and_every_try_restarts_its_cooldown(
        float odds,
        bool blocks
    )
    {
        var block = new BlockAction { OddsToBlock = odds };
        var (agent, target, slot) = Fighting(block);
        agent.CombatComponent.CombatActions = agent.CombatComponent.Type1CombatActions;
        target.Attacking = true;
        // The timer counts up, so setting it to the full length makes a try due at once.
        slot.CooldownLengthTimer = block.CooldownLength;

        // Called by hand to get exactly one try. The timer must be back at 0 in both rows, which
        // shows that a failed roll costs the cooldown too.
        block.UpdateAction(agent, slot);

        Assert.Equal(blocks, slot.IsActive);
        Assert.Equal(0f, slot.CooldownLengthTimer);
    }

    /// <summary>A stand-in projectile hanging beside the agent, flying at someone.</summary>
    private sealed class Incoming : Script, IAvoidable
    {
        public Transform? AbilityTarget { get; set; }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_projectile_aimed_at_the_agent_itself_is_dodged(bool atMe, bool dodges)
    {
        var dodge = new DodgeAction { OddsToDodge = 1f };
        var (agent, target, slot) = Fighting(dodge, distance: 8f);
        var bystander = _arena.Player(new Vector3(3, 0, 0));
        var bolt = _arena.World.CreateObject("Bolt");
        bolt.Layer = 2;
        // The bolt hangs still, 1.5 units in front of the agent at height 1, so the one thing that
        // differs between the rows is whom it is aimed at.
        bolt.Transform.Position = new Vector3(0, 1, 1.5f);
        bolt.Add(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        bolt.Add(new Incoming { AbilityTarget = atMe ? agent.Transform : bystander.Transform });
        var dodged = false;
        for (var i = 0; i < 60 && !dodged; i++)
        {
            // Refilled before each frame, so the cooldown can't be the reason for a missing dodge
            // during the 60 frames.
            slot.CooldownLengthTimer = dodge.CooldownLength;
            _arena.Run(1 / 60.0);
            // Either sign is enough: the animator's trigger or the dodge state that follows it.
            dodged =
                agent.AIAnimator!.GetBool("Dodge Triggered") || agent.AnimationComponent.IsDodging;
        }

        Assert.Equal(dodges, dodged);
        // Without an aim rig to clear it, the dodge must not leave the agent aiming, and so never attacking.
        Assert.False(agent.BehaviorsComponent.IsAiming);
    }

    /// <summary>
    /// 2.25 and 2.75 are exact in binary, so they are true halves: 22.5 tenths goes to 22 and 27.5
    /// to 28. 2.26 is an ordinary case, 22.6 going to 23.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 2.2f)]
    [InlineData(2.75f, 2.8f)]
    [InlineData(2.26f, 2.3f)]
    public void Strafing_distances_round_halves_to_the_even_tenth(float distance, float rounded) =>
        Assert.Equal(rounded, StrafeAction.Tenths(distance), 4);

    [Fact]
    public void A_flank_point_lies_four_to_seven_units_beyond_the_target_fifty_degrees_off_the_line()
    {
        var (agent, target, _) = Fighting(new RandomMovementAction(), distance: 5f);
        var action = new RandomMovementAction();
        // The point is drawn at random, so 40 draws test the range and not a single lucky value.
        for (var i = 0; i < 40; i++)
        {
            var point = action.FlankPoint(agent, target.Transform.Position);
            var beyond = point - target.Transform.Position;
            var line = target.Transform.Position - agent.Transform.Position;
            Assert.InRange(beyond.Length(), 4f - 1e-3f, 7f + 1e-3f);
            // The angle lies between the line from agent to target and the line from target to
            // point. With the agent at the origin and the target at (0, 0, 5), a point 4 units
            // away is about 2.6 further on and 3.1 to the side.
            Assert.Equal(50f, Mathq.Angle(beyond, line), 1);
        }
    }

    [Fact]
    public void A_random_move_runs_to_the_flank_and_gives_the_fight_back()
    {
        // Equal limits take the chance out of the wait, and odds of 1 make the first try succeed.
        var move = new RandomMovementAction
        {
            OddsToMove = 1f,
            MinWaitSeconds = 0.2f,
            MaxWaitSeconds = 0.2f,
        };
        var (agent, target, slot) = Fighting(move, distance: 5f);
        Assert.True(_arena.World.RunUntil(() => slot.IsActive, 2));
        // The action takes over from the default movement while it runs and must hand it back when
        // it ends, or the agent would stop following its target.
        Assert.True(agent.MovementComponent.DefaultMovementPaused);

        Assert.True(_arena.World.RunUntil(() => !slot.IsActive, 8));
        Assert.False(agent.MovementComponent.DefaultMovementPaused);
        // A flank point is at least 4 units from the target, so 3 allows for stopping a little
        // short.
        Assert.True(Vector3.Distance(agent.Transform.Position, target.Transform.Position) > 3f);
    }

    [Fact]
    public void Switching_target_takes_another_visible_enemy_or_keeps_the_only_one()
    {
        var change = new SwitchTargetAction { PickTargetType = PickTargetTypes.Closest };
        var (agent, target, slot) = Fighting(change, distance: 6f);
        slot.CooldownLengthTimer = change.CooldownLength;
        // With a single enemy there is nobody to change to: the target stays, and the try still
        // restarts the cooldown.
        change.UpdateAction(agent, slot);
        Assert.Equal(target.Transform, agent.CombatTarget);
        Assert.Equal(0f, slot.CooldownLengthTimer);

        // About 9.1 units from the origin against 6 for the first dummy. Being closest can't
        // explain the change, so the pick has to pass over the current target.
        var other = _arena.Player(new Vector3(1.5f, 0, 9));

        Assert.True(_arena.World.RunUntil(() => agent.CombatTarget == other.Transform, 4));
    }
}
