/*
 * Holds the reminder's texts, icon names and fire time in public fields and hands each back
 * through an out parameter. NotificationConfigurationProvider reads them anew for each request, so
 * a changed field shows in the next configuration.
 */
using Quarvel.Entities.PushNotifications;

namespace Quarvel.App.Services.PushNotifications;

/// <summary>The reminder as the game ships it.</summary>
public sealed class NotificationConfigurationObject
{
    public string _title = "Your daily reward is waiting";
    public string _message = "Come back and claim today's cubes.";
    public string _smallIcon = "icon_small";
    public string _largeIcon = "icon_large";
    /// <summary>
    /// DeviceNotificationsStrategy adds only the day part to the current time.
    /// </summary>
    public NotificationDateTime _fireTime = new(0, 0, 1, 0, 0, 0);

    public void GetNotificationTitle(out string title) => title = _title;

    public void GetNotificationMessage(out string message) => message = _message;

    public void GetNotificationSmallIcon(out string icon) => icon = _smallIcon;

    public void GetNotificationLargeIcon(out string icon) => icon = _largeIcon;

    public void GetNotificationFireTime(out NotificationDateTime fireTime) => fireTime = _fireTime;
}
