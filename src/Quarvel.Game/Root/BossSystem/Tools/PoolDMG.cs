/*
 * Damages the player on entry and then at spaced ticks, with m_time holding the real time before
 * which no further tick may land.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.BossSystem;

/// <summary>A burning pool: 20 as the player steps in, 5 each second they stay, gone after 15 s.</summary>
public sealed class PoolDMG : Script
{
    private const double LifeSeconds = 15;
    private const float EntryDamage = 20f;
    private const float TickDamage = 5f;
    private const double TickSeconds = 1;

    public double m_time;
    public float m_multiplier = 1f;

    protected override void OnStart() => Run(Expire());

    private IEnumerable<Wait> Expire()
    {
        yield return Wait.Seconds(LifeSeconds);
        Object.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(BossTags.Player))
            return;
        // Keeps the first tick off the entry hit: entering at 10 s deals the entry damage, and the
        // first tick waits for a stay callback at 11 s or later.
        m_time = World.Time.RealNow + TickSeconds;
        Burn(other.Object, EntryDamage);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Object.CompareTag(BossTags.Player) || m_time > World.Time.RealNow)
            return;
        Burn(other.Object, TickDamage);
        // Counted from now, not from the missed due time, so a late callback causes no burst of
        // catch-up hits.
        m_time = World.Time.RealNow + TickSeconds;
    }

    private void Burn(SceneObject player, float damage) =>
        player.Send(DamageTable.Message, DamageTable.Of(m_multiplier * damage, Object));
}
