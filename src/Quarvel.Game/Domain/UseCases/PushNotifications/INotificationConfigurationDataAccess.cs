/*
 * Supplies the settings that InitPushNotificationsServiceUseCase awaits and passes to
 * INotificationService.Init.
 */
using Quarvel.Entities.PushNotifications;

namespace Quarvel.Domain.DataAccess;

/// <summary>The reminder's settings.</summary>
public interface INotificationConfigurationDataAccess
{
    Task<NotificationConfiguration> GetConfiguration();
}
