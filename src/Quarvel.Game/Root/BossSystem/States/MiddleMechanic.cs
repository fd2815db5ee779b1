namespace Quarvel.Root.BossSystem;

/// <summary>Walks to the mechanic's marker, then plays it there facing the arena's centre.</summary>
public sealed class MiddleMechanic(Boss b) : MechanicState(b)
{
    private const float MarkerSearch = 1f;

    protected override void Start(BossMechanic mechanic)
    {
        m_boss.World.Log.InfoOnce("Enter Middle Mechanic");
        // The stopping distance stays as the last approach left it.
        BossMoves.Head(m_boss.m_agent, mechanic.GetMarker().Position, MarkerSearch);
        m_boss.m_agent.IsStopped = false;
        m_boss.IgnorePlayer = true;
    }

    protected override void Work()
    {
        if (Playing is not { } mechanic)
            return;
        if (!Played && BossMoves.HasArrived(m_boss.m_agent))
        {
            m_boss.m_agent.IsStopped = true;
            mechanic.PlayMechanic();
            Played = true;
        }
        if (!Played)
            return;
        m_boss.LookAtArenaCenter();
        mechanic.Tick();
        m_boss.IsInMechanic = mechanic.IsPlayingMechanic();
    }
}
