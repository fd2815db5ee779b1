/*
 * Runs a long fight between two teams of eight agents as a soak test, with one seed per case.
 * Brawler gives each agent an attack picked by its index and the same set of combat actions, with
 * Flying preparing the projectile abilities. The test steps the world frame by frame, gathers the
 * animation states seen, and once per simulated second checks each agent for a broken position and
 * each living one for leaving the mesh or standing frozen. After the last second it checks the
 * error log, that somebody died, and that each of four defensive or stunned states turned up.
 */
using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class BrawlTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_brawl_of_two_factions_runs_ten_minutes_with_nobody_frozen_lost_or_broken(int seed)
    {
        using var arena = new Arena(seed, size: 60);
        arena.Wall(new Vector3(0, 1.5f, 0), new Vector3(10, 3, 0.6f));
        arena.Bake();
        var agents = new List<VantorSystem>();
        // Each side stands in a row from x = -12 to x = 9 in steps of 3, the rows facing each
        // other at z = -10 and z = 10 with the wall between them.
        for (var i = 0; i < 8; i++)
        {
            // Brawler takes this modulo 5, so each side gets the styles 0, 1, 2, 3, 4, 0, 1, 2 and
            // the teams are evenly matched.
            var style = i;
            agents.Add(
                arena.Agent(
                    new Vector3(-12 + i * 3, 0, -10),
                    Arena.RedFaction,
                    p => Brawler(p, style)
                )
            );
            agents.Add(
                arena.Agent(
                    new Vector3(-12 + i * 3, 0, 10),
                    Arena.BlueFaction,
                    p => Brawler(p, style)
                )
            );
        }

        // Holds, for each agent, the place and second at which its stillness clock last restarted.
        var still = new Dictionary<VantorSystem, (Vector3 At, double Since)>();
        var attacks = new Dictionary<VantorSystem, int>();
        // The loop variable is new for each pass, so each handler counts for its own agent. An
        // agent that has not attacked yet has no entry and reads as 0.
        foreach (var agent in agents)
            agent.AnimationComponent.OnStartAttackAnimation += () =>
                attacks[agent] = attacks.GetValueOrDefault(agent) + 1;
        var seenAttacks = new Dictionary<VantorSystem, int>();
        var seen = AnimationStateTypes.None;
        // One pass is one simulated second of 60 steps, so 600 passes make ten minutes and t can
        // be read as seconds.
        for (var t = 0; t < 600; t++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                arena.World.Step(1 / 60.0);
                // Gathered on each frame, because a short state such as a dodge could begin and
                // end between two of the once-a-second checks.
                foreach (var agent in agents)
                    seen |= agent.AnimationComponent.CurrentAnimationState;
            }
            foreach (var agent in agents)
            {
                var at = agent.Transform.Position;
                Assert.False(
                    float.IsNaN(at.X) || float.IsNaN(at.Y) || float.IsNaN(at.Z),
                    $"{agent} is at NaN"
                );
                // The dead are still checked for NaN above, but they have no need to stand on the
                // mesh or keep moving.
                if (agent.HealthComponent.CurrentHealth <= 0)
                    continue;
                Assert.True(
                    arena.World.Navigation.NearestPoint(at, 0.5f, out _),
                    $"{agent} is off the mesh at {at}"
                );
                // True when the attack count has changed since the previous check, so an agent
                // that fights from one spot does not count as frozen.
                var struck =
                    attacks.GetValueOrDefault(agent) != seenAttacks.GetValueOrDefault(agent);
                seenAttacks[agent] = attacks.GetValueOrDefault(agent);
                // The clock restarts when the agent is out of combat, has attacked, or is more
                // than 0.05 units from the recorded place. Distance is measured from that place
                // and not from the last check, so slow drift adds up and counts as movement. On
                // the first check a missing entry reads as the origin; agents start 10 or more
                // units from it, so an entry is written before the indexer below needs one.
                if (
                    !agent.CombatComponent.CombatState
                    || struck
                    || Vector3.Distance(at, still.GetValueOrDefault(agent).At) > 0.05f
                )
                    still[agent] = (at, t);
                // An entry last written at t = 12 passes at t = 41 and fails at t = 42. The
                // message carries the agent's movement, combat and animation state, since a
                // failure deep into a run is hard to watch.
                Assert.True(
                    t - still[agent].Since < 30,
                    $"{agent} has stood frozen in a fight for 30 s, {agent.BehaviorsComponent.BehaviorState}, {agent.AnimationComponent.CurrentStateInfo.Name}, target {agent.CombatTarget?.Object}, reach {agent.MovementComponent.CanReachTarget}, obstructed {agent.DetectionComponent.TargetObstructed}, distance {agent.CombatComponent.DistanceFromTarget}, angle {agent.CombatComponent.TargetAngle}, remaining {agent.m_NavMeshAgent!.RemainingDistance}, paused {agent.MovementComponent.DefaultMovementPaused}, aiming {agent.BehaviorsComponent.IsAiming}, actions {string.Join(",", agent.CombatComponent.CombatActions.Where(a => a.IsActive).Select(a => a.vantorAction!.GetType().Name))}, state {agent.AnimationComponent.CurrentAnimationState}, stopping {agent.m_NavMeshAgent.StoppingDistance}, stopped {agent.m_NavMeshAgent.IsStopped}, speed {agent.m_NavMeshAgent.Speed}"
                );
            }
        }
        Assert.Empty(arena.World.Log.Errors);
        Assert.Contains(agents, agent => agent.AnimationComponent.IsDead);
        // Guards, leaps, circling and stuns happen between agents only, so this is where they are seen.
        foreach (
            var action in new[]
            {
                AnimationStateTypes.Blocking,
                AnimationStateTypes.Dodging,
                AnimationStateTypes.Strafing,
                AnimationStateTypes.Stunned,
            }
        )
            Assert.True(seen.HasFlag(action), $"nobody was ever {action}");
    }

    /// <summary>
    /// Shared by all projectile styles; the builder runs for each instance, so each bolt gets a
    /// Body of its own.
    /// </summary>
    private static readonly Template Bolt = new("Bolt", bolt => bolt.Add(new Body()));

    /// <summary>Each style fights its own way: strikes, blades, arrows, homing bolts or bullets, some with their guard up.</summary>
    private static void Brawler(AgentParts parts, int style)
    {
        parts.Movement.WanderType = WanderTypes.Dynamic;
        parts.Movement.WanderRadius = 8;
        // Covers the whole line-up at the start: the farthest pair is 21 apart in x and 20 in z,
        // which makes 29.
        parts.Detection.DetectionRadius = 30;
        // Agent adds this entry before it calls the callback, so index 0 exists.
        var attack = parts.Combat.Type1Attacks.AttackDataList[0];
        // Style 0 has no case and keeps the default Strike at 2 units. Style 1 changes the ability
        // but keeps that reach, while styles 2 to 4 also raise it to 8.
        switch (style % 5)
        {
            case 1:
                attack.AbilityObject = new MeleeAbility
                {
                    StunnedSettings = { Enabled = true, OddsToStun = 20 },
                };
                break;
            case 2:
                attack.AbilityObject = Flying(new ArrowProjectileAbility());
                attack.AttackDistance = 8f;
                break;
            case 3:
                var bolts = Flying(new GeneralProjectileAbility());
                bolts.HomingSettings.Enabled = true;
                bolts.HomingSettings.HomingSeconds = 1f;
                attack.AbilityObject = bolts;
                attack.AttackDistance = 8f;
                break;
            case 4:
                attack.AbilityObject = new BulletProjectileAbility
                {
                    StunnedSettings = { Enabled = true, OddsToStun = 30 },
                };
                attack.AttackDistance = 8f;
                break;
        }
        // The actions are created anew at each call, so no two agents share an action object.
        foreach (
            var action in new VantorAction[]
            {
                new BlockAction(),
                new DodgeAction(),
                new StrafeAction(),
                new RandomMovementAction(),
                new SwitchTargetAction(),
            }
        )
        {
            // An action may start from idling or moving and is broken off by a hit or a stun,
            // while its cooldown condition covers all states.
            action.EnterConditions = AnimationStateTypes.Idling | AnimationStateTypes.Moving;
            action.ExitConditions = AnimationStateTypes.GettingHit | AnimationStateTypes.Stunned;
            action.CooldownConditions = AnimationStateTypes.Everything;
            parts.Combat.Type1CombatActions.Add(new ActionsClass { vantorAction = action });
        }
    }

    /// <summary>
    /// Returns the concrete type and not the base class, so the caller can go on to set members
    /// such as HomingSettings.
    /// </summary>
    private static T Flying<T>(T ability)
        where T : FlyingProjectileAbility
    {
        ability.ProjectileSettings.ProjectileEffect = Bolt;
        ability.ColliderSettings.ColliderRadius = 0.15f;
        // Inverting 1 << 3 leaves all bits set but the scenery one, so ground and walls are not
        // among the layers a bolt collides with.
        ability.ColliderSettings.CollidableLayers = ~(1 << Arena.SceneryLayer);
        return ability;
    }

    private static void Sturdy(AgentParts parts)
    {
        parts.Health.Immortal = true;
        parts.Detection.DetectionRadius = 10;
    }
}
