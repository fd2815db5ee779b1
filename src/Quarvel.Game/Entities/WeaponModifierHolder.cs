namespace Quarvel.Entities;

/// <summary>The multipliers that a weapon's modifiers add up to; 1 each without modifiers.</summary>
[Serializable]
public struct WeaponModifierHolder(
    float damageMultiplier,
    float fireRateMultiplier,
    float rangeMultiplier
)
{
    public float DamageMultiplier = damageMultiplier;
    public float FireRateMultiplier = fireRateMultiplier;
    public float RangeMultiplier = rangeMultiplier;
}
