using Quarvel.Entities.PushNotifications;

namespace Quarvel.Domain.UseCases.PushNotifications;

/// <summary>One notification service behind the facade.</summary>
public interface INotificationStrategy
{
    void Init(NotificationConfiguration configuration);

    void CreateNotification();
}
