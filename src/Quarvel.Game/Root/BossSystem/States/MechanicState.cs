namespace Quarvel.Root.BossSystem;

/// <summary>
/// What the two mechanic states share: the mechanic the state started is the one it ticks and exits, and a
/// mechanic the timeline starts while the state is still current takes over from it.
/// </summary>
public abstract class MechanicState(Boss b) : IState
{
    protected readonly Boss m_boss = b;

    private int _startedAt = -1;

    /// <summary>The mechanic this state started, or none before its first.</summary>
    protected BossMechanic? Playing { get; private set; }

    protected bool Played { get; set; }

    public void OnEnter() => Take();

    public void Tick()
    {
        if (m_boss.IsInMechanic && m_boss.MechanicStarts != _startedAt)
        {
            Leave();
            Take();
        }
        Work();
    }

    public void OnExit()
    {
        Leaving();
        Leave();
        m_boss.m_agent.IsStopped = false;
        m_boss.IgnorePlayer = false;
    }

    public void UpdateMe() { }

    protected abstract void Start(BossMechanic mechanic);

    protected abstract void Work();

    protected virtual void Leaving() { }

    private void Take()
    {
        Playing = m_boss.m_currentMech;
        _startedAt = m_boss.MechanicStarts;
        Played = false;
        if (Playing is { } mechanic)
            Start(mechanic);
    }

    private void Leave()
    {
        if (Played)
            Playing?.ExitMechanic();
        Played = false;
    }
}
