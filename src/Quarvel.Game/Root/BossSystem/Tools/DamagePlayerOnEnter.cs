using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A dash or dive volume that hurts the player once it touches them, then goes.</summary>
public sealed class DamagePlayerOnEnter : Script
{
    public int m_damage = 1;
    public bool m_destroyOnEnter = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(BossTags.Player))
            return;
        BossHits.Send(other.Object, BossHits.Scaled(m_damage), Object);
        if (m_destroyOnEnter)
            Object.SetActive(false);
    }
}
