using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>Hands the ad units to the ads facade once the app context is up; nobody waits for it.</summary>
public sealed class InitAdServiceUseCase(
    IAdService adService,
    IAdConfigurationDataAccess adConfigurationDataAccess,
    IDebugService debugService
) : InitServiceUseCase(debugService)
{
    protected override async Task Start() =>
        adService.Init(await adConfigurationDataAccess.GetConfiguration());
}
