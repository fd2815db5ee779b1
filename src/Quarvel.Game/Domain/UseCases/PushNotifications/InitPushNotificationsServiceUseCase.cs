using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.PushNotifications;

/// <summary>Prepares the reminder once the app context is up; nobody waits for it.</summary>
public sealed class InitPushNotificationsServiceUseCase(
    INotificationService notificationService,
    INotificationConfigurationDataAccess notificationConfigurationDataAccess,
    IDebugService debugService
) : IInitializable
{
    private readonly INotificationService _notificationService = notificationService;
    private readonly INotificationConfigurationDataAccess _notificationConfigurationDataAccess =
        notificationConfigurationDataAccess;

    public Task Started { get; private set; } = Task.CompletedTask;

    public void Initialize() => Started = Start();

    private async Task Start()
    {
        try
        {
            _notificationService.Init(
                await _notificationConfigurationDataAccess.GetConfiguration()
            );
        }
        catch (Exception exception)
        {
            debugService.LogError(
                Helpers.Red($"InitPushNotificationsServiceUseCase: {exception.Message}")
            );
        }
    }
}
