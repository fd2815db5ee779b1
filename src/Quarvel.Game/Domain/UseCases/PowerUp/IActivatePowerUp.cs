namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>Starts a power-up by its name.</summary>
public interface IActivatePowerUp
{
    void ActivatePowerUp(string powerUpId);
}
