/*
 * Gives callers one notification service whose behaviour is decided by the injected strategy; it
 * keeps no state and does not check that Init came before CreateNotification.
 */
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Entities.PushNotifications;

namespace Quarvel.InterfacesAdapters.PushNotifications;

/// <summary>Forwards both calls to the bound strategy.</summary>
public sealed class NotificationService(INotificationStrategy notificationStrategy)
    : INotificationService
{
    private readonly INotificationStrategy _notificationStrategy = notificationStrategy;

    public void Init(NotificationConfiguration configuration) =>
        _notificationStrategy.Init(configuration);

    public void CreateNotification() => _notificationStrategy.CreateNotification();
}
