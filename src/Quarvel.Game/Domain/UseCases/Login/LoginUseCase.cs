using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.Server;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.Login;

/// <summary>Signs the player in at start-up.</summary>
public interface ILoginRequester
{
    Task<bool> Login();

    /// <summary>Signs in with the fallback service; false at once when there is none.</summary>
    Task<bool> LoginFallBack();
}

/// <summary>Wraps the primary and the fallback sign-in, and says what happened.</summary>
public sealed class LoginUseCase(
    IAuthenticateService authenticateService,
    IAuthenticateService? authenticateServiceFallback,
    IDebugService debugService
) : ILoginRequester
{
    public async Task<bool> Login()
    {
        debugService.Log(Helpers.Blue("Trying to log in"));
        var result = await authenticateService.Authenticate();
        if (result)
            debugService.Log(Helpers.Green("Logged in as " + authenticateService.UserId));
        return result;
    }

    public async Task<bool> LoginFallBack()
    {
        debugService.Log(Helpers.Blue("Trying to log in FallBack"));
        if (authenticateServiceFallback is null)
        {
            debugService.Log(Helpers.Red("No fallback login"));
            return false;
        }
        var result = await authenticateServiceFallback.Authenticate();
        if (result)
            debugService.Log(Helpers.Green("Logged in as " + authenticateServiceFallback.UserId));
        return result;
    }
}
