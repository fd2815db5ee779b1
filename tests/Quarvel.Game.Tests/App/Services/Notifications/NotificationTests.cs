/*
 * Checks that a reminder's fire time is settled at Init and that a refused permission schedules
 * nothing. One test goes through the service with the local client, the other calls the strategy
 * directly with a client that refuses. Both run frames after asking for a notification and only
 * then read what the client was given.
 */
using Quarvel.App.Services.PushNotifications;
using Quarvel.Engine;
using Quarvel.Engine.Logging;
using Quarvel.Entities.PushNotifications;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.InterfacesAdapters.PushNotifications;
using Quarvel.Platform.Notifications;

namespace Quarvel.Game.Tests.App.Services.Notifications;

public sealed class NotificationTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly LineSink _lines = new();

    public NotificationTests() => _world.Log.AddSink(_lines);

    public void Dispose() => _world.Dispose();

    private static NotificationConfiguration Reminder(int days) =>
        new("Reward", "Come back", "small", "large", new NotificationDateTime(0, 0, days, 0, 0, 0));

    [Fact]
    public void The_fire_time_is_fixed_when_the_reminder_is_prepared()
    {
        var client = new LocalNotificationClient();
        var service = new NotificationService(
            new DeviceNotificationsStrategy(client, _world, new RecordingLog())
        );
        // Compared exactly below, so it must be read before Init with no frame in between.
        var start = _world.Now;
        service.Init(Reminder(1));

        // Moves the date three hours on after Init; a fire time computed in CreateNotification
        // would be three hours late.
        _world.Real.SetDate(_world.UtcNow.AddHours(3));
        service.CreateNotification();
        service.CreateNotification();
        _world.Step(Frames.Frame);

        Assert.Equal(2, client.Scheduled.Count);
        Assert.All(
            client.Scheduled,
            s =>
            {
                Assert.Equal(start.AddDays(1), s.Notification.FireTime);
                Assert.Equal(DeviceNotificationsStrategy.ChannelId, s.Channel);
            }
        );
        // Two notifications were created, yet only one channel may have been registered.
        Assert.Equal("Main", Assert.Single(client.Channels).Group);
    }

    [Fact]
    public void A_refused_permission_schedules_nothing_and_says_so_in_the_log()
    {
        var client = new RefusingClient();
        var strategy = new DeviceNotificationsStrategy(client, _world, new RecordingLog());
        strategy.Init(Reminder(0));

        Frames.Start(
            _world,
            () =>
            {
                strategy.CreateNotification();
                return 0;
            }
        );
        // Gives the request enough frames to reach the client's third answer, which is the
        // refusal.
        Frames.Run(_world, 0.2);

        Assert.Equal(0, client.Scheduled);
        // The message is looked for in the world's log, which the sink listens to, not in the
        // RecordingLog given to the strategy.
        Assert.Contains("Permission denied", _lines.Lines);
    }

    private sealed class LineSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message, Exception? exception) =>
            Lines.Add(message);
    }

    private sealed class RefusingClient : INotificationClient
    {
        /// <summary>
        /// Counts polls for the whole client, not per request: the first two are pending and the
        /// third is denied, as is every later one.
        /// </summary>
        private int _asked;

        public int Scheduled { get; private set; }

        public void RegisterChannelGroup(NotificationChannelGroup group) { }

        public void RegisterChannel(NotificationChannel channel) { }

        // The answer takes a few frames, as a real prompt does.
        public Func<NotificationPermission> RequestPermission() =>
            () =>
                ++_asked < 3
                    ? NotificationPermission.RequestPending
                    : NotificationPermission.Denied;

        public void Schedule(DeviceNotification notification, string channelId) => Scheduled++;
    }
}
