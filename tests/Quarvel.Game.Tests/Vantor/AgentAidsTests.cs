/*
 * Checks three helpers attached to an agent: the fading of animation rigs, the switching off of
 * unseen agents, and the debugger's lines. Each helper is added through the configure callback
 * while the agent is being built, and is then reached through the agent's own component property.
 * Every test uses a separate arena and drives the helper directly or by running time.
 */
using System.Numerics;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Graphics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class AgentAidsTests
{
    [Fact]
    public void A_fade_event_finds_each_named_rig_and_fades_them_one_after_the_other()
    {
        using var arena = new Arena();
        var rigs = new List<Rig>();
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts =>
            {
                var ik = new VantorInverseKinematics();
                parts.Extras.Add(new RigBuilder());
                parts.Extras.Add(ik);
                foreach (var name in new[] { "Spine Rig", "Arm Rig" })
                {
                    // The rigs are kept in a local list as well, in the order of the names, so
                    // their weights can be read later.
                    var rig = arena.World.CreateObject(name).Add(new Rig());
                    rigs.Add(rig);
                    ik.UpperBodyRigsList.Add(rig);
                }
            }
        );
        arena.Run(0.2);
        var ik = agent.InverseKinematicsComponent!;

        // At speed 5 a weight falls from 1 to 0 in 0.2 s. After 0.21 s the first rig is down and
        // the second has barely begun; another 0.21 s finishes it.
        ik.FadeOutIK(new ClipRigEvent("Spine Rig, Arm Rig", 5f));
        arena.Run(0.21);
        Assert.Equal(0f, rigs[0].Weight, 3);
        Assert.True(rigs[1].Weight > 0.5f);
        arena.Run(0.21);
        Assert.Equal(0f, rigs[1].Weight, 3);
    }

    [Fact]
    public void An_unseen_agent_is_switched_off_only_when_idle_and_a_dead_one_stays_off()
    {
        using var arena = new Arena();
        arena.Bake();
        var calm = arena.Agent(Vector3.Zero, configure: Optimised);
        var busy = arena.Agent(new Vector3(6, 0, 0), configure: Optimised);
        var player = arena.Player(new Vector3(6, 0, 5));
        // Three seconds give the busy agent time to notice the player 5 units away; the check on
        // its target below confirms it.
        arena.Run(3);
        var calmCheck = calm.OptimizationComponent!.m_VisibilityCheck!;
        var busyCheck = busy.OptimizationComponent!.m_VisibilityCheck!;
        Assert.NotNull(busy.CombatTarget);

        // Called by hand, as no camera decides visibility here; having a target keeps the agent
        // running.
        busyCheck.Deactivate();
        Assert.True(busy.Enabled);

        // The calm agent may have noticed the player too, so it is put back to unaware and out of
        // combat before the check.
        calm.DetectionComponent.CurrentDetectionState = DetectionStates.Unaware;
        calm.CombatComponent.ExitCombat();
        calmCheck.Deactivate();
        Assert.False(calm.Enabled);
        // Active describes the optimization, not the agent: it is the state while the agent is
        // switched off.
        Assert.Equal(OptimizedStates.Active, calm.OptimizationComponent.OptimizedState);

        calm.HealthComponent.CurrentHealth = 0;
        // Coming back into view would normally wake the agent; with health at 0 it must stay off.
        calmCheck.Activate();
        Assert.False(calm.Enabled);
    }

    [Fact]
    public void A_disabled_debugger_draws_nothing_and_an_enabled_one_draws_the_path()
    {
        using var arena = new Arena();
        arena.Bake();
        var agent = arena.Agent(
            Vector3.Zero,
            configure: parts => parts.Extras.Add(new VantorDebugger())
        );
        arena.Player(new Vector3(0, 0, 10));
        // Waits for a path, up to 5 s, because the debugger needs one to draw.
        Assert.True(arena.World.RunUntil(() => agent.m_NavMeshAgent!.HasPath, 5));
        var debugger = agent.DebuggerComponent!;
        Assert.NotEmpty(debugger.Lines);

        debugger.Enabled = false;
        // Clearing the old lines first means that any line found later was drawn while disabled.
        debugger.Lines.Clear();
        arena.Run(0.5);
        Assert.Empty(debugger.Lines);
    }

    /// <summary>
    /// The same renderer is added to the agent and given to the optimization, which watches it to
    /// tell whether the agent is seen.
    /// </summary>
    private static void Optimised(AgentParts parts)
    {
        var mesh = new BoxRenderer();
        parts.Extras.Add(mesh);
        parts.Extras.Add(new VantorOptimization { AIRenderer = mesh });
    }
}
