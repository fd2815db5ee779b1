namespace Quarvel.Platform.Notifications;

public sealed record NotificationChannelGroup(string Id, string Name, string Description);

public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    string Group,
    bool HighImportance,
    bool Badge,
    bool Lights,
    bool Vibration,
    bool BypassDoNotDisturb
);

/// <summary>A notification for the device to show at <see cref="FireTime"/>.</summary>
public sealed record DeviceNotification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTimeOffset FireTime
);

public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedDontAskAgain,
    RequestPending,
    NotificationsBlockedForApp,
}

/// <summary>The device's local notifications.</summary>
public interface INotificationClient
{
    void RegisterChannelGroup(NotificationChannelGroup group);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Asks the player for permission; the status is read until it is no longer pending.</summary>
    Func<NotificationPermission> RequestPermission();

    void Schedule(DeviceNotification notification, string channelId);
}
