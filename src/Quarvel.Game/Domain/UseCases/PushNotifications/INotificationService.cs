using Quarvel.Entities.PushNotifications;

namespace Quarvel.Domain.UseCases.PushNotifications;

/// <summary>The daily-reward reminder.</summary>
public interface INotificationService
{
    /// <summary>Prepares the channel and the notification.</summary>
    void Init(NotificationConfiguration configuration);

    /// <summary>Asks for permission and schedules the prepared notification; returns at once.</summary>
    void CreateNotification();
}
