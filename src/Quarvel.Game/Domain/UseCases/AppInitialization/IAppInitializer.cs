namespace Quarvel.Domain.UseCases.AppInitialization;

/// <summary>The start-up sequence, as the rest of the game sees it.</summary>
public interface IAppInitializer
{
    /// <summary>True once start-up has reached the main menu.</summary>
    bool IsInitialized();
}
