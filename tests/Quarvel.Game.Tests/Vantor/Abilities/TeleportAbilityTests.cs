/*
 * Checks that a teleport brings the agent back in full, whether it completes or is broken off. The
 * ability shrinks the agent, moves it and restores it over time, so the tests look once at 0.3 s,
 * while it is gone, and again a second later. The arena is baked before it runs, since the agent
 * travels by navigation mesh.
 */
using System.Numerics;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor.Abilities;

public sealed class TeleportAbilityTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void An_agent_vanishes_and_reappears_whole_beside_its_target()
    {
        var agent = _arena.Agent(new Vector3(0, 0, -10));
        var target = _arena.Player(new Vector3(0, 0, 5));
        _arena.Bake();
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        new TeleportAbility().InvokeAbility(agent.Object, null);
        _arena.Run(0.3);
        // Proves that the agent did vanish; without this, a teleport that did nothing to the scale
        // would pass the check below.
        Assert.True(AgentMaths.IsAtTeleportScale(agent.Transform));
        _arena.Run(1);

        Assert.Equal(Vector3.One, agent.Transform.LocalScale);
        Assert.True(Vector3.Distance(agent.Transform.Position, target.Transform.Position) < 5f);
        // Navigation has to be on again after the jump, or the agent could no longer walk.
        Assert.True(agent.m_NavMeshAgent!.Enabled);
    }

    /// <summary>
    /// Both rows interrupt at 0.3 s, while the agent is shrunk: one destroys the target, the other
    /// deactivates the agent. Scale and animator speed must come back either way, or it would stay
    /// invisible or frozen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_teleport_that_loses_its_target_or_is_cut_short_still_restores_the_agent(
        bool targetGone
    )
    {
        var agent = _arena.Agent(new Vector3(0, 0, -10));
        var target = _arena.Player(new Vector3(0, 0, 5));
        _arena.Bake();
        _arena.Run(0.1);
        agent.CombatTarget = target.Transform;

        new TeleportAbility().InvokeAbility(agent.Object, null);
        _arena.Run(0.3);
        if (targetGone)
            target.Object.Destroy();
        else
            agent.Object.SetActive(false);
        _arena.Run(1);

        Assert.Equal(Vector3.One, agent.Transform.LocalScale);
        Assert.Equal(1f, agent.AIAnimator!.Speed);
    }
}
