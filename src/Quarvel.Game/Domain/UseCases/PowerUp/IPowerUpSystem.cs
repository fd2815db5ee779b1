namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>The clock side of the power-ups: timers and the reset when a level ends.</summary>
public interface IPowerUpSystem
{
    void TickTimers(float deltaTime);

    void ResetPowerUps();
}
