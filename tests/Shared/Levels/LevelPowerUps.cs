using Quarvel.Domain.UseCases.PowerUp;

namespace Quarvel.Testing.Levels;

/// <summary>Power-up timers that add up the time they were advanced by and count their resets.</summary>
internal sealed class LevelPowerUps : IPowerUpSystem
{
    public float Ticked { get; private set; }

    public int Resets { get; private set; }

    public void TickTimers(float deltaTime) => Ticked += deltaTime;

    public void ResetPowerUps() => Resets++;
}
