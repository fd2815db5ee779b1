using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases;

/// <summary>
/// Hands a service its configuration once the app context is up. Nobody waits for it: a failure is logged,
/// under the use case's name, and the game goes on without the service.
/// </summary>
public abstract class InitServiceUseCase(IDebugService debugService) : IInitializable
{
    /// <summary>The start-up, to await under test.</summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Run();

    /// <summary>Reads the configuration and hands it to the service.</summary>
    protected abstract Task Start();

    /// <summary>Logs a failed start as an error.</summary>
    protected virtual void Failed(IDebugService log, string message) =>
        log.LogError(Helpers.Red(message));

    private async Task Run()
    {
        try
        {
            await Start();
        }
        catch (Exception exception)
        {
            Failed(debugService, $"{GetType().Name}: {exception.Message}");
        }
    }
}
