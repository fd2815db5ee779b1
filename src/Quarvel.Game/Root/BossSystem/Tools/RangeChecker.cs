using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Starts the fight as the player walks in, once.</summary>
public sealed class RangeChecker : Script
{
    public required Boss m_boss;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(BossTags.Player))
            Activate();
    }

    public void Activate()
    {
        m_boss.ActivateBoss();
        Object.SetActive(false);
    }
}
