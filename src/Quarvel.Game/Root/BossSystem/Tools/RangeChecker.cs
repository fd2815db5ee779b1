using Quarvel.Engine.Events;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Starts the fight as the player walks in, once.</summary>
public sealed class RangeChecker : Script
{
    public required Boss m_boss;

    /// <summary>Raised as the fight starts, for what the scene holds back until then.</summary>
    public readonly FightStartedEvent OnActivated = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(BossTags.Player))
            Activate();
    }

    public void Activate()
    {
        m_boss.ActivateBoss();
        OnActivated.Invoke();
        Object.SetActive(false);
    }
}

/// <summary>A boss's fight has started.</summary>
public sealed class FightStartedEvent : SceneEvent;
