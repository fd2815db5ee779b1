/*
 * Re-aims the boss's agent at the player on every tick and raises IsInRange once the agent has
 * arrived; a subclass varies the mode, stopping distance and log line through the virtual
 * properties.
 */
namespace Quarvel.Root.BossSystem;

/// <summary>Walks into shooting range of the player: the approach ends 8 from them.</summary>
public class GoToAttackRange(Boss b) : IState
{
    private const float StoppingDistance = 8f;

    protected readonly Boss m_boss = b;

    protected virtual bool IsRange => true;

    protected virtual float Stopping => StoppingDistance;

    protected virtual string Entered => "Enter AttackRange";

    public void OnEnter()
    {
        var agent = m_boss.m_agent;
        m_boss.SwapMode(IsRange);
        agent.StoppingDistance = Stopping;
        // Cleared here because Tick only raises it; a value left from an earlier approach would
        // otherwise report arrival at once.
        m_boss.IsInRange = false;
        m_boss.World.Log.InfoOnce(Entered);
        agent.Enabled = true;
        BossMoves.HeadForPlayer(m_boss);
        agent.IsStopped = false;
    }

    public void Tick()
    {
        BossMoves.HeadForPlayer(m_boss);
        if (BossMoves.HasArrived(m_boss.m_agent))
            m_boss.IsInRange = true;
    }

    public void OnExit() { }

    public void UpdateMe() { }
}
