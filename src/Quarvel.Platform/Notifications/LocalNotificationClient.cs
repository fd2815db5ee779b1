namespace Quarvel.Platform.Notifications;

/// <summary>
/// Keeps the scheduled notifications on the device, a bounded number of them, and shows none: a desktop game has
/// no notification tray to put them in. Permission is always given.
/// </summary>
public sealed class LocalNotificationClient(int capacity = LocalNotificationClient.DefaultCapacity)
    : INotificationClient
{
    public const int DefaultCapacity = 32;

    private readonly List<NotificationChannelGroup> _groups = [];
    private readonly List<NotificationChannel> _channels = [];
    private readonly BoundedLog<(DeviceNotification Notification, string Channel)> _scheduled = new(
        capacity
    );

    public IReadOnlyList<NotificationChannelGroup> Groups => _groups;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public IReadOnlyCollection<(DeviceNotification Notification, string Channel)> Scheduled =>
        _scheduled.Entries;

    public void RegisterChannelGroup(NotificationChannelGroup group)
    {
        _groups.RemoveAll(g => g.Id == group.Id);
        _groups.Add(group);
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
    }

    public Func<NotificationPermission> RequestPermission() => () => NotificationPermission.Allowed;

    public void Schedule(DeviceNotification notification, string channelId) =>
        _scheduled.Add((notification, channelId));
}
