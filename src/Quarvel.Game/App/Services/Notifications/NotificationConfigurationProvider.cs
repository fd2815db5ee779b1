/*
 * Waits briefly, then copies the asset's five settings into a new NotificationConfiguration for
 * the caller. Nothing is cached, so each call waits and reads again.
 */
using Quarvel.App.Services.PushNotifications;
using Quarvel.Domain.DataAccess;
using Quarvel.Engine;
using Quarvel.Entities.PushNotifications;

namespace Quarvel.App.DataAccess;

/// <summary>Reads the reminder's settings from the shipped asset, a moment after it is asked.</summary>
public sealed class NotificationConfigurationProvider(
    NotificationConfigurationObject notificationConfigurationObject,
    World world
) : INotificationConfigurationDataAccess
{
    public const double WaitSeconds = 0.01;

    private readonly NotificationConfigurationObject _notificationConfigurationObject =
        notificationConfigurationObject;

    public async Task<NotificationConfiguration> GetConfiguration()
    {
        // The wait runs on the world's real clock and makes the call truly asynchronous, so
        // callers have to await it.
        await world.Delay(WaitSeconds, world.Real);
        var asset = _notificationConfigurationObject;
        // Reading starts only after the wait, so a field changed meanwhile is still picked up.
        asset.GetNotificationTitle(out var title);
        asset.GetNotificationMessage(out var message);
        asset.GetNotificationSmallIcon(out var small);
        asset.GetNotificationLargeIcon(out var large);
        asset.GetNotificationFireTime(out var fireTime);
        return new NotificationConfiguration(title, message, small, large, fireTime);
    }
}
