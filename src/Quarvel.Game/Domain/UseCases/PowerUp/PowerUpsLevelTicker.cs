using Quarvel.Engine;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>Counts the power-up timers down late in each frame of a level, and clears them all when it ends.</summary>
public sealed class PowerUpsLevelTicker(IPowerUpSystem _powerUpSystem, World world)
    : ILateTickable,
        IDisposable
{
    public void LateTick() => _powerUpSystem.TickTimers(world.Time.Delta);

    public void Dispose() => _powerUpSystem.ResetPowerUps();
}
