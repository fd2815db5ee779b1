namespace Quarvel.Domain.UseCases.AppInitialization;

/// <summary>Tells the player that start-up stopped, and why.</summary>
public interface IShowStartupFailure
{
    void ShowFailure(string message);
}
