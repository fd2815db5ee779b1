namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>The factors that the active power-ups put on the player's fight.</summary>
public interface IPowerUp
{
    /// <summary>
    /// The factor on damage the player deals: 1 with no power-up, the strongest active damage multiplier, or a
    /// value large enough to kill anything in one hit under a one-hit power-up.
    /// </summary>
    float GetBulletDamageModifier();

    /// <summary>
    /// The factor on damage the player takes: 1 with no power-up, the reduction's complement (at least 0.01)
    /// with a damage reduction, 0 under a shield.
    /// </summary>
    float GetDamageReductionModifier();

    /// <summary>The "Damage" value of the power-up named <paramref name="id"/>, 0 when it has none.</summary>
    float GetDamageMultiplier(string id);

    /// <summary>The "DamageReduction" value of the power-up named <paramref name="id"/>, 0 when it has none.</summary>
    float GetDamageReductionMultiplier(string id);
}
