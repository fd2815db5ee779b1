using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>Hands the ad units to the ads facade once the app context is up; nobody waits for it.</summary>
public sealed class InitAdServiceUseCase(
    IAdService adService,
    IAdConfigurationDataAccess adConfigurationDataAccess,
    IDebugService debugService
) : IInitializable
{
    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        try
        {
            adService.Init(await adConfigurationDataAccess.GetConfiguration());
        }
        catch (Exception exception)
        {
            debugService.LogError(Helpers.Red($"InitAdServiceUseCase: {exception.Message}"));
        }
    }
}
