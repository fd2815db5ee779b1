using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;

namespace Quarvel.Domain.UseCases.OfferWalls;

/// <summary>Hands the offer wall its settings once the app context is up; nobody waits for it.</summary>
public sealed class InitOfferWallServiceUseCase(
    IOfferWallService offerWallService,
    IOfferWallConfigurationDataAccess offerWallConfigurationDataAccess,
    IDebugService debugService
) : IInitializable
{
    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        try
        {
            offerWallService.Init(await offerWallConfigurationDataAccess.GetConfiguration());
        }
        catch (Exception exception)
        {
            debugService.Log($"InitOfferWallServiceUseCase: {exception.Message}");
        }
    }
}
