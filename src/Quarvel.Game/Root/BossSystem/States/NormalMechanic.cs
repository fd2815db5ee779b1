/*
 * Starts the mechanic as soon as the base class hands it over, then ticks it and copies its
 * playing flag into IsInMechanic.
 */
namespace Quarvel.Root.BossSystem;

/// <summary>Plays the mechanic where the boss stands.</summary>
public sealed class NormalMechanic(Boss b) : MechanicState(b)
{
    protected override void Start(BossMechanic mechanic)
    {
        m_boss.World.Log.InfoOnce("Enter Normal Mechanic");
        mechanic.PlayMechanic();
        // Without this the base class would skip ExitMechanic on leaving.
        Played = true;
        m_boss.IgnorePlayer = true;
        m_boss.m_agent.IsStopped = true;
    }

    protected override void Work()
    {
        if (Playing is not { } mechanic)
            return;
        mechanic.Tick();
        m_boss.IsInMechanic = mechanic.IsPlayingMechanic();
    }

    protected override void Leaving() => m_boss.World.Log.InfoOnce("Exit Normal Mechanic");
}
