/*
 * Implements the notification calls with empty bodies, so the same Init and CreateNotification
 * sequence runs on devices without reminders, in any order, and neither asks the player nor writes
 * a log line.
 */
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.PushNotifications;
using Quarvel.Entities.PushNotifications;

namespace Quarvel.App.Services.PushNotifications;

/// <summary>For devices without local notifications: prepares nothing and schedules nothing.</summary>
public sealed class NoNotificationStrategy(IDebugService debugService) : INotificationStrategy
{
    private readonly IDebugService _debugService = debugService;

    public void Init(NotificationConfiguration configuration) { }

    public void CreateNotification() => RequestPermission();

    private static void RequestPermission() { }
}
