namespace Quarvel.Domain.UseCases.PreLoader;

/// <summary>Fills every cache of the app, once per launch.</summary>
public interface IPreLoader
{
    /// <summary>Ends when every participant has loaded; fails with the first failure.</summary>
    Task PreLoad();
}
