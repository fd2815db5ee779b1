using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A slam's volume: 50 to the player it meets, from the boss that carries it.</summary>
public sealed class TriggerDMG : Script
{
    private const float SlamDamage = 50f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(BossTags.Player))
            other.Object.Send(
                DamageTable.Message,
                DamageTable.Of(SlamDamage, Object.Parent ?? Object)
            );
    }
}
