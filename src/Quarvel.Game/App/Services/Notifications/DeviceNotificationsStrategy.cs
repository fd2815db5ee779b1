/*
 * Registers the channel, builds a single reminder and schedules it when asked. Init has to run
 * first, as it creates both the channel and the reminder held in the notification field.
 * CreateNotification then starts Schedule without waiting for it; that asks for permission, checks
 * the answer once per frame and passes the stored reminder to the client only if allowed.
 */
using System.Globalization;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Engine;
using Quarvel.Entities.PushNotifications;
using Quarvel.Platform.Notifications;

namespace Quarvel.App.Services.PushNotifications;

/// <summary>
/// Schedules the daily-reward reminder on the device's channel "0". The fire time is fixed when the reminder is
/// prepared at start-up, so every later request schedules for that same moment.
/// </summary>
public sealed class DeviceNotificationsStrategy(
    INotificationClient client,
    World world,
    IDebugService debugService
) : INotificationStrategy
{
    public const string GroupId = "Main";
    public const string ChannelId = "0";

    private readonly IDebugService _debugService = debugService;
    private DeviceNotification? notification;

    /// <summary>
    /// Null until Init has built the reminder.
    /// </summary>
    public DeviceNotification? Prepared => notification;

    public void Init(NotificationConfiguration configuration)
    {
        // The group goes first because the channel refers to it by GroupId.
        client.RegisterChannelGroup(
            new NotificationChannelGroup(GroupId, "Main notifications", "")
        );
        client.RegisterChannel(
            new NotificationChannel(
                ChannelId,
                "Default Channel",
                "Daily Reward Notifications",
                GroupId,
                HighImportance: true,
                Badge: false,
                Lights: false,
                Vibration: false,
                BypassDoNotDisturb: false
            )
        );
        // Cleared before the rebuild, so if a step below throws, no reminder from an earlier Init
        // is left to be scheduled.
        notification = null;
        // Only the day count of the setting is used, and the time of day comes from the current
        // moment: with a day count of 1, an Init at 18:30 gives 18:30 the next day.
        var fireTime = world.Now.AddDays(configuration.FireTime.day);
        notification = new DeviceNotification(
            configuration.Title,
            configuration.Message,
            configuration.SmallIcon,
            configuration.LargeIcon,
            fireTime
        );
        _debugService.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "Notification setup: {0} - {1} - {2} - {3} - {4} - {5} - {6} - {7} - {8} - {9} - {10} - {11}",
                configuration.Title,
                configuration.Message,
                fireTime.Day,
                fireTime.Month,
                fireTime.Year,
                fireTime.Hour,
                fireTime.Minute,
                fireTime.Second,
                fireTime.Millisecond,
                configuration.SmallIcon,
                configuration.LargeIcon,
                fireTime
            )
        );
    }

    /// <summary>
    /// Returns to the caller no later than the first wait; the task is not kept, so the outcome
    /// shows only in the logs.
    /// </summary>
    public void CreateNotification() => _ = Schedule();

    private async Task Schedule()
    {
        var status = client.RequestPermission();
        // The status is a function, called again on each pass to see whether the player has
        // answered.
        while (status() == NotificationPermission.RequestPending)
            await world.NextFrame();
        if (status() != NotificationPermission.Allowed)
        {
            world.Log.Info("Permission denied");
            return;
        }
        // Before start-up has prepared it there is nothing to schedule.
        if (notification is not { } prepared)
            return;
        // The field was read after the permission wait, so a reminder prepared while the player
        // was still deciding is included.
        client.Schedule(prepared, ChannelId);
        _debugService.Log($"Notification scheduled: {prepared.Title} - {prepared.Text}");
    }
}
