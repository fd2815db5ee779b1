using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;

namespace Quarvel.Domain.UseCases.PushNotifications;

/// <summary>Prepares the reminder once the app context is up; nobody waits for it.</summary>
public sealed class InitPushNotificationsServiceUseCase(
    INotificationService notificationService,
    INotificationConfigurationDataAccess notificationConfigurationDataAccess,
    IDebugService debugService
) : InitServiceUseCase(debugService)
{
    protected override async Task Start() =>
        notificationService.Init(await notificationConfigurationDataAccess.GetConfiguration());
}
