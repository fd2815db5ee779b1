namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>The factors that the active power-ups put on the player's fight.</summary>
public interface IPowerUp
{
    /// <summary>
    /// The factor on damage the player takes: 1 with no power-up, the reduction's complement (at least 0.01)
    /// with a damage reduction, 0 under a shield.
    /// </summary>
    float GetDamageReductionModifier();
}
