using Quarvel.Entities;

namespace Quarvel.Domain.DataAccess;

/// <summary>The loaded power-ups.</summary>
public interface IPowerUpDataAccess
{
    IReadOnlyList<PowerUpEntity> GetAllPowerUps();

    /// <exception cref="KeyNotFoundException">No power-up has that id.</exception>
    PowerUpEntity GetPowerUpById(int id);
}
