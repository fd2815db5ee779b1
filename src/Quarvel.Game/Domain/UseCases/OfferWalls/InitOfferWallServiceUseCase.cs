using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;

namespace Quarvel.Domain.UseCases.OfferWalls;

/// <summary>Hands the offer wall its settings once the app context is up; nobody waits for it.</summary>
public sealed class InitOfferWallServiceUseCase(
    IOfferWallService offerWallService,
    IOfferWallConfigurationDataAccess offerWallConfigurationDataAccess,
    IDebugService debugService
) : InitServiceUseCase(debugService)
{
    protected override async Task Start() =>
        offerWallService.Init(await offerWallConfigurationDataAccess.GetConfiguration());

    protected override void Failed(IDebugService log, string message) => log.Log(message);
}
