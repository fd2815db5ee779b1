namespace Quarvel.Entities.PushNotifications;

/// <summary>A moment given field by field; only <see cref="day"/> is read, as the days from preparing a notification to its firing.</summary>
public readonly record struct NotificationDateTime(
    int year,
    int month,
    int day,
    int hour,
    int minute,
    int second
);

/// <summary>The texts, icons and delay of the daily-reward reminder.</summary>
public sealed record NotificationConfiguration(
    string Title,
    string Message,
    string SmallIcon,
    string LargeIcon,
    NotificationDateTime FireTime
);
